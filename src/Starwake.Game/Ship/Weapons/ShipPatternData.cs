namespace Starwake.Game.Ship.Weapons;

/// <summary>The family of a shot pattern: the shape of its volley.</summary>
public enum ShotPatternType
{
    Basic,
    Double,
    Tripple,
    Gatling,
    Gun,
    X,
    Plasma,
    Strike,
}

/// <summary>A family's numbers: one row for each bullet-up level, and the same again for a focused weapon.</summary>
public sealed record ShipPatternData(
    ShotPatternType Type, IReadOnlyList<ShipPatternInfo> PatternInfos, IReadOnlyList<ShipPatternInfo> FocusPatternInfos)
{
    public ShipPatternInfo? GetPatternByLevelIndex(int level) => RowOf(PatternInfos, level);

    public ShipPatternInfo? GetFocusPatternByLevelIndex(int level) => RowOf(FocusPatternInfos, level);

    private static ShipPatternInfo? RowOf(IReadOnlyList<ShipPatternInfo> rows, int level) =>
        level >= 0 && level < rows.Count ? rows[level] : null;
}

/// <summary>A pattern the weapon can switch to, and the pattern mods that may follow it.</summary>
public sealed record ShipPatternTemplate(ShipPatternData PatternData, params IReadOnlyList<ShipPatternCombie> CombieablePatterns);

/// <summary>A pattern mod on offer while some pattern is current, and the pattern it leads to from there.</summary>
public sealed record ShipPatternCombie(int ModId, ShipPatternTemplate ShipPattern);
