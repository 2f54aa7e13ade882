namespace Starwake.Game.Bosses.Angel;

/// <summary>The friend who flies in between waves with a gift, and who closes the introduction. Nothing can hit it.</summary>
public sealed class AngelBoss : Component, IFleeting
{
    private const float FlightSeconds = 1;
    private const float HoverSeconds = 1;
    private const float DuckSeconds = 0.5f;
    private const int BannerHeight = 140;
    private const float LineSeconds = 2;

    private static readonly Vector2 HoverDip = new(0, -2);
    private static readonly Vector2 ExitDip = new(0, -5);

    // From the camera.
    private static readonly Vector2 NarratorStart = new(0, 20);
    private static readonly Vector2 NarratorPlace = new(0, 4);

    private static readonly Line[] WordsAfterDeath =
        [new("Death is not the end...", 700, 60), new("...you will rise again to claim your galaxy.", 1000, 45)];

    private static readonly Line[] WordsAfterVictory = [new("You are ready to claim your galaxy", 900, 45)];

    public required Vector2 StartPos { get; init; }

    /// <summary>Where its entrance ends. It dips below this to make its offer, and again to leave.</summary>
    public required Vector2 MidPos { get; init; }

    public required Vector2 EndPos { get; init; }

    public required Curve MoveCurve { get; init; }

    /// <summary>Plays from its arrival until it has had its say.</summary>
    public GlissaAnimation? Anim { get; init; }

    /// <summary>Glow from its entrance until it has had its say; then the <see cref="GlowBursts"/> go off.</summary>
    public IReadOnlyList<ParticleEmitter> ChargeGlows { get; init; } = [];

    public IReadOnlyList<ParticleEmitter> GlowBursts { get; init; } = [];

    /// <summary>Goes off as it leaves.</summary>
    public ParticleEmitter? BurstEffect { get; init; }

    // Keeps it bright in front of the offer's dimmed backdrop.
    private SortingGroup Spotlight =>
        field ??= Node.Add(new SortingGroup { Sorting = new(SortingLayer.UI, HudLayers.IngameOrder + 1) });

    /// <summary>Takes the angel from its pool and starts its entrance.</summary>
    public static AngelBoss Summon(bool isTutorial)
    {
        var angel = GameResources.EnemyData.Angel.Spawn(GameLoader.Current.Node);
        angel.Init(isTutorial);
        return angel;
    }

    /// <summary>Vanishes at once, with its offer.</summary>
    public void Dismiss()
    {
        IngameHUD.Instance.GetActiveFrame<AngleOfferPopup>()?.Hide(instant: true);
        Anim?.Stop();
        this.Recycle();
    }

    public void Init(bool isTutorial)
    {
        Spotlight.Enabled = false;
        foreach (var glow in ChargeGlows)
        {
            glow.Play();
        }

        if (isTutorial)
        {
            StartMoveTutorial();
        }
        else
        {
            StartMove();
        }
    }

    /// <summary>Ducks, soars away, and calls back once it is in its pool.</summary>
    public void EndMove(Action? onComplete)
    {
        Spotlight.Enabled = false;
        Run(Leave(onComplete));
    }

    private void StartMove()
    {
        Node.LocalPosition = StartPos;
        Node.MoveTo(MidPos, FlightSeconds).Eased(MoveCurve).Then(() => Run(Offer()));
    }

    private IEnumerator<Wait> Offer()
    {
        Anim?.Play();
        Node.MoveTo(MidPos + HoverDip, HoverSeconds).Eased(Ease.Linear).InRealTime();
        yield return Wait.RealSeconds(HoverSeconds);

        // A stray shot may have felled the ship meanwhile: the gift waits for its revival, and is lost with the run.
        var field = GameLoader.Current;
        while (field.IsBlockSpawn || field.Ship?.IsDie() != false)
        {
            yield return Wait.Tick;
        }

        Shine();
        Spotlight.Enabled = true;
        IngameHUD.Instance.Show<AngleOfferPopup>().SetAngelBoss(this);
    }

    private IEnumerator<Wait> Leave(Action? onComplete)
    {
        yield return Wait.For(Node.MoveTo(MidPos + ExitDip, DuckSeconds).Eased(Ease.Linear));
        BurstEffect?.Play();
        Node.MoveTo(EndPos, FlightSeconds).Then(() =>
        {
            this.Recycle();
            onComplete?.Invoke();
        });
    }

    // The end of the introduction stops time, more than once; the angel sets it going again at each of its steps.
    private void StartMoveTutorial()
    {
        var lines = GameLoader.Current.Ship is { Node.IsActive: true } ? WordsAfterVictory : WordsAfterDeath;
        var camera = Camera.Main.Position;
        Clock.Scale = 1;
        Node.LocalPosition = camera + NarratorStart;
        Node.MoveTo(camera + NarratorPlace, FlightSeconds).Eased(MoveCurve).InRealTime().Then(() =>
        {
            Clock.Scale = 1;
            Anim?.Play();
            Narrate(lines, next: 0);
        });
    }

    private void Narrate(Line[] lines, int next)
    {
        if (next == lines.Length)
        {
            EndMoveTutorial();
            return;
        }

        var (text, width, fontSize) = lines[next];
        CombatPanel.Current.ShowContentWave(
            text, width, BannerHeight, fontSize, LineSeconds, realTime: true, () => Narrate(lines, next + 1));
    }

    private void EndMoveTutorial()
    {
        Clock.Scale = 1;
        HUDManager.IgnoreUserInput(false);
        Shine();
        var card = PopupHUD.Instance.Show<TutorialIntroducePopup>();

        // The card leads home a second after it closes: the angel is back in its pool before the scene goes.
        void FlyOff(Frame closed)
        {
            closed.OnHidden -= FlyOff;
            Node.MoveTo(EndPos, DuckSeconds).InRealTime().Then(this.Recycle);
        }

        card.OnHidden += FlyOff;
    }

    private void Shine()
    {
        foreach (var glow in ChargeGlows)
        {
            glow.Stop();
        }

        foreach (var burst in GlowBursts)
        {
            burst.Play();
        }

        Anim?.Stop();
    }

    private readonly record struct Line(string Text, int BannerWidth, int FontSize);
}
