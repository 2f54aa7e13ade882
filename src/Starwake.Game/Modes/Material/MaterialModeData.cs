using Starwake.Game.Modes.Events;

namespace Starwake.Game.Modes.Material;

/// <summary>What one day of the week pays: for each wave won when the run is lost, or all at once for a win.</summary>
public sealed record MaterialModeRewardInfo(IReadOnlyList<ItemClaim> RewardPerWave, IReadOnlyList<ItemClaim> FullReward)
{
    /// <param name="wave">The wave on which the run ended, from 0: the number of waves won.</param>
    public void ClaimReward(int wave, bool isWin)
    {
        foreach (var claim in isWin ? FullReward : RewardPerWave)
        {
            var times = isWin ? 1 : wave;
            if (times <= 0)
            {
                continue;
            }

            claim.Claim(times);
            GameManager.Instance.AddClaimedItem(claim.Id, claim.AmountTimes(times));
        }
    }
}

/// <summary>A level step of the material mode.</summary>
/// <param name="Reward">By day of the week, Sunday first.</param>
public sealed record MaterialModeInfo(
    int SytemLevel, int TimeLimit, int MaxWave, float MultiDifficult, IReadOnlyList<MaterialModeRewardInfo> Reward) : ILevelStep;

/// <summary>One day's plan: its waves, in order, and what they need preloaded.</summary>
public sealed record MaterialModeWeekData(
    IReadOnlyList<ConquerorWaveData> Data, IReadOnlyList<int> EIds, IReadOnlyList<int> MbIds, IReadOnlyList<int> BossIds,
    IReadOnlyList<TrapKind> TrapIds);

/// <summary>
/// The material mode: a daily run of short waves against the clock, on a plan that changes with the day of the week, among
/// zones that help or hinder the ship. A run spends its attempt when it starts.
/// </summary>
public sealed class MaterialModeData : DailyModeData<MaterialModeInfo>
{
    public const int DaysInWeek = 7;

    public required ItemStack EnergyNeed { get; init; }

    /// <summary>By day of the week, Sunday first.</summary>
    public required IReadOnlyList<MaterialModeWeekData> WeekDatas { get; init; }

    /// <summary>The zone configurations, of which each run draws one.</summary>
    public required IReadOnlyList<MaterialWaveObstacle> Obstacles { get; init; }

    /// <summary>Sunday 0 to Saturday 6, on the local clock.</summary>
    public static int Today => (int)Clock.Now.DayOfWeek;

    public MaterialModeWeekData TodayPlan => WeekDatas[Today];

    /// <summary>
    /// The day of the week whose plan the run flies and whose reward it pays, Sunday 0, though midnight pass in it.
    /// </summary>
    public int RunDay { get; private set; }

    public MaterialModeRewardInfo RunReward => GetInfo().Reward[RunDay];

    /// <summary>Today's waves, as many as the step plays, for a run that goes by today from then on.</summary>
    public IReadOnlyList<ConquerorWaveInfo> GenerateWaves(int zoneIndex)
    {
        RunDay = Today;
        return [.. WeekDatas[RunDay].Data.Take(GetInfo().MaxWave).Select(wave => wave.CreateInfo(zoneIndex))];
    }

    /// <summary>The run has begun: it takes its attempt.</summary>
    public void OnStartGame() => ChangeTurnRemain(-1);

    /// <param name="currentWave">The wave on which the run ended, from 0.</param>
    public void ClaimReward(int currentWave, bool isWin) => RunReward.ClaimReward(currentWave, isWin);

    public void Preload(int zoneIndex)
    {
        var plan = TodayPlan;
        var enemies = GameResources.EnemyData;
        enemies.PreloadEnemies(zoneIndex, plan.EIds);
        foreach (var id in plan.BossIds)
        {
            EnemyData.Preload(enemies.Bosses[id].Template, 1);
        }

        foreach (var id in plan.MbIds)
        {
            EnemyData.Preload(enemies.Minibosses[id].Template, 1);
        }

        enemies.PreloadTrap(plan.TrapIds);
    }
}
