using Starwake.Game.Modes.Turns;

namespace Starwake.Game.Modes.Infinity;

/// <summary>
/// The endless mode: wave after wave of five turns, a miniboss and a boss, each wave twice as strong and worth twice as much.
/// Kills raise the score, and a turn ends when the score reaches its threshold. The run ends only with the ship; its score then
/// becomes rank points and the profile's best score.
/// </summary>
public sealed class InfinityController(GameManager gameManager) : TurnController(gameManager)
{
    public const float StartInfinityMultipler = 1;
    public const int StartScoreNeed = 100;

    /// <summary>A run below this score earns half its rank points.</summary>
    public const int FakeHightesScore = 10;

    private const int TrapCap = 20;
    private const int MinibossBonus = 100;
    private const float PassPointsPerScore = 1 / 20f;
    private const float NextWaveDelay = 2;

    private readonly InfinityModeData data = GameResources.InfinityModeData;
    private float offsetInfinityMultiple = StartInfinityMultipler;

    // Kills and chips score while the turns run; from the miniboss's call to the boss's fall only the miniboss's bonus counts.
    private bool isScoring;

    /// <summary>Doubles with each wave: 1, 2, 4, 8…</summary>
    public float CurrentInfinityMultipler { get; private set; } = StartInfinityMultipler;

    public int ScoreNeed { get; private set; } = StartScoreNeed;

    public int CurrentScore { get; private set; }

    /// <summary>Waves completed: 0 in the first.</summary>
    public int CurrentWaveIndex { get; private set; }

    /// <summary>The points the profile was given when the run ended: the score's <see cref="PointsOf"/>.</summary>
    public int RecordedPoints { get; private set; }

    /// <summary>The rank points that the run added when it ended: its <see cref="CalculateRankPoint"/>.</summary>
    public int EarnedRankPoints { get; private set; }

    /// <summary>
    /// What <paramref name="score"/> is worth in points, the unit of the result and of the best: × 100, or × 50 while the
    /// run's score × 100 falls short of the best. The display counts in points, so that its last figure is the result's. A
    /// score too great for the count holds at its top rather than wrap round below the best.
    /// </summary>
    public int PointsOf(int score) =>
        (int)Math.Min(int.MaxValue, (GameResources.UserProfile.GetHighScore() / 100 > CurrentScore ? 50L : 100L) * score);

    public override TurnWaveData WaveData => data.NewInfinityWaveData;

    public override int MaxPercentSpawnTrap => TrapCap;

    protected override string SpawnerName => "Infinity Wave Spawner";

    public override void StartGame()
    {
        isScoring = true;
        base.StartGame();
    }

    public override int TrapsPerSpawn(DifficultSpawnTrap traps) => 1;

    public override float GetDifficultMultiple() => CurrentInfinityMultipler;

    public override int ExpShipNeed(int curLevel) => (int)(((offsetInfinityMultiple * 2) + 8) * 5 * curLevel);

    public override void OnLevelUp() => offsetInfinityMultiple = CurrentInfinityMultipler;

    public override void RemoveEnemy(EnemyInfo enemy)
    {
        AddScore((int)(CurrentInfinityMultipler * enemy.Score));
        AddPassExpScore(enemy);
        Spawner?.CalculationDelaySpawnEnemy();
        Spawner?.OnEnemyDie();
    }

    public override void AddScore(int score)
    {
        if (isScoring)
        {
            Score(score);
        }
    }

    public override void OnTurnEnded() => ScoreNeed += (int)(((CurrentInfinityMultipler - 1) * 500) + 100);

    public override void OnMinibossComing() => isScoring = false;

    public override void OnMinibossDown() => Score((int)(Spawner!.CurrentDifficultMulti * MinibossBonus));

    public override void OnBossSpawned() => WaveData.ChooseEnemy();

    public override void OnBossDown()
    {
        isScoring = true;
        NextWave();
    }

    public override void NextWave()
    {
        EndWaves();
        GameManager.Run(Advance());
    }

    // The mode has no win: a run that ends is always shown as over.
    public override void Win() => End();

    public override void Lose()
    {
        Logs.Log("Infinity Lose");
        End();
    }

    /// <summary>The score, halved below <see cref="FakeHightesScore"/>.</summary>
    public int CalculateRankPoint()
    {
        var points = (int)(CurrentScore * (CurrentScore < FakeHightesScore ? 0.5f : 1));
        Logs.Log($"get {points} rank point");
        return points;
    }

    private void Score(int score)
    {
        CurrentScore += score;
        EventDispatcher.Instance.Dispatch(new ScoreChangedParam(CurrentScore, ScoreNeed));
        if (CurrentScore >= ScoreNeed)
        {
            Spawner?.EndTurn();
        }
    }

    private void End()
    {
        EndWaves();
        var ranking = GameResources.RankInfinityData;
        var before = ranking.RankPoint;
        EarnedRankPoints = CalculateRankPoint();
        ranking.RankPoint += EarnedRankPoints;
        ClaimTiersReached(before, ranking.RankPoint);
        SendData();
        PopupHUD.Instance.Show<ResultPopup>().InfinitySetContent(this).SetWin(false).OnClose(GoHome);
    }

    /// <summary>Each tier pays once: when a run's points carry the player past it.</summary>
    private void ClaimTiersReached(int before, int after)
    {
        foreach (var tier in GameResources.RankData.MiniRankDatas.Where(tier => tier.RPRequire > before && tier.RPRequire <= after))
        {
            foreach (var reward in tier.InstantReward)
            {
                reward.Claim();
                GameManager.AddClaimedItem(reward);
            }
        }
    }

    private void SendData()
    {
        var profile = GameResources.UserProfile;
        RecordedPoints = PointsOf(CurrentScore);
        profile.SetPoint(RecordedPoints);
    }

    private void AddPassExpScore(EnemyInfo enemy)
    {
        var points = (int)(CurrentInfinityMultipler * enemy.Score * PassPointsPerScore);
        GameResources.Inventory.Add(ItemId.PassExp, points);
        EventDispatcher.Instance.Dispatch(EventKey.OnPassExpChanged, points);
    }

    private IEnumerator<Wait> Advance()
    {
        yield return Wait.Seconds(NextWaveDelay);
        yield return Wait.For(GameManager.UntilPlaying());
        CurrentWaveIndex++;
        CurrentInfinityMultipler *= 2;
        StartWave(CurrentWaveIndex);
    }
}
