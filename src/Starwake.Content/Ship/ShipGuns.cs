namespace Starwake.Content.Ship;

/// <summary>The guns of the nine ships, by ship number − 1.</summary>
public static class ShipGuns
{
    // TODO(ship): each ship's bullets.
    public static readonly IReadOnlyList<ShipAttackComponent> All = [.. Enumerable.Repeat(new ShipAttackComponent(ShotPatterns.Start), 9)];
}
