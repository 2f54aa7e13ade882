namespace Starwake.Game.Modes;

/// <summary>The state machine of one run. A call that the current state does not accept is ignored.</summary>
public sealed class GameManager : SingletonBind<GameManager>
{
    private const float FirstWaveDelay = 3;
    private const float ReviveDelay = 3;
    private const float TestIntroDelay = 0.5f;

    private static readonly Vector2 ShipSpawnPosition = new(0, -15);

    private readonly List<ItemStack> claimed = [];
    private bool hasEnded;

    public required GameLoader GameLoader { get; init; }

    /// <summary>What makes the controller of each mode.</summary>
    public required PerKind<GameMode, ControllerAction> ControllerActions { get; init; }

    /// <summary>A proving ground: no wave starts, removals are not reported and enemies drop nothing.</summary>
    public bool IsTest { get; set; }

    public GameController GameController { get; private set; } = null!;

    public GameState GameState { get; private set; }

    public GameMode GameMode { get; private set; }

    /// <summary>The ship is flown on trial, and nothing is earned.</summary>
    public bool IsTrial { get; private set; }

    /// <summary>How many revives the run has used.</summary>
    public int ReviveTime { get; private set; }

    /// <summary>The ship's experience when the run ended.</summary>
    public float TotalEXP { get; private set; }

    /// <summary>Dropped chips are still on their way to the ship.</summary>
    public bool IsDroping { get; set; }

    /// <summary>What the run has granted, in order of first claim.</summary>
    public IReadOnlyList<ItemStack> ItemClaimedCollector => claimed;

    public bool IsState(GameState state) => GameState == state;

    public bool IsStates(params ReadOnlySpan<GameState> states) => states.Contains(GameState);

    public bool IsWin() => IsState(GameState.Playing) && GameController.IsWin();

    public bool IsLose() => GameController.IsLose();

    /// <summary>The controller when the run is of that mode; otherwise null, and an error is logged.</summary>
    public T? GetGameController<T>() where T : GameController
    {
        if (GameController is not (T or null))
        {
            Log.Error($"Get Wrong GameController!!! This is {GameController.GetType().Name} not {typeof(T).Name}");
        }

        return GameController as T;
    }

    /// <summary>For a routine that must not move the run on over a pause or a dead ship.</summary>
    public IEnumerator<Wait> UntilPlaying()
    {
        while (!IsState(GameState.Playing))
        {
            yield return Wait.Tick;
        }
    }

    public void AddClaimedItem(ItemStack claim) => AddClaimedItem(claim.Id, claim.Amount);

    public void AddClaimedItem(int id, int amount)
    {
        foreach (var stack in claimed)
        {
            if (stack.Id == id)
            {
                stack.Amount += amount;
                return;
            }
        }

        claimed.Add(new ItemStack(id, amount));
    }

    public void StartGame()
    {
        SetState(GameState.Playing);
        EventDispatcher.Instance.Dispatch(default(OnStartGame));
        var campaign = GameResources.ConquerorData;
        GameController.Dropable = campaign.UnlockZone <= campaign.CurrentZoneIndex;
        ReviveTime = 0;
        if (!IsTest)
        {
            Run(After(FirstWaveDelay, GameController.StartGame));
        }
    }

    public void Pause()
    {
        if ((IsState(GameState.Playing) || IsTest) && !hasEnded)
        {
            Clock.Scale = 0;
            SetState(GameState.Pause);
            GameController.Pause();
        }
    }

    public void Resume()
    {
        if (IsState(GameState.Pause) && !hasEnded)
        {
            Clock.Scale = 1;
            SetState(GameState.Playing);
            GameController.Resume();
        }
    }

    /// <summary>The ship has lost its last life.</summary>
    public void PlayerDie()
    {
        if (IsState(GameState.Playing))
        {
            SetState(GameState.Revive);
            Run(After(ReviveDelay, OfferRevive));
        }
    }

    public void Revive()
    {
        if (IsState(GameState.Revive))
        {
            ReviveTime++;
            GameLoader.Ship?.StartRevive();
            Clock.Scale = 1;
            SetState(GameState.Playing);
            GameController.Revive();
            CheckWinWave();
        }
    }

    public void Lose(bool forceLose = false)
    {
        if ((forceLose || IsStates(GameState.Playing, GameState.Revive)) && EndRun())
        {
            SetState(GameState.Lose);
            GameController.Lose();
        }
    }

    public void Win()
    {
        if (!IsState(GameState.Playing))
        {
            return;
        }

        if (GameResources.ConquerorData.IsTut)
        {
            // The introduction has no result screen: it freezes until its script moves on.
            HUDManager.IgnoreUserInput(true);
            GameLoader.Ship?.ShipAttack.ChangeStateShot(false);
            Clock.Scale = 0;
        }
        else if (EndRun())
        {
            SetState(GameState.Win);
            GameController.Win();
        }
    }

    /// <summary>Gives the run up from the pause popup. The state stays <see cref="GameState.Pause"/>.</summary>
    public void QuitGame()
    {
        if (IsState(GameState.Pause))
        {
            EndRun();
        }
    }

    public void NextWave()
    {
        if (IsState(GameState.Playing))
        {
            GameController.NextWave();
        }
    }

    /// <summary>The developer's skip: clears the enemies without reporting them.</summary>
    public void NextWaveCheat()
    {
        if (IsState(GameState.Playing))
        {
            GameLoader.DespawnAllEnemy(cheat: true);
            GameController.NextWave();
        }
    }

    public void CheckWinWave()
    {
        if (IsStates(GameState.Playing, GameState.Pause, GameState.Revive) && !hasEnded)
        {
            GameController.CheckWinWave();
        }
    }

    public void RemoveEnemy(EnemyInfo enemy)
    {
        if (!IsTest && !hasEnded)
        {
            GameController.RemoveEnemy(enemy);
            CheckWinWave();
        }
    }

    public void RemoveChest() => CheckWinWave();

    /// <summary>The ship has flown in: its drones join it.</summary>
    public void LoadDrone()
    {
        if (GameLoader.Ship is { } ship)
        {
            GameLoader.SpawnDrone1(ship.DroneLeftPos);
            GameLoader.SpawnDrone2(ship.DroneRightPos);
        }
    }

    protected override void OnFirstTick()
    {
        IsTrial = GameResources.Ship.Trial;
        GameMode = IngameData.CurrentGameMode;
        GameController = ControllerActions[GameMode](this);
        GameController.Initialize();
        MakeLevelUpPopup();
        if (IsTest)
        {
            Delay.Call(TestIntroDelay, PlayIntro, Node);
        }
        else
        {
            PlayIntro();
        }
    }

    private static IEnumerator<Wait> After(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }

    /// <summary>
    /// The first level-up's popup is made now, before the countdown, rather than in the fight: building it takes a frame or
    /// more. The introduction's is left to its first use, since what it hints at depends on how far the introduction is.
    /// </summary>
    private static void MakeLevelUpPopup()
    {
        if (GameResources.TutorialSytemData.FinishTutorialIntroduce)
        {
            PopupHUD.Instance.GetFrame<ChooseModPopup>();
        }
    }

    private void PlayIntro() => Run(CombatPanel.Current.IEPlayGame(Launch));

    private void Launch()
    {
        GameLoader.SpawnShip(GameResources.Ship.GetCurrentShip().ShipPrefab, ShipSpawnPosition);
        StartGame();
    }

    private void OfferRevive()
    {
        Clock.Scale = 0;
        GameController.PlayerDie();
        PopupHUD.Instance.Show<RevivePopup>().SetReviveTime(ReviveTime);
    }

    // A run ends once, so that it pays once.
    private bool EndRun()
    {
        if (hasEnded)
        {
            return false;
        }

        hasEnded = true;
        Clock.Scale = 1;
        TotalEXP = GameLoader.Ship?.ShipLevel.TotalEXP ?? TotalEXP;
        GameController.EndSeasonGame();
        return true;
    }

    private void SetState(GameState state)
    {
        GameState = state;
        EventDispatcher.Instance.Dispatch(new GameStateChangedParam(state));
    }
}
