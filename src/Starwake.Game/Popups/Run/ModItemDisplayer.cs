namespace Starwake.Game.Popups.Run;

/// <summary>One card of an offer: a reel of icons spins and stops on the mod, then its name and description appear.</summary>
public sealed class ModItemDisplayer : Widget
{
    public const float CardWidth = 940;
    public const float CardHeight = 252;
    public const float TakeSeconds = SwellSeconds + VanishSeconds;

    private const float SwellSeconds = 0.25f;
    private const float VanishSeconds = 0.2f;
    private const float IconSize = 192;
    private const int ReelIcons = 6;

    /// <summary>The reel's inset from the top of its window, in pixels, where its last icon shows; and its step.</summary>
    public const float ReelEnd = -ReelIcons * IconSize;
    public const float ReelStep = 70;

    // Where the reel starts.
    private const float ReelStart = 24;
    private const float ReelStepSeconds = 0.02f;
    private const float InfoSeconds = 0.5f;
    private const float EdgeMargin = 16;

    private readonly Image[] reelIcons = [.. Enumerable.Range(0, ReelIcons + 1).Select(_ => Icon(null, IconSize))];
    private readonly Element reel;
    private readonly Image icon = Icon(null, IconSize * 0.86f);
    private readonly Image unknown = Icon("icons/question", IconSize * 0.5f).Faded(0.35f);
    private readonly Image iconFrame = new Image("ui/tile-frame").Fill();
    private readonly Image edging = Edging(Palette.Edge);
    private readonly Image glow = Halo(Palette.Edge, 520, 380);
    private readonly Image flash = Sliced("ui/tag", 17).Fill().Hidden();
    private readonly Label name = Heading();
    private readonly Label description = Hint();
    private readonly Label stack = Caption();
    private readonly Image pennant;
    private readonly Element words;
    private readonly Element frameEffect;
    private readonly ButtonExplorer button;
    private readonly ParticleEmitter flare;
    private Color color = Palette.Blue;

    /// <param name="onEarlyClick">For a click that comes before the card can be taken.</param>
    public ModItemDisplayer(Action onItemClicked, Action? onEarlyClick = null)
        : base(Layered().Sized(CardWidth, CardHeight))
    {
        reel = Column(reelIcons).Gap(0).At(Anchor.Top);
        var window = Layered(reel).Fill(6, 6, 6, 6).Clipped();
        var tile = Layered(glow, new Image("ui/tile").Fill(), iconFrame, unknown, window, icon).Sized(IconSize).AlignCenter();
        words = Column(name, description.AtMost(height: 130)).Gap(6).AlignLeft().Grow();
        pennant = Pennant(stack, color).AtLeast(130, 52).CenteredAt(Anchor.TopRight, -100, -6);
        frameEffect = Layered(new ModItemMoveDot(0), new ModItemMoveDot(2)).Fill(8, 2, 8, 2);
        var face = Sliced("ui/panel", 30).Pad(30).Gap(34).AlignLeft().AsRow(tile, words, edging, frameEffect, pennant, flash);
        button = Tappable(face, () =>
        {
            SetFrameEffectStatus(false);
            onItemClicked();
        }).Named("mod card").Fill();
        button.DisableType = DisableType.None;
        button.OnRefusedClick += onEarlyClick;
        flare = tile.AddSparkle(Palette.Text, 200);
        Element.Append(button);
    }

    /// <summary>The reel has stopped and the mod shows.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>Gives the card what it will reveal, and covers it.</summary>
    public ModItemDisplayer SetMod(ModData mod, int timesTaken)
    {
        var next = (timesTaken + 1).Plain();
        var tag = timesTaken == 0 ? "NEW" : mod.MaxStack > 1 ? $"{next}/{mod.MaxStack.Plain()}" : $"×{next}";
        return SetContent(mod.Icon, mod.NameMod, mod.ModDescription, ColorOf(mod), tag);
    }

    /// <summary>The same for a gift that is no mod.</summary>
    public ModItemDisplayer SetContent(Sprite picture, string title, string text, Color edge, string tag = "")
    {
        (icon.Sprite, name.Text, description.Text, stack.Text, color) = (picture, title.ToUpperInvariant(), text, tag, edge);
        HideInfo();
        return this;
    }

    /// <summary>The colour of a mod's rarity.</summary>
    public static Color ColorOf(ModData mod) => Palette.Rarity((int)mod.Rarity + 1);

    public void CanClick(bool canClick) => button.SetState(canClick);

    /// <summary>The lights that run around the card, to say: take this one.</summary>
    public void SetFrameEffectStatus(bool on) => frameEffect.SetActive(on);

    /// <summary>Picked out by its running frame, as the card that a tutorial points at is.</summary>
    public bool IsLit => frameEffect.IsSwitchedOn;

    public void HideInfo()
    {
        StopRoutines();
        foreach (var part in (Element[])[reel, icon, words, pennant, glow, frameEffect])
        {
            part.SetActive(false);
        }

        unknown.SetActive(true);
        edging.Color = iconFrame.Color = Palette.Edge;
        IsRevealed = false;
    }

    /// <summary>Stops the reel where it is and shows the mod at once.</summary>
    public void Settle()
    {
        StopRoutines();
        if (!IsRevealed)
        {
            ShowInfo();
        }
    }

    /// <summary>
    /// Spins the reel by steps of <paramref name="speed"/> to <paramref name="endValue"/>, where it shows
    /// <paramref name="spriteSelect"/>; calls back as it stops, then reveals the card.
    /// </summary>
    public void Showing(float endValue, Sprite? spriteSelect, float speed, Action? onSettled = null)
    {
        HideInfo();
        Run(Spin(endValue, spriteSelect, speed, onSettled));
    }

    /// <summary>Reveals the card without the reel, by unfolding it.</summary>
    public ModItemDisplayer SetAlphaAll(float seconds, Action? onComplete = null)
    {
        Uncover();
        (Element.Alpha, Element.LocalScale) = (0, new Vector2(0, 1));
        Element.FadeTo(1, seconds).InRealTime();
        Element.ScaleTo(1, seconds).InRealTime().Then(onComplete);
        return this;
    }

    /// <summary>The chosen card swells and vanishes.</summary>
    public void Take(Action? onGone = null) => Element.ScaleTo(Swell, SwellSeconds).Eased(Ease.Linear).InRealTime()
        .Then(() => Element.ScaleTo(0, VanishSeconds).Eased(Ease.Linear).InRealTime().Then(onGone));

    /// <summary>A card that was passed over shrinks away.</summary>
    // Half as large again, or as much as fits between the screen's edges.
    private float Swell => Math.Min(1.5f, (Screen.Width - (2 * EdgeMargin)) / Math.Max(1, Element.Size.X));

    public void Discard() => Element.ScaleTo(0, 0.3f).InRealTime();

    public void Hiding() => Element.ScaleTo(0, 0.3f).Eased(Ease.InOutBack).InRealTime();

    protected override void OnEnabled()
    {
        HideInfo();
        CanClick(false);
    }

    private IEnumerator<Wait> Spin(float endValue, Sprite? spriteSelect, float speed, Action? onSettled)
    {
        foreach (var passing in reelIcons)
        {
            passing.Sprite = GameResources.ModGenerator.GetRandomModIcon();
        }

        icon.SetActive(false);
        reelIcons[^1].Sprite = spriteSelect;
        unknown.SetActive(false);
        var inset = ReelStart;
        reel.Offset = new Vector2(0, -inset);
        reel.SetActive(true);
        while (inset > endValue + speed)
        {
            SoundManager.PlayRandomMod();
            inset -= speed;
            reel.Offset = new Vector2(0, -inset);
            yield return Wait.RealSeconds(ReelStepSeconds);
        }

        reel.Offset = new Vector2(0, -endValue);
        onSettled?.Invoke();
        icon.Sprite = spriteSelect;
        icon.SetActive(true);
        SoundManager.PlayChooseMod();
        ShowInfo();
    }

    private void Uncover()
    {
        IsRevealed = true;
        reel.SetActive(false);
        unknown.SetActive(false);
        icon.SetActive(true);
        words.SetActive(true);
        glow.SetActive(true);
        pennant.SetActive(stack.Text.Length > 0);
        edging.Color = iconFrame.Color = pennant.Color = color;
        glow.Color = color.WithAlpha(0.3f);
    }

    private void ShowInfo()
    {
        Uncover();
        icon.Pop(1.35f, 0.3f);
        pennant.Pop(0, InfoSeconds);
        words.Faded(0).Pop(0, InfoSeconds).Eased(Ease.OutQuint);
        words.FadeTo(1, InfoSeconds).InRealTime();
        flare.Tint = color;
        flare.Play();
        flash.Hidden(false).Tinted(color).Faded(0.6f).KillTweens();
        (flash.Additive, flash.LocalScale) = (true, Vector2.One);
        flash.FadeTo(0, InfoSeconds).Eased(Ease.OutQuart).InRealTime();
        flash.ScaleTo(Swell, InfoSeconds).Eased(Ease.Linear).InRealTime().Then(() => flash.SetActive(false));
    }
}
