namespace Starwake.Game.Combat.Projectiles;

/// <summary>Lists of what a projectile may hit, and how a contact is tested against one.</summary>
public static class Targets
{
    private const int NarrowestSearch = 3;
    private const int WidestSearch = 9;
    private const float SearchDistance = 10;

    // In the order of TargetType.
    private static readonly string[] Tags = Enum.GetNames<TargetType>();

    /// <summary>What our shots hit.</summary>
    public static IReadOnlyList<TargetType> Hostiles { get; } =
        [TargetType.Enemy, TargetType.ShieldEnemy, TargetType.EnemyBlockPierce];

    /// <summary>What their shots hit.</summary>
    public static IReadOnlyList<TargetType> Friends { get; } = [TargetType.Player, TargetType.ShieldShip];

    public static bool Names(this IReadOnlyList<TargetType> types, Trigger other)
    {
        for (var i = 0; i < types.Count; i++)
        {
            if (Tags[(int)types[i]] == other.Tag)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The first hostile met by ever wider circles swept up the screen, so that what is straight ahead is preferred.
    /// </summary>
    public static Trigger? FindAhead(Vector2 origin)
    {
        // Chests alone start no search.
        if (GameLoader.Current.Enemies.Count == 0)
        {
            return null;
        }

        for (var radius = NarrowestSearch; radius <= WidestSearch; radius++)
        {
            if (Cast.Circle(origin, radius, Vector2.Up, SearchDistance, GameLayer.Hostiles) is { } hit)
            {
                return hit.Trigger;
            }
        }

        return null;
    }
}
