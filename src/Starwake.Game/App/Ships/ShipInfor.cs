using System.Text.Json.Nodes;

namespace Starwake.Game.App.Ships;

/// <summary>One level of a ship. The price of level index 0 buys the ship; any other is the price of reaching that level.</summary>
public sealed record ShipLevelInfor(float Attack, float HP, ItemStack Price);

/// <summary>An evolution, and the shown level at which it happens.</summary>
public sealed class ShipEvolutionary(int level)
{
    public int Level => level;

    /// <summary>Done. The hangar sets it when it shows the evolution; a load recomputes it from the ship's level.</summary>
    public bool EvolutionState { get; set; }
}

/// <summary>One ship: its tables, and how far the player has come with it.</summary>
public sealed class ShipInfor
{
    public const int LevelsPerEvolution = 20;
    public const int PackTrialLevel = 79;

    public required int ID { get; init; }

    public required string Name { get; init; }

    public required string Description { get; init; }

    /// <summary>What the ship's special does, in a few words.</summary>
    public required string ExtDescription { get; init; }

    /// <summary>One picture for each evolution stage.</summary>
    public required IReadOnlyList<Sprite> Icons { get; init; }

    public required Sprite ExtIcon { get; init; }

    /// <summary>The shown account level from which the ship can be bought or tried.</summary>
    public int CanUnlockLevel { get; init; }

    public bool ComingSoon { get; init; }

    public required IReadOnlyList<ShipLevelInfor> Levels { get; init; }

    public required Template<ShipBase> ShipPrefab { get; init; }

    /// <summary>In ascending level; each one replaces the one before.</summary>
    public required IReadOnlyList<ShipSpecialInfo> ShipSpecial { get; init; }

    public required IReadOnlyList<ShipEvolutionary> ShipEvolutionaries { get; init; }

    public Color TrailColor { get; init; }

    /// <summary>Counted from 0, shown from 1.</summary>
    public int CurrentLevel { get; set; }

    public bool Unlocked { get; set; }

    /// <summary>The player has opened this ship since it became buyable or enhanceable.</summary>
    public bool IsOpenChecked { get; set; }

    public bool IsSeeChecked { get; set; }

    public bool ShipPackTrial { get; internal set; }

    public bool IsMax => CurrentLevel >= Levels.Count - 1;

    /// <summary>How many times the ship has evolved: the last level of each stage is already the next one.</summary>
    public int Stage => (CurrentLevel + 1) / LevelsPerEvolution;

    private ShipLevelInfor TrialLevel => Levels[ShipPackTrial ? PackTrialLevel : 0];

    public bool CanUnlock(int shownAccountLevel) => Unlocked || shownAccountLevel >= CanUnlockLevel;

    /// <summary>Grants the ship at a level index. A ship that is already higher stays there.</summary>
    public void SetUnlock(int level = 0)
    {
        Unlocked = true;
        SetLevel(Math.Clamp(level, CurrentLevel, Levels.Count - 1));
    }

    public bool Enhance()
    {
        if (IsMax)
        {
            return false;
        }

        CurrentLevel++;
        return true;
    }

    public float GetCurrentAttack() => Levels[CurrentLevel].Attack;

    public float GetCurrentHP() => Levels[CurrentLevel].HP;

    public int GetDamage() => (int)(GetCurrentAttack() + GetCurrentAttack() * PlayerStatManager.Instance.DamagePassive);

    public int GetHP() => (int)(GetCurrentHP() + GetCurrentHP() * PlayerStatManager.Instance.HpPassive);

    public int GetTrialDamage() => (int)TrialLevel.Attack;

    public int GetTrialHp() => (int)TrialLevel.HP;

    public float GetNextAttackInc(int level) => level < Levels.Count - 1 ? Levels[level + 1].Attack - Levels[level].Attack : 0;

    public float GetNextHPInc(int level) => level < Levels.Count - 1 ? Levels[level + 1].HP - Levels[level].HP : 0;

    /// <summary>The price of reaching a level index; of buying the ship for 0.</summary>
    public ItemStack GetPrice(int level) => Levels[Math.Min(level, Levels.Count - 1)].Price;

    public Sprite GetIcon() => ShipPackTrial ? Icons[^1] : Icons[Stage];

    /// <summary>The picture before the last evolution.</summary>
    public Sprite GetOldIcon() => Icons[Math.Max(Stage - 1, 0)];

    /// <summary>The special in force; null below the level of the first.</summary>
    public ShipSpecialInfo? GetCSpecial() => ShipSpecial.LastOrDefault(special => special.Level <= CurrentLevel + 1);

    public string GetCurrentSpecialText() => GetCSpecial()?.GetDescription() ?? "";

    /// <summary>The next evolution that is not done.</summary>
    public ShipEvolutionary? GetShipEvolution() => ShipEvolutionaries.FirstOrDefault(evolution => !evolution.EvolutionState);

    /// <summary>The next enhancement evolves the ship.</summary>
    public bool CheckEnvoluration() => GetShipEvolution()?.Level == CurrentLevel + 2;

    internal JsonObject Save2Json() => new JsonObject { ["cl"] = CurrentLevel }
        .WithIf(Unlocked, "ul", true)
        .WithIf(!IsOpenChecked, "ioc", false)
        .WithIf(!IsSeeChecked, "isc", false);

    internal JsonObject SaveToJson() =>
        new() { ["cl"] = CurrentLevel, ["ul"] = Unlocked, ["ioc"] = IsOpenChecked, ["isc"] = IsSeeChecked };

    internal void Load(SaveNode node)
    {
        SetLevel(node["cl"].IntIn(0, Levels.Count - 1));
        Unlocked = node["ul"].Bool();
        IsOpenChecked = node["ioc"].Bool(fallback: !node.IsMissing);
        IsSeeChecked = node["isc"].Bool(fallback: !node.IsMissing);
    }

    private void SetLevel(int level)
    {
        CurrentLevel = level;
        foreach (var (index, evolution) in ShipEvolutionaries.Index())
        {
            evolution.EvolutionState = index < Stage;
        }
    }
}
