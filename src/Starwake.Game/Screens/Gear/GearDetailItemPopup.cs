namespace Starwake.Game.Screens.Gear;

/// <summary>
/// One owned piece with its stats now and at the next rank. This is where it is equipped and taken off, and where a copy that
/// the fusion screen offers is looked at before it is chosen.
/// </summary>
public sealed class GearDetailItemPopup : BasePopup
{
    private const int StatRows = 5;

    private readonly ItemTile tile = new(240);
    private readonly Image glow = Halo(Palette.Text, 460, 460);
    private readonly Label rankName = Caption();
    private readonly Label gearDescriptionText = Paragraph();
    private readonly Label titleNextRankText = Caption().Tinted(Palette.Quiet);
    private readonly GearDetailItemStat[] rows = [.. Enumerable.Range(0, StatRows).Select(_ => new GearDetailItemStat())];
    private readonly GearDetailLayoutStatsPrimary levelStats = new();
    private Element levelWell = null!;
    private Image rankIcon = null!;
    private GearSoftData data = null!;
    private bool isPassive;
    private bool hasEquipOrEnhance;
    private Action? onChoose;

    public TextButton EquipButton { get; private set; } = null!;

    /// <summary>Shown while two more copies of the piece, of its rank, are owned.</summary>
    public TextButton FuseButton { get; private set; } = null!;

    /// <summary>In the place of the others, for a copy that the fusion screen offers.</summary>
    public TextButton ChooseButton { get; private set; } = null!;

    /// <param name="isPassive">Opened from a slot's assign list: the piece goes into that slot.</param>
    /// <param name="onChoose">Opened on a copy that may be fused: the choose button runs this and closes the popup.</param>
    public void InitData(GearSoftData data, bool isPassive = false, Action? onChoose = null)
    {
        (this.data, this.isPassive, this.onChoose) = (data, isPassive, onChoose);
        var isChoose = onChoose is not null;
        if (!isPassive)
        {
            GearPanel.Current.CurrentGearSlot = GameResources.GearInventory.GetGearSlotByGearType(data.GearTypeSoft);
        }

        ShowPiece();
        ShowStats();
        EquipButton.Primary(!data.IsEquiped).SetTitle(data.IsEquiped ? "Unequip" : "EQUIP");
        EquipButton.SetActive(!isChoose);
        ChooseButton.SetActive(isChoose);
        FuseButton.SetActive(
            !isChoose && !isPassive && !data.IsMaxRank && GameResources.GearInventory.GearHasCombo(data.Id, data.CurrentRank));
    }

    // The last row has room for the button to the fusion screen.
    protected override Element Build() => Popup("GEAR",
        Row(
            Layered(glow, tile),
            Column(rankIcon = Pennant(rankName, Palette.Text), gearDescriptionText).Gap(18).AlignLeft().Grow()).Gap(36),
        levelWell = Well(Row(Caption("By slot level").Tinted(Palette.Quiet), Spacer(), Caption("Next level").Tinted(Palette.Quiet))
            .Pad(20, 0), levelStats).Gap(10),
        Well([Row(Caption("Stats").Tinted(Palette.Quiet), Spacer(), titleNextRankText).Pad(20, 0), .. rows]).Gap(10),
        Row(
            EquipButton = Button("", OnEquip).Named("Equip").Wide(400),
            ChooseButton = Button("CHOOSE", OnChooseButtonClick, "icons/check").Primary().Named("Choose").Wide(400),
            FuseButton = Button("FUSE", OnFuseButtonClick, "icons/fuse").Good().Named("Fuse").Wide(360)).Gap(30));

    protected override void OnEnabled() => TutorialSystem.OnGearDetailShown(EquipButton);

    // The button opens over the grid, where the second half of a double click on a piece would equip it or take it off.
    protected override void OnShow(Action? onCompleted, bool instant)
    {
        EquipButton.Element.TakesPointer = false;
        base.OnShow((() => EquipButton.Element.TakesPointer = true) + onCompleted, instant);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        GearPanel.Current.OnGearDetailClose(hasEquipOrEnhance);
        (hasEquipOrEnhance, onChoose) = (false, null);
    }

    private void OnChooseButtonClick()
    {
        onChoose?.Invoke();
        Hide();
    }

    private void OnFuseButtonClick()
    {
        var key = data;
        Hide();
        PanelHUD.Instance.Show<GearUpgradePanel1>(pauseCurrent: true).InitData(OnFinishUpgrade, key);
    }

    /// <summary>Back from the fusion: shown again on the key, and the gear screen told of a change when this closes.</summary>
    private void OnFinishUpgrade(bool hasUpgrade)
    {
        var key = data;
        PopupHUD.Instance.Show<GearDetailItemPopup>();
        InitData(key);
        hasEquipOrEnhance = hasUpgrade;
    }

    private void ShowPiece()
    {
        var rarity = data.CurrentRaretyData;
        SetTile(data.GearHardData.Name);
        TitleText!.Color = rankIcon.Color = rarity.Color;
        glow.Color = rarity.Color.WithAlpha(glow.Color.A);
        tile.Show(data.Icon, rarity: data.CurrentRank);
        rankName.Text = rarity.NameRarety;
        gearDescriptionText.Text = data.GearHardData.Description;
        titleNextRankText.Text = data.IsMaxRank ? "Max rank" : "Next rank";
    }

    // A drone lists all of its kind's stats, dimmed until its rank reaches them; other gear has drawn one for each rank.
    // A drone's attack and HP also grow with the level of the slot that it flies from.
    private void ShowStats()
    {
        var drone = data.GearHardData as DroneGearHardData;
        levelWell.SetActive(drone is not null);
        if (drone is not null)
        {
            levelStats.UpdateUI(drone.PrimaryStatDatas, GearPanel.Current.CurrentGearSlot.CurrentLevel);
        }

        var stats = drone is not null
            ? drone.SecondStats.RankStats
            : data.SecondStatIds.Select(GameResources.GearData.RankStatData.GetRankStats);
        foreach (var (index, row) in rows.Index())
        {
            row.UpdateUI(stats.ElementAtOrDefault(index), data.CurrentRank, data.GearHardData.GetRarety(index));
        }
    }

    private void OnEquip()
    {
        var slot = GearPanel.Current.CurrentGearSlot;
        if (data.IsEquiped)
        {
            slot.UnEquipItem();
        }
        else if (isPassive || !data.IsDrone)
        {
            slot.Replace(data);
        }
        else if (GameResources.GearInventory.Slots.Where(side => side.IsDroneSlot && !side.IsEquiped).ToList() is [var onlyFreeSide])
        {
            onlyFreeSide.Replace(data);
        }
        else
        {
            Hide();
            PopupHUD.Instance.Show<DroneSidePopup>().ChooseEquipDrone(data);
            return;
        }

        hasEquipOrEnhance = true;
        Hide();
        if (isPassive)
        {
            PopupHUD.Instance.Hide<AssignGearPopup>();
            PopupHUD.Instance.GetFrame<GearSlotItemDetailPopup>().SetStatusMainItem();
        }
    }
}
