using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Seasons;

/// <summary>
/// One seasonal event: whether it is open today, its tickets with their daily top-up and limited purchases, and its season.
/// The autumn and the winter event are each one of these, told apart by their <see cref="SeasonDescriptor"/>.
/// </summary>
public sealed class SeasonalModeData : ISaveLoadable, IDailyModel
{
    /// <summary>Tickets are topped up to this many each day.</summary>
    public const int DailyTickets = 5;

    private DayStamp lastTopUp;

    public required SeasonDescriptor Descriptor { get; init; }

    /// <summary>The event's waves, played from the first to the last.</summary>
    public required IReadOnlyList<ConquerorWaveData> ZoneData { get; init; }

    /// <summary>The sky of the event's runs.</summary>
    public required ZoneBackground Background { get; init; }

    /// <summary>The nominal ticket count that the play button shows.</summary>
    public int MaxTurn { get; init; } = DailyTickets;

    /// <summary>The price of one purchase of tickets.</summary>
    public required ItemStack MoreTicketPrice { get; init; }

    /// <summary>The tickets that one purchase gives.</summary>
    public required ItemStack MoreTicketReward { get; init; }

    public int BuyablePerDay { get; init; } = 3;

    public int BuyableRemain { get; private set; }

    /// <summary>The season that the player's progress belongs to.</summary>
    public int Session { get; private set; }

    /// <summary>The season that the calendar is in: the year in which the latest season opened.</summary>
    public int RemoteSession => Descriptor.SeasonAt(Today);

    /// <summary>The 1-based wave under way in an event run.</summary>
    public int CurrentWave { get; private set; }

    /// <summary>The run's difficulty, from the account level: never less than 1.</summary>
    public float MultiDifficult { get; private set; } = 1;

    /// <summary>Held tickets.</summary>
    public int Tickets => GameResources.Inventory.AmountOf(MoreTicketReward.Id);

    public bool Buyable => BuyableRemain > 0;

    /// <summary>The event is open today.</summary>
    public bool Status => Descriptor.IsOpenOn(Today);

    /// <summary>The moment the open season closes: the end of its last day.</summary>
    public DateTime ClosesAt => Descriptor.SeasonEnd(Descriptor.SeasonStart(Today)).PlusDays(1).ToDateTime(TimeOnly.MinValue);

    /// <summary>The missions and the shop that start afresh with a season.</summary>
    internal SeasonalMissionData? Missions { get; set; }

    internal SeasonalShopData? Shop { get; set; }

    private static DateOnly Today => DateOnly.FromDateTime(Clock.Now);

    public void ChangeTurnRemain(int value) => GameResources.Inventory.Remove(MoreTicketReward.Id, value);

    /// <summary>One purchase fewer today, and its tickets. The price is paid by the caller.</summary>
    public void BuyMoreTicket()
    {
        BuyableRemain--;
        GameResources.Inventory.Add(MoreTicketReward.Id, MoreTicketReward.Amount);
    }

    public void SetCurrentWave(int wave) => CurrentWave = wave;

    /// <summary>Fills the pools of everything the event's waves may spawn.</summary>
    public void Preload()
    {
        foreach (var wave in ZoneData)
        {
            wave.PreloadIngame(0);
        }
    }

    /// <summary>Rolls a run's waves, and rates its difficulty by the account's level.</summary>
    public ConquerorWaveInfo[] GenerateWaves()
    {
        CurrentWave = 0;
        RateDifficulty();
        return [.. ZoneData.Select(wave => wave.CreateInfo(0))];
    }

    /// <summary>Sets the run's difficulty from the account level: a fifth of it, and at least 1.</summary>
    public void RateDifficulty() => MultiDifficult = Math.Max(1, (GameResources.LevelProgress.CurrentLv + 1) / 5);

    /// <summary>
    /// Once a day: the purchases come back, and the tickets are brought up to the daily count. A new season of an event that
    /// starts afresh takes the candies left over; its tickets are the day's, so a season begun twice in a day gives none twice.
    /// </summary>
    public void ResetTurn(bool newSeason = false)
    {
        if (newSeason && Descriptor.ResetsWithSeason)
        {
            GameResources.Inventory.Remove(Descriptor.CandyId, GameResources.Inventory.AmountOf(Descriptor.CandyId));
        }

        if (!lastTopUp.HasPassed)
        {
            return;
        }

        BuyableRemain = BuyablePerDay;
        lastTopUp = DayStamp.Today;
        if (Tickets < DailyTickets)
        {
            GameResources.Inventory.Add(MoreTicketReward.Id, DailyTickets - Tickets);
        }
    }

    void IDailyModel.StartNewDay() => ResetTurn();

    /// <summary>
    /// Follows the calendar into a new season. An event that starts afresh with its season clears its missions and candies;
    /// either way the shop refills the next time it is checked. Progress made in a season that the calendar, set back, has not
    /// reached counts for the calendar's season, which ends with its event: the next year's starts afresh all the same.
    /// </summary>
    public void CheckSeason()
    {
        var season = RemoteSession;
        if (Session >= season)
        {
            Session = season;
            return;
        }

        Session = season;
        if (Descriptor.ResetsWithSeason)
        {
            Missions?.ResetData();
            Shop?.ResetData(season);
            ResetTurn(newSeason: true);
        }
    }

    public JsonNode Save2Json() => lastTopUp.WriteTo(new JsonObject { ["pgr"] = Session, ["cr"] = BuyableRemain });

    /// <summary>
    /// A new record tops up at once; a known one runs the day's check, so tickets refill on every later day. The season is
    /// checked once every model has loaded, since a new one resets the missions and the shop.
    /// </summary>
    public void LoadFJson(SaveNode node)
    {
        if (node.IsEmpty)
        {
            lastTopUp = DayStamp.Yesterday;
            Session = Descriptor.ResetsWithSeason ? 0 : RemoteSession;
        }
        else
        {
            lastTopUp = DayStamp.Read(node);
            Session = node["pgr"].IntIn(0, 9999);
            BuyableRemain = node["cr"].IntIn(0, BuyablePerDay);
        }

        ResetTurn();
    }
}
