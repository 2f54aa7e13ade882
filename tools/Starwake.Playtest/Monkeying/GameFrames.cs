namespace Starwake.Playtest.Monkeying;

/// <summary>
/// Every screen and popup of the game, by class name: the frames, and the parts of a page that are screens of their own to a
/// player, the modes' cards and the events' mission lists.
/// </summary>
public static class GameFrames
{
    public static IReadOnlyList<string> Names { get; } =
    [
        .. typeof(ShopPanel).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && new[] { typeof(Frame), typeof(DailyModeCard), typeof(SeasonalMissionFrame) }.Any(type.IsSubclassOf))
            .Append(typeof(SeasonalModeCard))
            .Select(type => type.Name).Order(StringComparer.Ordinal),
    ];
}
