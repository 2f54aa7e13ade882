/*
 * Holds the yes-or-no questions behind the badges, each built once as a static condition whose
 * lambda reads GameResources anew whenever it is asked. Conditions with a type argument judge one
 * piece of gear or one ship; the plain ones judge the whole account, often by running such a test
 * over a list through NewGearAmong or AnyShip. Nothing here signals a change, so a badge is only
 * as fresh as its last CheckToShow. Some questions write to the flags they read, so how often and
 * in what order they are asked matters.
 */
using Starwake.Game.Modes.Actions;

namespace Starwake.Game.UI.Badges;

/// <summary>Everything that can be waiting for the player, as the questions that badges ask.</summary>
public static class BadgeConditions
{
    public static GameCondition<GearSoftData> NewGearCondition { get; } =
        GameCondition.Of<GearSoftData>(gear => !gear.IsNewChecked);

    public static GameCondition AllNewGearCondition { get; } = NewGearAmong(_ => true);

    /// <summary>
    /// This and the next three tell the kind by GearTypeSoft, while drones go by their own IsDrone
    /// flag.
    /// </summary>
    public static GameCondition CheckNewWeaponryCondition { get; } = NewGearAmong(gear => gear.GearTypeSoft == GearType.Weapon);

    public static GameCondition CheckNewShieldCondition { get; } = NewGearAmong(gear => gear.GearTypeSoft == GearType.Shield);

    public static GameCondition CheckNewCoreCondition { get; } = NewGearAmong(gear => gear.GearTypeSoft == GearType.Reactor);

    public static GameCondition CheckNewEngineCondition { get; } = NewGearAmong(gear => gear.GearTypeSoft == GearType.Propulsion);

    public static GameCondition CheckNewDroneCondition { get; } = NewGearAmong(gear => gear.IsDrone);

    /// <summary>A slot that the account's level holds back does not count, however much the player could pay.</summary>
    public static GameCondition EnhanceGearCondition { get; } =
        GameCondition.Of(() => Gear.Slots.Any(slot => slot.CanEnhanceNow()));

    /// <summary>Three pieces could be fused.</summary>
    public static GameCondition UpgradeGearCondition { get; } =
        GameCondition.Of(() => Gear.GearItems.Any(gear => Gear.GearHasCombo(gear.Id, gear.CurrentRank)));

    /// <summary>
    /// The level gate comes first, so an upgrade that is ready stays unannounced until abilities
    /// are unlocked.
    /// </summary>
    public static GameCondition AbilityUpgradeableCondition { get; } = GameCondition.Of(() =>
        Level.HasReached(Level.UnlockFeatures.LevelUnlockAbility) && GameResources.AbilityCollectorData.CanUpgrade);

    /// <summary>It takes a ship and ignores it, so on a badge that has no ship it never holds.</summary>
    public static GameCondition<ShipInfor> SkillsUpgradeableCondition { get; } =
        GameCondition.Of<ShipInfor>(_ => GameResources.SkillSystemData.UpgradeableAnySkill());

    /// <summary>A skill is new, or has the pieces for its next rank.</summary>
    public static GameCondition SkillsUpgradeable { get; } = GameCondition.Of(() => GameResources.SkillSystemData.UpgradeableAnySkill());

    /// <summary>A point can be spent on a node, or bought.</summary>
    public static GameCondition AbilityTreeCondition { get; } = GameCondition.Of(() =>
        Level.HasReached(Level.UnlockFeatures.LevelUnlockAbility) && GameResources.AbilityData is var tree
        && (tree.Datas.Any(node => node.CanUnlock && !node.IsMaxLevel && tree.Point >= node.PointRequire)
            || (tree.Buyable && GameResources.Inventory.EnoughPrice(tree.Price))));

    public static GameCondition AfkMaxClaimableCondition { get; } = GameCondition.Of(() => GameResources.AFK.Maxable);

    public static GameCondition ChallengeClaimableCondition { get; } =
        GameCondition.Of(() => GameResources.Challenge.Claimable());

    /// <summary>Asking uses up the challenges' first-open flag.</summary>
    public static GameCondition NewChallengeCondition { get; } =
        GameCondition.Of(() => GameResources.Challenge.IsFirstOpen() || GameResources.Challenge.CanShowNotification);

    public static GameCondition DailyMissionClaimableCondition { get; } = GameCondition.Of(() => GameResources.DailyMission.Claimable);

    /// <summary>
    /// The order matters, as asking NewChallengeCondition can use up the first-open flag: while a
    /// daily mission is claimable the test stops there and the flag is kept for later. The null
    /// stands for the item, which these conditions do not take.
    /// </summary>
    public static GameCondition MissionClaimableCondition { get; } = GameCondition.Of(() =>
        GameResources.DailyMission.Claimable
        || NewChallengeCondition.CheckCondition(null)
        || ChallengeClaimableCondition.CheckCondition(null));

    public static GameCondition DailyLoginClaimableCondition { get; } =
        GameCondition.Of(() => GameResources.DailyLoginData.Claimable);

    public static GameCondition RookieLoginClaimableCondition { get; } =
        GameCondition.Of(() => GameResources.RookieLoginData.Claimable);

    public static GameCondition DailyPacksClaimableCondition { get; } =
        GameCondition.Of(() => GameResources.DailyPacksData.GetFreePack().Any(pack => pack.Claimable));

    public static GameCondition ZoneProgressClaimableCondition { get; } = GameCondition.Of(HasReachedUnclaimedMilestone);

    /// <summary>
    /// The first entry of Levels carries the price of buying the ship. The list pattern also makes
    /// a ship with no levels fail the test instead of failing on the lookup.
    /// </summary>
    public static GameCondition<ShipInfor> BuyShipCondition { get; } = GameCondition.Of<ShipInfor>(ship =>
        ship is { ComingSoon: false, Unlocked: false, Levels: [var first, ..] }
        && ship.CanUnlock(Level.ShownLevel)
        && GameResources.Inventory.EnoughPrice(first.Price));

    /// <summary>Unlike buying, it goes by the account's level index, one below the level shown.</summary>
    public static GameCondition<ShipInfor> EnhanceShipCondition { get; } = GameCondition.Of<ShipInfor>(ship =>
        ship is { Unlocked: true, IsMax: false }
        && Level.CurrentLv >= Level.UnlockFeatures.LevelUnlockEnhanceShip
        && ship.CurrentLevel < Level.CurrentLv
        && GameResources.Inventory.EnoughPrice(ship.GetPrice(ship.CurrentLevel + 1)));

    /// <summary>A ship with nothing on offer forgets that it was opened, so that its next offer is news again.</summary>
    public static GameCondition<ShipInfor> OpenSelectShipCondition { get; } = GameCondition.Of<ShipInfor>(ship =>
    {
        var hasOffer = HasOffer(ship);
        // With an offer the flag keeps its value; without one it turns false. So a ship opened
        // during one offer is quiet until that offer ends, and shows again at the next, provided
        // the question was asked in between, since only asking clears the flag.
        ship.IsOpenChecked &= hasOffer;
        return hasOffer && !ship.IsOpenChecked;
    });

    /// <summary>Likewise, for having been seen in the list.</summary>
    public static GameCondition<ShipInfor> SeeSelectShipCondition { get; } = GameCondition.Of<ShipInfor>(ship =>
    {
        var hasOffer = HasOffer(ship);
        // This flag is separate from IsOpenChecked, so seeing the ship in the list quiets this
        // badge and leaves the other lit.
        ship.IsSeeChecked &= hasOffer;
        return hasOffer && !ship.IsSeeChecked;
    });

    /// <summary>
    /// AnyShip takes the condition's value while the statics are being set up, in the order they
    /// are written, so this and the two below must stay after the conditions they use; moved above,
    /// they would capture null. Conditions named inside a lambda, as in MissionClaimableCondition,
    /// are free of this.
    /// </summary>
    public static GameCondition AllOpenSelectShipCondition { get; } = AnyShip(OpenSelectShipCondition);

    public static GameCondition AllSeeSelectShipCondition { get; } = AnyShip(SeeSelectShipCondition);

    public static GameCondition EnhanceAnyShipCondition { get; } = AnyShip(EnhanceShipCondition);

    /// <summary>
    /// One key is enough, whichever chest it opens.
    /// </summary>
    public static GameCondition CheckContainKeyCondition { get; } =
        GameCondition.Of(() => Shop.GetAllChest().Any(chest => GameResources.Inventory.AmountOf(chest.KeyOpen.Id) > 0));

    public static GameCondition CheckFreePackinShopCondition { get; } = GameCondition.Of(() =>
        Shop.GetAllChest().Any(chest => chest.IsGetFreeReady)
        || Shop.DailyFree.Claimable
        || Shop.Chips.Packs.Any(pack => pack.IsFree && pack.Claimable));

    private static GearInventory Gear => GameResources.GearInventory;

    private static LevelProgressData Level => GameResources.LevelProgress;

    private static ShopData Shop => GameResources.ShopData;

    /// <summary>
    /// Kind and newness must hold for the same piece: an unchecked shield does not light the weapon
    /// badge.
    /// </summary>
    private static GameCondition NewGearAmong(Func<GearSoftData, bool> isOfKind) =>
        GameCondition.Of(() => Gear.GearItems.Any(gear => isOfKind(gear) && !gear.IsNewChecked));

    /// <summary>
    /// Any stops at the first ship that holds, so with the open and seen conditions the ships after
    /// it are not asked, and their flags are not cleared, on that round.
    /// </summary>
    private static GameCondition AnyShip(GameCondition<ShipInfor> condition) =>
        GameCondition.Of(() => GameResources.Ship.Datas.Any(condition.CheckCondition));

    /// <summary>
    /// At most one side can hold, as buying needs a locked ship and enhancing an unlocked one.
    /// </summary>
    private static bool HasOffer(ShipInfor ship) =>
        BuyShipCondition.CheckCondition(ship) || EnhanceShipCondition.CheckCondition(ship);

    private static bool HasReachedUnclaimedMilestone()
    {
        var campaign = GameResources.ConquerorData;
        // UnlockZone counts from 0, as the index into ZoneDatas, while a reward's Zone counts from
        // 1.
        var furthestZone = campaign.UnlockZone + 1;
        // Only the first unclaimed reward in list order is judged, and with all claimed the answer
        // is false. With UnlockZone 2 the furthest zone is 3: a reward in zone 2 is due whatever
        // the wave, one in zone 3 at wave 10 needs ZoneDatas[2].HighestWave of 10 or more, and one
        // in zone 4 is not due.
        return Level.Rewards.FirstOrDefault(reward => !reward.Claimed) is { } next
            && (next.Zone < furthestZone
                || (next.Zone == furthestZone && campaign.ZoneDatas[campaign.UnlockZone].HighestWave >= next.Wave));
    }
}
