/*
 * Defines two yearly events, each made of a zone plan, a descriptor and the mode, missions and
 * shop built from them. Events joins these parts through Event, which creates the mode first
 * because the wave missions and the finished event both hold that same object. The descriptor
 * supplies the item ids, event keys and dates, so the missions and the shop are written once and
 * serve both seasons. Separately, Paint gives a drawing its seasonal version while an event's run
 * is under way.
 */
using Starwake.Content.Combat;
using Starwake.Content.Modes;
using static Starwake.Content.Economy.Lines;
using static Starwake.Game.Combat.Crossing.TrapKind;
using static Starwake.Game.Combat.Hostiles.EnemyId;

namespace Starwake.Content.Economy;

/// <summary>
/// The autumn and the winter event. They open on the same days every year; the winter one runs over New Year and starts
/// each season afresh.
/// </summary>
internal static class SeasonContent
{
    // The autumn run is a night of kamikazes and splitters under a red sky; the winter one of lasers and sine shots on ice.
    private static readonly ZonePlan HauntRun = new("The Haunt", Enemies: [Kamikaze, Cluster, Gunner, Thrower, Mortar, Howler],
        Traps: [RockCluster, TrapKind.Saw], Minibosses: (MinibossId.Lantern, MinibossId.Gourds), Boss: BossId.Reaper);

    /// <summary>
    /// The order of Enemies matters, as MonstersOf takes the first four for the descriptor, and
    /// fewer than four would make that slice throw. Saw is written with its type because both
    /// TrapKind and EnemyId are imported statically and each has a member of that name.
    /// </summary>
    private static readonly ZonePlan FrostfallRun = new("Frostfall", Enemies: [Spreader, Watcher, Torch, Weaver, EnemyId.Saw, Carousel],
        Traps: [LaserGrid, Vortex], Minibosses: (MinibossId.Snowstar, MinibossId.Sleighs), Boss: BossId.Frostrunner);

    /// <summary>
    /// Static fields are set in the order they are written, and MonstersOf reads the run at that
    /// moment. Both plans must therefore stay above the descriptors, or the type would fail to
    /// initialise. The dates are day then month, so this event runs from 25 October to 5 November.
    /// </summary>
    public static readonly SeasonDescriptor Haunt = new()
    {
        Name = "Halloween",
        Title = "THE HAUNT",
        Livery = "haunt",
        Mode = GameMode.EventHalloween,
        TicketId = ItemId.HalloweenTicket,
        CandyId = ItemId.HalloweenCandy,
        Opens = new(25, 10),
        Closes = new(5, 11),
        PlayEvent = EventKey.HalloweenPlayGame,
        CompleteEvent = EventKey.HalloweenComplete,
        CompleteWinEvent = EventKey.HalloweenCompleteWin,
        DefeatEnemyEvent = EventKey.HalloweenDefeatEnemy,
        DefeatMinibossEvent = EventKey.HalloweenDefeatMiniBoss,
        DefeatBossEvent = EventKey.HalloweenDefeatBoss,
        ExchangeEvent = EventKey.OnExchangeHalloweenCandy,
        TicketChangedEvent = EventKey.OnHTicketChanged,
        CandyChangedEvent = EventKey.OnHCandyChanged,
        MissionClaimed = position => EventDispatcher.Instance.Dispatch(new OnClaimHalloweenMission(position)),
        Monsters = MonstersOf(HauntRun),
    };

    /// <summary>
    /// The closing date, 8 January, comes earlier in the calendar than the opening one, 18
    /// December, so a check that the date lies between the two has to allow for the turn of the
    /// year.
    /// </summary>
    public static readonly SeasonDescriptor Frostfall = new()
    {
        Name = "Xmas",
        Title = "FROSTFALL",
        Livery = "frost",
        Mode = GameMode.EventXmas,
        TicketId = ItemId.XmasTicket,
        CandyId = ItemId.XmasCandy,
        Opens = new(18, 12),
        Closes = new(8, 1),
        ResetsWithSeason = true,
        PlayEvent = EventKey.XmasPlayGame,
        CompleteEvent = EventKey.XmasComplete,
        CompleteWinEvent = EventKey.XmasCompleteWin,
        DefeatEnemyEvent = EventKey.XmasDefeatEnemy,
        DefeatMinibossEvent = EventKey.XmasDefeatMiniBoss,
        DefeatBossEvent = EventKey.XmasDefeatBoss,
        ExchangeEvent = EventKey.OnExchangeXmasCandy,
        TicketChangedEvent = EventKey.OnXTicketChanged,
        CandyChangedEvent = EventKey.OnXCandyChanged,
        MissionClaimed = position => EventDispatcher.Instance.Dispatch(new OnClaimXmasMission(position)),
        Monsters = MonstersOf(FrostfallRun),
    };

    /// <summary>
    /// The drawing for the run under way: in an event's run, its repainting in the event's colours where there is one.
    /// </summary>
    public static Func<Sprite> Paint(Sprite drawing)
    {
        // Both versions are looked up once, when Paint is called, and the returned function only
        // chooses between them. The choice is made again at each call, so one function can be kept
        // across runs and still follow the current mode.
        var haunt = Painted(drawing, Haunt);
        var frost = Painted(drawing, Frostfall);
        return () => IngameData.CurrentGameMode switch
        {
            GameMode.EventHalloween => haunt,
            GameMode.EventXmas => frost,
            _ => drawing,
        };
    }

    public static SeasonalEvents Events() => new(Event(Haunt, HauntRun, sky: 6), Event(Frostfall, FrostfallRun, sky: 2));

    // The first four kinds, as the test scene lists them.
    private static SeasonMonsters MonstersOf(ZonePlan run) =>
        new(run.Enemies[..4], [run.Minibosses.First, run.Minibosses.Second], run.Boss);

    /// <summary>
    /// Looks for a sprite named after the drawing and the season's livery, so a drawing called
    /// "rock" would need "rock+haunt". Without one the plain drawing is used, which lets a season
    /// be repainted piece by piece.
    /// </summary>
    private static Sprite Painted(Sprite drawing, SeasonDescriptor season) =>
        Sprite.Named($"{drawing.Name}+{season.Livery}") is { Exists: true } painted ? painted : drawing;

    private static SeasonalEvent Event(SeasonDescriptor season, ZonePlan run, int sky)
    {
        // An extra purchase gives 2 tickets for 60 gems, so the three allowed each day come to 6
        // tickets for 180 gems.
        var mode = new SeasonalModeData
        {
            Descriptor = season,
            ZoneData = new ZoneWaves(0, run).Event(),
            Background = Skies.WithoutLandmark(sky),
            MoreTicketPrice = new ItemStack(ItemId.Gem, 60),
            MoreTicketReward = new ItemStack(season.TicketId, 2),
            BuyablePerDay = 3,
        };
        return new SeasonalEvent(mode, Missions(season, mode), Shop(season));
    }

    // Each chain's prerequisite comes before its follow-up. Rewards are never random items: a mission grants them directly.
    private static SeasonalMissionData Missions(SeasonDescriptor season, SeasonalModeData mode)
    {
        // Candy differs by season, so the missions take its id from the descriptor, as they do the
        // event keys they listen to.
        var candy = season.CandyId;
        var plays = Chain(
            Mission("Take off", "Fly {0} event {run|runs}", season.PlayEvent, 1, Reward(candy, 20)),
            Mission("Regular", "Fly {0} event runs", season.PlayEvent, 5, Reward(candy, 60)),
            Mission("Devotee", "Fly {0} event runs", season.PlayEvent, 15, Gems(150)));
        var wins = Chain(
            Mission("Survivor", "Win {0} event {run|runs}", season.CompleteWinEvent, 1, Reward(candy, 40)),
            Mission("Champion", "Win {0} event runs", season.CompleteWinEvent, 5, Gems(200)));
        // These pass withTarget, which the other chains leave false; it sets DescriptionWithTarget
        // on the mission.
        var hunts = Chain(
            Mission("Hunter", "Destroy {0} event enemies", season.DefeatEnemyEvent, 60, Reward(candy, 30), withTarget: true),
            Mission("Stalker", "Destroy {0} event enemies", season.DefeatEnemyEvent, 300, Reward(candy, 80), withTarget: true),
            Mission("Nightmare", "Destroy {0} event enemies", season.DefeatEnemyEvent, 1000, EliteKeys(1), withTarget: true));
        // With a target of 3 the first text becomes "Defeat {0} event minibosses". The number is
        // not filled in here, so {0} must stay in the text.
        var minibosses = Chain(
            Mission("Brute Breaker", "Defeat {0} event {miniboss|minibosses}", season.DefeatMinibossEvent, 3, Reward(candy, 40)),
            Mission("Giant Slayer", "Defeat {0} event minibosses", season.DefeatMinibossEvent, 12, Keys(3)));
        var bosses = Chain(
            Mission("Lord's Bane", "Defeat the event's boss {0} {time|times}", season.DefeatBossEvent, 1, Reward(candy, 50)),
            Mission("Legend of the Season", "Defeat the event's boss {0} times", season.DefeatBossEvent, 5, Gems(300)));
        // Wave missions are written out because their type needs the mode. They listen to
        // CompleteEvent, where the win missions use CompleteWinEvent. The target appears twice in
        // each, in PointTarget and in the call to Counted, and the two must agree.
        var waves = Chain(
            new SeasonalMissionReachWaveData(mode)
            {
                NameMission = "Deep Flight",
                MissionDescription = Counted("Reach wave {0}", 6),
                PointTarget = 6,
                EventRegisters = [season.CompleteEvent],
                Reward = [Reward(candy, 30)]
            },
            new SeasonalMissionReachWaveData(mode)
            {
                NameMission = "All the Way",
                MissionDescription = Counted("Reach wave {0}", 12),
                PointTarget = 12,
                EventRegisters = [season.CompleteEvent],
                Reward = [Reward(candy, 60)]
            });
        // A chain of one gets no links but still passes through Chain, so that it is marked as the
        // last mission.
        var sprint = Chain(new SeasonalMissionCompleteTimeData
        {
            NameMission = "Sprinter",
            MissionDescription = "Win an event run within {0} minutes",
            PointTarget = 9,
            EventRegisters = [season.CompleteWinEvent],
            Reward = [Gems(120)],
        });
        // The chains are flattened in this order into one list of 15 missions. The links between
        // missions are references, so they do not depend on the positions in the list.
        return new SeasonalMissionData { Missions = [.. plays, .. wins, .. hunts, .. minibosses, .. bosses, .. waves, .. sprint] };
    }

    /// <summary>
    /// The two numbers of each pack are its price in candy and its daily limit. Ten Gem Pouches at
    /// 20 candy make 200 candy a day for 400 gems. The ticket icon has two cases, and a ticket
    /// other than the Halloween one gets the Xmas icon.
    /// </summary>
    private static SeasonalShopData Shop(SeasonDescriptor season) => new()
    {
        Descriptor = season,
        Packs =
        [
            Pack("Gem Pouch", "items/gems-1", season.CandyId, 20, 10, Gems(40)),
            Pack("Ticket Bundle", season.TicketId == ItemId.HalloweenTicket ? "items/ticket-halloween" : "items/ticket-xmas",
                season.CandyId, 30, 5, Reward(season.TicketId, 2)),
            Pack("Chip Crate", "items/chips-3", season.CandyId, 25, 8, Chips(6000)),
            Pack("Salvage", "items/material-random", season.CandyId, 40, 6, RandomMaterials(12)),
            Pack("Chest Key", "items/key-normal", season.CandyId, 60, 4, Keys(1)),
            Pack("Elite Key", "items/key-elite", season.CandyId, 180, 2, EliteKeys(1)),
            Pack("Gem Hoard", "items/gems-3", season.CandyId, 150, 3, Gems(400)),
        ],
    };

    private static SeasonalPackItemData Pack(string name, Sprite icon, int candy, int price, int limit, ItemClaim reward) =>
        new() { Name = name, Icon = icon, Price = new ItemStack(candy, price), BuyablePerDay = limit, ItemClaims = [reward] };

    /// <summary>
    /// Builds a mission that listens to a single event key and grants a single reward. In its text,
    /// each form in "{one|many}" must be one word, as the pattern matches only word characters; a
    /// form with a space would stay in the text as written.
    /// </summary>
    private static SeasonalMissionItemData Mission(string name, string text, int eventKey, int target, ItemClaim reward, bool withTarget = false) =>
        new()
        {
            NameMission = name,
            MissionDescription = Counted(text, target),
            PointTarget = target,
            EventRegisters = [eventKey],
            Reward = [reward],
            DescriptionWithTarget = withTarget,
        };

    /// <summary>Picks the singular or plural of "{one|many}" by the target, leaving "{0}" for the number.</summary>
    private static string Counted(string text, int target) =>
        System.Text.RegularExpressions.Regex.Replace(text, @"\{(\w+)\|(\w+)\}", match => match.Groups[target == 1 ? 1 : 2].Value);

    /// <summary>
    /// Needed beside the helpers in Lines because those are tied to fixed items, while candy and
    /// tickets have a different id in each season.
    /// </summary>
    private static ItemClaim Reward(int itemId, int amount) => new(itemId, amount);

    /// <summary>Links each mission to the one before it; the last one stays shown as done.</summary>
    private static SeasonalMissionItemData[] Chain(params SeasonalMissionItemData[] missions)
    {
        // Starting at 1 means that each step has a mission before it. For three missions, index 1
        // joins the first two and index 2 the last two, in both directions. A single mission skips
        // the loop, and an empty chain would throw at missions[^1] below.
        for (var index = 1; index < missions.Length; index++)
        {
            missions[index - 1].NextMission = missions[index];
            missions[index].Prerequisite = missions[index - 1];
        }

        missions[^1].IsLastMission = true;
        return missions;
    }
}
