namespace Starwake.Game.App.Economy.Visitors;

/// <summary>The healer's offer between waves: a full heal, once a run, for a ship that has fallen low.</summary>
public sealed class FullHealData
{
    /// <summary>The offer is made at or below this fraction of the maximum health.</summary>
    public required float PercentHpCondition { get; init; }

    /// <summary>Armed at every run start; taking the heal disarms it.</summary>
    public bool CanAppear { get; private set; } = true;

    public void Reset() => CanAppear = true;

    public bool CanAppearFor(ShipBase? ship) =>
        ship is not null && CanAppear && ship.ShipHealth.GetPercentHPRemain() <= PercentHpCondition;

    /// <summary>Fills the ship's health; the offer is not made again this run.</summary>
    public void Excute(ShipBase? ship)
    {
        if (ship is null)
        {
            return;
        }

        CanAppear = false;
        ship.ShipHealth.AddFullHP();
    }
}
