namespace Starwake.Game.App.Economy.Seasons;

/// <summary>One seasonal event whole: its tickets and season, its missions and its shop.</summary>
public sealed class SeasonalEvent
{
    public SeasonalEvent(SeasonalModeData mode, SeasonalMissionData missions, SeasonalShopData shop)
    {
        (Mode, Missions, Shop) = (mode, missions, shop);
        mode.Missions = missions;
        mode.Shop = shop;
    }

    public SeasonalModeData Mode { get; }

    public SeasonalMissionData Missions { get; }

    public SeasonalShopData Shop { get; }

    public SeasonDescriptor Descriptor => Mode.Descriptor;

    /// <summary>Follows the calendar into a new season, and refills the shop for it.</summary>
    public void CheckSeason()
    {
        Mode.CheckSeason();
        Shop.CheckResetData(Mode);
    }
}

/// <summary>The autumn and the winter event.</summary>
public sealed class SeasonalEvents(SeasonalEvent halloween, SeasonalEvent xmas)
{
    public SeasonalEvent Halloween { get; } = halloween;

    public SeasonalEvent Xmas { get; } = xmas;

    public IEnumerable<SeasonalEvent> All => [Halloween, Xmas];

    /// <summary>The event of a run's mode; null for any other mode.</summary>
    public SeasonalEvent? Of(GameMode mode) => All.FirstOrDefault(season => season.Descriptor.Mode == mode);

    /// <summary>The events open today, autumn first.</summary>
    public IEnumerable<SeasonalEvent> Open => All.Where(season => season.Mode.Status);
}
