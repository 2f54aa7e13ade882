using Starwake.Content.Combat;
using Starwake.Content.Economy;
using Starwake.Content.Projectiles;

namespace Starwake.Content.Enemies;

/// <summary>The pieces that regular enemies are put together from.</summary>
internal static class EnemyBuilders
{
    /// <summary>Where most kinds take their stand: below the wave counter, and well above the ship.</summary>
    public static readonly Area UpperField = Area.Between(0.12f, 0.6f, 0.88f, 0.86f);

    /// <summary>
    /// Where the kinds that wander take their stand: clear of the top corners, which are far from a ship at the bottom, and
    /// with room on either side for the paths they drift along.
    /// </summary>
    public static readonly Area WanderingField = Area.Between(0.25f, 0.6f, 0.75f, 0.8f);

    /// <summary>For kinds that have to come closer.</summary>
    public static readonly Area MiddleField = Area.Between(0.15f, 0.5f, 0.85f, 0.68f);

    private const int HpPerScore = 100;

    /// <summary>Far enough out that the largest drawing starts unseen.</summary>
    private const float BorderOffset = 2;

    /// <summary>The drawing, on a child of its own, in the colours of a seasonal event's run when it flies in one.</summary>
    public static SpriteView AddHull(this Node root, Tier tier, string drawing)
    {
        var hull = root.AddSprite(tier.Art(drawing), SortingLayer.Enemy);
        hull.Node.Add(new Livery(hull, SeasonContent.Paint(hull.Sprite!)));
        return hull;
    }

    /// <summary>The drawing of a craft with engines, which glow and leave embers.</summary>
    public static SpriteView AddCraft(this Node root, Tier tier, string drawing)
    {
        var flame = Color.Lerp(tier.Hue.Color, Explosions.Fire, tier.Pick(0.8f, 0.1f, 0.5f));
        var burning =
            new ParticleRecipe("fx/glow") { Duration = 1, Loop = true, Direction = 180, Cone = 24, Rate = 14, Color = flame };
        root.AddParticles(
                burning with { Life = 0.22f, Size = (1.7f, 2.3f), FadeIn = 0.3f, Follow = true, Color = flame.WithAlpha(0.4f) },
                burning with { Life = (0.2f, 0.4f), Speed = (2, 4), Size = 0.4f, Growth = 0.3f, Area = new(0.7f, 0) })
            .At(0, -1.15f * tier.Scale)
            .On(SortingLayer.Enemy, -2)
            .Playing();
        return root.AddHull(tier, drawing);
    }

    public static EnemyMove AddWanderer(this Node root, float appearSpeed, float idleSpeed = 1.4f) => root.Add(new EnemyMove
    {
        AppearArea = WanderingField,
        AppearMoveSpeed = appearSpeed,
        Paths = HostileBuilders.Wander,
        IdleMoveSpeed = idleSpeed,
    });

    /// <summary>Movement with no idle paths: it holds still between flights.</summary>
    public static EnemyMove AddHoverer(this Node root, float appearSpeed, float turnRate = 10, Area? area = null) =>
        root.Add(new EnemyMove { AppearArea = area ?? UpperField, AppearMoveSpeed = appearSpeed, SpeedRotateLook = turnRate });

    /// <summary>Chevrons that stream along the facing, to show where a dash or a beam is about to go.</summary>
    public static ParticleRecipe Lane(Hue hue, float length) => new("enemies/lane-mark")
    {
        Rate = 12,
        Duration = 1,
        Loop = true,
        Life = 0.4f,
        Radius = 1.8f,
        Speed = length / 0.4f,
        Cone = 0,
        Size = 1.1f,
        FadeIn = 0.1f,
        FadeOut = 0.8f,
        Color = hue.Color,
        Follow = true,
    };

    public static ParticleEmitter With(this ParticleEmitter emitter, params ParticleRecipe[] more)
    {
        emitter.Recipes = [.. emitter.Recipes, .. more];
        return emitter;
    }

    /// <summary>Completes a kind whose own parts are on the root. The numbers are those of its normal form.</summary>
    public static EnemyBase Finish<T>(this Node root, Tier tier, StateGraph<T> graph, SpriteView hull, Build build) where T : class =>
        root.Finish(new EnemyBase(), tier, graph, hull, build);

    public static TEnemy Finish<TEnemy, T>(this Node root, TEnemy enemy, Tier tier, StateGraph<T> graph, SpriteView hull, Build build)
        where TEnemy : EnemyBase
        where T : class
    {
        var hp = build.Hp * tier.HpFactor;
        enemy.Type = tier.Type;
        enemy.Score = hp / HpPerScore;
        enemy.SpawnBorderType = build.Border;
        enemy.SpawnBorderOffset = BorderOffset;
        root.Add(new StateController<T>(graph));
        return root.AddEnemy(enemy, hp, (int)(build.Atk * tier.AtkFactor)).WithHull(hull.Node, build.Radius * tier.Scale);
    }
}

/// <summary>How tough, how hard-hitting and how large the normal form of a kind is, and which edges it enters by.</summary>
internal readonly record struct Build(int Hp, int Atk, float Radius = 0.85f, AreaType Border = AreaType.OneQuarter);
