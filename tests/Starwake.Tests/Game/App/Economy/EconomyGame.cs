using System.Text.Json.Nodes;

namespace Starwake.Tests.Game.App.Economy;

/// <summary>The steps that tests of the economy share.</summary>
internal static class EconomyGame
{
    public static DateTimeOffset Noon(int year, int month, int day) => new(year, month, day, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Closes the game and opens it again some days later, or earlier.</summary>
    public static void ComeBackAfter(this HeadlessGame game, double days) =>
        game.Restart(whileClosed: () => game.Calendar.AdjustTime(game.Calendar.GetUtcNow().AddDays(days)));

    /// <summary>
    /// Restarts on a save written by hand, the only copy of its progress: the backup and the settings' copy of the account
    /// before it go, so that a member damaged or missing in it is not mended from there.
    /// </summary>
    public static void LoadSave(this HeadlessGame game, string json) =>
        game.Restart(whileClosed: () =>
        {
            File.WriteAllText(game.SavePath, json);
            File.Delete(Path.Combine(game.DataFolder, SaveFile.BackupName));
            var preferences = JsonNode.Parse(File.ReadAllText(game.PreferencesPath))!.AsObject();
            foreach (var member in SaveMembers.All)
            {
                preferences.Remove(member.LegacyKey);
            }

            File.WriteAllText(game.PreferencesPath, preferences.ToJsonString());
        });
}
