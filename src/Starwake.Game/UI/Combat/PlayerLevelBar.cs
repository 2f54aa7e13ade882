namespace Starwake.Game.UI.Combat;

/// <summary>
/// The run's experience bar. Gains drop into it as chunks, one after the other; a level-up takes effect as a chunk lands.
/// It also counts the level-ups whose mod has yet to be chosen.
/// </summary>
public sealed class PlayerLevelBar : ProgressBar
{
    private const float FallHeight = 50;
    private const float FallSeconds = 0.3f;
    private const float DimAlpha = 0.3f;
    private const float DimDelay = 1.5f;
    private const float BadgeSeconds = 1;

    private readonly Queue<(float Fraction, bool EndsLevel)> waiting = [];
    private readonly Image chunk;
    private readonly Label count = Figure();
    private readonly Element badge;
    private readonly ParticleEmitter focusEffect;
    private readonly ParticleEmitter badgeEffect;
    private ShipLevel level = null!;
    private float latest;
    private int owedLevelUps;

    public PlayerLevelBar()
        : base(BarColor.Cyan, 28)
    {
        chunk = NewFill(BarColor.Cyan).Fill().Hidden();
        chunk.Flash = 0.4f;
        // Under the bar's left end, clear of the daily modes' clock and material on the right.
        badge = Plate(Icon("icons/upgrade", 48), count).Gap(6).CenteredAt(Anchor.BottomLeft, 28, -48).Hidden();
        FillImage.Append(chunk);
        Element.Append(badge.Containing(Edging(Palette.Gold)));
        focusEffect = Element.AddSparkle(Palette.Accent, 70, new Vector2(900, 10));
        badgeEffect = badge.AddSparkle(Palette.Gold, 130);
        Fraction = 0;
    }

    /// <summary>Level-ups whose mod has not been chosen.</summary>
    public int NumberLevelup { get; private set; }

    public bool CanChooseMod => NumberLevelup > 0;

    public void AddListeners(ShipLevel shipLevel)
    {
        level = shipLevel;
        level.OnPercentExpChanged += fraction => Drop(fraction, endsLevel: false);
        level.OnLeveling += OnStartLeveling;
        level.OnChoiceEarned += () => SetNumberLevelUp(1, level.EndLeveluping);
    }

    /// <param name="onComplete">Runs once the new count has faded in; never when none is left.</param>
    public void SetNumberLevelUp(int change, Action? onComplete = null)
    {
        NumberLevelup += change;
        badge.KillTweens();
        count.KillTweens();
        (count.Text, count.Alpha, badge.Alpha, badge.LocalScale) = (NumberLevelup.Plain(), 0, 1, Vector2.One);
        if (!CanChooseMod)
        {
            badge.FadeTo(0, BadgeSeconds).Eased(Ease.Linear).InRealTime().Then(() => badge.SetActive(false));
            return;
        }

        badge.Hidden(false).Pop(1.5f, 0.35f);
        count.FadeTo(1, BadgeSeconds).Eased(Ease.Linear).InRealTime();
        Delay.Call(BadgeSeconds, () => onComplete?.Invoke(), Node);
        if (IsRunning)
        {
            badgeEffect.Play();
        }
    }

    public void PlayFocusLevelEffect() => focusEffect.Play();

    private void OnStartLeveling()
    {
        owedLevelUps++;

        // The chunk that fills the bar stands for all that were still to fall.
        waiting.Clear();
        Drop(1, endsLevel: true);
    }

    private void Drop(float fraction, bool endsLevel)
    {
        FillImage.KillTweens();
        FillImage.Color = Color.White;
        latest = endsLevel ? 0 : Math.Min(fraction, 1);
        waiting.Enqueue((Math.Min(fraction, 1), endsLevel));
        if (!IsRunning)
        {
            CatchUp();
        }
        else if (!chunk.IsSwitchedOn)
        {
            StartNextChunk();
        }
    }

    private void StartNextChunk()
    {
        var (fraction, endsLevel) = waiting.Dequeue();
        chunk.Anchors = new Rect(new Vector2(Fraction, 0), new Vector2(Math.Max(Fraction, fraction), 1));
        chunk.Hidden(false).Faded(0).Shifted(0, FallHeight);
        chunk.FadeTo(1, FallSeconds);
        chunk.SlideTo(Vector2.Zero, FallSeconds).Eased(Ease.InQuad).Then(() => Land(fraction, endsLevel));
    }

    private void Land(float fraction, bool endsLevel)
    {
        Fraction = endsLevel ? 0 : fraction;
        if (endsLevel)
        {
            PlayFocusLevelEffect();
        }

        PayLevelUps();
        chunk.SetActive(false);
        if (waiting.Count > 0)
        {
            StartNextChunk();
        }
        else
        {
            FillImage.TintTo(Color.White.WithAlpha(DimAlpha), 0.2f).Delayed(DimDelay).InRealTime();
        }
    }

    // Hidden, the bar drops no chunks but keeps up with the ship.
    private void CatchUp()
    {
        waiting.Clear();
        chunk.Hidden().KillTweens();
        Fraction = latest;
        PayLevelUps();
    }

    private void PayLevelUps()
    {
        while (owedLevelUps > 0)
        {
            owedLevelUps--;
            level.LevelUp();
        }
    }
}
