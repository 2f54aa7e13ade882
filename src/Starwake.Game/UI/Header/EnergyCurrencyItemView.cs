namespace Starwake.Game.UI.Header;

/// <summary>Energy over its maximum, with the clock of the next point. While it shows, it has the passing time credited.</summary>
public sealed class EnergyCurrencyItemView : CurrencyView
{
    private readonly Element clock;
    private readonly FloatingAmount spent = new FloatingAmount(travel: -100).CenteredAt(Anchor.Bottom, -100, -60);

    public EnergyCurrencyItemView()
        : base(App.Items.ItemId.Energy)
    {
        var countdown =
            new CountdownLabel(Caption().Tinted(Palette.Good), TimeToNextPoint) { Format = static time => time.AsClock() };
        clock = Sliced("ui/plate", 20).Sized(130, 44).AlignCenter().Containing(countdown).CenteredAt(Anchor.Bottom, 20, -14);
        Element.Append(clock, spent);
    }

    private static EnergyData Energy => GameResources.EnergyData;

    /// <summary>Energy does not count.</summary>
    protected override bool CountsFromLastShown => false;

    protected override void OnEnabled()
    {
        Energy.GiveEnergyOffline();
        base.OnEnabled();
        this.AddListener<OnMaxEnergyChange>(Refresh);
        Refresh();
    }

    protected override string Format(int amount) => $"{amount.Short()}/{Energy.GetMaxEnergy().Short()}";

    protected override void ShowChange(int difference)
    {
        Refresh();
        if (difference < 0)
        {
            spent.Play(ItemIcon.Sprite, difference);
        }
    }

    // The second in which a point arrives reads 00:00, so the whole period is never shown.
    private static TimeSpan TimeToNextPoint()
    {
        Energy.GiveEnergyOffline();
        return TimeSpan.FromSeconds(Energy.StartCountAt % Energy.EnergyNeedToReload);
    }

    private void Refresh()
    {
        Write(Amount);
        clock.SetActive(Energy.CanCoundown);
    }
}
