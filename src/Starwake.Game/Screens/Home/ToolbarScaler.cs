/*
 * Builds the home scene's bottom bar and decides which full screen stands above it. A tab press or
 * a Show call ends in SwitchTo, which refuses a locked tab, ignores the current one, and otherwise
 * records the new tab, moves the highlight, hides the open frames and shows the new panel.
 * CurrentTab is the shared state: the highlight's place, the tabs' selected look and the slide
 * direction all derive from it. OnAwake must run before ShopNotify or GearNotify, since it creates
 * the listeners they use.
 */
using static Starwake.Game.UI.Badges.BadgeConditions;

namespace Starwake.Game.Screens.Home;

/// <summary>The bottom bar of the home scene, which switches between its full screens.</summary>
public sealed class ToolbarScaler : SingletonBind<ToolbarScaler>
{
    private const float FrameSeconds = 0.2f;

    // Taller than it looks: its lower corners are below the screen.
    private readonly Image frameSelect = Sliced("ui/tab-on", 30).Sized(ToolBarItem.Width + 12, 260).At(Anchor.Bottom, 0, -40);
    private readonly ToolBarItem[] tabs;
    private readonly Element bar;
    /// <summary>
    /// Null until AddBadges sets it from OnAwake. It drives both shop badges, so one check
    /// refreshes the two.
    /// </summary>
    private NotiListener shopListener = null!;
    private NotiListener gearListener = null!;

    public ToolbarScaler()
    {
        // From left to right in the order of their types, so that a tab's type is its place.
        tabs = [.. Enum.GetValues<ToolBarType>().Select(Tab)];
        bar = new Image("ui/toolbar", ImageMode.Stretch).Tall(PanelFrame.ToolbarHeight).Blocking().DockBottom()
            .Containing(frameSelect, Row(tabs).Gap(0));
    }

    /// <summary>
    /// Starts at the middle tab, which matches the highlight's starting offset of 0 and the panel
    /// that OnFirstTick shows; the three must change together.
    /// </summary>
    public ToolBarType CurrentTab { get; private set; } = ToolBarType.Conqueror;

    public ToolBarItem GetTabObject(ToolBarType type) => tabs[(int)type];

    public void SetActive(bool active) => bar.SetActive(active);

    public void ShowShopPanel() => SwitchTo<ShopPanel>(ToolBarType.Shop);

    public void ShowGearPanel() => SwitchTo<GearPanel>(ToolBarType.Gears);

    public void ShowConquerorPanel() => SwitchTo<ConquerorPanel>(ToolBarType.Conqueror);

    public void ShowAbilityPanel() => SwitchTo<NewAbilityPanel>(ToolBarType.Ability);

    public void ShowModesPanel() => SwitchTo<ModesPanel>(ToolBarType.Infinity);

    /// <summary>The modes, where a player who has them comes back to from an event's run; a locked tab stays as it is.</summary>
    public void ReturnToModes()
    {
        // SwitchTo would answer a locked tab with a toast, so the lock is tested here to keep the
        // return silent.
        if (!GetTabObject(ToolBarType.Infinity).IsLocked)
        {
            ShowModesPanel();
        }
    }

    /// <summary>Makes the shop's badge look again, after a change that raises no event.</summary>
    public void ShopNotify() => shopListener.CheckToShow();

    /// <summary>Likewise the gear's badge.</summary>
    public void GearNotify() => gearListener.CheckToShow();

    protected override void OnAwake()
    {
        AddBadges();
        Node.AddChild(Canvas.OnScreen("Toolbar", new Sorting(SortingLayer.UI, HudLayers.ToolbarOrder)).Containing(bar));
    }

    protected override void OnFirstTick()
    {
        this.AddListener<OnExpChange>(UpdateStateTab);
        UpdateStateTab();
        // SwitchTo would return early here, because CurrentTab already is Conqueror, so the tab is
        // selected and its panel shown directly.
        GetTabObject(CurrentTab).SetSelected(true);
        PanelHUD.Instance.Show<ConquerorPanel>(instant: true);
    }

    private static void SayComingSoon() => Toast.Show("Coming soon!");

    /// <summary>Whatever was opened on top of the old tab's screen goes with it.</summary>
    private static void HideCurrentPanel(bool leftToRight)
    {
        // Ends only when no frame is on top, so Hide must take its frame off the top at once. The
        // slide direction is set before Hide, and only on a GlissaFrame.
        while (PanelHUD.Instance.FrameOnTop is { } leaving)
        {
            (leaving as GlissaFrame)?.SetAnimHide(leftToRight);
            leaving.Hide();
        }
    }

    private void AddBadges()
    {
        var shop = GetTabObject(ToolBarType.Shop);
        var free = shop.Pin(Pennant("FREE", Palette.Good).Hidden().Pulsing());
        shopListener = shop.AddBadges(
            [EventKey.OnInventoryChanged, EventKey.OnOpenNormalChest, EventKey.OnOpenEliteChest, EventKey.OnPurchaseGemChipPack],
            new Badge(shop.NotifyIcon!, CheckContainKeyCondition),
            new Badge(free, CheckFreePackinShopCondition));
        gearListener = GetTabObject(ToolBarType.Gears).AddBadge(
            [EventKey.OnGearInventoryChange, EventKey.OnInventoryChanged, EventKey.OnUpgradeGear, EventKey.OnLevelSystemUp],
            AllNewGearCondition,
            EnhanceGearCondition);
        GetTabObject(ToolBarType.Ability).AddBadge(
            [EventKey.OnInventoryChanged, EventKey.OnLevelSystemUp, EventKey.OnUpgradeAbility], AbilityTreeCondition);
    }

    /// <summary>
    /// Gears and Conqueror are left out, so they keep the unlocked state a tab starts with. Runs at
    /// the first tick and again on OnExpChange, so that experience gained later can open a tab.
    /// </summary>
    private void UpdateStateTab()
    {
        var account = GameResources.LevelProgress;
        GetTabObject(ToolBarType.Shop).IsLocked = !account.HasReached(account.UnlockFeatures.LevelUnlockShop);
        GetTabObject(ToolBarType.Ability).IsLocked = !account.HasReached(account.UnlockFeatures.LevelUnlockAbility);
        GetTabObject(ToolBarType.Infinity).IsLocked = !account.HasReached(account.UnlockFeatures.LevelUnlockInfinityMode);
    }

    /// <summary>
    /// The constructor calls this for each enum value, so a new ToolBarType without an arm here
    /// throws as the bar is built.
    /// </summary>
    private ToolBarItem Tab(ToolBarType type) => type switch
    {
        ToolBarType.Shop => new("Shop", "icons/tab-shop", ShowShopPanel),
        ToolBarType.Gears => new("Gear", "icons/tab-gear", ShowGearPanel),
        ToolBarType.Conqueror => new("Battle", "icons/tab-battle", ShowConquerorPanel),
        ToolBarType.Ability => new("Ability", "icons/tab-ability", ShowAbilityPanel),
        ToolBarType.Infinity => new("Modes", "icons/tab-modes", ShowModesPanel),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The level that opens a tab, or null for one that no level opens yet.</summary>
    private static int? LevelOpening(ToolBarType tab) => tab switch
    {
        ToolBarType.Shop => GameResources.LevelProgress.UnlockFeatures.LevelUnlockShop,
        ToolBarType.Ability => GameResources.LevelProgress.UnlockFeatures.LevelUnlockAbility,
        ToolBarType.Infinity => GameResources.LevelProgress.UnlockFeatures.LevelUnlockInfinityMode,
        _ => null,
    };

    private void SwitchTo<T>(ToolBarType tab) where T : GlissaFrame, new()
    {
        if (GetTabObject(tab).IsLocked)
        {
            if (LevelOpening(tab) is { } level)
            {
                Toast.UnlockAt($"Level {level.Plain()}", GetTabObject(tab));
            }
            else
            {
                SayComingSoon();
            }

            return;
        }

        if (tab == CurrentTab)
        {
            return;
        }

        // Compared before CurrentTab changes, by enum order, which is also screen order: from
        // Conqueror (2) to Shop (0) gives true, to Ability (3) false.
        var leftToRight = tab < CurrentTab;
        CurrentTab = tab;
        MoveFrameSelect();
        HideCurrentPanel(leftToRight);
        PanelHUD.Instance.Show(PanelHUD.Instance.GetFrame<T>().SetAnimShow(leftToRight));
        ShopNotify();
    }

    private void MoveFrameSelect()
    {
        // Offset from the bar's centre in whole tabs: Shop is 0 − 2 = −2 widths, Conqueror 0,
        // Infinity 4 − 2 = +2. It holds only while Conqueror is the middle tab.
        var x = (CurrentTab - ToolBarType.Conqueror) * ToolBarItem.Width;
        frameSelect.KillTweens();
        frameSelect.SlideTo(frameSelect.Offset with { X = x }, FrameSeconds).Eased(Ease.Linear).InRealTime();
        foreach (var type in Enum.GetValues<ToolBarType>())
        {
            GetTabObject(type).SetSelected(type == CurrentTab);
        }
    }
}
