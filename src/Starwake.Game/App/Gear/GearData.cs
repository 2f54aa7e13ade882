namespace Starwake.Game.App.Gear;

/// <summary>The kind of a piece of gear, and of the slot that takes it.</summary>
public enum GearType
{
    All = 0,
    Weapon = 1,
    Shield = 2,
    Reactor = 3,
    Propulsion = 4,

    /// <summary>The left drone.</summary>
    Drone1 = 5,

    /// <summary>The right drone.</summary>
    Drone2 = 6,
}

/// <summary>The rarities; the values are ranks.</summary>
public enum Rarety
{
    Basic = 0,
    Common = 1,
    Rare = 2,
    Elite = 3,
    Legend = 4,
}

/// <summary>How one rarity is presented.</summary>
public sealed record RaretyData(Rarety Type, string NameRarety, Color Color)
{
    public int Index => (int)Type;
}

/// <summary>The tables that all gear shares.</summary>
public sealed class GearData
{
    /// <summary>The rarities by rank.</summary>
    public required IReadOnlyList<RaretyData> Rarities { get; init; }

    /// <summary>Every gear stat's value by rank, and the pool that second stats are drawn from.</summary>
    public required RankStatData RankStatData { get; init; }

    public required PerKind<GearType, Sprite> TypeIcons { get; init; }

    public int MaxRank => Rarities.Count - 1;
}
