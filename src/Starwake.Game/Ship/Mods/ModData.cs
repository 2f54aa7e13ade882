namespace Starwake.Game.Ship.Mods;

/// <summary>The category shown on a mod's card.</summary>
public enum ModType
{
    Offense,
    Deffense,
    Utility,
    Special,
}

/// <summary>The pool that the generator draws a mod from.</summary>
public enum ModRarity
{
    Low = 1,
    Med,
    High,
}

/// <summary>An ability picked at a level-up and kept for the rest of the run. Mods with the same id are the same mod.</summary>
public abstract class ModData
{
    public required int ModId { get; init; }

    public required string NameMod { get; init; }

    public required string ModDescription { get; init; }

    public required Sprite Icon { get; init; }

    public ModType Type { get; init; }

    public ModRarity Rarity { get; init; } = ModRarity.Low;

    /// <summary>
    /// How often it may be taken; 0 for no limit. The count is read from the mod's live states, those that a kind adds for
    /// each pick together, so kinds without one are never stopped.
    /// </summary>
    public int MaxStack { get; init; } = 1;

    /// <summary>The lowest account level index at which it is offered.</summary>
    public int LevelRequire { get; init; }

    /// <summary>Ids that must all have been taken.</summary>
    public IReadOnlyList<int> RequireMods { get; init; } = [];

    /// <summary>Ids of which at least one must have been taken, if there are any.</summary>
    public IReadOnlyList<int> RequireBetweenMods { get; init; } = [];

    /// <summary>Ids of which none may have been taken.</summary>
    public IReadOnlyList<int> NotContainMods { get; init; } = [];

    public bool HasUnlocked(int levelIndex) => levelIndex >= LevelRequire;

    public bool CanApplyTo(ShipBase ship)
    {
        var taken = ship.ShipSkill;
        return FirstCondition(ship)
            && HasUnlocked(GameResources.LevelProgress.GetCurrentLevel())
            && RequireMods.All(taken.HasMod)
            && !NotContainMods.Any(taken.HasMod)
            && !(MaxStack >= 1 && taken.GetStackMod(ModId) >= MaxStack)
            && (RequireBetweenMods.Count == 0 || RequireBetweenMods.Any(taken.HasMod));
    }

    /// <summary>Records the pick, then lets the kind do its work.</summary>
    public virtual void ApplyTo(ShipBase ship)
    {
        ship.ShipSkill.AddModData(this);
        Apply(ship);
    }

    /// <summary>Registers the pools that the mod will spawn from.</summary>
    public virtual void PreloadOpenApp()
    {
    }

    public sealed override bool Equals(object? obj) => obj is ModData other && other.ModId == ModId;

    public sealed override int GetHashCode() => ModId;

    public override string ToString() => NameMod;

    /// <summary>The kind's own test of whether it may be offered.</summary>
    protected virtual bool FirstCondition(ShipBase ship) => true;

    protected abstract void Apply(ShipBase ship);
}

/// <summary>A mod whose picks are counted, so that it leaves the offers at its <see cref="ModData.MaxStack"/>.</summary>
public abstract class BuffLimitStackModData : ModData
{
    public override void ApplyTo(ShipBase ship)
    {
        base.ApplyTo(ship);
        ship.ShipSkill.AddModInfo(new ModInfor<BuffLimitStackModData>(this));
    }
}

/// <summary>A mod that does nothing but be taken, for other mods to require or exclude.</summary>
public sealed class AttackModData : ModData
{
    protected override void Apply(ShipBase ship)
    {
    }
}
