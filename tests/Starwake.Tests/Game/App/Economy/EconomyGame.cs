namespace Starwake.Tests.Game.App.Economy;

/// <summary>The steps that tests of the economy share.</summary>
internal static class EconomyGame
{
    public static DateTimeOffset Noon(int year, int month, int day) => new(year, month, day, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Closes the game and opens it again some days later, or earlier.</summary>
    public static void ComeBackAfter(this HeadlessGame game, double days) =>
        game.Restart(whileClosed: () => game.Calendar.AdjustTime(game.Calendar.GetUtcNow().AddDays(days)));

    public static void LoadSave(this HeadlessGame game, string json) =>
        game.Restart(whileClosed: () => File.WriteAllText(game.SavePath, json));
}
