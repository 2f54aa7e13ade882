using Starwake.Game.Bosses.Angel;
using Starwake.Game.Modes.Material;

namespace Starwake.Game.Modes;

/// <summary>One kind of enemy in its normal, elite and champion forms, in that order.</summary>
public sealed record EnemyClassification(string Name, IReadOnlyList<Template<EnemyBase>> E)
{
    /// <summary>The kind in one of its forms.</summary>
    public Template<EnemyBase> Of(EnemyType form) => E[(int)form];
}

/// <summary>The enemy kinds as they appear in one zone. Enemy id n is at index n − 1.</summary>
public sealed record ZoneEnemies(IReadOnlyList<EnemyClassification> Enemies);

/// <summary>A boss or a miniboss, and the colour that the sky takes on while it is on the field.</summary>
public sealed record BossData(Color BossBG, Template<EnemyBase> Template);

/// <summary>The templates that waves draw from. All ids count from 1.</summary>
public sealed class EnemyData
{
    private const int EnemyPoolSize = 10;
    private const int TrapPoolSize = 2;

    private static readonly Color UnlistedBossBG = Color.Hex(0xff2d55);

    public static string ZonePath(int zoneIndex) => $"EnemyData/ZoneEnemies{zoneIndex + 1}";

    public required IReadOnlyDictionary<int, BossData> Bosses { get; init; }

    public required IReadOnlyDictionary<int, BossData> Minibosses { get; init; }

    public required Template<AngelBoss> Angel { get; init; }

    /// <summary>Each kind of trap, in its three forms.</summary>
    public required PerKind<TrapKind, TrapForms> Traps { get; init; }

    public required IReadOnlyList<Template<ChestBase>> Chests { get; init; }

    /// <summary>The turret that waves field among their enemies.</summary>
    public required Template<EnemyBase> Turret { get; init; }

    /// <summary>The material mode's zones, one of each shape.</summary>
    public required ZoneShapes Obstacles { get; init; }

    /// <summary>Fills the pool of a combatant, and of whatever it fires.</summary>
    public static void Preload<T>(Template<T> template, int count) where T : CombatPart
    {
        template.Preload(count);
    }

    public Template<EnemyBase> GetEnemy(int id, EnemyType type, int zoneIndex) => Kind(id, zoneIndex).Of(type);

    /// <summary>Every regular kind of the zone, by id.</summary>
    public IReadOnlyList<EnemyClassification> GetKinds(int zoneIndex) => Assets.Current.Load<ZoneEnemies>(ZonePath(zoneIndex)).Enemies;

    /// <summary>One of the kinds, drawn evenly; null when there are none.</summary>
    public Template<EnemyBase>? GetEnemyBaseRandom(
        IReadOnlyList<int> ids, EnemyType type, int zoneIndex, int maxLength = int.MaxValue) =>
        ids.Count == 0 ? null : GetEnemy(ids[Dice.Play.Range(0, Math.Min(maxLength, ids.Count))], type, zoneIndex);

    public Color GetBossBGColor(BossBase boss) => Bosses.GetValueOrDefault(boss.BossIndex + 1)?.BossBG ?? UnlistedBossBG;

    public Color GetMiniBossBGColor(MinibossBase miniboss) =>
        Minibosses.GetValueOrDefault(miniboss.MinibossIndex + 1)?.BossBG ?? UnlistedBossBG;

    /// <summary>One of the kinds, drawn evenly, in the form given; null when there are none.</summary>
    public Template<TrapBase>? GetTrapRandom(IReadOnlyList<TrapKind> kinds, EnemyType form) =>
        kinds.Count == 0 ? null : Traps[Dice.Play.Pick(kinds)].Of(form);

    /// <summary>An index past the end gives the first chest.</summary>
    public Template<ChestBase> GetChest(int index) => Chests[index < Chests.Count ? index : 0];

    public void PreloadTrap(IEnumerable<TrapKind> kinds)
    {
        foreach (var template in kinds.SelectMany(kind => Traps[kind].Forms))
        {
            Preload(template, TrapPoolSize);
        }
    }

    public void PreloadEnemies(int zoneIndex, IEnumerable<int> enemyIds)
    {
        foreach (var template in enemyIds.SelectMany(id => Kind(id, zoneIndex).E))
        {
            Preload(template, EnemyPoolSize);
        }
    }

    private EnemyClassification Kind(int id, int zoneIndex) => GetKinds(zoneIndex)[id - 1];
}
