/*
 * Presents the fleet as a grid of tiles with one chosen ship in detail, and lets the player buy,
 * try, equip or enhance it. UpdateUI binds the tiles to the hangar's ships and then calls
 * UpdateInforShip, which sets ShipInfo and redraws everything that depends on the choice. A tapped
 * ShipItem dispatches OnSelectShip, which brings the panel back to UpdateInforShip. Buying and
 * equipping dispatch events that the tiles listen for to refresh themselves. The button actions
 * work on ShipInfo, so a ship has to be shown before they run.
 */
using static Starwake.Game.UI.Badges.BadgeConditions;

namespace Starwake.Game.Screens.Ships;

/// <summary>The hangar: every ship of the fleet, the chosen one in flight, and buying, trying, equipping and enhancing it.</summary>
public sealed class ShipPanel : PanelFrame
{
    private const float ShipSize = 380;
    private const int TilesInRow = 5;

    // The ship's words open over its picture, where they hide neither its name nor its figures.
    private const float AboutBelowTop = 440;

    /// <summary>
    /// The picture set here is a starting one; SetShipInfoUI replaces it with the chosen ship's.
    /// </summary>
    private readonly Image shipIcon = new("ships/ship-1-0");
    private readonly Image specialExtIcon = Icon(null, 56);
    private readonly Label shipNameText = Title();
    private readonly Label shipExtDescriptionText = Figure().Tinted(Palette.Gold);
    private readonly Label shipDescriptionText = Paragraph();
    private readonly Label shipSpecialText = Paragraph().Tinted(Palette.Accent);
    private readonly Label shipLevelText = Heading();
    private readonly Label shipAttackValueText = Heading().AlignRight().Grow();
    private readonly Label shipHPValueText = Heading().AlignRight().Grow();
    private readonly List<ShipItem> rows = [];
    private Element shipInfoPanel = null!;
    private Element unlockGroup = null!;
    private Element enhanceGroup = null!;
    private TextButton buyShipButton = null!;
    private TextButton trialButton = null!;
    private TextButton equipButton = null!;
    private TextButton enhanceButton = null!;
    private Element grid = null!;
    private NotiListener<ShipInfor> buyShipNoti = null!;
    private NotiListener<ShipInfor> enhanceShipNoti = null!;

    /// <summary>The ship shown.</summary>
    public ShipInfor ShipInfo { get; private set; } = null!;

    private static ShipData Hangar => GameResources.Ship;

    private static LevelProgressData Account => GameResources.LevelProgress;

    /// <summary>Rebuilds the list and shows the ship that is flown.</summary>
    public void UpdateUI() => UpdateUI(Hangar.CurrentShip);

    /// <summary>Rebuilds the list and shows the ship <paramref name="shown"/>.</summary>
    public void UpdateUI(int shown)
    {
        Toast.Hide();
        var ships = Hangar.Datas;
        // Tiles are added until there is one for each ship and are then reused on later calls. Any
        // beyond the ship count are hidden in the loop below rather than removed.
        while (rows.Count < ships.Count)
        {
            var row = new ShipItem(ShowLockBarNotify);
            rows.Add(row);
            grid.Append(row);
        }

        foreach (var (index, row) in rows.Index())
        {
            row.SetActive(index < ships.Count);
            if (index < ships.Count)
            {
                row.UpdateUI(ships[index]);
            }
        }

        // Comes after the tiles are bound, because the selection frame is found by comparing each
        // tile's Ship with the chosen one.
        UpdateInforShip(shown);
    }

    public void UpdateInforShip(int id)
    {
        // An id the hangar doesn't know leaves the panel as it was, with the previous ship and its
        // buttons.
        if (Hangar.GetShipInfor(id) is not { } ship)
        {
            return;
        }

        ShipInfo = ship;
        foreach (var row in rows)
        {
            // Set on every tile, so the frame leaves the old choice as it reaches the new one.
            row.SetFrame(row.Ship == ship);
        }

        SetShipInfoUI(ship);
        SetButtonStatus(ship);
        SetStateEnhance(ship);
        if (ship.Unlocked)
        {
            SetShipPowerUnlocked(ship);
        }
        else
        {
            SetShipPowerLocked(ship);
        }

        // Checked on each redraw, since the badges depend on the ship shown and the two buttons
        // serve the whole fleet in turn.
        buyShipNoti.CheckToShow(ship);
        enhanceShipNoti.CheckToShow(ship);
    }

    protected override Element Build()
    {
        // The zero price just gives the button something to be built with. SetShipPowerLocked puts
        // in the ship's own price whenever a locked ship is shown, and the button's group is
        // hidden for the others.
        buyShipButton = PriceButton("BUY", new ItemStack(ItemId.Chip, 0), BuyShip).Primary().Named("Buy ship");
        trialButton = Button("TRY", OnTryShip).Named("Try ship");
        equipButton = Button("EQUIP", EquipShip).Named("Equip ship");
        enhanceButton = Button("ENHANCE", EnhanceShip, "icons/upgrade").Primary().Named("Enhance ship");
        // Both listeners take the icon of a button, so the buttons above have to exist by now.
        buyShipNoti = new NotiListener<ShipInfor>(buyShipButton.NotifyIcon!, BuyShipCondition);
        enhanceShipNoti = new NotiListener<ShipInfor>(enhanceButton.NotifyIcon!, EnhanceShipCondition);
        unlockGroup = Row(trialButton, buyShipButton).Gap(30);
        enhanceGroup = Row(equipButton, enhanceButton).Gap(30);
        shipInfoPanel = Card(Heading("ABOUT").Tinted(Palette.Quiet), shipDescriptionText, shipSpecialText)
            .Wide(900).CenteredAt(Anchor.Top, 0, -AboutBelowTop).Hidden();
        // The sway moves the ship sideways inside a frame that glides up and down. Two nested
        // elements are used so that each slide has a position of its own to drive.
        var preview = Layered(
            Halo(Palette.Accent, 760, 600),
            Layered(new FlyingShip(shipIcon, ShipSize).Element.Animated(Sway)).Sized(ShipSize).Animated(Glide))
            .Wide(1000).AtLeast(height: ShipSize + 60).Grow();
        // Left empty here; UpdateUI(int) fills it, and so can't run before Build.
        grid = Grid(TilesInRow).Gap(18);
        return Layered(
            BarlessPage(
                Row(GlyphButton("icons/back", OnClose), Title("HANGAR"), Spacer()).Gap(20),
                preview,
                Row(shipNameText, Spacer(), shipLevelText).Pad(20, 0),
                Tappable(Plate(specialExtIcon, shipExtDescriptionText, Icon("icons/info", 52)).Tall(100).Gap(16), ToggleInfoShip)
                    .Named("About ship"),
                Row(StatPlate("icons/attack", "ATK", shipAttackValueText), StatPlate("icons/health", "HP", shipHPValueText)).Gap(30),
                Layered(unlockGroup, enhanceGroup).Tall(130),
                grid).Gap(22).Fill(),
            shipInfoPanel).Fill();
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        ToolbarScaler.Instance.SetActive(false);
        // The words may have been left open on the last visit, so the page starts with them
        // closed.
        shipInfoPanel.SetActive(false);
        UpdateUI();
        Hangar.SetSaw(true);
    }

    /// <summary>
    /// Handles the event that a tile sends when it is tapped. The panel hears it while enabled.
    /// </summary>
    protected override void OnEnabled() => this.AddListener<OnSelectShip>(selected => UpdateInforShip(selected.ID));

    private static Element StatPlate(Sprite icon, string name, Label value) =>
        Plate(Icon(icon, 56), Caption(name).Tinted(Palette.Quiet), value).Sized(420, 88).Gap(10);

    /// <summary>
    /// One way takes 1.6 here and 1 in Sway, so the round trips last 3.2 and 2. The combined path
    /// repeats after 16, which is five glides and eight sways.
    /// </summary>
    private static GlissaTransition Glide(Element ship) =>
        Glissa.Slide(ship, new Vector2(0, -18), new Vector2(0, 18), 1.6f).Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);

    private static GlissaTransition Sway(Element ship) =>
        Glissa.Slide(ship, new Vector2(-14, 0), new Vector2(14, 0), 1).Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);

    private void SetShipInfoUI(ShipInfor ship)
    {
        shipIcon.Sprite = ship.GetIcon();
        // A black tint turns the picture of a ship that is coming soon into a silhouette.
        shipIcon.Color = ship.ComingSoon ? Color.Black : Color.White;
        specialExtIcon.Sprite = ship.ExtIcon;
        shipNameText.Text = ship.Name.ToUpperInvariant();
        shipExtDescriptionText.Text = ship.ExtDescription;
        shipDescriptionText.Text = ship.Description;
        shipSpecialText.SetText(ship.GetCurrentSpecialText(), ship.GetCSpecial() is not null);
    }

    private void SetButtonStatus(ShipInfor ship)
    {
        var isLocked = !ship.Unlocked;
        var isCurrent = ship.ID == Hangar.CurrentShip;
        // The two groups lie in the same place and take opposite values, so a locked ship offers
        // trying and buying, and an owned one equipping and enhancing.
        unlockGroup.SetActive(isLocked);
        enhanceGroup.SetActive(!isLocked);
        enhanceButton.SetActive(!ship.IsMax);
        equipButton.SetState(!isCurrent);
        equipButton.SetTitle(isCurrent ? "EQUIPPED" : "EQUIP");
        // A trial asks for the same account level as the purchase. An owned ship shows no trial
        // whatever this gives, because the whole group is hidden.
        trialButton.SetActive(ship.CanUnlock(Account.ShownLevel) && !ship.ComingSoon);
    }

    private void SetStateEnhance(ShipInfor ship) =>
        enhanceButton.SetState(!ship.IsMax && Account.HasReached(Account.UnlockFeatures.LevelUnlockEnhanceShip));

    private void SetShipPowerUnlocked(ShipInfor ship)
    {
        shipLevelText.Text = $"Level {(ship.CurrentLevel + 1).Plain()}";
        ShowPower(ship);
    }

    // Bought or not, a ship shows the attack and HP it flies with, its special included.
    private void ShowPower(ShipInfor ship)
    {
        // Loaded before the two figures are read, for whichever ship is looked at, flown or not.
        // The stat manager is shared, and OnClose has it load the ship data again when the hangar
        // is left.
        PlayerStatManager.Instance.LoadPassive(ship);
        shipAttackValueText.Text = ship.GetDamage().Grouped();
        shipHPValueText.Text = ship.GetHP().Grouped();
    }

    private void SetShipPowerLocked(ShipInfor ship)
    {
        // A ship not yet bought would start at index 0, which is shown as 1; the same index gives
        // its purchase price below.
        shipLevelText.Text = "Level 1";
        buyShipButton.SetPrice(ship.GetPrice(0));
        buyShipButton.SetState(!ship.ComingSoon && ship.CanUnlock(Account.ShownLevel));
        ShowPower(ship);
    }

    private void BuyShip()
    {
        var ship = ShipInfo;
        // The level is tested before the payment, so a pilot who is too low gets the message and
        // loses nothing.
        if (!ship.CanUnlock(Account.ShownLevel))
        {
            Toast.UnlockAt($"Level {ship.CanUnlockLevel.Plain()}", buyShipButton);
            return;
        }

        // The order matters: BuyShip runs once TryPay has succeeded, and a failed payment stops
        // the condition there. The event and the redraw need both to succeed.
        if (Toast.TryPay(ship.GetPrice(0), buyShipButton) && Hangar.BuyShip(ship.ID))
        {
            // Makes the tiles drop the padlock and show a level; the call after it swaps the
            // panel's own buttons to equip and enhance.
            EventDispatcher.Instance.Dispatch(new OnBuyShip(ship.ID));
            UpdateInforShip(ship.ID);
        }
    }

    private void EquipShip()
    {
        var id = ShipInfo.ID;
        var equipped = Hangar.SetCurrentShip(id);
        UpdateInforShip(id);
        // The panel is redrawn either way, but other listeners hear of a change when the hangar
        // reports one.
        if (equipped)
        {
            EventDispatcher.Instance.Dispatch(new OnShipChange(id));
        }
    }

    /// <summary>The hangar stays on the enhanced ship once the popup closes, even when another is flown.</summary>
    private void EnhanceShip()
    {
        // Held in a local for the callback, which runs when the popup closes and must not depend
        // on what ShipInfo is by then. The callback rebuilds the list because the tiles listen for
        // purchases and ship changes, not for upgrades.
        var enhanced = ShipInfo;
        PopupHUD.Instance.Show<ShipEnhancePopup>().AddOnClose(() => UpdateUI(enhanced.ID)).UpdateUI(enhanced);
    }

    private void OnTryShip()
    {
        // The trial is set before the game starts, and under the id of the ship shown, so the
        // equipped ship is left as it is.
        Hangar.SetTrial(true, ShipInfo.ID, fromShipPack: false);
        IngameData.CurrentGameMode = GameMode.Conqueror;
        ToolbarScaler.Instance.SetActive(false);
        IngameData.PlayGame(GameMode.Conqueror, () => HeadHUD.Instance.HideAll());
    }

    private void OnClose()
    {
        Hide();
        // Looking through the hangar loads the passives of the ships viewed, so the ship data is
        // loaded again on the way out.
        PlayerStatManager.Instance.LoadShipData();
        ToolbarScaler.Instance.SetActive(true);
    }

    private void ToggleInfoShip() => shipInfoPanel.SetActive(!shipInfoPanel.IsSwitchedOn);

    private void ShowLockBarNotify(ShipInfor ship, IWidget at) => Toast.UnlockAt($"Level {ship.CanUnlockLevel.Plain()}", at);
}

/// <summary>One ship of the hangar's list: its picture at its stage, its level out of all, and whether it is owned or flown.</summary>
public sealed class ShipItem : Widget
{
    private readonly ItemTile tile = new();
    private readonly Label shipNameText = Caption();
    private readonly Image tick = Icon("icons/check", 52).CenteredAt(Anchor.TopRight, -22, -22);
    private readonly Label questionText = Title("?").CenteredAt(Anchor.Center);
    private readonly ButtonExplorer selectButton;
    private readonly NotiListener<ShipInfor> selectShipNoti;
    /// <summary>
    /// Called with the ship and the button tapped when the account's level is too low. The panel
    /// supplies it, so the tile doesn't decide how the refusal is shown.
    /// </summary>
    private readonly Action<ShipInfor, IWidget> onLocked;

    public ShipItem(Action<ShipInfor, IWidget> onLocked)
        : base(Column().Gap(4))
    {
        this.onLocked = onLocked;
        tile.Element.Append(tick, questionText);
        selectButton = Tappable(tile, OnSelectItem);
        selectShipNoti = new NotiListener<ShipInfor>(selectButton.NotifyIcon!, OpenSelectShipCondition, SeeSelectShipCondition);
        Element.Append(selectButton, shipNameText.Wide(ItemTile.DefaultSize + 24));
    }

    /// <summary>
    /// Null until the first UpdateUI(ShipInfor), which the panel calls right after it adds the
    /// tile. Tiles are reused, so it may later hold another ship.
    /// </summary>
    public ShipInfor Ship { get; private set; } = null!;

    /// <summary>The account's level allows the ship to be looked at.</summary>
    private bool ItemUnlock => Ship.CanUnlock(GameResources.LevelProgress.ShownLevel);

    public void UpdateUI(ShipInfor ship)
    {
        Ship = ship;
        selectButton.Named(ship.Name);
        // A ship that is coming soon has its button switched off, so it can't be chosen from the
        // grid.
        selectButton.SetState(!ship.ComingSoon);
        UpdateUI();
    }

    public void SetFrame(bool selected) => tile.Selected = selected;

    protected override void OnEnabled()
    {
        // Both events refresh every bound tile, whatever ship they name: the tick has to leave one
        // tile and appear on another.
        this.AddListener<OnBuyShip>(_ => Refresh());
        this.AddListener<OnShipChange>(_ => Refresh());
    }

    private void Refresh()
    {
        // An event may arrive before a ship is bound, and UpdateUI would then fail on null.
        if (Ship is not null)
        {
            UpdateUI();
        }
    }

    private void UpdateUI()
    {
        var ship = Ship;
        // A locked ship shows the pilot level that unlocks it, under a small padlock.
        var locked = !ship.Unlocked && !ship.ComingSoon;
        // An owned ship at index 4 of 50 levels reads "5/50". A locked one that opens at level 12
        // reads "Lv.12", and one that is coming soon has no text.
        var levels = ship.Unlocked ? $"{(ship.CurrentLevel + 1).Plain()}/{ship.Levels.Count.Plain()}" : locked ? $"Lv.{ship.CanUnlockLevel.Plain()}" : "";
        // A ship that is coming soon gets rarity 0. Otherwise it is the stage plus one, up to 4,
        // as in the enhance popup.
        tile.Show(ship.GetIcon(), levels, ship.ComingSoon ? 0 : Math.Min(ship.Stage + 1, 4));
        tile.Amount.Color = ship.IsMax ? Palette.Gold : Palette.Text;
        tile.Padlock(locked ? (Sprite)"icons/lock" : null);
        tile.Picture.Color = ship.ComingSoon ? Color.Black : Color.White;
        shipNameText.Text = ship.ComingSoon ? "Coming soon" : ship.Name;
        tick.SetActive(ship.ID == GameResources.Ship.CurrentShip);
        questionText.SetActive(ship.ComingSoon);
        selectShipNoti.CheckToShow(ship);
    }

    private void OnSelectItem()
    {
        // The test is the account's level, not ownership: a ship that could be bought can be
        // viewed, while one still out of reach brings the message and leaves the selection alone.
        if (!ItemUnlock)
        {
            onLocked(Ship, selectButton);
            return;
        }

        // Marked as looked at before the event goes out, and the badge is switched off directly,
        // without waiting for the tile's next refresh.
        Ship.IsOpenChecked = true;
        selectShipNoti.SetNotificationGraphicState(false);
        EventDispatcher.Instance.Dispatch(new OnSelectShip(Ship.ID));
    }
}
