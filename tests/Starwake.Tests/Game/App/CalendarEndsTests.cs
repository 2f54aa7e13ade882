using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Starwake.Tests.Game.App;

/// <summary>
/// A clock set near either end of the calendar plays and saves as any other day, and a member that cannot be saved costs
/// only itself and says so.
/// </summary>
public sealed class CalendarEndsTests
{
    [Theory]
    [InlineData("9999-12-30T12:00:00")]
    [InlineData("9999-12-31T23:59:00")]
    // Across the calendar's last second, and on at its end: the clock stops there while the game plays on.
    [InlineData("9999-12-31T23:59:59")]
    [InlineData("9999-12-31T23:59:59.99")]
    [InlineData("0001-01-01T00:00:05")]
    [InlineData("1970-01-01T00:00:05")]
    public void TheGameStartsPlaysAndSavesOnTheCalendarsFirstAndLastDays(string moment)
    {
        using var game = HeadlessGame.Start(date: new DateTimeOffset(DateTime.Parse(moment, CultureInfo.InvariantCulture), TimeSpan.Zero));
        game.Run(2);
        Assert.True(game.Warnings.Count == 0, string.Join("\n", game.Warnings));
        GameResources.Inventory.Add(ItemId.Gem, 7);
        var gems = Held(ItemId.Gem);
        SaveLoad.Save();
        game.Tick();
        Assert.Null(SaveTrouble.Shown);

        // Nothing that this day wrote reads back as damage.
        game.Restart(killed: true);
        Assert.Equal(gems, Held(ItemId.Gem));
        Assert.Null(SaveTrouble.Shown);
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("damaged", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged*"));
    }

    [Theory]
    // The calendar's first hours east of universal time, and its last hours west of it, where a local time has no
    // universal one; and an ordinary day beside them.
    [InlineData("Asia/Tokyo", "0001-01-01T05:00:00")]
    [InlineData("Pacific/Kiritimati", "0001-01-01T00:00:00")]
    [InlineData("America/New_York", "9999-12-31T23:30:00")]
    [InlineData("Europe/Berlin", "2027-03-10T12:00:00")]
    public void ALocalTimeOnTheCalendarsEndsIsStoredAndReadBackInAnyZone(string zone, string moment)
    {
        using var game = new HeadlessGame();
        game.Calendar.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(zone));
        var local = DateTime.Parse(moment, CultureInfo.InvariantCulture);
        SecurePlayerPrefs.SetDateTime("ldp", local);
        Assert.Equal(local, SecurePlayerPrefs.GetDateTime("ldp", DateTime.UnixEpoch));
    }

    [Fact]
    public void AMemberThatThrowsWhileSavedKeepsWhatTheSaveHeldOfItTheOthersAreSavedAndTheWindowSaysSo()
    {
        using var game = new HeadlessGame(account: Account.Rich);
        SaveLoad.Save();
        var gear = SaveLoad.Snapshot()["git"]!.ToJsonString();

        // The gear's list broken from inside, as a fault in its code would leave it.
        var list = typeof(GearInventory).GetField("gearItems", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var pieces = list.GetValue(GameResources.GearInventory);
        list.SetValue(GameResources.GearInventory, null);
        GameResources.Inventory.Add(ItemId.Gem, 5);
        SaveLoad.Save();
        game.Tick();

        var saved = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        Assert.Equal(gear, saved["git"]!.ToJsonString());
        Assert.Equal(Held(ItemId.Gem), saved["ivt"]!.AsArray().Where(line => (int)line!["i"]! == ItemId.Gem).Sum(line => (int)line!["a"]!));
        Assert.StartsWith("Your progress could not be saved: part of it could not be put into the save.", SaveTrouble.Shown);

        // Tried again while it lasts, and told once.
        game.Run(11);
        Assert.Single(game.Errors, error => error.Contains("git could not be saved", StringComparison.Ordinal));
        game.Errors.Clear();
        list.SetValue(GameResources.GearInventory, pieces);
        game.Run(6);
        Assert.Null(SaveTrouble.Shown);
    }
    [Fact]
    public void AMemberWhoseFileFormAloneThrowsIsToldOnceASpellAndTwoSavesInATickLeaveTheDiskToTheTicksEnd()
    {
        using var game = new HeadlessGame(account: Account.Rich);
        SaveLoad.Save();
        var shop = SaveLoad.Snapshot()["shop"]!.ToJsonString();
        var before = File.ReadAllText(game.SavePath);

        // The shop's watch track broken from inside: only the save file's form of the shop holds it.
        var track = typeof(Starwake.Game.App.Economy.Shop.ShopData)
            .GetField("<RewardAds>k__BackingField", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var rewardAds = track.GetValue(GameResources.ShopData);
        track.SetValue(GameResources.ShopData, null);

        // The second save falls back on what the first handed to the disk, which writes neither until the tick ends.
        var writtenInTheTick = true;
        void TwoSaves()
        {
            game.World.InputLatched -= TwoSaves;
            GameResources.Inventory.Add(ItemId.Gem, 5);
            SaveLoad.Save();
            GameResources.Inventory.Add(ItemId.Gem, 5);
            SaveLoad.Save();
            writtenInTheTick = File.ReadAllText(game.SavePath) != before;
        }

        game.World.InputLatched += TwoSaves;
        game.Tick();
        Assert.False(writtenInTheTick);
        var saved = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        Assert.Equal(shop, saved["shop"]!.ToJsonString());
        Assert.Equal(Held(ItemId.Gem), saved["ivt"]!.AsArray().Where(line => (int)line!["i"]! == ItemId.Gem).Sum(line => (int)line!["a"]!));

        // Its legacy string is written each time, which ends no spell of the file's.
        game.Run(11);
        Assert.Single(game.Errors, error => error.Contains("shop could not be saved", StringComparison.Ordinal));
        Assert.Single(game.Errors);
        game.Errors.Clear();
        track.SetValue(GameResources.ShopData, rewardAds);
        game.Run(6);
        Assert.Null(SaveTrouble.Shown);
    }
}
