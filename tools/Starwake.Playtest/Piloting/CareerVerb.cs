using System.CommandLine;
using System.Text.Json.Nodes;

namespace Starwake.Playtest.Piloting;

/// <summary>
/// <c>career</c>: a new player, flying as one in their first hour, plays the tutorials and then the campaign, a few sittings
/// a day, and spends what that earns. It tries a new zone once its ship is as strong as newcomers usually were when the zone
/// first fell to them, and until then flies the zone it last won.
/// </summary>
internal static class CareerVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs") { Description = "It stops sooner once the last zone has fallen and the days of --days are over.", DefaultValueFactory = _ => 300 };
        var pilot = new Option<PilotKind>("--pilot") { DefaultValueFactory = _ => PilotKind.Newcomer };
        var days = new Option<int>("--days") { Description = "Plays on after the last zone falls, until this day is over." };
        var caution = new Option<float>("--caution") { Description = "How much stronger than a newcomer who won the zone the ship must be before it is tried; 0 tries it on every run.", DefaultValueFactory = _ => 1.3f };
        var folder = new Option<string?>("--data-dir") { Description = "Empty, or not there yet: keeps the career's save there, for the game to open." };
        var stopBefore = new Option<GameMode?>("--stop-before")
        {
            Description = "Stops at home before the first run of this mode, which is left unplayed: with --data-dir, a player whose mode has just opened.",
        };
        var date = Calendars.DateOption();
        var command = new Command("career", "Plays the campaign from a new account, and prints a line for each run.")
        {
            seed, runs, pilot, days, caution, folder, stopBefore, date,
        };
        return Report.Verb(command, (arguments, report) =>
        {
            var dataFolder = arguments.GetValue(folder);
            if (dataFolder is not null && Directory.CreateDirectory(dataFolder).EnumerateFileSystemInfos().Any())
            {
                report.Fail($"A career starts from a new account, and {dataFolder} is not empty.");
                return;
            }

            using var game = HeadlessGame.Start(Account.New, arguments.GetValue(seed), arguments.GetValue(date), dataFolder: dataFolder);
            var career = new Career(game, arguments.GetValue(seed), arguments.GetValue(pilot).Skill())
            {
                PlayOnUntilDay = arguments.GetValue(days),
                Caution = arguments.GetValue(caution),
                StopBefore = arguments.GetValue(stopBefore),
            };
            report.Attempt("career", () => career.Play(arguments.GetValue(runs)));
            career.Summarise(report);
            game.World.Quit();
            game.ReportErrorsTo(report);
        });
    }
}

/// <summary>
/// One player's way through the campaign. A day has three sittings, at 08:00, 13:00 and 20:00; each lasts about twenty minutes
/// of play, or until the energy runs out, and the game is closed between them. Energy is never bought with gems.
/// </summary>
internal sealed class Career(HeadlessGame game, int seed, PilotSkill? skill)
{
    private static readonly int[] SittingHours = [8, 13, 20];

    // What a player in their first hour understands from a mod's card: another life, more health, then harder and more shots.
    private static readonly int[] FavouriteMods =
    [
        ModIds.ExtraLife, ModIds.MaxHpUp, ModIds.Regeneration, ModIds.AttackUp, ModIds.BulletUp, ModIds.AttackSpeedUp,
        ModIds.LifeLeech, ModIds.DoublePattern, ModIds.GatlingPattern,
    ];
    private static readonly TimeSpan SittingLength = TimeSpan.FromMinutes(20);

    private readonly Ledger ledger = new();
    private readonly DateTimeOffset firstDay = game.Calendar.GetUtcNow().Date;
    private readonly JsonArray zones = [];
    private readonly List<int> purchasesByDay = [0];
    private readonly List<int> zoneByDay = [];
    private readonly List<int> passTierByDay = [];
    private readonly List<int> passPointsByDay = [0];
    private readonly Dictionary<GameMode, int> modeRuns = [];
    private int sideRuns;
    private int endlessDay;
    private int sittings = 1;
    private int sittingsOutOfEnergy;
    private int leaks;
    private int errors;
    private bool stopped;
    private Quartermaster? quartermaster;

    public int Runs { get; private set; }

    /// <summary>After the last zone falls, the player goes on flying it and the modes until this day is over.</summary>
    public int PlayOnUntilDay { get; init; }

    /// <summary>The mode whose first run ends the career before it starts, at home; null plays on.</summary>
    public GameMode? StopBefore { get; init; }

    /// <summary>From 1 on the day of the first start.</summary>
    private int Day => DayOf(game.Calendar.GetUtcNow());

    private static int ZoneCount => GameResources.ConquerorData.ZoneDatas.Count;

    private static int PassTier => GameResources.BattlePass.Progress;

    private bool PlaysOn => !stopped && (zones.Count < ZoneCount || Day <= PlayOnUntilDay);

    public void Play(int mostRuns)
    {
        var sittingStart = game.Calendar.GetUtcNow();
        ledger.Book("tutorials", () => new Newcomer(game).PlayUntil(() => Newcomer.IsInCampaignRun));
        quartermaster = new Quartermaster(game, ledger);
        var inRun = true;
        while (Runs < mostRuns && PlaysOn)
        {
            if (!inRun)
            {
                var timeIsUp = game.Calendar.GetUtcNow() - sittingStart > SittingLength;
                if (timeIsUp || !GameResources.Inventory.EnoughPrice(GameResources.EnergyData.EnergyNeedToPlay))
                {
                    sittingsOutOfEnergy += timeIsUp ? 0 : 1;
                    if (zones.Count == ZoneCount && DayOf(NextSittingTime()) > PlayOnUntilDay)
                    {
                        break;
                    }

                    sittingStart = NextSitting();
                    continue;
                }

                SelectZone(ZoneToFly());
                game.Click("PLAY");
                game.AwaitRun();
            }

            PlayCampaignRun();
            inRun = false;
            if (PlaysOn && PlaySideMode() is { } side)
            {
                Note(quartermaster.Refit());
                Console.WriteLine(side.ToJsonString());
            }
        }

        zoneByDay.Add(Reached);
        passTierByDay.Add(PassTier);
    }

    public void Summarise(Report report)
    {
        report.Add("runs", Runs);
        report.Add("sideRuns", sideRuns);
        report.Add("days", Day);
        report.Add("sittings", sittings);
        report.Add("sittingsOutOfEnergy", sittingsOutOfEnergy);
        report.Add("leaked", leaks);
        report.Add("runErrors", errors);
        report.Add("zones", new JsonArray([.. Enumerable.Range(1, ZoneCount).Select(zone =>
            zones.FirstOrDefault(won => (int)won!["zone"]! == zone)?.DeepClone())]));
        report.Add("zoneByDay", new JsonArray([.. zoneByDay.Select(zone => JsonValue.Create(zone))]));
        report.Add("passTierByDay", new JsonArray([.. passTierByDay.Select(tier => JsonValue.Create(tier))]));
        report.Add("passPointsByDay", new JsonArray([.. passPointsByDay.Select(points => JsonValue.Create(points))]));
        report.Add("daysWithNothingToSpend", purchasesByDay.Count(purchases => purchases == 0));
        report.Add("claims", quartermaster?.Claims ?? 0);
        report.Add("earned", ledger.Earned);
        report.Add("spent", ledger.Spent);
        report.Add("unbought", Unbought());
    }

    // How strong a ship was, in times the zone's multiplier, when a newcomer who tried the newest zone on every run first won
    // it (the middle of eight such careers). The outer belt is the introduction's own zone and needs no waiting.
    private static readonly Dictionary<string, float> NewcomerWonAt = new()
    {
        ["Ember Drift"] = 424,
        ["Frozen Reach"] = 322,
        ["Toxic Veil"] = 296,
        ["Ion Storm"] = 331,
        ["Ghost Fleet"] = 224,
        ["Crimson Rift"] = 196,
        ["Solar Forge"] = 201,
        ["Void Gate"] = 227,
        ["The Starwake"] = 198,
    };

    /// <summary>
    /// How much stronger than that the ship is before this player first tries a zone; until then it flies the zone it last won.
    /// 0 tries the newest zone on every run.
    /// </summary>
    public float Caution { get; init; }

    // The newest zone won, or 0 before the first.
    private int Reached => zones.Count == 0 ? 0 : (int)zones[^1]!["zone"]!;

    /// <summary>The newest zone once the ship is ready for it, and otherwise the zone last won (zones from 1).</summary>
    private int ZoneToFly()
    {
        var newest = GameResources.ConquerorData.UnlockZone + 1;
        if (Reached >= newest || Reached == 0)
        {
            return newest;
        }

        var zone = GameResources.ConquerorData.ZoneDatas[newest - 1];
        return ShipStrength >= Caution * NewcomerWonAt[zone.NameZone] * zone.DifficultMultiplier ? newest : Reached;
    }

    private static float ShipStrength => MathF.Sqrt(PlayerStatManager.Instance.Damage * PlayerStatManager.Instance.HP);

    private void SelectZone(int zone)
    {
        var home = game.WaitFor<ConquerorPanel>();
        while (home.SelectedZoneIndex + 1 != zone)
        {
            game.Click(home.SelectedZoneIndex + 1 > zone ? "arrow-left" : "arrow-right");
            game.Run(0.5f);
        }
    }

    private void PlayCampaignRun()
    {
        var line = Standing();
        var sortie = new Sortie(game, (1000 * seed) + Runs++, dodges: skill is not null, skill: skill) { FavouriteMods = FavouriteMods };
        ledger.Book("campaign runs", () => TallyPassPoints(sortie.Play));
        CountLeaksAndErrors(line);
        if (sortie.Won && (int)line["zone"]! > Reached)
        {
            zones.Add(new JsonObject { ["zone"] = line["zone"]!.GetValue<int>(), ["firstWonAfterRuns"] = Runs, ["firstWonOnDay"] = Day });
        }

        var purchases = Note(quartermaster!.Refit());
        line["run"] = Runs;
        line["day"] = Day;
        line["outcome"] = sortie.Won ? "win" : "lose";
        line["wave"] = sortie.Wave;
        line["minutes"] = Math.Round(sortie.Seconds / 60, 1);
        line["purchases"] = purchases;
        line["chipsLeft"] = GameResources.Inventory.AmountOf(ItemId.Chip);
        line["debrief"] = sortie.Debrief.ToJson();
        Console.WriteLine(line.ToJsonString());
    }

    private void CountLeaksAndErrors(JsonObject line)
    {
        var leaked = PoolManager.Instance.Outstanding().ToList();
        leaks += leaked.Count;
        errors += game.Errors.Count;
        line["leaked"] = leaked.Count;
        if (leaked.Count > 0)
        {
            Console.Error.WriteLine($"Run {Runs} left out of their pools: {string.Join(", ", leaked.Distinct())}.");
        }

        line["errors"] = game.Errors.Count;
    }

    /// <summary>Adds the pass points that the run's kills pay to today's, the points a finished tier throws away included.</summary>
    private void TallyPassPoints(Action play)
    {
        EventDispatcher.Instance.AddListener(EventKey.OnPassExpChanged, Tally);
        try
        {
            play();
        }
        finally
        {
            EventDispatcher.Instance.RemoveListener(EventKey.OnPassExpChanged, Tally);
        }
    }

    private void Tally(object? points) => passPointsByDay[^1] += points as int? ?? 0;

    private int Note(int purchases)
    {
        purchasesByDay[^1] += purchases;
        return purchases;
    }

    /// <summary>Closes the game, and opens it at the next sitting: the day's claims and purchases come first.</summary>
    private DateTimeOffset NextSitting()
    {
        var next = NextSittingTime();
        var dayBefore = Day;
        var tier = PassTier;
        ledger.Book("energy regained", () => game.Restart(whileClosed: () => game.Calendar.AdjustTime(next)));
        sittings++;
        for (var day = dayBefore; day < Day; day++)
        {
            zoneByDay.Add(Reached);
            passTierByDay.Add(tier);
            passPointsByDay.Add(0);
            purchasesByDay.Add(0);
        }

        Note(quartermaster!.Refit());
        return game.Calendar.GetUtcNow();
    }

    private DateTimeOffset NextSittingTime()
    {
        var now = game.Calendar.GetUtcNow();
        var next = SittingHours.Select(hour => now.Date.AddHours(hour)).FirstOrDefault(time => time > now, now.Date.AddDays(1).AddHours(SittingHours[0]));
        return new DateTimeOffset(next, TimeSpan.Zero);
    }

    /// <summary>The day of play that a time falls on.</summary>
    private int DayOf(DateTimeOffset time) => (int)(time - firstDay).TotalDays + 1;

    /// <summary>
    /// Between campaign runs, a player who has opened them plays a daily mode while it has attempts left today, and now and
    /// then the endless mode. Null when there was none to play.
    /// </summary>
    private JsonObject? PlaySideMode()
    {
        var runSeed = (1000 * seed) + Runs;
        var mode = StartSideMode();
        if (mode is null)
        {
            return null;
        }

        game.AwaitRun();
        var sortie = new Sortie(game, runSeed, dodges: skill is not null, skill: skill) { FavouriteMods = FavouriteMods };
        ledger.Book(ModeName(mode.Value) + " runs", () => TallyPassPoints(sortie.Play));
        sideRuns++;
        var line = new JsonObject { ["mode"] = mode.ToString(), ["day"] = Day, ["outcome"] = sortie.Won ? "win" : "lose", ["wave"] = sortie.Wave };
        CountLeaksAndErrors(line);
        return line;
    }

    /// <summary>The endless mode once a day, and otherwise the daily mode played least so far that has attempts left.</summary>
    private GameMode? StartSideMode()
    {
        if (Toolbar.GetTabObject(ToolBarType.Infinity).IsLocked)
        {
            return null;
        }

        if (GameResources.ConquerorData.IsEndlessOpen && endlessDay != Day
            && GameResources.Inventory.EnoughPrice(GameResources.InfinityModeData.EnergyNeed))
        {
            if (StopsBefore(GameMode.Infinity))
            {
                return null;
            }

            endlessDay = Day;
            game.Click("Endless");
            var panel = game.WaitFor<InfinityPanel>();
            if (panel.InputInfo.IsShown)
            {
                foreach (var character in "Career")
                {
                    game.World.Input.Type(character);
                }

                game.Run(0.2f);
                game.Click(panel.InputInfo.ConfirmButton);
            }

            game.Click(panel.PlayButton);
            return GameMode.Infinity;
        }

        game.Click("Modes");
        var card = game.WaitFor<ModesPanel>().Cards
            .Where(card => card.TurnRemain > 0
                && (card is not MaterialModeFrame || GameResources.Inventory.EnoughPrice(GameResources.MaterialModeData.EnergyNeed)))
            .MinBy(card => modeRuns.GetValueOrDefault(ModeOf(card)));
        if (card is null)
        {
            game.Click("Battle");
            game.Run(0.5f);
            return null;
        }

        if (StopsBefore(ModeOf(card)))
        {
            game.Click("Battle");
            game.Run(0.5f);
            return null;
        }

        game.Click(card.PlayButton);
        modeRuns[ModeOf(card)] = modeRuns.GetValueOrDefault(ModeOf(card)) + 1;
        return ModeOf(card);
    }

    private bool StopsBefore(GameMode mode) => stopped = mode == StopBefore;

    private static GameMode ModeOf(DailyModeCard card) => card switch
    {
        MaterialModeFrame => GameMode.EventMaterial,
        GearModeFrame => GameMode.EventGear,
        _ => GameMode.EventBoss,
    };

    private static ToolbarScaler Toolbar => ToolbarScaler.Instance;

    private static string ModeName(GameMode mode) => mode switch
    {
        GameMode.Infinity => "endless",
        GameMode.EventBoss => "boss mode",
        GameMode.EventGear => "gear mode",
        GameMode.EventMaterial => "material mode",
        _ => "campaign",
    };

    private static JsonObject Unbought()
    {
        var gear = GameResources.GearInventory;
        return new JsonObject
        {
            ["ships"] = Names(GameResources.Ship.Datas.Where(ship => !ship.ComingSoon && !ship.Unlocked).Select(ship => ship.Name)),
            ["shipLevels"] = GameResources.Ship.Datas.Where(ship => ship.Unlocked).Sum(ship => ship.Levels.Count - 1 - ship.CurrentLevel),
            ["skills"] = Names(GameResources.SkillSystemData.AllSkills.Where(skill => !skill.IsOwn).Select(skill => skill.Name)),
            ["skillRanks"] = GameResources.SkillSystemData.AllSkills.Sum(skill => skill.SkillRankData.Count - 1 - skill.Rank),
            ["slotLevels"] = gear.Slots.Sum(slot => slot.Levels.Count - 1 - slot.CurrentLevel),
            ["abilityLevels"] = GameResources.AbilityData.Datas.Sum(node => node.MaxLevel - node.Level),
        };

        static JsonArray Names(IEnumerable<string> names) => [.. names.Select(name => JsonValue.Create(name))];
    }

    private JsonObject Standing() => new()
    {
        ["zone"] = IngameData.CurrentZoneIndex + 1,
        ["level"] = GameResources.LevelProgress.ShownLevel,
        ["attack"] = PlayerStatManager.Instance.Damage,
        ["health"] = PlayerStatManager.Instance.HP,
        ["slots"] = new JsonArray([.. GameResources.GearInventory.Slots.Select(slot => (JsonNode)(slot.CurrentLevel + 1))]),
        ["gear"] = new JsonArray([.. GameResources.GearInventory.Slots.Select(slot => JsonValue.Create(slot.ItemEquip is { } piece ? piece.CurrentRank + 1 : 0))]),
        ["ship"] = $"{GameResources.Ship.GetCurrentShip().Name} {GameResources.Ship.GetCurrentShip().CurrentLevel + 1}",
        ["skill"] = GameResources.SkillSystemData.GetSkillSelected() is { } fitted ? $"{fitted.Name} {fitted.Rank + 1}" : null,
        ["abilityLevels"] = GameResources.AbilityData.Datas.Sum(node => node.Level),
    };
}
