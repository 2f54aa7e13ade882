/*
 * Holds one table of enemy kinds, each with a template per tier, and serves it in two ways.
 * Register files the table under the path of each zone, while Of picks a single template by id and
 * tier. The templates wrap build functions from other classes, which set how a kind behaves.
 */
namespace Starwake.Content.Enemies;

/// <summary>The seventeen regular kinds in their three tiers. Every zone uses the same table, at its own difficulty.</summary>
public static class EnemyRoster
{
    private const int ZoneCount = 10;

    /// <summary>
    /// The order is the id: Of reads entry id - 1, so id 4 finds the saw at index 3. Inserting a
    /// kind in the middle shifts all ids after it.
    /// </summary>
    private static readonly ZoneEnemies Table = new(
    [
        Kind("E01 meteor", Splitters.Meteor),
        Kind("E02 charger", Rammers.Charger),
        Kind("E03 gunner", Shooters.Gunner),
        Kind("E04 saw", Rammers.Saw),
        Kind("E05 spreader", Shooters.Spreader),
        Kind("E06 hunter", Shooters.Hunter),
        Kind("E07 kamikaze", Rammers.Kamikaze),
        Kind("E08 piercer", Beamers.Piercer),
        Kind("E09 watcher", Beamers.Watcher),
        Kind("E10 thrower", Shooters.Thrower),
        Kind("E11 carousel", Shooters.Carousel),
        Kind("E12 cluster", Splitters.Cluster),
        Kind("E13 torch", Beamers.Torch),
        Kind("E14 mortar", Shooters.Mortar),
        Kind("E15 sniper", Beamers.Sniper),
        Kind("E16 weaver", Shooters.Weaver),
        Kind("E17 howler", Beamers.Howler),
    ]);

    public static int KindCount => Table.Enemies.Count;

    /// <param name="id">Counts from 1.</param>
    public static Template<EnemyBase> Of(int id, EnemyType tier = EnemyType.Normal) => Table.Enemies[id - 1].Of(tier);

    internal static void Register(Assets assets)
    {
        for (var zone = 0; zone < ZoneCount; zone++)
        {
            assets.Add(EnemyData.ZonePath(zone), () => Table);
        }
    }

    /// <summary>
    /// The lambda captures its tier, so one build function serves all the tiers.
    /// </summary>
    private static EnemyClassification Kind(string name, Func<Node, Tier, EnemyBase> build) =>
        new(name, [.. Tier.All.Select(tier => new Template<EnemyBase>($"{name}, {tier.Name}", root => build(root, tier)))]);
}
