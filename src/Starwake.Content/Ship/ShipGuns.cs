/*
 * Pairs every ship's gun with the shared starting patterns and two bullet templates. Straight and
 * Homing build the pair: the first bullet wears the ship's own look, the second wears the look
 * from Plasma and is a Sin bullet. Special behaviour such as piercing, bouncing or a fuse is set
 * on the bullet by a small callback as it is made. ShipTemplates reads All by index, so an entry's
 * place decides which ship carries it and which nozzle position goes with it.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;

namespace Starwake.Content.Ship;

/// <summary>The guns of the nine ships. Counts, fuses and fade times come from each ship's special, through its stats.</summary>
public static class ShipGuns
{
    private const float PlasmaTrail = 0.16f;

    /// <summary>Dozens go off on one spot each second, so its rim and glow are not additive: they never pile up to white.</summary>
    private static readonly Template<Explosioner> NovaBurst = new("Nova burst", root =>
    {
        var blast = root.AddBlast(Hue.Blue);
        // Both settings write to the Explosion that AddBlast has to supply. The recipe list is
        // replaced whole, not added to.
        blast.Explosion!.Alpha = 1;
        blast.Explosion.Recipes =
        [
            Particles.Glow(Hue.Blue.Color.WithAlpha(0.3f), 2.8f, 0.3f) with { Additive = false },
            Particles.Ring(2.2f, Hue.Cyan.Color, 0.3f) with { Additive = false },
            Particles.Sparks(4, 6, Hue.Blue.Color) with { Size = (0.04f, 0.07f), Life = (0.15f, 0.3f) },
            Particles.Flash(1.4f, Hue.Blue.Color, 0.12f),
        ];
        return blast;
    });

    /// <summary>By ship number − 1.</summary>
    public static readonly IReadOnlyList<ShipAttackComponent> All =
    [
        Straight(ShotLook.Friendly("tracer")),
        Straight(ShotLook.Friendly("pellet", 0.16f, Hue.Blue) with { Scale = 1.5f }),
        Homing(ShotLook.Friendly("seeker", hue: Hue.Teal) with { Trail = 0.12f }),
        Straight(ShotLook.Friendly("lance", 0.16f, Hue.Blue), bullet => bullet.Pierce = new Pierce
        {
            UsesShipStack = true,
            ReducePiercingPercent = 0.15f,
            BlockTypes = [TargetType.EnemyBlockPierce],
            HitEffect = Hue.Blue.Graze,
        }),
        Straight(ShotLook.Friendly("wave", 0.4f, Hue.Blue) with { Scale = 0.75f }, bullet => bullet.Pierce = new Pierce
        {
            TimeFade = 0.5f,
            StartFadeAt = 1.7f,
            BlockTypes = [TargetType.EnemyBlockPierce],
            HitEffect = Hue.Blue.Graze,
        }),
        Straight(
            ShotLook.Friendly("pellet", hue: Hue.Teal) with { Trail = 0.08f },
            bullet => bullet.Bounce = new Bounce { BounceMax = 1 }),
        Straight(
            ShotLook.Friendly("spark", hue: Hue.Blue),
            bullet => bullet.Bounce = new Bounce { BounceMax = 2, LightningLineBolt = FriendlyShots.Chain }),
        Straight(
            ShotLook.Friendly("bomb", 0.3f, Hue.Blue) with { Spin = 300 },
            bullet => bullet.Fuse = new Fuse(NovaBurst) { DelayAttack = 0.2f }),
        Straight(ShotLook.Friendly("leech", hue: Hue.Teal), bullet => bullet.Lifesteal = true),
    ];

    /// <summary>
    /// The callback runs on both bullets, so the single bounce of ship 6 holds for its front bullet
    /// and its twisted one alike. It receives a BulletBase and can therefore set only what the two
    /// types share.
    /// </summary>
    private static ShipAttackComponent Straight(ShotLook look, Action<BulletBase>? fit = null)
    {
        return new(ShotPatterns.Start, look.Template(Fitted<FrontBullet>), Plasma(look).Template(Fitted<SinFrontBullet>));

        // Makes a new bullet on each call, and the callback builds a new Pierce, Bounce or Fuse
        // for it, so no two bullets share one.
        T Fitted<T>() where T : BulletBase, new()
        {
            var bullet = new T();
            fit?.Invoke(bullet);
            return bullet;
        }
    }

    private static ShipAttackComponent Homing(ShotLook look) => new(
        ShotPatterns.Start,
        look.Template(() => new HomingBullet { Turn = 60, DelayHoming = 0.08f }),
        Plasma(look).Template(() => new SinHomingBullet { Turn = 60, DelayHoming = 0.25f, CyclesPerSecond = 2 }));

    /// <summary>
    /// Takes over only the hue. The wave's 0.75 scale or the bomb's spin is not carried into the
    /// twisted shot.
    /// </summary>
    private static ShotLook Plasma(ShotLook look) => ShotLook.Friendly("twist", hue: look.Hue) with { Trail = PlasmaTrail };
}
