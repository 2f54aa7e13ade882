using Starwake.Game.Modes.Waves;

namespace Starwake.Game.Modes.Seasons;

/// <summary>
/// A run of a seasonal event: the event's waves from the first to the last, on the campaign's flow, against its own kinds and
/// with candies to collect. Only the loss of the ship loses it.
/// </summary>
public sealed class SeasonalModeController(GameManager gameManager) : WaveController(gameManager)
{
    private readonly SeasonalEvent season = GameResources.Seasons.Of(IngameData.CurrentGameMode)
        ?? throw new InvalidOperationException($"{IngameData.CurrentGameMode} is no seasonal event.");

    public SeasonalEvent Season => season;

    /// <summary>The candies picked up in this run, which its result lists. The header reads it every tick: it allocates nothing.</summary>
    public int CandiesPicked
    {
        get
        {
            var (candy, claimed) = (season.Descriptor.CandyId, GameManager.ItemClaimedCollector);
            for (var i = 0; i < claimed.Count; i++)
            {
                if (claimed[i].Id == candy)
                {
                    return claimed[i].Amount;
                }
            }

            return 0;
        }
    }

    private SeasonalModeData Data => season.Mode;

    public override void Initialize()
    {
        CurrentZoneIndex = 0;
        Waves = Data.GenerateWaves();
        BackgroundManager.Instance.SetBackground(Data.Background);
    }

    /// <summary>Every hostile grows with the wave and with the account's level, never below the wave's own.</summary>
    public override float GetDifficultMultiple() => CurrentWaveInfo.WaveData.WaveMultipler * Data.MultiDifficult;

    public override int ExpShipNeed(int curLevel) => (curLevel * (curLevel + 4)) + 5;

    /// <summary>An event's waves set their traps loose in their first half, and its trap waves send one a second.</summary>
    public override (float Earliest, float Latest) TrapWindow(int time) => (1, time / 2);

    public override float TrapBeat(TrapConquerorWaveData wave) => 1;

    public override void Win() => ShowResult(win: true);

    public override void Lose() => ShowResult(win: false);

    /// <summary>The ship flies on over the cleared field a moment before the win is called, and then the result opens at once.</summary>
    protected override float LastWaveLinger => 2;

    protected override void OnWaveStarted() => Data.SetCurrentWave(CurrentWaveIndex + 1);

    private void ShowResult(bool win)
    {
        var descriptor = season.Descriptor;
        EventDispatcher.Instance.Dispatch(descriptor.CompleteEvent);
        if (win)
        {
            EventDispatcher.Instance.Dispatch(descriptor.CompleteWinEvent);
            GameResources.RateUs.SetTrigger(0, isWin: true);
        }

        var result = descriptor.Mode == GameMode.EventXmas
            ? PopupHUD.Instance.Show<XmasResultPopup>()
            : (SeasonalResultPopup)PopupHUD.Instance.Show<HalloweenResultPopup>();
        result.SetContent(CurrentWaveIndex + 1, WaveCount).SetWin(win).OnClose(GoHomeToEvent);
    }

    // Home, with the event's page open again over the modes, where its card is: its back leads there.
    private void GoHomeToEvent()
    {
        var mode = season.Descriptor.Mode;
        Clock.Scale = 1;
        SceneLoader.LoadHomeScene(onFadeOut: () =>
        {
            ToolbarScaler.Instance.ReturnToModes();
            if (mode == GameMode.EventXmas)
            {
                PanelHUD.Instance.Show<XmasPanel>();
            }
            else
            {
                PanelHUD.Instance.Show<HalloweenPanel>();
            }
        });
    }
}
