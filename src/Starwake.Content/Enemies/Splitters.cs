/*
 * Builds two enemies that bring smaller ones with them, and those smaller ones too. Meteor refers
 * to a Piece template as what spawns after its death, and Cluster to a Pod template as its child.
 * Both sets of templates are made once per tier in static dictionaries, so a parent looks up the
 * fragment of its own tier. Piece and Pod end in AsFragment, which overrides part of what the tier
 * would give them.
 */
using Starwake.Content.Combat;
using Starwake.Game.Enemies;
using Starwake.Game.Enemies.Splitters;

namespace Starwake.Content.Enemies;

/// <summary>The unarmed kinds, which break apart. What they break into carries no loot, and breaks no further.</summary>
internal static class Splitters
{
    private const float PieceScale = 0.55f;

    private static readonly Area RoamingGround = Area.Between(0.1f, 0.3f, 0.9f, 0.85f);

    // Below the screen, so that pieces fan out downwards from wherever they start and never come up behind the ship.
    private static readonly Area BelowField = Area.Between(-1.2f, -0.3f, 2.2f, -0.2f);

    /// <summary>
    /// Holds the tiers of Tier.All only; looking up any other throws. Tier is a record and compares
    /// by value, so a copy with a changed Scale would not be found.
    /// </summary>
    private static readonly Dictionary<Tier, Template<E01Base>> Pieces =
        Tier.All.ToDictionary(tier => tier, tier => new Template<E01Base>($"E01 piece, {tier.Name}", root => Piece(root, tier)));

    private static readonly Dictionary<Tier, Template<E12Base>> Pods =
        Tier.All.ToDictionary(tier => tier, tier => new Template<E12Base>($"E12 pod, {tier.Name}", root => Pod(root, tier)));

    public static EnemyBase Meteor(Node root, Tier tier)
    {
        root.Add(new E01Move { AppearArea = Area.Between(0.25f, 0.1f, 0.75f, 0.4f), AppearMoveSpeed = tier.Pick(4.5f, 4.8f, 5f) });
        var rock = AddRock(root, tier, scale: 1, spin: 70);
        var meteor = new E01Base
        {
            E01Skin = Skin(rock, tier),
            EnemySpawnAfterDead = Pieces[tier],
            NumberEnemySpawn = tier.Pick(2, 3, 4),
        };
        return root.Finish(meteor, tier, E01Base.Graph, rock, new Build(Hp: 240, Atk: 80, Radius: 1, AreaType.RandomTop));
    }

    public static EnemyBase Cluster(Node root, Tier tier)
    {
        root.Add(
            new E12Move { AppearArea = EnemyBuilders.UpperField, AppearMoveSpeed = 7, MoveArea = RoamingGround, TimeDelay = 0.8f });
        // The child's numbers stand in two places, here by tier and in Pod's own Build. They agree
        // only for the normal tier, at 200 and 50, so check both when balancing.
        var cluster = new E12Base
        {
            ChildPrefab = Pods[tier],
            ChildCount = tier.Pick(3, 3, 5),
            ChildHP = tier.Pick(200, 500, 1000),
            ChildDamage = tier.Pick(50, 70, 90),
        };
        return root.Finish(cluster, tier, EnemyGraphs.Roam, root.AddHull(tier, "e12"), new Build(Hp: 400, Atk: 90, Radius: 0.95f));
    }

    private static E01Base Piece(Node root, Tier tier)
    {
        root.Add(new E01Move { AppearArea = BelowField, AppearMoveSpeed = tier.Pick(6f, 6.5f, 7f) });
        var rock = AddRock(root, tier, PieceScale, spin: 200);
        var piece = new E01Base { E01Skin = Skin(rock, tier), IsForceSpawn = true };
        // The radius is PieceScale because the full rock has radius 1 at scale 1; drawing and hit
        // area shrink together.
        return AsFragment(root.Finish(piece, tier, E01Base.Graph, rock, new Build(Hp: 60, Atk: 50, Radius: PieceScale)));
    }

    private static E12Base Pod(Node root, Tier tier)
    {
        // Both areas are the roaming ground, so a pod stays on the field, while a piece heads
        // below it.
        root.Add(new E12Move
        {
            AppearArea = RoamingGround,
            AppearMoveSpeed = 9,
            MoveArea = RoamingGround,
            MinTimeMove = 4,
            MaxTimeMove = 7,
            TimeDelay = 0.3f,
        });
        var build = new Build(Hp: 200, Atk: 50, Radius: 0.55f);
        return AsFragment(root.Finish(new E12Base(), tier, EnemyGraphs.Roam, root.AddHull(tier, "e12-pod"), build));
    }

    private static SpriteView AddRock(Node root, Tier tier, float scale, float spin)
    {
        root.Add<E01Hitbox>();
        var embers = new ParticleRecipe("fx/glow") { Rate = 12, Duration = 1, Loop = true, Life = (0.5f, 0.9f), Growth = 0.3f };
        // The embers are added to the root, not to the scaled rock node, so the scale is
        // multiplied in by hand: a piece gets radius 0.8 × 0.55 = 0.44.
        root.AddParticles(embers with { Radius = (0, 0.8f * scale), Size = 1.5f * scale, Color = tier.Hue.Color.WithAlpha(0.4f) })
            .On(SortingLayer.Enemy, -2)
            .Playing();

        var rock = root.AddHull(tier, "e01");
        rock.Node.LocalScale = new Vector2(scale);
        rock.Node.Add(new AutoRotate(-spin, spin));
        return rock;
    }

    private static E01Skin Skin(SpriteView rock, Tier tier) => new(rock, [tier.Art("e01"), tier.Art("e01-b"), tier.Art("e01-c")]);

    /// <summary>
    /// Runs on what Finish returns, so these values win over any set there. A champion's piece
    /// counts as Normal yet keeps its champion art. The generic return type spares callers a cast
    /// to the type their template needs.
    /// </summary>
    private static T AsFragment<T>(T fragment) where T : EnemyBase
    {
        fragment.Type = EnemyType.Normal;
        fragment.EnableDropChip = false;
        fragment.Blast = DeathBlasts.Fragment;
        return fragment;
    }
}
