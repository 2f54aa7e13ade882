namespace Starwake.Game.Modes.Events;

/// <summary>
/// The boss mode: one boss, scaled by the account's step, against the clock. Each ship level costs 5 experience, and the boss
/// lets fall one level's worth when it enters and at each of its health thresholds.
/// </summary>
public sealed class BossModeController(GameManager gameManager) : GameController(gameManager)
{
    private const float ExpPerLevel = 5;
    private const float WinDelay = 2;

    private readonly BossModeData data = GameResources.BossModeData;
    private BossModeWaveSpawner? spawner;
    private BossModeInfo infoData = null!;

    /// <summary>Stays 1: the step's multiplier alone sets the boss's strength.</summary>
    public float CurrentBossModeMultipler { get; private set; } = 1;

    public BossModeInfo InfoData => infoData;

    public override void Initialize()
    {
    }

    public override void StartGame()
    {
        infoData = data.GetInfo();
        CurrentBossModeMultipler = 1;
        data.BeginRun();
        StartWave();
    }

    public override float GetDifficultMultiple() => infoData.MultiDifficult * CurrentBossModeMultipler;

    public override int ExpShipNeed(int curLevel) => (int)(CurrentBossModeMultipler * ExpPerLevel);

    public override bool IsWin() => false;

    public override void CheckWinWave()
    {
    }

    public override void RemoveEnemy(EnemyInfo enemy)
    {
    }

    /// <summary>Another boss from the same list; the mode itself never asks for one.</summary>
    public override void NextWave() => GameManager.Run(NextBoss());

    public override void Win() => ShowResult(win: true);

    public override void Lose() => ShowResult(win: false);

    private void ShowResult(bool win)
    {
        EventRunEnd.ShowResult(GameManager, win, () =>
            PopupHUD.Instance.Show<BossModeResultPopup>().SetWin(win).OnClose(GoHome));
    }

    private IEnumerator<Wait> NextBoss()
    {
        yield return Wait.Seconds(WinDelay);
        yield return Wait.For(GameManager.UntilPlaying());
        StartWave();
    }

    private void StartWave()
    {
        if (!GameManager.IsState(GameState.Playing))
        {
            return;
        }

        spawner ??= GameManager.GameLoader.Node.AddChild("BossMode Wave Spawner").Add<BossModeWaveSpawner>();
        spawner.SpawnBoss(GetDifficultMultiple(), () => GameManager.Run(EventRunEnd.WinAfter(GameManager, WinDelay)));
        EventDispatcher.Instance.Dispatch(new GameStartWaveParam(0));
    }
}

/// <summary>Brings the boss mode's boss on, and lets experience fall when it enters and as its health passes each threshold.</summary>
public sealed class BossModeWaveSpawner : Component
{
    private static readonly Vector2 SpawnPosition = new(100, 100);
    private static readonly Vector2 XpDropPosition = new(0, 15);

    private readonly List<float> thresholdsLeft = [];

    private static BossModeWaveData Wave => GameResources.BossModeData.GearWaveData;

    private static GameLoader Loader => GameManager.Instance.GameLoader;

    /// <summary>A boss drawn from the list, with the mode's own base stats scaled by the multiplier.</summary>
    public void SpawnBoss(float multiplier, Action onDown)
    {
        var id = Dice.Play.Pick(Wave.BossIds);
        if (Loader.SpawnEnemy(GameResources.EnemyData.Bosses[id].Template, SpawnPosition) is not { } boss)
        {
            return;
        }

        var stat = Wave.StatOf(id);
        boss.ChangedStatWithMultipler(stat.Atk, stat.Hp, multiplier);
        boss.Initialize();
        boss.RemoveAllOnDie();
        boss.OnDie += onDown;
        thresholdsLeft.Clear();
        thresholdsLeft.AddRange(Wave.BossModeDropInfos);
        SpawnXpItem();
    }

    protected override void OnEnabled() => this.AddListener<OnBossHpChanged>(CheckDropXp);

    // One heavy hit may pass several thresholds, and each lets its pick-up fall once.
    private void CheckDropXp(OnBossHpChanged changed)
    {
        for (var i = thresholdsLeft.Count - 1; i >= 0; i--)
        {
            if (thresholdsLeft[i] > changed.Percent)
            {
                thresholdsLeft.RemoveAt(i);
                SpawnXpItem();
            }
        }
    }

    /// <summary>One level's worth of experience, whatever the ship's level.</summary>
    private static void SpawnXpItem()
    {
        if (Loader.Ship is { } ship && Loader.SpawnDropItem(Wave.XpDropPrefab, XpDropPosition) is { } drop)
        {
            drop.XpValue = (int)ship.ShipLevel.ExpNeedNextLevel();
            drop.Initialize();
        }
    }
}
