namespace Starwake.Game.Screens.Ships;

/// <summary>
/// A ship changes its shape: the old one glows, a flash, and the new one rises with the specials of its stages. Nothing closes
/// it before the reveal has ended.
/// </summary>
public sealed class ShipEvolutionPopup : PopupFrame
{
    public const float TimeAppear = 1;
    public const float TimeMove = 0.5f;

    /// <summary>Of the glow on the old ship, in real time.</summary>
    public const float TransferSeconds = 1;

    private const float TopDrop = 420;

    /// <summary>One for each stage; every ship has a special for each.</summary>
    private const int SpecialRows = 5;
    private const float ShipSize = 440;

    /// <summary>How far the ship's thrust shows below its picture: the name stands under it.</summary>
    private const float FlameRoom = 150;

    private readonly Image oldIcon = new("ships/ship-1-0");
    private readonly Image icon = new("ships/ship-1-1");
    private readonly Label shipName = Title();
    private readonly List<ShipEnhanceItem> shipEnhanceItems = [];
    private readonly StagedReveal reveal = new();
    private readonly WhiteFrameEffect whiteFrame = new() { Duration = 0.6f };
    private Element tranferEffectGo = null!;
    private Element topTrans = null!;
    private Element statsTrans = null!;
    private Element tabtoHideGO = null!;
    private ButtonBase closeButton = null!;
    private ShipInfor shipInfo = null!;

    /// <summary>The reveal, or the glow before it, is still playing.</summary>
    public bool IsRevealing { get; private set; }

    public void Init(ShipInfor ship)
    {
        shipInfo = ship;
        UpdateUI();
    }

    /// <summary>The back key waits for the reveal to end.</summary>
    public override void OnBack()
    {
        if (!IsRevealing)
        {
            OnClose();
        }
    }

    protected override Element Build()
    {
        var rows = Column().Gap(8);
        foreach (var _ in Enumerable.Range(0, SpecialRows))
        {
            shipEnhanceItems.Add(new ShipEnhanceItem());
            rows.Append(shipEnhanceItems[^1]);
        }

        tranferEffectGo = Layered(Sunburst(Palette.Accent, 900), new FlyingShip(oldIcon, ShipSize).Element)
            .Sized(ShipSize).CenteredAt(Anchor.Center, 0, 0).Hidden();
        tranferEffectGo.AddSparkle(Palette.Accent, 5);
        topTrans = Column(Layered(Halo(Palette.Gold, 820, 700), new FlyingShip(icon, ShipSize).Element).Sized(ShipSize), shipName)
            .Gap(FlameRoom);
        statsTrans = Well(Caption("Specials").Tinted(Palette.Quiet), rows).Gap(8).Wide(960);
        tabtoHideGO = Hint("Click anywhere to close").Pulsing();
        var root = Curtain(Title("EVOLUTION!").Tinted(Palette.Gold), topTrans, statsTrans, tabtoHideGO);
        Window.Append(tranferEffectGo);
        closeButton = new ButtonBase(new Element(), OnClose).Fill().Named("tap-off");
        closeButton.OnRefusedClick += FinishReveal;
        Dimmer.Append(closeButton);
        root.Append(whiteFrame);
        reveal.Appear(topTrans, TimeAppear, new Vector2(0, -TopDrop)).Move(topTrans, TimeMove).Appear(statsTrans, TimeAppear);
        return root;
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        ResetState();
    }

    private void UpdateUI()
    {
        HeadHUD.Instance.HideAll();
        icon.Sprite = shipInfo.GetIcon();
        oldIcon.Sprite = shipInfo.GetOldIcon();
        shipName.Text = shipInfo.Name.ToUpperInvariant();
        UpdateBonusSpecial();
        ResetState();
        PlayEffect();
    }

    private void UpdateBonusSpecial()
    {
        var level = shipInfo.CurrentLevel;
        foreach (var (index, row) in shipEnhanceItems.Index())
        {
            row.SetActive(index < shipInfo.ShipSpecial.Count);
            if (index < shipInfo.ShipSpecial.Count)
            {
                row.UpdateUI(shipInfo.ShipSpecial[index], level, highlight: index == (level + 1) / ShipInfor.LevelsPerEvolution);
            }
        }
    }

    private void PlayEffect()
    {
        IsRevealing = true;
        tranferEffectGo.SetActive(true);
        tranferEffectGo.Pop(0.8f, TransferSeconds).InRealTime();
        Delay.Call(TransferSeconds, PlayWhiteFrame, Node);
    }

    private void PlayWhiteFrame()
    {
        tranferEffectGo.SetActive(false);
        whiteFrame.Show();
        reveal.Play(Show);
    }

    // A click while the old ship turns into the new one, or while the new one comes in, shows the end at once.
    private void FinishReveal()
    {
        if (!IsRevealing)
        {
            return;
        }

        if (!reveal.IsPlaying)
        {
            Node.KillTweens();
            tranferEffectGo.KillTweens();
            PlayWhiteFrame();
        }

        reveal.Finish();
    }

    private void Show()
    {
        IsRevealing = false;
        tabtoHideGO.SetActive(true);
        closeButton.SetState(true);
    }

    private void OnClose()
    {
        if (IsRevealing || !Showed)
        {
            return;
        }

        Hide();
        HeadHUD.Instance.Show<HeadPanel>();
    }

    private void ResetState()
    {
        Node.KillTweens();
        reveal.Reset();
        tabtoHideGO.SetActive(false);
        closeButton.SetState(false);
        IsRevealing = false;
    }
}
