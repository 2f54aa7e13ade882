using Starwake.Game.Bosses.Shields;

namespace Starwake.Content.Combat;

/// <summary>
/// Puts hostile templates together. Add the kind's own parts to the root first; every role left over gets the plain one.
/// </summary>
/// <example>
/// <code>
/// root.Add(new Burst { Shots = 3 });
/// root.Add(new StateController&lt;EnemyBase&gt;(Graph));
/// var hull = root.AddSprite("enemies/dart", SortingLayer.Enemy).Node;
/// return root.AddEnemy(new EnemyBase { Type = tier }, hp: 300, atk: 80).WithHull(hull, radius: 0.9f);
/// </code>
/// </example>
public static class HostileBuilders
{
    /// <summary>Gentle loops and drifts for <see cref="EnemyMove.Paths"/>.</summary>
    public static readonly IReadOnlyList<PointPath> Wander =
    [
        new(new Vector2(1, 0.5f), new Vector2(2.2f, 0)),
        new(new Vector2(-1, -0.5f), new Vector2(-2.2f, 0)),
        new(new Vector2(1, -0.7f), new Vector2(0, -1.3f), new Vector2(-1, 0)),
        new(new Vector2(-1, 0.7f), new Vector2(0, 1.3f), new Vector2(1, 0)),
    ];

    /// <summary>Idle paths that end where they began, so that a large hull never drifts off the screen or under the bars.</summary>
    /// <param name="reach">How far they go to the side; they rise and sink a third of that.</param>
    public static IReadOnlyList<PointPath> Loops(float reach)
    {
        return [Loop(reach, reach / 3), Loop(reach, -reach / 3), Loop(-reach, reach / 3), Loop(-reach, -reach / 3)];

        static PointPath Loop(float x, float y) => new(new(x * 0.6f, y), new(x, 0), new(x * 0.6f, -y), Vector2.Zero);
    }

    public static T AddEnemy<T>(this Node root, T enemy, int hp, int atk) where T : EnemyBase
    {
        root.Layer = GameLayer.Enemy;
        root.Tag ??= GameTag.Enemy;
        root.Add(enemy);
        root.Role<EnemyAttack>();
        root.Role<EnemyMove>();
        root.Role<EnemyHitbox>();
        root.Role<EnemyEffect>();
        root.Role<CharacterHealth>();
        root.Role<CharacterSkill>();

        var stat = root.Role<EnemyStat>();
        stat.MaxHPInit = hp;
        stat.AtkInit = atk;
        stat.MaxHP.SetBaseValue(hp);
        stat.Atk.SetBaseValue(atk);
        if (enemy.Blast == DeathBlast.None)
        {
            enemy.Blast = DeathBlasts.Of(enemy.Type);
        }

        return enemy;
    }

    public static T AddMiniboss<T>(this Node root, T miniboss, int hp, int atk, params AttackComponent[] skills)
        where T : MinibossBase
    {
        root.Role<MinibossAttack>().SkillAttacks = skills;
        root.Role<CapitalMove>();
        root.Role<CapitalHitbox>();
        root.Adopt(skills);
        return root.AddEnemy(miniboss, hp, atk);
    }

    public static T AddBoss<T>(this Node root, T boss, int hp, int atk, AttackComponent? rage, params AttackComponent[] skills)
        where T : BossBase
    {
        var attack = root.Role<BossAttack>();
        attack.SkillAttacks = skills;
        attack.RageAttack = rage;
        root.Role<BossMove>();
        root.Role<BossHitbox>();
        root.Role<BossHealth>();
        root.Role<BossEffect>();
        root.Adopt(rage is null ? skills : [.. skills, rage]);
        return root.AddEnemy(boss, hp, atk);
    }

    /// <summary>
    /// Gives it a round collider, unless the root has one already, and makes the sprites under <paramref name="hull"/>, a
    /// child of the root, flash when it is hit. A boss also gets its phase break and its death throes.
    /// </summary>
    public static T WithHull<T>(this T enemy, Node hull, float radius) where T : EnemyBase
    {
        if (enemy.Node.Find<Trigger>() is null)
        {
            enemy.Node.Add(new CircleTrigger(radius));
        }

        // A capital's shootable parts are under its fire too, and must not outshine it.
        enemy.EnemyEffect.EnemyHitEffect = hull.AddHitEffect(isLarge: enemy is CapitalBase or MiniShieldBase);
        if (enemy is BossBase boss)
        {
            DressBoss(boss.BossEffect, hull, radius);
        }

        return enemy;
    }

    /// <summary>A bubble that shows while it is protected. It has no collider.</summary>
    public static T WithShield<T>(this T ship, float radius) where T : CapitalBase
    {
        ship.CapitalHitbox.Shield = ship.Node.AddBubble(new Shield(), Bubbles.Hostile, radius);
        return ship;
    }

    /// <summary>The throbbing glow of a lit fuse.</summary>
    public static BurningEffect AddBurningGlow(this Node node, float width) =>
        node.Add(new BurningEffect(node.AddGlow(Color.Hex(0xff4d2e), width), node.AddGlow(Color.Hex(0xffd166), width / 2)));

    /// <summary>A row of flames, to count the stacks of a burn.</summary>
    public static BurningStackEffect AddBurningStacks(this Node node, int most, float height)
    {
        var row = node.AddChild("Burn stacks");
        var flames = Enumerable.Range(0, most)
            .Select(i => row.AddSprite("effects/flame", SortingLayer.Effect, at: new Vector2((i - (most - 1) / 2f) * 0.6f, 0)));
        return row.Add(new BurningStackEffect(new Vector2(0, height), [.. flames]));
    }

    /// <summary>A large body is under constant fire, so it flashes faintly and has no echo.</summary>
    public static EnemyHitEffect AddHitEffect(this Node hull, bool isLarge = false)
    {
        var plates = PlatesOf(hull);
        var flash = hull.Add(new FlashEffect(plates) { Strength = isLarge ? 0.17f : 0.8f, Duration = 0.1f });
        if (isLarge || plates.Count == 0)
        {
            return new EnemyHitEffect(flash);
        }

        var echo = new SpreadEnemyHitEffect(plates[0]) { Tint = Color.Hex(0xffd9c2, 0.35f), Sorting = new(SortingLayer.Enemy, -1) };
        return new EnemyHitEffect(flash, plates[0].Node.AddChild("Echo").Add(echo));
    }

    private static void DressBoss(BossEffect effect, Node hull, float radius)
    {
        var root = effect.Node;
        effect.FlashEffect = hull.Add(new FlashEffect(PlatesOf(hull)) { Strength = 1, Duration = 0.6f });
        effect.BreakParticle = root.AddParticles(
            Particles.Ring(radius * 9, Color.Hex(0xff5c8a), 0.7f),
            Particles.Debris(16, 22),
            Particles.Sparks(40, 42, Explosions.Fire),
            Particles.Flash(radius * 5, Color.Hex(0xffd9c2), 0.3f));

        var crawl = root.AddParticles(
            Crawling(Particles.Fireballs(0, 1.3f, Explosions.Fire), 34),
            Crawling(Particles.Debris(0, 12), 10),
            Crawling(Particles.Sparks(0, 22, Explosions.Fire), 60),
            Crawling(Particles.Ring(5, Color.Hex(0xffd9a0, 0.7f)), 5),
            Crawling(Particles.Flash(6, Color.Hex(0xffe9c9)), 9));
        effect.PreDieBoss = root.Add(new PreDieEffectBoss(hull, crawl));

        ParticleRecipe Crawling(ParticleRecipe recipe, float rate) =>
            recipe.Streaming(rate) with { Radius = (0.3f, radius * 1.2f) };
    }

    private static List<SpriteView> PlatesOf(Node hull) => hull.FindAllInChildren<SpriteView>().FindAll(view => !view.Additive);

    private static T Role<T>(this Node root) where T : Component, new() => root.Find<T>() ?? root.Add<T>();

    // A skill that is not on a node of its own yet joins the root.
    private static void Adopt(this Node root, AttackComponent[] skills)
    {
        foreach (var skill in skills.Where(skill => skill.Node is null))
        {
            root.Add(skill);
        }
    }
}
