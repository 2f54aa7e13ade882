using System.CommandLine;
using System.Text.Json.Nodes;

namespace Starwake.Playtest.Piloting;

/// <summary><c>career</c>: a new player takes on the newest zone again and again, and spends what that earns.</summary>
internal static class CareerVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs") { Description = "It stops sooner if the last zone falls.", DefaultValueFactory = _ => 100 };
        var command = new Command("career", "Plays the campaign from a new account, and prints a line for each run.") { seed, runs };
        return Report.Verb(command, (arguments, report) =>
        {
            using var game = HeadlessGame.Start(Account.PastTutorials, arguments.GetValue(seed));
            Play(game, arguments.GetValue(seed), arguments.GetValue(runs), report);
            game.ReportErrorsTo(report);
        });
    }

    private static void Play(HeadlessGame game, int seed, int runs, Report report)
    {
        var quartermaster = new Quartermaster(game);
        var zones = new JsonArray();
        var firstDay = game.Calendar.GetUtcNow();
        var (played, playedBefore, emptyHanded) = (0, 0, 0);
        report.Add("zones", zones);
        while (played < runs && zones.Count < GameResources.ConquerorData.ZoneDatas.Count)
        {
            var line = Standing();
            game.Click("PLAY");
            game.AwaitRun();
            var sortie = new Sortie(game, (1000 * seed) + played++);
            sortie.Play();
            if (sortie.Won)
            {
                var zone = line.DeepClone();
                zone["runs"] = played - playedBefore;
                zones.Add(zone);
                playedBefore = played;
            }

            var purchases = quartermaster.Refit();
            emptyHanded += purchases == 0 ? 1 : 0;
            line["outcome"] = sortie.Won ? "win" : "lose";
            line["wave"] = sortie.Wave;
            line["purchases"] = purchases;
            line["chipsLeft"] = GameResources.Inventory.AmountOf(ItemId.Chip);
            line["debrief"] = sortie.Debrief.ToJson();
            Console.WriteLine(line.ToJsonString());
        }

        report.Add("runs", played);
        report.Add("runsWithNothingToSpend", emptyHanded);
        report.Add("dailyClaims", quartermaster.Claims);
        report.Add("days", (game.Calendar.GetUtcNow() - firstDay).TotalDays);
    }

    private static JsonObject Standing() => new()
    {
        ["zone"] = GameResources.ConquerorData.UnlockZone + 1,
        ["level"] = GameResources.LevelProgress.ShownLevel,
        ["attack"] = PlayerStatManager.Instance.Damage,
        ["health"] = PlayerStatManager.Instance.HP,
        ["slots"] = new JsonArray([.. GameResources.GearInventory.Slots.Select(slot => (JsonNode)(slot.CurrentLevel + 1))]),
        ["ship"] = $"{GameResources.Ship.GetCurrentShip().Name} {GameResources.Ship.GetCurrentShip().CurrentLevel + 1}",
        ["skill"] = GameResources.SkillSystemData.GetSkillSelected() is { } skill ? $"{skill.Name} {skill.Rank + 1}" : null,
        ["abilityLevels"] = GameResources.AbilityData.Datas.Sum(node => node.Level),
    };
}
