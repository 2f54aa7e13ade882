namespace Starwake.Game.Popups.Visitors;

/// <summary>
/// A courier brings the lucky wheel to a ship that was hit in the last wave: one free spin, then, while spins of the day are
/// left, one spin of the bonus wheel.
/// </summary>
public sealed class AdsSpinPopup : VisitorPopup
{
    private const float DecoSeconds = 1;
    private const float CourierDelay = 0.5f;
    private const float ArriveSeconds = 2;
    private const float DepartSeconds = 1.5f;
    private const float DecoShrinkDelay = 1;

    private static readonly Vector2 DecoSizeDelta = new(570, 625);

    // The courier's places, in pixels from where it hovers.
    private static readonly Vector2 StartPos = new(-900, 160);
    private static readonly Vector2 DesPos = Vector2.Zero;

    private Image decoAppear = null!;
    private Image adsSpinBoss = null!;
    private ParticleEmitter effect = null!;
    private Label heading = null!;
    private Label hint = null!;
    private ButtonExplorer backButton = null!;
    private Element backRow = null!;

    public AdsSpinLayout SpinLayout { get; private set; } = null!;

    public BonusSpinLayout BonusLayout { get; private set; } = null!;

    private static AdsSpinData Data => GameResources.AdsSpin;

    /// <summary>Only its button takes its leave.</summary>
    public override void OnBack()
    {
        if (backButton.Element.IsActive && !BonusLayout.Spinning)
        {
            OnClose();
        }
    }

    protected override Element Build()
    {
        SpinLayout = new AdsSpinLayout(Data.LuckyData.Count);
        BonusLayout = new BonusSpinLayout(Data.BonusData.Count);
        SpinLayout.Assign(SpinLayoutDone);
        BonusLayout.Assign(OnBonusSpinning);
        var root = Dialog("",
            heading = Title("LUCKY WHEEL").Tinted(Palette.Gold),
            hint = Hint("A free spin, on the house."),
            Layered(SpinLayout, BonusLayout),
            BonusLayout.TimeLeft,
            backRow = Layered(backButton = LinkButton("Fly on", OnClose).Named(LeadOn)).Tall(96));
        Window.Offset = new Vector2(0, -120);
        decoAppear = Icon("visitors/wheel-deco", 1).CenteredAt(Anchor.Center, 0, -120);
        adsSpinBoss = Icon("visitors/courier", 300);
        effect = adsSpinBoss.AddEffect(new ParticleRecipe("fx/flare")
        {
            Rate = 10,
            Loop = true,
            Area = new Vector2(200, 40),
            Direction = -90,
            Cone = 40,
            Speed = (60, 160),
            Life = (0.4f, 0.8f),
            Size = (18, 44),
            Color = Palette.Gold,
        });
        return Layered(decoAppear, root, Hovering(adsSpinBoss, 300, 360));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        SetPanel(false);
        ShowBoss(UpdateUI);
    }

    private void SetPanel(bool shown)
    {
        Window.SetActive(shown);
        Dimmer.SetActive(shown);
    }

    private void ShowBoss(Action then)
    {
        SetShipEffectStatus(false);
        adsSpinBoss.SetActive(false);
        decoAppear.KillTweens();
        decoAppear.Size = Vector2.Zero;
        decoAppear.ResizeTo(DecoSizeDelta, DecoSeconds).Then(() =>
        {
            effect.Play();
            Delay.Call(CourierDelay, () =>
            {
                adsSpinBoss.SetActive(true);
                adsSpinBoss.Offset = StartPos;
                adsSpinBoss.SlideTo(DesPos, ArriveSeconds).Eased(Ease.OutCubic).Then(then);
            }, Node).InRealTime();
        });
    }

    private void UpdateUI()
    {
        SetPanel(true);
        Window.Pop(0.85f, 0.22f);
        SpinLayout.UpdateUI(Data.LuckyData, Data.LuckyPercent);
        BonusLayout.UpdateUI(Data.BonusData, Data.BonusPercent);
        SetLayoutStatus(lucky: true);
    }

    private void SetLayoutStatus(bool lucky)
    {
        SpinLayout.SetActive(lucky);
        BonusLayout.SetActive(!lucky);
        BonusLayout.TimeLeft.SetActive(!lucky);
        // The lucky wheel has no way on but its spin, so it keeps no room for one.
        backButton.SetActive(!lucky);
        backRow.SetActive(!lucky);
        heading.Text = lucky ? "LUCKY WHEEL" : "BONUS WHEEL";
        hint.Text = lucky ? "A free spin, on the house." : "Spend one of today's spins for one more prize.";
    }

    // The bonus wheel spins once a visit: once its prize is in, the hint says why its button is grey while spins are left.
    private void OnBonusSpinning(bool spinning)
    {
        backButton.SetState(!spinning);
        if (!spinning && BonusLayout.Landed is not null)
        {
            hint.Text = Data.Spinable ? "One bonus spin a visit: today's others wait for the next." : "That was today's last spin.";
        }
    }

    // After the free prize: the bonus wheel, while a spin of the day is left.
    private void SpinLayoutDone()
    {
        if (GameResources.AutoPlay || !Data.Spinable)
        {
            OnClose();
            return;
        }

        SetLayoutStatus(lucky: false);
        Window.Pop(0.85f, 0.22f);
    }

    private void OnClose()
    {
        if (!BonusLayout.Spinning)
        {
            Leave(Depart);
        }
    }

    private void Depart(Action finish)
    {
        SetShipEffectStatus(true);
        HideBoss(finish);
    }

    private void HideBoss(Action then)
    {
        SetPanel(false);
        adsSpinBoss.KillTweens();
        adsSpinBoss.SlideTo(StartPos, DepartSeconds).Eased(Ease.InCubic).Then(() =>
        {
            effect.Stop();
            decoAppear.ResizeTo(Vector2.Zero, DecoSeconds).Delayed(DecoShrinkDelay).Then(then);
        });
    }
}
