namespace Starwake.Game.App.Economy.Seasons;

/// <summary>A day of the year, with no year: a season opens and closes on the same days every year.</summary>
public readonly record struct SeasonDay(int Day, int Month)
{
    /// <summary>This day in a year; 29 February falls back to the 28th in a year that has none.</summary>
    public DateOnly In(int year) => new(year, Month, Math.Min(Day, DateTime.DaysInMonth(year, Month)));
}

/// <summary>The kinds that an event's run brings: enemy kinds (met as champions), its minibosses and its boss, by id.</summary>
public sealed record SeasonMonsters(IReadOnlyList<int> Enemies, IReadOnlyList<int> Minibosses, int Boss);

/// <summary>
/// What sets one seasonal event apart from the other: its days, items, events and words. Everything else the two share.
/// </summary>
public sealed record SeasonDescriptor
{
    /// <summary>For the save and the logs: "Halloween" or "Xmas".</summary>
    public required string Name { get; init; }

    /// <summary>The event's title, as the player reads it.</summary>
    public required string Title { get; init; }

    public required GameMode Mode { get; init; }

    /// <summary>The colours that the ordinary enemies of its runs wear, from art/liveries.</summary>
    public required string Livery { get; init; }

    public required int TicketId { get; init; }

    public required int CandyId { get; init; }

    public required SeasonDay Opens { get; init; }

    /// <summary>The last open day. Before <see cref="Opens"/> in the calendar, it falls in the next year.</summary>
    public required SeasonDay Closes { get; init; }

    /// <summary>
    /// Whether a new season starts the event afresh: missions from zero, the shop refilled and the candies left over taken away.
    /// Otherwise only the shop refills.
    /// </summary>
    public bool ResetsWithSeason { get; init; }

    public required int PlayEvent { get; init; }

    public required int CompleteEvent { get; init; }

    public required int CompleteWinEvent { get; init; }

    public required int DefeatEnemyEvent { get; init; }

    public required int DefeatMinibossEvent { get; init; }

    public required int DefeatBossEvent { get; init; }

    public required int ExchangeEvent { get; init; }

    public required int TicketChangedEvent { get; init; }

    public required int CandyChangedEvent { get; init; }

    /// <summary>The event's own monsters, which the test scene can call in.</summary>
    public SeasonMonsters Monsters { get; init; } = new([], [], 0);

    /// <summary>Tells that a mission was claimed, with the place of its reward.</summary>
    public required Action<Vector2> MissionClaimed { get; init; }

    /// <summary>
    /// The first day of the season that <paramref name="date"/> falls in or follows; in the calendar's first year, before the
    /// season's first day, that year's, which is still to come.
    /// </summary>
    public DateOnly SeasonStart(DateOnly date) =>
        Opens.In(date.Year) <= date || date.Year == DateOnly.MinValue.Year ? Opens.In(date.Year) : Opens.In(date.Year - 1);

    /// <summary>The last day of the season that starts on <paramref name="start"/>; the calendar's last, if it ends before.</summary>
    public DateOnly SeasonEnd(DateOnly start)
    {
        var end = Closes.In(start.Year);
        return end >= start ? end : start.Year < DateOnly.MaxValue.Year ? Closes.In(start.Year + 1) : DateOnly.MaxValue;
    }

    /// <summary>The season's number is the year in which it opened, so each year's season is a new one.</summary>
    public int SeasonAt(DateOnly date) => SeasonStart(date).Year;

    public bool IsOpenOn(DateOnly date) => SeasonStart(date) is var start && start <= date && date <= SeasonEnd(start);
}
