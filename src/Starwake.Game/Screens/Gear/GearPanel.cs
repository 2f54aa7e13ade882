namespace Starwake.Game.Screens.Gear;

/// <summary>The gear screen: the ship among its slots, its attack and HP, and the owned gear by kind.</summary>
public sealed class GearPanel : PanelFrame
{
    private readonly StatCounter attackValue = new("icons/attack", "ATK");
    private readonly StatCounter hpValue = new("icons/health", "HP");

    public GearPanel() => GearMenuBar = new GearMenuBarScaler(UpdateGearContainer);

    public GearEquipment GearEquipment { get; } = new();

    public GearMenuBarScaler GearMenuBar { get; }

    public GearContainer GearContainer { get; } = new(isPassive: false);

    /// <summary>The slot last worked on. The popups equip into it, and the screen reopens on its tab.</summary>
    public GearSlotData CurrentGearSlot { get; set; } = GameResources.GearInventory.WeaponrySlot;

    /// <summary>The scene's gear screen, shown or not.</summary>
    public static GearPanel Current => PanelHUD.Instance.GetFrame<GearPanel>();

    /// <summary>One of the gear popups has closed, having changed the equipment or not.</summary>
    public void OnGearDetailClose(bool reload)
    {
        // A piece can also be equipped straight from a chest, and must not mark unseen gear as seen from there.
        if (reload && Showed)
        {
            UpdateUI(GearMenuBar.CType);
        }
    }

    /// <summary>To the hangar, at the left end of the stats' row.</summary>
    public ButtonExplorer OpenShipButton { get; private set; } = null!;

    /// <summary>To the skills, at its right end; shown once skills are open.</summary>
    public ButtonExplorer SkillsButton { get; private set; } = null!;

    protected override Element Build()
    {
        OpenShipButton = EntryButton("icons/tab-battle", "Ships", OpenShipClick);
        SkillsButton = EntryButton("skills/laser-scan", "Skills", OpenSkillsPopup);
        OpenShipButton.AddBadge([EventKey.OnInventoryChanged, EventKey.OnLevelSystemUp], BadgeConditions.AllOpenSelectShipCondition,
            BadgeConditions.EnhanceAnyShipCondition);
        SkillsButton.AddBadge([EventKey.OnInventoryChanged], BadgeConditions.SkillsUpgradeable);
        return Page(
            GearEquipment,
            Row(OpenShipButton, attackValue, hpValue, SkillsButton, IconButton("icons/info", ShowStats, size: 90)
                .Hidden(!Node.World.Host.DeveloperMode)).Gap(8),
            Column(GearMenuBar, GearContainer.Grow(), new GearMaterialContainer()).Gap(10).Pad(0, 0, 0, 28).Grow());
    }

    protected override void OnEnabled()
    {
        ToolbarScaler.Instance.SetActive(true);
        SkillsButton.SetActive(GameResources.TutorialSytemData.CanActiveSkills);
        TutorialSystem.OnGearShown(GearMenuBar, CurrentGearSlot.Tab);
        TutorialSystem.OnSkillsButtonShown(SkillsButton);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        UpdateUI(CurrentGearSlot.Tab);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        EventDispatcher.Instance.Dispatch(EventKey.OnAllNewGearChecked);
    }

    protected override void OnPause(Action? onCompleted, bool instant)
    {
        base.OnPause(onCompleted, instant);
        SetActive(false);
    }

    protected override void OnResume(Action? onCompleted, bool instant)
    {
        base.OnResume(onCompleted, instant);
        SetActive(true);
        ChangeStatInfor();
    }

    private static void ShowStats() => PopupHUD.Instance.Show<ShowStatPopup>();

    /// <summary>An icon over its word, both within the plate, as tall as the stats beside it allow.</summary>
    private static ButtonExplorer EntryButton(Sprite icon, string word, Action onClick) =>
        Tappable(Sliced("ui/panel", 30).Sized(112, 96).Containing(Column(Icon(icon, 52), Caption(word)).Gap(0)), onClick)
            .Named(word);

    private static void OpenShipClick() => PanelHUD.Instance.Show<ShipPanel>(pauseCurrent: true);

    private static void OpenSkillsPopup() => PanelHUD.Instance.Show<SkillsPopup>(pauseCurrent: true);

    private void UpdateUI(GearMenuType tab)
    {
        ChangeStatInfor();
        GearEquipment.UpdateUI();
        GearMenuBar.ShowTab(tab);
    }

    private void ChangeStatInfor()
    {
        var stats = PlayerStatManager.Instance;
        stats.LoadData();
        attackValue.Show(stats.Damage);
        hpValue.Show(stats.HP);
    }

    private void UpdateGearContainer(GearMenuType tab)
    {
        GameResources.GearInventory.SortByRarety();
        var pieces = tab.Gear();
        GearContainer.UpdateUI(pieces, tab, $"You have no {tab.Word}.");
        GearContainer.Scroll.Locked = !GameResources.TutorialSytemData.FinishTutorialEquipment;
        TutorialSystem.OnGearListed(GearContainer.Items.FirstOrDefault());

        // Only now, so that a new piece wears its badge this once.
        pieces.ForEach(gear => gear.IsNewChecked = true);
        GearMenuBar.UpdateNotices();
        ToolbarScaler.Instance.GearNotify();
    }
}
