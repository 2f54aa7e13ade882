using Starwake.Game.Modes.Turns;

namespace Starwake.Game.Modes.Events;

/// <summary>
/// The gear mode: five turns that each end after a number of kills and make what follows 1.7 times as strong, then a miniboss and
/// a boss, against the clock. The boss's death wins the run.
/// </summary>
public sealed class GearModeController(GameManager gameManager) : TurnController(gameManager)
{
    public const float TurnMultiplier = 1.7f;

    private const int TrapCap = 10;
    private const float WinDelay = 2;

    private readonly GearModeData data = GameResources.GearModeData;
    private GearModeInfo infoData = null!;
    private int eNeedIndex;

    /// <summary>1 in the first turn, × 1.7 with each turn.</summary>
    public float CurrentGearModeMultipler { get; private set; } = 1;

    public int EnemyDiedNeed { get; private set; }

    public int CurrentEnemyDied { get; private set; }

    public GearModeInfo InfoData => infoData;

    public override TurnWaveData WaveData => data.GearWaveData;

    public override int MaxPercentSpawnTrap => TrapCap;

    protected override string SpawnerName => "GearMode Wave Spawner";

    public override void StartGame()
    {
        eNeedIndex = 0;
        infoData = data.GetInfo();
        CurrentGearModeMultipler = 1;
        EnemyDiedNeed = infoData.EnemyNeed[0];
        data.BeginRun();
        base.StartGame();
    }

    public override int TrapsPerSpawn(DifficultSpawnTrap traps) => traps.LimitTrap;

    public override float GetDifficultMultiple() => infoData.MultiDifficult * CurrentGearModeMultipler;

    public override int ExpShipNeed(int curLevel) => (int)(((2 * CurrentGearModeMultipler) + 8) * 5 * curLevel);

    public override void RemoveEnemy(EnemyInfo enemy)
    {
        Spawner?.CalculationDelaySpawnEnemy();
        CurrentEnemyDied++;
        if (CurrentEnemyDied == EnemyDiedNeed)
        {
            Spawner?.EndTurn();
        }

        Spawner?.OnEnemyDie();
    }

    // The developer's next wave takes the turns from the first again while the quotas carry on: past the last, it stays.
    public override void OnTurnEnded()
    {
        eNeedIndex++;
        EnemyDiedNeed = infoData.EnemyNeed[Math.Min(eNeedIndex, infoData.EnemyNeed.Count - 1)];
        CurrentEnemyDied = 0;
        CurrentGearModeMultipler *= TurnMultiplier;
    }

    public override void OnBossDown() => GameManager.Run(EventRunEnd.WinAfter(GameManager, WinDelay));

    /// <summary>The turns once more from the first, with the quotas and the multiplier carrying on; the mode never asks.</summary>
    public override void NextWave()
    {
        EndWaves();
        GameManager.Run(Restart());
    }

    public override void Win() => ShowResult(win: true);

    public override void Lose() => ShowResult(win: false);

    private void ShowResult(bool win)
    {
        EndWaves();
        EventRunEnd.ShowResult(GameManager, win, () => PopupHUD.Instance.Show<GearModeResultPopup>().SetWin(win).OnClose(GoHome));
    }

    private IEnumerator<Wait> Restart()
    {
        yield return Wait.Seconds(WinDelay);
        yield return Wait.For(GameManager.UntilPlaying());
        StartWave();
    }
}
