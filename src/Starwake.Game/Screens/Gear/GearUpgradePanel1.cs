namespace Starwake.Game.Screens.Gear;

/// <summary>
/// What the two fusion screens share: a grid of copies, two places for the ones picked, and the rank that a fusion of them
/// makes. The first pick narrows the grid to the copies of its kind and rank; with both places taken, nothing more is picked.
/// </summary>
public abstract class FusionPanel : PanelFrame
{
    private const int TilesInRow = 5;

    private readonly ItemTile resultTile = new(220);
    private readonly Label resultName = Caption();
    private CollectionDisplayer<GearSoftData, GearUpgradeItemItem> items = null!;
    private Action<bool>? onClose;

    protected ItemTile[] Places { get; } = [new(), new()];

    /// <summary>The copies picked, in the order of the places; an empty place is null.</summary>
    protected GearSoftData?[] Picked { get; } = new GearSoftData?[2];

    protected bool IsFull => !Picked.Contains(null);

    /// <summary>The piece whose next rank the preview shows, if any.</summary>
    protected abstract GearSoftData? Raised { get; }

    protected static GearInventory Gear => GameResources.GearInventory;

    /// <summary>Whether this opening fused anything, which the one who opened it is told as it closes.</summary>
    protected virtual bool HasFused => false;

    /// <summary>Closes the panel and tells, once, whoever opened it.</summary>
    public void OnClose()
    {
        if (!Showed)
        {
            return;
        }

        Hide();
        ToolbarScaler.Instance.SetActive(true);
        ReturnStateAllItem();
        var callback = onClose;
        onClose = null;
        callback?.Invoke(HasFused);
    }

    protected void TellOnClose(Action<bool>? callback) => onClose = callback;

    protected abstract IEnumerable<GearSoftData> Candidates();

    /// <summary>The grid of copies, under its caption, to be laid out with the rest.</summary>
    protected Element CopyGrid()
    {
        items = new(Grid(TilesInRow).Gap(16), () => new GearUpgradeItemItem(OnSelectItem, HideChoosePanel));
        return Column(
            Caption("Copies you own").Tinted(Palette.Quiet),
            ScrollList(items.Element.Pad(0, 8, 0, 30)).Grow()).Gap(20).Grow();
    }

    /// <summary>What a fusion of the places makes: the raised piece at its next rank.</summary>
    protected Element Preview() => Column(Layered(Halo(Palette.Text, 420, 420), resultTile), resultName).Gap(8);

    protected ButtonExplorer PlaceTile(int index) => Tappable(Places[index], () => RemovePlace(index)).Named(index == 0 ? "First copy" : "Second copy");

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        ToolbarScaler.Instance.SetActive(false);
    }

    protected override void OnResume(Action? onCompleted, bool instant)
    {
        base.OnResume(onCompleted, instant);
        SetStateSelectPanel();
    }

    /// <summary>Fills the grid again, with nothing picked.</summary>
    protected void SetStateSelectPanel()
    {
        Gear.SortByRarety();
        Array.Clear(Picked);
        items.Show(Candidates());
        UpdatePlaces();
    }

    protected virtual void UpdatePlaces()
    {
        var first = Picked.FirstOrDefault(pick => pick is not null);
        foreach (var (index, place) in Places.Index())
        {
            var gear = Picked[index];
            place.Show(gear?.Icon, rarity: (Raised ?? first)?.CurrentRank ?? 0);
            place.Picture.Alpha = gear is null ? 0 : 1;
        }

        foreach (var item in items.Views)
        {
            var picked = Picked.Contains(item.DataStack);
            var alike = first is null || (item.DataStack.Id == first.Id && item.DataStack.CurrentRank == first.CurrentRank);
            item.SetTick(picked, selectable: !IsFull && alike);
        }

        if (Raised is { } raised)
        {
            var next = raised.GearHardData.GetRarety(Math.Min(raised.CurrentRank + 1, GameResources.GearData.MaxRank));
            resultTile.Show(raised.GearHardData.GetIcon(next.Index), rarity: next.Index);
            resultName.Text = $"{raised.GearHardData.Name}: {next.NameRarety}";
            resultName.Color = next.Color;
        }
    }

    protected void ReturnStateAllItem()
    {
        Array.Clear(Picked);
        foreach (var item in items.Views)
        {
            item.SetTick(false, selectable: true);
        }
    }

    private void OnSelectItem(GearUpgradeItemItem item)
    {
        if (Array.IndexOf(Picked, item.DataStack) is var index and >= 0)
        {
            Picked[index] = null;
        }
        else if (Array.IndexOf(Picked, null) is var free and >= 0)
        {
            Picked[free] = item.DataStack;
        }

        UpdatePlaces();
    }

    // One copy at a time offers its choice.
    private void HideChoosePanel(GearUpgradeItemItem spare)
    {
        foreach (var item in items.Views.Where(item => item != spare))
        {
            item.SetChoosePanelStatus(false);
        }
    }

    private void RemovePlace(int index)
    {
        Picked[index] = null;
        UpdatePlaces();
    }
}

/// <summary>
/// Fusion: two copies of a piece, of its rank, go into it and raise it one rank. The copies are picked from a grid into the two
/// places beside the key; the fuse button waits for both.
/// </summary>
public sealed class GearUpgradePanel1 : FusionPanel
{
    private readonly ItemTile keyTile = new();
    private Element fuseEffect = null!;
    private TextButton upgradeButton = null!;
    private bool hasClickUpgrade;

    /// <summary>The piece that is raised.</summary>
    public GearSoftData GearData { get; private set; } = null!;

    public TextButton UpgradeButton => upgradeButton;

    protected override GearSoftData? Raised => GearData;

    protected override bool HasFused => hasClickUpgrade;

    /// <param name="onClose">Told, once, whether a fusion was made.</param>
    public GearUpgradePanel1 InitData(Action<bool> onClose, GearSoftData key)
    {
        TellOnClose(onClose);
        (GearData, hasClickUpgrade) = (key, false);
        keyTile.Show(key.Icon, rarity: key.CurrentRank);
        SetStateSelectPanel();
        return this;
    }


    public override void OnBack() => OnClose();

    protected override Element Build()
    {
        upgradeButton = Button("FUSE", UpgradeClick, "icons/fuse").Primary().Named("Fuse").Wide(520);
        fuseEffect = Halo(Palette.Gold, 700, 240).Pulsing();
        var placeRow = Row(keyTile, Icon("icons/plus", 56), PlaceTile(0), Icon("icons/plus", 56), PlaceTile(1)).Gap(14);
        return BarlessPage(
            Row(GlyphButton("icons/back", OnClose), Title("FUSION"), Spacer()).Gap(20),
            Card(
                Hint("Pick two copies of the same rank to fuse into this piece."),
                placeRow,
                Icon("icons/arrow-down", 60),
                Preview(),
                Layered(fuseEffect, upgradeButton)).Gap(16),
            CopyGrid()).Gap(20);
    }

    // The key's own copies, of its rank, that can still rise.
    protected override IEnumerable<GearSoftData> Candidates() =>
        Gear.GearItems.Where(gear => gear != GearData && gear.Id == GearData.Id && gear.CurrentRank == GearData.CurrentRank && !gear.IsMaxRank);

    protected override void UpdatePlaces()
    {
        base.UpdatePlaces();
        upgradeButton.SetState(IsFull);
        fuseEffect.SetActive(IsFull);
    }

    private void UpgradeClick()
    {
        if (Picked is not [{ } first, { } second])
        {
            return;
        }

        hasClickUpgrade = true;
        Upgrade(GearData, first, second);
        Array.Clear(Picked);
        GameResources.DailyMission.AddPointProgress(MissionType.FuseGear, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnFuseGear);
        PanelHUD.Instance.Show<GearUpgradeSuccesPanel>(pauseCurrent: true).InitData(this, GearData);

        // The copies spent and the rank gained are saved together before the success shows.
        SaveLoad.Save();
    }
    /// <summary>A copy that was worn leaves its slot empty; the key keeps its own place.</summary>
    private static void Upgrade(GearSoftData key, GearSoftData first, GearSoftData second)
    {
        bool WornOn(GearType side) => (first.IsEquiped && first.GearTypeSoft == side) || (second.IsEquiped && second.GearTypeSoft == side);
        var (onLeft, onRight) = (WornOn(GearType.Drone1), WornOn(GearType.Drone2));
        var copyWorn = first.IsEquiped || second.IsEquiped;
        key.Rankup();
        if (key.IsDrone)
        {
            if (onLeft)
            {
                Gear.DroneLSlot.UnEquipItem();
            }

            if (onRight)
            {
                Gear.DroneRSlot.UnEquipItem();
            }

            if (key.IsEquiped)
            {
                (key.IsDroneL ? Gear.DroneLSlot : Gear.DroneRSlot).EquipItem(key);
            }
        }
        else if (copyWorn)
        {
            Gear.GetGearSlotByGearType(key.GearTypeSoft).UnEquipItem();
        }

        Gear.Remove(first);
        Gear.Remove(second);
    }
}

/// <summary>
/// The fusion screen without a piece to raise: it lists every piece that can still rise, and a first pick shows the copies
/// that could go with it and the rank that a fusion of its kind makes. Fusing is done from a piece's own details.
/// </summary>
public sealed class GearUpgradePanel : FusionPanel
{
    private Element selectPanel = null!;
    private Element unSelectPanel = null!;

    protected override GearSoftData? Raised => Picked.FirstOrDefault(pick => pick is not null);

    public GearUpgradePanel InitData(Action? onClose)
    {
        TellOnClose(onClose is null ? null : _ => onClose());
        return this;
    }


    public override void OnBack() => OnClose();

    protected override Element Build()
    {
        selectPanel = Column(Row(PlaceTile(0), Icon("icons/plus", 56), PlaceTile(1)).Gap(14), Icon("icons/arrow-down", 60), Preview())
            .Gap(16);
        unSelectPanel = Hint("Pick a piece to see which of its copies could fuse with it.").Tall(380);
        return BarlessPage(
            Row(GlyphButton("icons/back", OnClose), Title("FUSION"), Spacer()).Gap(20),
            Card(selectPanel, unSelectPanel).Gap(16),
            CopyGrid()).Gap(20);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        SetStateSelectPanel();
    }

    protected override IEnumerable<GearSoftData> Candidates() => Gear.GearItems.Where(gear => !gear.IsMaxRank);

    // The places and the preview stand while anything is picked; before that, a word on what to do.
    protected override void UpdatePlaces()
    {
        base.UpdatePlaces();
        var any = Raised is not null;
        selectPanel.SetActive(any);
        unSelectPanel.SetActive(!any);
    }
}

/// <summary>
/// One copy that could be fused: ticked once picked, dimmed while both places are taken. A tap on a copy not yet picked offers
/// to choose it or to see its own stats first; a tap on a picked one puts it back.
/// </summary>
/// <param name="onSelect">Told that the copy is picked or put back.</param>
/// <param name="onFocus">Told that the copy was tapped, before anything else.</param>
public sealed class GearUpgradeItemItem(Action<GearUpgradeItemItem> onSelect, Action<GearUpgradeItemItem> onFocus) : View<GearSoftData>
{
    private const float TileSize = 180;
    private const float ChoiceSize = TileSize / 2;

    private readonly ItemTile tile = new(TileSize);
    private readonly Image equipmentGO = Pennant("Equipped", Palette.Blue).Pad(14, 0).AtLeast(height: 44).At(Anchor.Bottom, 0, -4);
    private readonly Image tick = Icon("icons/check", 80).At(Anchor.Center);
    private ButtonExplorer selectButton = null!;
    private ButtonExplorer chooseButton = null!;
    private ButtonExplorer infoButton = null!;
    private Element choosePanel = null!;

    public GearSoftData DataStack => Model;

    public bool IsSelect { get; private set; }

    /// <summary>Whether a tap on it picks it or puts it back.</summary>
    public bool IsSelectable => selectButton.Interactable;

    public override void Show()
    {
        var name = Model.GearHardData.Name;
        selectButton.Named(name);
        chooseButton.Named("Choose " + name);
        infoButton.Named("About " + name);
        tile.Show(Model.Icon, rarity: Model.CurrentRank);
        equipmentGO.SetActive(Model.IsEquiped);
        SetTick(false, selectable: true);
    }

    /// <param name="selectable">Whether an unpicked copy may still be picked.</param>
    public void SetTick(bool selected, bool selectable)
    {
        IsSelect = selected;
        tick.SetActive(selected);
        tile.Picture.Alpha = selected ? 0.7f : selectable ? 1 : 0.3f;
        selectButton.SetState(selected || selectable);
        if (selected || !selectable)
        {
            SetChoosePanelStatus(false);
        }
    }

    public void SetChoosePanelStatus(bool status) => choosePanel.SetActive(status);

    protected override IWidget Build()
    {
        chooseButton = Tappable(Icon("icons/check", 64).Sized(ChoiceSize), OnChooseButtonClick);
        infoButton = Tappable(Icon("icons/info", 64).Sized(ChoiceSize), OnInfoButtonClick);
        choosePanel = Layered(Wash(Palette.Ink.WithAlpha(0.7f)), Row(chooseButton, infoButton).Gap(0).DockBottom()).Fill().Hidden();
        return selectButton = Tappable(tile.Containing(equipmentGO, tick, choosePanel), OnSelectItem).Sized(TileSize);
    }

    private void OnSelectItem()
    {
        onFocus(this);
        if (IsSelect)
        {
            onSelect(this);
        }
        else
        {
            SetChoosePanelStatus(!choosePanel.IsActive);
        }
    }

    private void OnChooseButtonClick()
    {
        onSelect(this);
        SetChoosePanelStatus(!IsSelect);
    }

    // The copy's own stats, with a button that chooses it.
    private void OnInfoButtonClick() =>
        PopupHUD.Instance.Show<GearDetailItemPopup>().InitData(Model, onChoose: OnChooseButtonClick);
}
