namespace Starwake.Game.Screens.Gear;

/// <summary>
/// Fusion: two copies of a piece, of its rank, go into it and raise it one rank. The copies are picked from a grid into the two
/// places beside the key; the fuse button waits for both.
/// </summary>
public sealed class GearUpgradePanel1 : PanelFrame
{
    private const int TilesInRow = 5;

    private readonly ItemTile keyTile = new();
    private readonly ItemTile[] places = [new(), new()];
    private readonly ItemTile resultTile = new(220);
    private readonly Label resultName = Caption();
    private readonly GearSoftData?[] gearSoftDatas = new GearSoftData?[2];
    private CollectionDisplayer<GearSoftData, GearUpgradeItemItem> items = null!;
    private Element fuseEffect = null!;
    private TextButton upgradeButton = null!;
    private Action<bool>? onClose;
    private bool hasClickUpgrade;

    /// <summary>The piece that is raised.</summary>
    public GearSoftData GearData { get; private set; } = null!;

    public TextButton UpgradeButton => upgradeButton;

    private static GearInventory Gear => GameResources.GearInventory;

    /// <param name="onClose">Told, once, whether a fusion was made.</param>
    public GearUpgradePanel1 InitData(Action<bool> onClose, GearSoftData key)
    {
        (this.onClose, GearData, hasClickUpgrade) = (onClose, key, false);
        SetStateSelectPanel();
        return this;
    }

    /// <summary>Closes the panel and takes the player back to the key's details.</summary>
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
        callback?.Invoke(hasClickUpgrade);
    }

    public override void OnBack() => OnClose();

    protected override Element Build()
    {
        upgradeButton = Button("FUSE", UpgradeClick, "icons/fuse").Primary().Named("Fuse").Wide(520);
        fuseEffect = Halo(Palette.Gold, 700, 240).Pulsing();
        items = new(Grid(TilesInRow).Gap(16), () => new GearUpgradeItemItem(OnSelectItem));
        var placeRow = Row(
            keyTile, Icon("icons/plus", 56), Tappable(places[0], () => RemovePlace(0)).Named("First copy"),
            Icon("icons/plus", 56), Tappable(places[1], () => RemovePlace(1)).Named("Second copy")).Gap(14);
        return BarlessPage(
            Row(GlyphButton("icons/back", OnClose), Title("FUSION"), Spacer()).Gap(20),
            Card(
                Hint("Pick two copies of the same rank to fuse into this piece."),
                placeRow,
                Icon("icons/arrow-down", 60),
                Column(Layered(Halo(Palette.Text, 420, 420), resultTile), resultName).Gap(8),
                Layered(fuseEffect, upgradeButton)).Gap(16),
            Caption("Copies you own").Tinted(Palette.Quiet),
            ScrollList(items.Element.Pad(0, 8, 0, 30)).Grow()).Gap(20);
    }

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

    private static IEnumerable<GearSoftData> Candidates(GearSoftData key)
    {
        Gear.SortByRarety();
        return Gear.GearItems.Where(gear => gear != key && gear.Id == key.Id && gear.CurrentRank == key.CurrentRank && !gear.IsMaxRank);
    }

    private void SetStateSelectPanel()
    {
        var key = GearData;
        keyTile.Show(key.Icon, rarity: key.CurrentRank);
        var next = key.GearHardData.GetRarety(Math.Min(key.CurrentRank + 1, GameResources.GearData.MaxRank));
        resultTile.Show(key.GearHardData.GetIcon(next.Index), rarity: next.Index);
        resultName.Text = $"{key.GearHardData.Name}: {next.NameRarety}";
        resultName.Color = next.Color;
        Array.Clear(gearSoftDatas);
        items.Show(Candidates(key));
        UpdatePlaces();
    }

    private void OnSelectItem(GearUpgradeItemItem item)
    {
        if (Array.IndexOf(gearSoftDatas, item.DataStack) is var index and >= 0)
        {
            gearSoftDatas[index] = null;
        }
        else if (Array.IndexOf(gearSoftDatas, null) is var free and >= 0)
        {
            gearSoftDatas[free] = item.DataStack;
        }

        UpdatePlaces();
    }

    private void RemovePlace(int index)
    {
        gearSoftDatas[index] = null;
        UpdatePlaces();
    }

    private void UpdatePlaces()
    {
        var full = !gearSoftDatas.Contains(null);
        foreach (var (index, place) in places.Index())
        {
            var gear = gearSoftDatas[index];
            place.Show(gear?.Icon, rarity: GearData.CurrentRank);
            place.Picture.Alpha = gear is null ? 0 : 1;
        }

        foreach (var item in items.Views)
        {
            item.SetTick(gearSoftDatas.Contains(item.DataStack), selectable: !full);
        }

        upgradeButton.SetState(full);
        fuseEffect.SetActive(full);
    }

    private void UpgradeClick()
    {
        if (gearSoftDatas is not [{ } first, { } second])
        {
            return;
        }

        hasClickUpgrade = true;
        Upgrade(GearData, first, second);
        Array.Clear(gearSoftDatas);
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

    private void ReturnStateAllItem()
    {
        Array.Clear(gearSoftDatas);
        foreach (var item in items.Views)
        {
            item.SetTick(false, selectable: true);
        }
    }
}

/// <summary>One copy that could be fused: ticked once picked, dimmed while both places are taken.</summary>
public sealed class GearUpgradeItemItem(Action<GearUpgradeItemItem> onSelect) : View<GearSoftData>
{
    private const float TileSize = 180;

    private readonly ItemTile tile = new(TileSize);
    private readonly Image equipmentGO = Pennant("Equipped", Palette.Blue).Pad(14, 0).AtLeast(height: 44).At(Anchor.Bottom, 0, -4);
    private readonly Image tick = Icon("icons/check", 80).At(Anchor.Center);
    private ButtonExplorer selectButton = null!;

    public GearSoftData DataStack => Model;

    public bool IsSelect { get; private set; }

    public override void Show()
    {
        selectButton.Named(Model.GearHardData.Name);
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
    }

    protected override IWidget Build() =>
        selectButton = Tappable(tile.Containing(equipmentGO, tick), () => onSelect(this)).Sized(TileSize);
}
