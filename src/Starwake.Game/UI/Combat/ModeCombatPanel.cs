using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Infinity;
using Starwake.Game.Modes.Material;
using Starwake.Game.Modes.Turns;

namespace Starwake.Game.UI.Combat;

/// <summary>
/// The display of an endless or a daily run. Each mode's row says what it adds to the campaign's: a clock that loses the run
/// when it runs out, a line of its own progress, and in the material mode the day's material and the zone banner.
/// </summary>
public sealed class ModeCombatPanel : CombatPanel
{
    private const float TimeOutGraphicSeconds = 1;
    private const float TimeOutLoseDelay = 1;
    private const float TimeOutHoldSeconds = 0.5f;
    private const float TimeOutFadeSeconds = 0.4f;
    private const float RewardShowSeconds = 0.3f;
    private const float RewardHoldSeconds = 2;
    private const float RewardHideSeconds = 1;
    private const float BannerLow = 0.15f;
    private const float BannerHigh = 0.55f;

    // The counter of a day that pays in several materials.
    private const string MixedMaterialIcon = "items/material-random";

    // Pixels from the right edge to the end of the bars beside the clock: its plate, its margin and a gap.
    private const float ClockRoom = 260;

    // In points, as the result and the best count them. Once the last turn has closed, the score runs on past a target that
    // no longer grows: then it stands alone.
    private static readonly ProgressLine EndlessProgress = new(
        run => run is InfinityController endless
            ? new Figures(endless.PointsOf(endless.CurrentScore), endless.PointsOf(endless.ScoreNeed))
            : null,
        shown => shown.First < shown.Second
            ? $"SCORE {shown.First.Grouped()} / {shown.Second.Grouped()}"
            : $"SCORE {shown.First.Grouped()}");

    private static readonly ProgressLine SeasonProgress = new(
        run => run is SeasonalModeController season ? new Figures(season.CandiesPicked) : null,
        shown => $"CANDIES {shown.First.Short()}");

    // After the last quota the kills count on while the field clears and the capitals fight, so the line holds at the quota
    // and then names the capital to beat.
    private static readonly ProgressLine GearProgress = new(
        run => run is GearModeController gear && gear.Spawner is { } spawner
            ? new Figures(
                Math.Min(spawner.EnemyAvailableCount, TurnWaveSpawner.LastTurn),
                (int)spawner.TierType,
                Math.Min(gear.CurrentEnemyDied, gear.EnemyDiedNeed),
                gear.EnemyDiedNeed)
            : null,
        shown => $"TURN {shown.First.Plain()}/{TurnWaveSpawner.LastTurn.Plain()}   " + ((TurnTierType)shown.Second switch
        {
            TurnTierType.Miniboss => "MINIBOSS",
            TurnTierType.Boss => "BOSS",
            _ => $"{shown.Third.Plain()}/{shown.Fourth.Plain()}",
        }));

    private static readonly PerKind<GameMode, ModeFrame> Frames = new()
    {
        [GameMode.Infinity] = new(TimeLimit: null, ShowsWaves: true, Progress: EndlessProgress) { ShowsLevel = true },
        [GameMode.EventBoss] = new(() => GameResources.BossModeData.GetInfo().TimeLimit, ShowsWaves: false, Progress: null),
        [GameMode.EventGear] = new(() => GameResources.GearModeData.GetInfo().TimeLimit, ShowsWaves: false, Progress: GearProgress),
        [GameMode.EventMaterial] = new(() => GameResources.MaterialModeData.GetInfo().TimeLimit, ShowsWaves: true, Progress: null)
        {
            LosesAtOnce = true,
            ShowsMaterial = true,
        },
        [GameMode.EventHalloween] = new(TimeLimit: null, ShowsWaves: false, Progress: SeasonProgress),
        [GameMode.EventXmas] = new(TimeLimit: null, ShowsWaves: false, Progress: SeasonProgress),
    };

    private readonly Label timeRemainText = Figure("00:00");
    private readonly Label progressText = Figure();
    private readonly Label levelText = Heading(LevelText(ShipLevel.StartLevel));
    private readonly Label rewardText = Figure("0");
    private readonly Image rewardIcon = Icon(null, 56);
    private readonly Label timeOut = Headline("TIME UP!").Tinted(Palette.Bad);
    private readonly ModesBuffEffect buffEffect = new();
    private readonly ItemTile[] reward = [new(120), new(120), new(120)];
    private Element rewardContainer = null!;
    private Element timeOutGroup = null!;
    private Element rewardGroup = null!;
    private Countdowner timeLifeCd;
    private int duration;
    private bool isPlaying;
    private bool showsReward;
    private bool isVisited;
    private (ProgressLine? Line, Figures? Figures) progressShown;

    private static ModeFrame Frame => Frames[GameManager.Instance.GameMode];

    private static IReadOnlyList<ItemClaim> PerWave => GameResources.MaterialModeData.RunReward.RewardPerWave;

    /// <summary>The clock, as it reads now.</summary>
    public string TimeText => timeRemainText.Text;

    /// <summary>The material mode's counter, as it reads now, and its icon.</summary>
    public (string Count, Sprite? Icon) MaterialText => (rewardText.Text, rewardIcon.Sprite);

    /// <summary>The line of the run's own progress, as it reads now.</summary>
    public string ProgressText => progressText.Text;

    /// <summary>Starts the clock at the step's limit. It runs from the launch countdown on.</summary>
    public void Active(bool status)
    {
        timeOutGroup.SetActive(status && Frame.TimeLimit is not null);
        if (status && Frame.TimeLimit is { } limit)
        {
            (isPlaying, duration) = (true, limit());
        }

        showsReward = status && Frame.ShowsMaterial && GameResources.MaterialModeData.RunDay < (int)DayOfWeek.Saturday;
        rewardGroup.SetActive(showsReward && !ShowModInfo.IsAnnouncing);
    }

    /// <summary>What the waves won so far pay if the run ends now: the day's material, or all of its materials together.</summary>
    public void ChangeReward(int waveIndex) => rewardText.Text = PerWave.Sum(line => line.AmountTimes(waveIndex)).Plain();

    /// <summary>Shows what the wave just won has earned, for a moment.</summary>
    public void ShowRewardOnWinWave()
    {
        var lines = PerWave;
        foreach (var (i, slot) in reward.Index())
        {
            slot.SetActive(i < lines.Count);
            if (i < lines.Count)
            {
                slot.Show(lines[i]);
            }
        }

        rewardContainer.SetActive(true);
        rewardContainer.KillTweens();
        rewardContainer.LocalScale = Vector2.Zero;
        rewardContainer.ScaleTo(1, RewardShowSeconds).InRealTime().Then(() =>
            rewardContainer.ScaleTo(0, RewardHideSeconds).Delayed(RewardHoldSeconds).InRealTime());
    }

    public void PlayModesBuffEffect(bool isBuff, string description) => buffEffect.ShowFade(isBuff, description, BannerLow, BannerHigh);

    public void StopModesBuffEffect() => buffEffect.Stop();

    protected override IWidget? BuildModeFrame()
    {
        timeOutGroup = Plate(Icon("icons/clock", 52), timeRemainText).At(Anchor.TopRight, -28, -150).Hidden();
        rewardGroup = Plate(rewardIcon, rewardText).At(Anchor.TopRight, -28, -250).Hidden();
        timeOut.LocalScale = Vector2.Zero;
        rewardContainer = Row(reward).Gap(16).Hug();
        return Layered(
            buffEffect,
            timeOutGroup,
            rewardGroup,
            progressText.At(Anchor.Top, 0, -260),
            timeOut.CenteredAt(Anchor.Center, 0, 160),
            rewardContainer.CenteredAt(Anchor.Center, 0, -200).Hidden()).Fill();
    }

    // The ship's level, which the endless mode shows beside the wave in play: its waves never end, and its result names the last.
    protected override IWidget BuildTitleAside() => levelText.Hidden();

    // A visitor holds the waves, the ship's fire and its mending until the player has chosen: it holds the clock too, from
    // the moment it is put on the layer to the moment it leaves it.
    protected override void OnInitialize(HUD hud)
    {
        base.OnInitialize(hud);
        hud.FrameShown += NoteVisitor;
        hud.FrameHidden += NoteVisitor;
        isVisited = hud.GetActiveFrame<VisitorPopup>() is not null;

        void NoteVisitor(Frame frame)
        {
            if (frame is VisitorPopup)
            {
                isVisited = hud.GetActiveFrame<VisitorPopup>() is not null;
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        WaveCounter.SetActive(Frame.ShowsWaves);
        levelText.SetActive(Frame.ShowsLevel);

        // The clock stands at the end of the bars, which stop short of it rather than run on under it.
        if (Frame.TimeLimit is not null)
        {
            EndBarsShortOfTheRight(ClockRoom);
        }

        // A mode without waves says its progress in the header, where the wave count would be, rather than over the field.
        // The endless mode has its wave and the ship's level there, and its score stays under the bar.
        if (!Frame.ShowsWaves && !Frame.ShowsLevel)
        {
            progressText.At(Anchor.Top, 0, -48);
        }

        if (Frame.ShowsMaterial)
        {
            rewardIcon.Sprite = PerWave.DistinctBy(line => line.Id).Count() > 1 ? MixedMaterialIcon : PerWave.FirstOrDefault()?.Icon;
        }

        Active(true);
    }

    protected override void OnWaveStart(int waveIndex)
    {
        base.OnWaveStart(waveIndex);
        if (Frame.ShowsMaterial)
        {
            ChangeReward(waveIndex);
        }
    }

    protected override void OnShipLevelChanged(int level)
    {
        base.OnShipLevelChanged(level);
        levelText.Text = LevelText(level);
    }

    protected override void OnTick()
    {
        base.OnTick();
        WriteProgress();

        // Under the bar, the line and the day's material count, in the banner's row, give way to a mod's banner while it stands.
        progressText.SetActive((!Frame.ShowsWaves && !Frame.ShowsLevel) || !ShowModInfo.IsAnnouncing);
        rewardGroup.SetActive(showsReward && !ShowModInfo.IsAnnouncing);
        if (!isPlaying)
        {
            return;
        }

        // The clock stops with the run, so that it can never end the run a second time.
        if (HasEnded)
        {
            isPlaying = false;
            return;
        }

        if (isVisited)
        {
            return;
        }

        if (timeLifeCd.HasRunOut)
        {
            timeRemainText.Text = Format(duration);
            duration = (int)(duration - Clock.Scale);
            timeLifeCd.StartCountdown(1);
            if (duration < 0)
            {
                TimeOut();
            }
        }

        timeLifeCd.Countdowning();
    }

    private static string LevelText(int level) => $"Level {level.Plain()}";

    private static bool HasEnded => GameManager.Instance.IsStates(GameState.Win, GameState.Lose);

    private static string Format(int seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{time.Minutes:00}:{time.Seconds:00}";
    }

    // Only a change of its figures writes the line again, so that it costs nothing from tick to tick.
    private void WriteProgress()
    {
        var line = Frame.Progress;
        var figures = line?.Read(GameManager.Instance.GameController);
        if (progressShown != (line, figures))
        {
            progressShown = (line, figures);
            progressText.Text = figures is { } shown ? line!.Write(shown) : "";
        }
    }

    private void TimeOut()
    {
        isPlaying = false;
        // It has gone by the time the result comes up, so that it never shows through the result's header.
        timeOut.Alpha = 1;
        timeOut.ScaleTo(1, TimeOutGraphicSeconds).Eased(Ease.OutQuad)
            .Then(() => timeOut.FadeTo(0, TimeOutFadeSeconds).Delayed(TimeOutHoldSeconds));
        if (Frame.LosesAtOnce)
        {
            GameManager.Instance.Lose(forceLose: true);
        }
        else
        {
            Run(LoseLater());
        }
    }

    private static IEnumerator<Wait> LoseLater()
    {
        yield return Wait.Seconds(TimeOutLoseDelay);
        if (!HasEnded)
        {
            GameManager.Instance.Lose(forceLose: true);
        }
    }

    /// <param name="TimeLimit">The step's limit, in seconds; null for a mode with no clock.</param>
    /// <param name="Progress">A line of the run's own progress, from its controller.</param>
    private sealed record ModeFrame(Func<int>? TimeLimit, bool ShowsWaves, ProgressLine? Progress)
    {
        public bool LosesAtOnce { get; init; }

        /// <summary>The ship's level in the header, beside the wave count.</summary>
        public bool ShowsLevel { get; init; }

        /// <summary>The day's material counter, the reward of each wave won and the zone banner.</summary>
        public bool ShowsMaterial { get; init; }
    }

    /// <summary>Up to four figures of a run's progress.</summary>
    private readonly record struct Figures(int First, int Second = 0, int Third = 0, int Fourth = 0);

    /// <param name="Read">The figures as they stand, or null for a run of another mode.</param>
    /// <param name="Write">The line's words for them.</param>
    private sealed record ProgressLine(Func<GameController, Figures?> Read, Func<Figures, string> Write);
}
