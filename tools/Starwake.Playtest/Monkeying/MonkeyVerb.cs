using System.CommandLine;
using System.Text.Json.Nodes;

namespace Starwake.Playtest.Monkeying;

/// <summary>
/// <c>monkey</c>: random input against the whole game. Odd seeds start a new account and even ones a rich account; with
/// <c>--dev</c> the developer's panel is there to be found as well.
/// </summary>
internal static class MonkeyVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "Of game time.", DefaultValueFactory = _ => 10 };
        var date = Piloting.Calendars.DateOption();
        var developer = new Option<bool>("--dev") { Description = "Starts the game with the developer's panel and test scene." };
        var command = new Command(
            "monkey", "Clicks, drags, escapes, loses focus, moves the calendar and restarts, at random.") { seed, minutes, date, developer };
        return Report.Verb(command, (arguments, report) => Run(
            arguments.GetValue(seed), arguments.GetValue(minutes), arguments.GetValue(date), arguments.GetValue(developer), report));
    }

    private static void Run(int seed, float minutes, DateTimeOffset? date, bool developer, Report report)
    {
        using var game = HeadlessGame.Start(seed % 2 == 0 ? Account.Rich : Account.New, seed, date, developerMode: developer);
        if (seed % 2 == 0)
        {
            GiveSpares();
            PassTheFirstWeek(seed);
        }
        else if (seed % 4 == 3)
        {
            UseUpTodaysSpins();
        }

        var monkey = new Monkey(game, seed);
        try
        {
            monkey.Play(minutes);
        }
        catch (InvalidOperationException failure)
        {
            report.Fail($"{failure.Message}\nThe last acts were: {monkey.Trail}");
        }

        game.ReportErrorsTo(report);
        report.Add("framesSeen", new JsonArray([.. monkey.Watchdog.FramesSeen.Select(name => JsonValue.Create(name))]));
        report.Add("framesUnseen", new JsonArray([.. GameFrames.Names.Except(monkey.Watchdog.FramesSeen).Select(name => JsonValue.Create(name))]));
        report.Add("runs", monkey.Runs);
        report.Add("restarts", monkey.Restarts);
    }

    /// <summary>Enough copies of some pieces to fuse them and of some skills to rank them up, and a ship about to evolve.</summary>
    private static void GiveSpares()
    {
        GameResources.Ship.BuyShip(ShipData.DefaultShipId, level: (2 * ShipInfor.LevelsPerEvolution) - 2);
        var gear = GameResources.GearInventory;
        foreach (var piece in gear.GearItems.Where(piece => piece.CurrentRank == 0).Take(12).ToList())
        {
            gear.Add(piece.Id).IsNewChecked = true;
            gear.Add(piece.Id).IsNewChecked = true;
        }

        foreach (var skill in GameResources.SkillSystemData.AllSkills.Take(4))
        {
            skill.Claim(12);
        }
    }

    /// <summary>
    /// So that the healer and the merchant call after the waves in which the ship was hit, where the wheel would: a new ship is
    /// often low, a rich one seldom.
    /// </summary>
    private static void UseUpTodaysSpins()
    {
        while (GameResources.AdsSpin.Spinable)
        {
            GameResources.AdsSpin.DeSpin();
        }
    }

    /// <summary>
    /// The newcomer week is over, so the month's calendar is out; one equipped piece has a second copy, which the special
    /// offer completes; and the drones' material has run out, which the resource pack answers. On every fourth seed today's
    /// lucky spins are used up as well. The popups that open by themselves are then asked again, as after a lost run.
    /// </summary>
    private static void PassTheFirstWeek(int seed)
    {
        GameResources.RookieLoginData.LoadFJson(SaveNode.Parse("""{"cday":7,"ic":true}"""));
        var gear = GameResources.GearInventory;
        if (gear.Slots.FirstOrDefault(slot => slot.IsEquiped)?.ItemEquip is { } worn)
        {
            gear.Add(worn.Id, worn.CurrentRank).IsNewChecked = true;
        }

        GameResources.Inventory.Remove(ItemId.DroneMaterial, GameResources.Inventory.AmountOf(ItemId.DroneMaterial));
        GameResources.IapPack.ResourcePack.SetAppear(gear.DroneLSlot);
        if (seed % 4 == 0)
        {
            UseUpTodaysSpins();
        }

        GameResources.IapPack.SmartOffer.Active();
        GameResources.IapPack.SmartOffer.SetAppearing();
        SpecialTriggerSystem.Instance.Action();
    }
}
