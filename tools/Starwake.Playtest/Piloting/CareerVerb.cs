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
        var (played, playedBefore, emptyHanded, sideRuns) = (0, 0, 0, 0);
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
            if (PlaySideMode(game, (1000 * seed) + played) is { } side)
            {
                quartermaster.Refit();
                Console.WriteLine(side.ToJsonString());
                sideRuns++;
            }
        }

        report.Add("sideRuns", sideRuns);

        report.Add("runs", played);
        report.Add("runsWithNothingToSpend", emptyHanded);
        report.Add("dailyClaims", quartermaster.Claims);
        report.Add("days", (game.Calendar.GetUtcNow() - firstDay).TotalDays);
    }

    /// <summary>
    /// Between campaign runs, a player who has opened them plays a daily mode while it has attempts left today, and now and
    /// then the endless mode. Null when there was none to play.
    /// </summary>
    private static JsonObject? PlaySideMode(HeadlessGame game, int seed)
    {
        var mode = StartSideMode(game, seed);
        if (mode is null)
        {
            return null;
        }

        game.AwaitRun();
        var sortie = new Sortie(game, seed);
        sortie.Play();
        return new JsonObject { ["mode"] = mode.ToString(), ["outcome"] = sortie.Won ? "win" : "lose", ["wave"] = sortie.Wave };
    }

    private static GameMode? StartSideMode(HeadlessGame game, int seed)
    {
        if (!Toolbar.GetTabObject(ToolBarType.Infinity).IsLocked)
        {
            game.Click("Modes");
            var card = game.WaitFor<ModesPanel>().Cards.FirstOrDefault(card => card.TurnRemain > 0 && card is not MaterialModeFrame
                || (card.TurnRemain > 0 && GameResources.Inventory.EnoughPrice(GameResources.MaterialModeData.EnergyNeed)));
            if (card is not null)
            {
                game.Click(card.PlayButton);
                return card switch
                {
                    MaterialModeFrame => GameMode.EventMaterial,
                    GearModeFrame => GameMode.EventGear,
                    _ => GameMode.EventBoss,
                };
            }

            game.Click("Battle");
            game.Run(0.5f);
        }

        if (GameResources.ConquerorData.UnlockZone < 5 || seed % 4 != 0
            || !GameResources.Inventory.EnoughPrice(GameResources.InfinityModeData.EnergyNeed))
        {
            return null;
        }

        game.Click("Endless");
        var panel = game.WaitFor<InfinityPanel>();
        if (panel.InputInfo.IsShown)
        {
            foreach (var character in "Career\n")
            {
                game.World.Input.Type(character);
            }

            game.Run(0.2f);
            game.Click(panel.InputInfo.ConfirmButton);
        }

        game.Click(panel.PlayButton);
        return GameMode.Infinity;
    }

    private static ToolbarScaler Toolbar => ToolbarScaler.Instance;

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
