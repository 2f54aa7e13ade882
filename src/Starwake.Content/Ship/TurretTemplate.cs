/*
 * Builds the turret that mods place on the field, with a fixed platform and a gun that turns on
 * it. It fires from the same pattern tables as the ships, each paired with a bullet that can fly
 * it. The TurretBase is created late because its shields and appear effect are made with it, and
 * AddCompanion and the health bar then both need it.
 */
using Starwake.Content.Projectiles;
using Starwake.Game.Ship.Turrets;

namespace Starwake.Content.Ship;

/// <summary>The turret. Its damage, health and fire rate come from the mod that places it.</summary>
public static class TurretTemplate
{
    private const float Radius = 0.75f;

    private static readonly Template<FrontBullet> Pellet = ShotLook.Friendly("pellet", 0.16f, Hue.Teal).Template<FrontBullet>();

    private static readonly Template<SinFrontBullet> Twist =
        (ShotLook.Friendly("twist", hue: Hue.Teal) with { Scale = 0.7f, Trail = 0.08f }).Template<SinFrontBullet>();

    /// <summary>
    /// Pellet and Twist must stay above this list, or it would hold unset templates. The Plasma
    /// table is paired with the Sin bullet, the others with the plain one. Every turret is given
    /// this same array.
    /// </summary>
    private static readonly TurretPatternAction[] Actions =
    [
        new(ShotPatterns.Basic, Pellet),
        new(ShotPatterns.Double, Pellet),
        new(ShotPatterns.Splitter, Pellet),
        new(ShotPatterns.Gatling, Pellet),
        new(ShotPatterns.ShotGun, Pellet),
        new(ShotPatterns.X, Pellet),
        new(ShotPatterns.Plasma, Twist),
        new(ShotPatterns.Strike, Pellet),
    ];

    public static Template<TurretBase> Turret { get; } = new("Turret", root =>
    {
        var platform = root.AddSprite("gear/field-turret-base", SortingLayer.Default, order: 2);
        var gun = root.AddSprite("gear/field-turret-gun", SortingLayer.Default, order: 3);
        root.Add<CharacterStat>();
        root.Add(new TurretAttack
        {
            TurretActions = Actions,
            Muzzle = gun.Node.AddMuzzleFlash(Hue.Teal, Vector2.Up, size: 0.5f),
            SpeedAttack = 26,
        });
        // Only the gun's node is passed for turning; the muzzle flash hangs on that node and turns
        // with it.
        root.Add(new TurretMove(gun.Node) { TimeRotation = 2 });
        root.Add<CharacterHealth>();
        var turret = new TurretBase { Shields = root.AddShields(radius: 1.8f), AppearEffect = root.AddParticles(ModEffects.Appear) };
        // The same Radius goes to the companion and to both rows of its bar, so they change size
        // together.
        root.AddCompanion(turret, [platform, gun], Radius, hitWindow: 0);
        root.Add(new CompanionHealthBar(turret, root.AddHealthRow(Radius), root.AddEnergyRow(Radius)));
        return turret;
    });
}
