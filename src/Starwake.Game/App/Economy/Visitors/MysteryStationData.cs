namespace Starwake.Game.App.Economy.Visitors;

/// <summary>The station's trade between waves: one mod for a share of the ship's maximum health.</summary>
public sealed class MysteryStationData
{
    /// <summary>The mods that it may offer, by id.</summary>
    public required IReadOnlyList<int> Mods { get; init; }

    /// <summary>Trades in one run.</summary>
    public required int MaxTrade { get; init; }

    /// <summary>The price: the change of the maximum health as a fraction of it, so a loss is negative.</summary>
    public required StatModifier PercentMaxHP { get; init; }

    /// <summary>Trades left in this run.</summary>
    public int CTrade { get; private set; }

    public bool Tradeable => CTrade > 0;

    public void Reset() => CTrade = MaxTrade;

    public ModData GetMod() => GameResources.ModGenerator.GetMod(Dice.Play.Pick(Mods));

    /// <summary>The health that a trade costs, as the offer shows it.</summary>
    public int GetHpTrade(ShipBase ship) => Math.Abs((int)(ship.ShipStat.MaxHP.Value * PercentMaxHP.Value));

    /// <summary>
    /// Folds every bonus of the maximum health into its base, then cuts it, and lowers the health to the new maximum.
    /// Uses up one of the run's trades.
    /// </summary>
    public void Trade(ShipBase? ship)
    {
        if (ship is null)
        {
            return;
        }

        CTrade = Math.Max(CTrade - 1, 0);
        var maxHp = ship.ShipStat.MaxHP;
        var before = maxHp.Value;
        maxHp.Reset();
        maxHp.SetBaseValue(before + (int)(before * PercentMaxHP.Value));
        ship.ShipHealth.ResetHpAttachMaxHp();
    }
}
