namespace Starwake.Game.Screens.Seasons;

/// <summary>A seasonal event's card on the modes screen, shown only while the event is open. It opens the event's page.</summary>
public sealed class SeasonalModeCard : Widget
{
    private readonly Label endsText = Paragraph().AlignLeft();
    private readonly SeasonalEvent season;

    public SeasonalModeCard(SeasonalEvent season)
        : base(Card())
    {
        this.season = season;
        var descriptor = season.Descriptor;
        PlayButton = Button("OPEN", OnPlayGame).Named($"Open {descriptor.Title}");
        Element.Append(
            Row(
                Icon($"seasons/{descriptor.Name.ToLowerInvariant()}-banner", 280).Sized(280, 158),
                Column(Heading(descriptor.Title).Tinted(Palette.Gold).AlignLeft(),
                    Paragraph("A seasonal event: fly for candies, trade them in its shop.").AlignLeft(), endsText).Gap(8).Grow()).Gap(24),
            Row(Spacer(), PlayButton));
    }

    public TextButton PlayButton { get; }

    /// <summary>Shows the card while its event is open; an autumn card also refills the shop for a new season.</summary>
    public void UpdateUI()
    {
        SetActive(season.Mode.Status);
        if (season.Mode.Status)
        {
            season.CheckSeason();
            var left = season.Mode.ClosesAt - Clock.Now;
            endsText.Text = SeasonalPanel.EndsIn(left);
        }
    }

    public void OnPlayGame()
    {
        if (season.Descriptor.Mode == GameMode.EventXmas)
        {
            PanelHUD.Instance.Show<XmasPanel>();
        }
        else
        {
            PanelHUD.Instance.Show<HalloweenPanel>();
        }
    }
}
