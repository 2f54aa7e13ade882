/*
 * Holds the shipped data of the game's modes to rules that their types alone don't enforce:
 * complete tables, known boss ids, percentages that add up, and limits on time, turns and rewards.
 * Each test reads the data through GameResources or Assets.Current while a headless game is alive.
 * The infinity and gear waves are paired in TurnWaves, so that the rules they share are asserted
 * once for both.
 */
using Starwake.Game.Modes.Drops;
using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Material;
using Starwake.Game.Modes.Turns;

namespace Starwake.Tests.Content;

public sealed class ModesContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no test sees a game that another has used, and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Infinity comes first and gear second, and TheModesKeepToTheirLimits relies on that order. As
    /// a computed property it looks the resources up at each use, not when the class is first
    /// loaded, before there is a game.
    /// </summary>
    private static TurnWaveData[] TurnWaves => [GameResources.InfinityModeData.NewInfinityWaveData, GameResources.GearModeData.GearWaveData];

    [Fact]
    public void EveryModeHasItsDropsAndPreloadsAndEveryTrapKindItsForms()
    {
        // Only counts are compared, so a mode added to the enum without an entry in both tables
        // fails here, though the message doesn't name it.
        var modes = Enum.GetValues<GameMode>().Length;
        Assert.Equal(modes, Assets.Current.Load<DropData>().DropSystem.All.Count);
        Assert.Equal(modes, Assets.Current.Load<ModePreloads>().ByMode.All.Count);
        Assert.Equal(Enum.GetValues<TrapKind>().Length, GameResources.EnemyData.Traps.All.Count);
    }

    [Fact]
    public void EveryCapitalAModeNamesIsOnTheRosterAndTheRecentDrawsLeaveOneToChoose()
    {
        var enemies = GameResources.EnemyData;
        var boss = GameResources.BossModeData.GearWaveData;
        var week = GameResources.MaterialModeData.WeekDatas;
        // A day's data can hold several kinds of wave; only the duels carry the Ids and the Table
        // that are matched below.
        var duels = week.SelectMany(day => day.Data).OfType<BossConquerorWaveData>().ToList();
        Assert.All(TurnWaves.SelectMany(wave => wave.BossIds).Concat(boss.BossIds).Concat(week.SelectMany(day => day.BossIds)),
            id => Assert.Contains(id, enemies.Bosses.Keys));
        Assert.All(TurnWaves.SelectMany(wave => wave.MbIds).Concat(week.SelectMany(day => day.MbIds)),
            id => Assert.Contains(id, enemies.Minibosses.Keys));
        Assert.All(duels, duel => Assert.All(duel.Ids, id => Assert.True(duel.Table.ContainsKey(id), $"{duel.WaveType} {id}")));

        // Each draw avoids the last three, so four of each are needed for a choice to remain.
        Assert.All(TurnWaves, wave => Assert.True(wave.BossIds.Distinct().Count() >= 4 && wave.MbIds.Distinct().Count() >= 4));
        Assert.All(boss.BossIds, id => Assert.Contains(boss.BossModeStats, stat => stat.BossId == id));

        // The boss mode leads with the bosses that close no zone.
        var closing = GameResources.ConquerorData.ZoneDatas.Count;
        // Only the first id is held to this. Every zone's waves are generated with the tutorial
        // off, then narrowed to duels of the Boss type, as other duels don't count as closing a
        // zone.
        Assert.DoesNotContain(boss.BossIds[0], Enumerable.Range(0, closing)
            .SelectMany(zone => GameResources.ConquerorData.GenerateWaves(zone, isTutorial: false))
            .Select(wave => wave.WaveData).OfType<BossConquerorWaveData>().Where(duel => duel.WaveType == WaveType.Boss).SelectMany(duel => duel.Ids));
    }

    [Fact]
    public void TheModesKeepToTheirLimits()
    {
        var (infinity, gear) = (TurnWaves[0], TurnWaves[1]);
        Assert.True(infinity.LimitRange is { StartValue: <= 15, EndValue: <= 20 });
        Assert.True(gear.LimitRange is { StartValue: <= 18, EndValue: <= 21 });
        Assert.All(TurnWaves, wave => Assert.Equal(5, wave.DifficultTier.EnemyPercent.Count));
        Assert.All(TurnWaves, wave => Assert.Equal(5, wave.DifficultTier.TrapPercent.Count));
        // Each row shares out a whole, for enemies and traps alike: 50, 30 and 20 pass, while 50,
        // 30 and 10 make 90 and fail.
        Assert.All(
            TurnWaves.SelectMany(wave => wave.DifficultTier.EnemyPercent.Select(row => row.TypePercents)
                .Concat(wave.DifficultTier.TrapPercent.Select(row => row.TypePercents))),
            row => Assert.Equal(100, row.Sum(type => type.Percent)));

        var material = GameResources.MaterialModeData;
        IEnumerable<ILevelStep> steps = [.. GameResources.BossModeData.Steps, .. GameResources.GearModeData.Steps, .. material.Steps];
        Assert.All(steps, step => Assert.InRange(step.TimeLimit, 1, 3599));
        Assert.All([GameResources.BossModeData.MaxTurn, GameResources.GearModeData.MaxTurn, material.MaxTurn], turns => Assert.InRange(turns, 1, 10));
        Assert.All(GameResources.GearModeData.Steps, step => Assert.Equal(5, step.EnemyNeed.Count));

        Assert.Equal(MaterialModeData.DaysInWeek, material.WeekDatas.Count);
        // Every step is checked against every day, so the shortest day must cover the longest
        // step: a MaxWave of 5 needs at least five entries on all days.
        Assert.All(material.Steps, step => Assert.All(material.WeekDatas, day => Assert.True(day.Data.Count >= step.MaxWave)));
        Assert.All(material.Steps, step => Assert.Equal(MaterialModeData.DaysInWeek, step.Reward.Count));
        // Rewards are indexed by DayOfWeek, in which Sunday is 0, so a week's list has to start
        // with Sunday.
        Assert.All(material.Steps, step => Assert.True(step.Reward[(int)DayOfWeek.Sunday].RewardPerWave.Count >= 3));
        Assert.All(
            material.Steps.SelectMany(step => step.Reward).SelectMany(day => day.RewardPerWave.Concat(day.FullReward)),
            line => Assert.NotEqual(ItemId.RandomMaterial, line.Id));
        // Sorting makes the order of the zones irrelevant, but a buff type with no zone, or with
        // two, breaks the equality.
        Assert.Equal(Enum.GetValues<MaterialModeBuffType>(), material.Obstacles.Select(zone => zone.BuffType).Order());
        // The most that a zone may ask for can't exceed the places it has: with six entries in
        // SpawnArea, EndValue may be 1 to 6.
        Assert.All(material.Obstacles, zone => Assert.InRange(zone.Count.EndValue, 1, zone.SpawnArea.Count));
    }
}
