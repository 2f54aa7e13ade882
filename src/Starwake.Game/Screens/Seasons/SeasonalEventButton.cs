using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Screens.Seasons;

/// <summary>
/// The home screen's way into a seasonal event, shown only while one is open. A red dot means a mission can be claimed or
/// a pack exchanged now.
/// </summary>
public sealed class SeasonalEventButton : Widget
{
    private readonly Image ticket = Icon(null, 96);
    private readonly Label title = Caption();
    private readonly ButtonExplorer button;
    private readonly NotiListener badge;
    private SeasonalEvent? season;

    public SeasonalEventButton()
        : base(Layered().Sized(200, 190))
    {
        button = Tappable(Card(Layered(Halo(Palette.Gold, 180, 140), ticket).Tall(100), title).Pad(10).Gap(4), Open)
            .Named("Seasonal event");
        Element.Append(button);
        badge = button.AddBadge(
            [EventKey.OnInventoryChanged, EventKey.HalloweenComplete, EventKey.XmasComplete],
            GameCondition.Of(() => season is { } open && (open.Shop.Exchangeable || open.Missions.Missions.Any(m => m.Active() && m.Claimable))));
    }

    /// <summary>Shows the open event, or hides the button when none is open.</summary>
    public void Refresh()
    {
        season = GameResources.Seasons.Open.FirstOrDefault();
        SetActive(season is not null);
        if (season is { } open)
        {
            open.CheckSeason();
            ticket.Sprite = GameResources.ItemDatabase.Find(open.Descriptor.TicketId)?.Icon;
            title.Text = open.Descriptor.Title;
        }

        // The dot looked when the button was first shown, which can be before it knew its event.
        badge.CheckToShow();
    }

    // A season can close while the home screen is on show.
    protected override void OnTick()
    {
        if (season is { Mode.Status: false })
        {
            Refresh();
        }
    }

    private void Open()
    {
        switch (season?.Descriptor.Mode)
        {
            case GameMode.EventHalloween:
                PanelHUD.Instance.Show<HalloweenPanel>();
                break;
            case GameMode.EventXmas:
                PanelHUD.Instance.Show<XmasPanel>();
                break;
        }
    }
}
