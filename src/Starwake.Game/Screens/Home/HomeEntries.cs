using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Screens.Home;

/// <summary>
/// The buttons of the daily features down both edges of the home screen, and the pass in its top left corner. Each lights its
/// red dot only for something that can be taken now.
/// </summary>
public sealed class HomeEntries : Widget
{
    private static readonly int[] Changes = [EventKey.OnInventoryChanged, EventKey.OnGearInventoryChange, EventKey.OnLevelSystemUp];

    private readonly List<NotiListener> listeners = [];
    private ButtonExplorer dailyLogin = null!;
    private ButtonExplorer rookieLogin = null!;
    private ButtonExplorer shipPack = null!;
    private ButtonExplorer smartOffer = null!;
    private ButtonExplorer milestones = null!;

    public HomeEntries()
        : base(new Element().Fill())
    {
        Element.Append(
            Entry("icons/missions", "Missions", OpenMissionPopup, BadgeConditions.MissionClaimableCondition).At(0, 0),
            rookieLogin = Entry("icons/gift", "Newcomer", OpenRookieLoginPopup, BadgeConditions.RookieLoginClaimableCondition).At(0, 1),
            dailyLogin = Entry("icons/calendar", "Login", OpenDailyLoginPopup, BadgeConditions.DailyLoginClaimableCondition).At(0, 2),
            Entry("shop/pack-daily", "Packs", OpenDailyPacksPopup, BadgeConditions.DailyPacksClaimableCondition).At(0, 3),
            Entry("icons/idle", "Patrol", OpenAfkPopup, BadgeConditions.AfkMaxClaimableCondition).At(1, 0),
            milestones = Entry("icons/flag", "Milestones", OpenProgressReward, BadgeConditions.ZoneProgressClaimableCondition).At(1, 1),
            shipPack = Entry("shop/pack-ship", "Ship Pack", OpenShipPackPopup).At(1, 2),
            smartOffer = Entry("icons/offer", "Offer", OpenSmartOffer).At(1, 3),
            PassSlider.At(Anchor.TopLeft, 28, -150));
    }

    public BattlePassSlider PassSlider { get; } = new();

    /// <summary>Refreshes which buttons show and every badge.</summary>
    public void UpdateUI()
    {
        var daily = GameResources.DailyLoginData;
        dailyLogin.SetActive(daily.CanUnlock && !daily.IsCompleted);
        rookieLogin.SetActive(!GameResources.RookieLoginData.IsCompleted);
        shipPack.SetActive(GameResources.ShipPackData is { FirstCondition: true, Status: true });
        SmartOfferStatus();
        UpdateZoneRewardNotice();
        PassSlider.UpdateUI();
        CheckBadges();
    }

    public void CheckBadges() => listeners.ForEach(listener => listener.CheckToShow());

    // A new day can open a ship pack's window or end a season of the pass; the badges look again by themselves.
    protected override void OnEnabled() => this.AddListener<OnNewDay>(UpdateUI);

    /// <summary>Looks for a live offer, which may start one; the button itself stays hidden.</summary>
    public void SmartOfferStatus()
    {
        var offer = GameResources.IapPack.SmartOffer;
        if (offer.Active() && offer.GetOfferData()?.Gear is { } gear)
        {
            smartOffer.MainIcon!.Sprite = gear.Icon;
        }

        smartOffer.SetActive(false);
    }

    /// <summary>The milestones' button names the zone and wave of the next one in place of a word.</summary>
    public void UpdateZoneRewardNotice()
    {
        var (wave, zone) = GameResources.LevelProgress.GetCurrentLevelClaimable();
        milestones.TitleText!.Text = zone <= GameResources.ConquerorData.ZoneDatas.Count ? $"Reach {zone.Plain()}-{wave.Plain()}" : "Coming soon";
        milestones.TitleText.Color = Palette.Gold;
    }

    public void OpenDailyPacksPopup() => PopupHUD.Instance.Show<DailyPacksPopup>();

    private static void OpenMissionPopup() => PopupHUD.Instance.Show<MissionPopup>().OpenPage(isDailyMission: true);

    private static void OpenDailyLoginPopup() => PopupHUD.Instance.Show<DailyLoginLayout>();

    private static void OpenRookieLoginPopup() => PopupHUD.Instance.Show<RookieLoginLayout>();

    private static void OpenAfkPopup() => PopupHUD.Instance.Show<AfkPopup>().UpdateUI(GameResources.AFK);

    private static void OpenSmartOffer() => PopupHUD.Instance.Show<SmartOfferPopup>().Initialize();

    private void OpenProgressReward() => PopupHUD.Instance.Show<ZoneProgressPopup>().OnHidePopup(UpdateUI);

    private void OpenShipPackPopup()
    {
        if (GameResources.ShipPackData.Status)
        {
            PopupHUD.Instance.Show<ShipPackPopup>();
        }
        else
        {
            shipPack.SetActive(false);
        }
    }

    private ButtonExplorer Entry(Sprite icon, string caption, Action open, params GameCondition[] badges)
    {
        var button = IconButton(icon, open, caption, size: 132).Named(caption);
        if (badges.Length > 0)
        {
            listeners.Add(button.AddBadge(Changes, badges));
        }

        return button;
    }
}

internal static class EntryPlaces
{
    // Two rows above the zone arrows and two below, on each edge.
    private static readonly float[] Heights = [-545, -750, -1125, -1320];

    public static ButtonExplorer At(this ButtonExplorer button, int side, int row)
    {
        button.CenteredAt(side == 0 ? Anchor.TopLeft : Anchor.TopRight, side == 0 ? 96 : -96, Heights[row]);
        return button;
    }
}

/// <summary>The way for a popup to have the home screen look again at its buttons and badges after a claim.</summary>
public static class HomeNotices
{
    public static void Refresh()
    {
        PanelHUD.InstanceOrNull?.GetActiveFrame<ConquerorPanel>()?.Entries.UpdateUI();
        PopupHUD.InstanceOrNull?.GetActiveFrame<MissionPopup>()?.ShowTabBadges();
    }
}
