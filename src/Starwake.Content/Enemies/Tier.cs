using Starwake.Content.Projectiles;

namespace Starwake.Content.Enemies;

/// <summary>What sets the normal, elite and champion forms of any kind apart.</summary>
/// <param name="Scale">How much larger than the normal form it is drawn.</param>
internal sealed record Tier(EnemyType Type, string Name, HostileShots Shots, float Scale, int HpFactor, float AtkFactor)
{
    public static readonly IReadOnlyList<Tier> All =
    [
        new(EnemyType.Normal, "normal", HostileShots.Red, Scale: 1, HpFactor: 1, AtkFactor: 1),
        new(EnemyType.Elite, "elite", HostileShots.Magenta, Scale: 1.07f, HpFactor: 2, AtkFactor: 1.25f),
        new(EnemyType.Champion, "champion", HostileShots.Orange, Scale: 1.14f, HpFactor: 4, AtkFactor: 1.5f),
    ];

    public Hue Hue => Shots.Hue;

    public T Pick<T>(T normal, T elite, T champion) => Type switch
    {
        EnemyType.Normal => normal,
        EnemyType.Elite => elite,
        _ => champion,
    };

    public Sprite Art(string drawing) => $"enemies/{drawing}-{Name}";

    /// <summary>The point so far ahead of the centre, measured on the normal form's drawing.</summary>
    public Vector2 Ahead(float distance) => new(0, distance * Scale);
}
