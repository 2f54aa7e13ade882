/*
 * Pairs explosion templates with camera shakes, and the larger deaths with three more numbers. Of
 * picks one by enemy tier; HostileBuilders.AddEnemy calls it only while an enemy's Blast is still
 * None, so a blast set beforehand wins.
 */
namespace Starwake.Content.Combat;

/// <summary>Ready-made deaths, by the size of the victim.</summary>
public static class DeathBlasts
{
    public static readonly DeathBlast Fragment = new(Explosions.Tiny);
    public static readonly DeathBlast Normal = new(Explosions.Small, ShakeType: CameraShakeType.Weak);
    public static readonly DeathBlast Elite = new(Explosions.Medium, ShakeType: CameraShakeType.Weak);
    public static readonly DeathBlast Champion = new(Explosions.Medium, 2, 0.1f, 0.8f, CameraShakeType.Normal);
    public static readonly DeathBlast Miniboss = new(Explosions.Large, 4, 0.11f, 1.8f, CameraShakeType.Strong);
    public static readonly DeathBlast Boss = new(Explosions.Huge, 5, 0.14f, 3.6f, CameraShakeType.Strong);
    public static readonly DeathBlast Chest = new(Explosions.Gold, ShakeType: CameraShakeType.Weak);
    public static readonly DeathBlast Ship = new(Explosions.Cool, 4, 0.1f, 1.2f, CameraShakeType.Strong);

    /// <summary>
    /// Normal has no arm of its own and falls to the default. Fragment, Chest and Ship are never
    /// returned here, so whoever wants them names them.
    /// </summary>
    public static DeathBlast Of(EnemyType type) => type switch
    {
        EnemyType.Elite => Elite,
        EnemyType.Champion => Champion,
        EnemyType.Miniboss => Miniboss,
        EnemyType.Boss => Boss,
        _ => Normal,
    };
}
