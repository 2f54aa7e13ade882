/*
 * Defines the daily missions as a fixed list and the weekly challenges as pools computed from a
 * table. Challenges makes one pool per entry in Ranks; Pool drops the kinds whose target is 0 at
 * that grade, and Challenge turns each of the rest into an item, with Phrase wording its text. The
 * grade, counted from 0, ties it all together: it indexes Ranks, each kind's Targets and the two
 * percentage lists, so their lengths must match. Missions shares none of this and writes its rows
 * through Mission.
 */
using Starwake.Game.Modes.Actions;
using static Starwake.Content.Economy.Lines;
using static Starwake.Game.Screens.Home.DailyMissionActions;

namespace Starwake.Content.Economy;

/// <summary>The daily missions and the pools of challenges.</summary>
internal static class TaskContent
{
    /// <summary>
    /// Position is the grade, and the length sets how many pools are made. A fourth rank would need
    /// a fourth target on each kind, or Pool would index past the end of Targets, and a fourth
    /// number in both percentage lists.
    /// </summary>
    private static readonly ChallengeRankType[] Ranks =
        [new("Easy", Color.Hex(0x3ddc84)), new("Tough", Color.Hex(0x4fa0ff)), new("Heroic", Color.Hex(0xb56bff))];

    /// <summary>A target of 0 keeps a kind out of that pool, so that no slot is ever stuck on something out of reach.</summary>
    private static readonly ChallengeKind[] Kinds =
    [
        new(ChallengeType.DefeatEnemy, "Exterminator", "defeat-enemy", "Destroy {0} campaign {enemy|enemies}",
            EventKey.OnDefeatEnemy, HomeTab, 150, 400, 1000),
        new(ChallengeType.DefeatBoss, "Giant Killer", "defeat-boss", "Defeat {0} {boss|bosses}",
            EventKey.OnDefeatBoss, HomeTab, 1, 3, 8),
        new(ChallengeType.PlayConquerorMode, "Flight Hours", "play-campaign", "Fly {0} campaign {run|runs}",
            EventKey.OnPlayConquerorMode, HomeTab, 2, 5, 10),
        new(ChallengeType.BuyEnergy, "Full Tank", "buy-energy", "Buy energy {0} {time|times}",
            EventKey.OnBuyMoreEnergy, BuyEnergy, 1, 3, 0),
        new(ChallengeType.Revive, "Not Today", "revive", "Revive with gems {0} {time|times}",
            EventKey.OnRevive, HomeTab, 0, 1, 3),
        new(ChallengeType.Take4ngelOffer, "Guardian Angel", "angel-offer", "Accept {0} {gift|gifts} from the angel",
            EventKey.OnTake4ngel, HomeTab, 2, 5, 10),
        new(ChallengeType.DealWithSpaceMerchant, "Haggler", "merchant-deal", "Strike {0} {deal|deals} with the merchant",
            EventKey.OnDealWithSpaceMerchant, HomeTab, 0, 1, 2),
        new(ChallengeType.OpenNormalChest, "Scavenger", "open-normal-chest", "Open {0} normal {chest|chests}",
            EventKey.OnOpenNormalChest, ShopChests, 1, 3, 6),
        new(ChallengeType.OpenEliteChest, "Treasure Hunter", "open-elite-chest", "Open {0} elite {chest|chests}",
            EventKey.OnOpenEliteChest, ShopChests, 0, 1, 2),
        new(ChallengeType.UpgradeAnyGearSlot, "Tinkerer", "upgrade-gear-slot", "Enhance gear slots {0} {time|times}",
            EventKey.OnUpgradeGear, GearTab, 1, 3, 6),
        new(ChallengeType.FuseAnyGear, "Alchemist", "fuse-gear", "Fuse gear {0} {time|times}",
            EventKey.OnFuseGear, GearTab, 0, 1, 2),
        new(ChallengeType.FuseAnyShip, "Shipwright", "fuse-ship", "Enhance a ship {0} {time|times}",
            EventKey.OnUpgradeShip, ShipScreen, 0, 1, 3),
        new(ChallengeType.PurchaseGemChipPack, "Good Customer", "purchase-pack", "Take {0} gem or chip {pack|packs}",
            EventKey.OnPurchaseGemChipPack, ShopGems, 1, 3, 0),
        new(ChallengeType.ClaimMaxAfkReward, "Long Patrol", "claim-max-idle", "Collect full idle rewards {0} {time|times}",
            EventKey.OnClaimMaxAfk, ClaimIdle, 1, 2, 4),
    ];

    /// <summary>Saves go by position: append missions, never reorder them. Free play alone fills the track.</summary>
    public static DailyMissionData Missions() => new()
    {
        NameEvent = "Daily Missions",
        PointTarget = 100,
        Datas =
        [
            Mission(MissionType.Login, "Report for Duty", "login", "Log in", 1, 10, null),
            Mission(MissionType.CompleteChallenge, "Rise to It", "complete-challenge", "Complete a challenge", 1, 15, ChallengePage),
            Mission(MissionType.PlayConquerorMode, "Sortie", "play-campaign", "Fly 2 campaign runs", 2, 15, HomeTab),
            Mission(MissionType.BuyEnergy, "Refuel", "buy-energy", "Buy energy", 1, 10, BuyEnergy),
            Mission(MissionType.ClaimAFKReward, "Patrol Pay", "claim-idle", "Collect full idle rewards", 1, 10, ClaimIdle),
            Mission(MissionType.ClaimDailyFreePack, "On the House", "claim-free-pack", "Claim the daily gift", 1, 10, ShopDailyFree),
            Mission(MissionType.UpgradeGearSlot, "Tune-Up", "upgrade-gear-slot", "Enhance a gear slot", 1, 10, GearTab),
            Mission(MissionType.UpgradeShip, "Dry Dock", "upgrade-ship", "Enhance a ship", 1, 10, ShipScreen),
            Mission(MissionType.FuseGear, "Three into One", "fuse-gear", "Fuse gear", 1, 15, GearTab),
            Mission(MissionType.UpgradeAbility, "Flight School", "upgrade-ability", "Upgrade an ability", 1, 10, AbilityTab),
            Mission(MissionType.PurchaseDailyPack, "Supply Line", "purchase-daily-pack", "Take a daily pack", 1, 10, DailyPacks),
            Mission(MissionType.OpenNormalChest, "Lucky Find", "open-normal-chest", "Open a normal chest", 1, 10, ShopChests),
            Mission(MissionType.OpenEliteChest, "Big Find", "open-elite-chest", "Open an elite chest", 1, 20, ShopChests),
            Mission(MissionType.PurchaseGemChipPack, "Stock Up", "purchase-pack", "Take a gem or chip pack", 1, 10, ShopGems),
            Mission(MissionType.DefeatEnemy, "Clear Skies", "defeat-enemy", "Destroy 200 campaign enemies", 200, 15, HomeTab),
            Mission(MissionType.DefeatBoss, "Headhunter", "defeat-boss", "Defeat a boss", 1, 15, HomeTab),
        ],
        ProgressData =
        [
            new("Warming up", "items/chips-1", 20, Chips(300)),
            new("On course", "items/material-random", 40, IdleMaterials(), Rerolls(1)),
            new("Cruising", "items/energy", 60, Energy(10)),
            new("Full burn", "items/gems-1", 80, Gems(30)),
            new("Mission complete", "items/key-normal", 100, Keys(1), IdleMaterials()),
        ],
    };

    /// <summary>
    /// Each percentage list has one share per grade and adds up to 100. The one used on a skip
    /// leans to harder work: Easy drops from 55 to 25 and Heroic rises from 12 to 30. DelayTime
    /// comes to 14400, four hours in seconds. With 10, 20 or 30 points a challenge, the target of
    /// 200 takes 20 Easy ones or 7 Heroic ones.
    /// </summary>
    public static ChallengeData Challenges() => new()
    {
        NameEvent = "Weekly Challenges",
        TotalTimeToDay = 7,
        DelayTime = 4 * 3600,
        PointTarget = 200,
        SpecialReward = [EliteKeys(1), Gems(100), RandomMaterials(15)],
        PercentCreateItemNormal = [55, 33, 12],
        PercentCreateItemOnSkip = [25, 45, 30],
        Datas = [.. Enumerable.Range(0, Ranks.Length).Select(Pool)],
    };

    /// <summary>
    /// The filter runs before Challenge, so an item with a target of 0 is never built. Easy loses
    /// five of the fourteen kinds and keeps 9, Tough keeps all 14, and Heroic loses the energy and
    /// pack purchases and keeps 12.
    /// </summary>
    private static ChallengeItemData[] Pool(int grade) =>
        [.. Kinds.Where(kind => kind.Targets[grade] > 0).Select(kind => Challenge(kind, grade))];

    /// <summary>
    /// The id joins grade and kind: a kind numbered 7 would be 107, 207 and 307 in the three pools.
    /// Ids stay distinct only while the enum's values lie between 0 and 99, and renumbering the
    /// enum changes them. Points rise evenly, 10, 20, 30, but the shifts double the rest with each
    /// grade: 6, 12, 24 for ChipAfkPoint and 5, 10, 20 gems.
    /// </summary>
    private static ChallengeItemData Challenge(ChallengeKind kind, int grade) => new()
    {
        ChallengeID = 100 * (grade + 1) + (int)kind.Type,
        Type = kind.Type,
        Rank = Ranks[grade],
        NameMission = kind.Name,
        MissionDescription = Phrase(kind.Text, kind.Targets[grade]),
        Icon = "tasks/" + kind.Icon,
        PointTarget = kind.Targets[grade],
        EventRegisters = [kind.Event],
        GotoSource = kind.Place,
        ChallengePoint = 10 * (grade + 1),
        ChipAfkPoint = 6 << grade,
        Rewards = [IdleChips(), Gems(5 << grade)],
    };

    /// <summary>Puts the count at "{0}" and picks the fitting half of "{one|many}".</summary>
    private static string Phrase(string text, int count)
    {
        // The count goes in first, because the braces of "{0}" would otherwise be split on too.
        // "Strike {0} {deal|deals} with the merchant" with 1 becomes four parts: "Strike 1 ",
        // "deal", "deals" and " with the merchant".
        var parts = text.Replace("{0}", FormattableString.Invariant($"{count}"), StringComparison.Ordinal).Split('{', '|', '}');
        // Takes the singular for exactly 1 and the plural for other counts. The text must hold one
        // "{one|many}" group: with none, the index throws, and anything from a second group on is
        // lost. A group at the very end is fine, since the split then leaves an empty last part.
        return parts[0] + parts[count == 1 ? 1 : 2] + parts[3];
    }

    /// <summary>
    /// The text is used as written, so a number in it, such as the 200 enemies, has to be kept
    /// equal to the target by hand. The place is null where there is nowhere to send the player, as
    /// for logging in. The sixteen missions carry 195 points against a track of 100, so a player
    /// can leave almost half undone.
    /// </summary>
    private static DailyMissionItemData Mission(
        MissionType type, string name, string icon, string text, int target, int points, GameAction? place) => new()
        {
            Type = type,
            NameMission = name,
            MissionDescription = text,
            Icon = "tasks/" + icon,
            PointTarget = target,
            TrackPoints = points,
            GotoSource = place,
        };

    /// <summary>
    /// Targets holds one count per grade, in the order of Ranks. Being a params list, it accepts
    /// any number of them, so the compiler will not notice a missing one; Pool fails on it when it
    /// runs. Text is a template for Phrase, not finished wording.
    /// </summary>
    private sealed record ChallengeKind(
        ChallengeType Type, string Name, string Icon, string Text, int Event, GameAction Place, params int[] Targets);
}
