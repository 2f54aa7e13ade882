namespace Starwake.Game.Popups.Visitors;

/// <summary>One slot of a prize wheel: a pulse as the light passes, and where it stops a golden burst behind the prize, which swells.</summary>
public abstract class SpinSlotView : Widget
{
    public const float Size = 168;

    private readonly Image frameSelect = Edging(Palette.Gold).Fill(-10, -10, -10, -10).Hidden();
    private readonly Element burst = Layered(Sunburst(Palette.Gold, 2.4f * Size), Halo(Palette.Gold, 2.1f * Size, 2.1f * Size)).Hidden();

    protected SpinSlotView(float pulseScale)
        : base(Layered().Sized(Size))
    {
        PulseScale = pulseScale;
        Tile = new ItemTile(Size);
        Element.Append(burst.CenteredAt(Anchor.Center, 0, 0), Tile, frameSelect);
    }

    protected ItemTile Tile { get; }

    private float PulseScale { get; }

    /// <summary>The light passes over the slot.</summary>
    public void PlayEffect(float seconds)
    {
        StopEffects();
        frameSelect.Alpha = 1;
        frameSelect.LocalScale = Vector2.One;
        frameSelect.SetActive(true);
        Element.ScaleTo(PulseScale, seconds).Then(() => Element.ScaleTo(1, seconds));
        Delay.Call(seconds, () => frameSelect.SetActive(false), frameSelect);
    }

    /// <summary>The light stops here: a burst in game time, as the light went round, then a glow that fades in real time.</summary>
    public void PlayChooseEffect(float seconds, Action onComplete)
    {
        StopEffects();
        (burst.LocalScale, burst.Alpha) = (new Vector2(0.3f), 1);
        burst.SetActive(true);
        burst.ScaleTo(1, 2 * seconds).Eased(Ease.OutCubic);
        Element.ScaleTo(1.25f, seconds).Then(() => Element.ScaleTo(1, seconds).Then(() =>
        {
            frameSelect.SetActive(true);
            (frameSelect.Alpha, frameSelect.LocalScale) = (1, Vector2.One);
            frameSelect.FadeTo(0, 2 * seconds).InRealTime();
            frameSelect.ScaleTo(1.2f, seconds).InRealTime();
            burst.FadeTo(0, 2 * seconds).InRealTime().Then(onComplete);
        }));
    }

    private void StopEffects()
    {
        Element.KillTweens();
        Element.LocalScale = Vector2.One;
        frameSelect.KillTweens();
        burst.KillTweens();
        burst.SetActive(false);
    }
}

/// <summary>A slot of the lucky wheel: its prize, or the mod it drew for this run.</summary>
public sealed class AdsSpinItem() : SpinSlotView(1.05f)
{
    public AdsSpinInfo? Data { get; private set; }

    public void UpdateUI(AdsSpinInfo slot)
    {
        Data = slot;
        slot.GenMod();
        var prize = slot.Reward[0];
        Tile.Show(prize.Icon, slot.IsMod ? "" : prize.Amount.Short());
    }
}

/// <summary>A slot of the bonus wheel; its special prizes are picked out in colour.</summary>
public sealed class BonusSpinItem() : SpinSlotView(1.1f)
{
    public BonusSpinInfo? Data { get; private set; }

    public BonusSpinItem UpdateUI(BonusSpinInfo slot)
    {
        Data = slot;
        Tile.Show(slot.Reward.Icon, slot.Reward.Amount.Short());
        SetColor(slot.IsSpecial ? Palette.Gold : Palette.Edge);
        return this;
    }

    public void SetColor(Color color) => Tile.FrameColor = color;
}

/// <summary>
/// A ring of slots and a spin button. A spin steps a light round the ring, each step a little slower, and stops on the slot
/// drawn by weight once enough time has passed.
/// </summary>
public abstract class SpinLayout<TInfo, TItem> : Widget where TItem : SpinSlotView
{
    private const float Radius = 236;
    private const float PulseSeconds = 0.3f;

    // The rhythm of a spin: a generous number of steps, so that every slot can be reached after the least time.
    private const int NumberChoose = 80;
    private const float DeltaChoose = 0.05f;
    private const float Acceleration = 0.006f;
    private const float TotalTime = 2.4f;

    // Stands in the hub once the wheel's spin is spent, in place of a button that could do nothing.
    private readonly Image spent = Icon("icons/check", 110).Hidden();

    // The pointer is held while the light goes round, and only then.
    private bool holdsPointer;

    protected SpinLayout(int slots, Func<TItem> makeItem, string caption)
        : base(Layered().Sized(640))
    {
        Items = [.. Enumerable.Range(0, slots).Select(_ => makeItem())];
        Element.Append(Icon("visitors/wheel-rim", 640));
        for (var index = 0; index < slots; index++)
        {
            var angle = MathF.Tau * index / slots;
            Items[index].Element.CenteredAt(Anchor.Center, Radius * MathF.Sin(angle), Radius * MathF.Cos(angle));
        }

        // Small enough for the hub, clear of the slots around it.
        SpinButton = Button(caption, OnSpin).Primary().Small().Named(VisitorPopup.LeadOn);
        Element.Append(Items.Select(item => item.Element));
        Element.Append(SpinButton.Element.CenteredAt(Anchor.Center), spent.CenteredAt(Anchor.Center, 0, 0));
    }

    public TItem[] Items { get; }

    public TextButton SpinButton { get; }

    /// <summary>The slot that the running spin will stop on.</summary>
    public TInfo? Reward { get; private set; }

    public int? Landed { get; private set; }

    protected IReadOnlyList<TInfo> Data { get; private set; } = [];

    protected IReadOnlyList<int> Percent { get; private set; } = [];

    /// <summary>How many of the first step's lengths the burst on the landing slot lasts.</summary>
    protected abstract float DeltaChooseTimes { get; }

    protected void Fill(IReadOnlyList<TInfo> slots, IReadOnlyList<int> weights)
    {
        (Data, Percent, Reward, Landed) = (slots, weights, default, null);
        ShowSpent(false);
    }

    /// <summary>A check in the hub where the spin button stood, or the button back.</summary>
    protected void ShowSpent(bool isSpent)
    {
        SpinButton.SetActive(!isSpent);
        spent.SetActive(isSpent);
    }

    protected abstract void OnSpin();

    /// <summary>Grants the prize drawn. It is saved at once, with whatever the spin cost, before the light goes round.</summary>
    protected abstract void Grant(TInfo prize);

    protected abstract void SpinDone();

    /// <summary>The light goes round in game time, which runs on under a visitor, and stops on a slot drawn by weight.</summary>
    protected IEnumerator<Wait> Spin()
    {
        HoldPointer(true);
        var count = Items.Length;
        var step = Dice.Play.Range(0, count);
        var landing = DrawLanding();
        Reward = Data[landing];
        Grant(Reward);
        SaveLoad.Save();
        var elapsed = 0f;
        while (true)
        {
            var slot = step % count;
            Items[slot].PlayEffect(PulseSeconds);
            var wait = DeltaChoose + (Acceleration * step);
            elapsed += wait;

            // Past its steps the light still goes on to the drawn slot, so that no spin ends empty-handed.
            if (slot == landing && (elapsed >= TotalTime || step >= NumberChoose))
            {
                Landed = landing;
                Items[slot].PlayChooseEffect(DeltaChooseTimes * DeltaChoose, SpinDone);
                yield break;
            }

            yield return Wait.Seconds(wait);
            step++;
        }
    }

    protected void HoldPointer(bool hold)
    {
        holdsPointer = hold;
        HUDManager.IgnoreUserInput(hold);
    }

    // A wheel taken away in the middle of its spin, as the run it stood in ends, lets go of the pointer with it.
    protected override void OnDisabled()
    {
        if (holdsPointer)
        {
            HoldPointer(false);
        }

        base.OnDisabled();
    }

    // Weights that fall short of 100 still land: the shortfall is drawn again among the slots.
    private int DrawLanding()
    {
        var index = RandomHelper.RandomWithPercent(Percent);
        if (index >= 0)
        {
            return index;
        }

        var roll = Dice.Play.Range(1, Math.Max(Percent.Sum(), 1) + 1);
        var running = 0;
        for (var slot = 0; slot < Percent.Count; slot++)
        {
            running += Percent[slot];
            if (running >= roll)
            {
                return slot;
            }
        }

        return 0;
    }
}

/// <summary>The free wheel: one spin, whose prize is granted through the reward popup.</summary>
public sealed class AdsSpinLayout(int slots) : SpinLayout<AdsSpinInfo, AdsSpinItem>(slots, () => new AdsSpinItem(), "SPIN")
{
    private Action? onClose;
    private bool spun;

    protected override float DeltaChooseTimes => 4;

    public void Assign(Action close) => onClose = close;

    public void UpdateUI(IReadOnlyList<AdsSpinInfo> slots, IReadOnlyList<int> weights)
    {
        Fill(slots, weights);
        spun = false;
        SpinButton.SetState(true);
        for (var index = 0; index < Items.Length; index++)
        {
            Items[index].UpdateUI(slots[index]);
        }

        if (GameResources.AutoPlay)
        {
            OnSpin();
        }
    }

    protected override void OnSpin()
    {
        if (spun || !Element.IsActive)
        {
            return;
        }

        spun = true;
        SpinButton.SetState(false);
        Run(Spin());
    }

    protected override void Grant(AdsSpinInfo prize) => prize.Claim();

    protected override void SpinDone()
    {
        HoldPointer(false);
        IngameHUD.Instance.Show<RewardPopup>().UpdateClaimUI(Reward!.Reward, () => onClose?.Invoke());
    }
}

/// <summary>The bonus wheel: a spin of the day's, once a showing.</summary>
public sealed class BonusSpinLayout(int slots) : SpinLayout<BonusSpinInfo, BonusSpinItem>(slots, () => new BonusSpinItem(), "SPIN")
{
    private const float SpendDelay = 1;
    private readonly Label timeLeft = Figure();
    private bool spun;
    private Action<bool>? spinningChanged;

    protected override float DeltaChooseTimes => 2;

    public Label TimeLeft => timeLeft;

    /// <summary>From the press until its prize is granted: the day's spin is spent, so the popup must not leave meanwhile.</summary>
    public bool Spinning { get; private set; }

    public void Assign(Action<bool> changed) => spinningChanged = changed;

    public void UpdateUI(IReadOnlyList<BonusSpinInfo> slots, IReadOnlyList<int> weights)
    {
        Fill(slots, weights);
        spun = false;
        SetSpinning(false);
        ShowSpinsLeft();
        for (var index = 0; index < Items.Length; index++)
        {
            Items[index].UpdateUI(slots[index]);
        }
    }

    private static string SpinsLeft => $"Spins left today: {GameResources.AdsSpin.CurrentSpin.Plain()}";

    // At midnight the day's spins are back, unless this showing's spin is taken.
    protected override void OnEnabled() => this.AddListener<OnNewDay>(ShowSpinsLeft);

    protected override void OnSpin()
    {
        if (spun || !GameResources.AdsSpin.Spinable)
        {
            return;
        }

        spun = true;
        SetSpinning(true);
        SpinButton.SetState(false);
        if (PopupHUD.InstanceOrNull?.FrameOnTop is PausePopup pause)
        {
            pause.OnBack();
        }

        Delay.Call(SpendDelay, () =>
        {
            GameResources.AdsSpin.DeSpin();
            timeLeft.Text = SpinsLeft;
            if (Element.IsActive)
            {
                Run(Spin());
            }
        }, Node).InRealTime();
    }

    private void ShowSpinsLeft()
    {
        if (!spun)
        {
            timeLeft.Text = SpinsLeft;
            SpinButton.SetState(GameResources.AdsSpin.Spinable);
        }
    }

    protected override void Grant(BonusSpinInfo prize) => prize.Claim();

    protected override void SpinDone()
    {
        SpinButton.SetState(false);
        ShowSpent(true);
        HoldPointer(false);
        IngameHUD.Instance.Show<RewardPopup>().UpdateClaimUI([Reward!.Reward]);
        SetSpinning(false);
    }

    private void SetSpinning(bool spinning)
    {
        Spinning = spinning;
        spinningChanged?.Invoke(spinning);
    }
}
