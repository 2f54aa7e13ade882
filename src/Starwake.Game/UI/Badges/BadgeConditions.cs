using Starwake.Game.Modes.Actions;

namespace Starwake.Game.UI.Badges;

/// <summary>Everything that can be waiting for the player, as the questions that badges ask.</summary>
public static class BadgeConditions
{
    public static GameCondition<GearSoftData> NewGear { get; } = GameCondition.Of<GearSoftData>(gear => !gear.IsNewChecked);

    public static GameCondition AllNewGear { get; } = NewGearAmong(_ => true);

    public static GameCondition NewWeaponry { get; } = NewGearAmong(gear => gear.GearTypeSoft == GearType.Weapon);

    public static GameCondition NewShield { get; } = NewGearAmong(gear => gear.GearTypeSoft == GearType.Shield);

    public static GameCondition NewCore { get; } = NewGearAmong(gear => gear.GearTypeSoft == GearType.Reactor);

    public static GameCondition NewEngine { get; } = NewGearAmong(gear => gear.GearTypeSoft == GearType.Propulsion);

    public static GameCondition NewDrone { get; } = NewGearAmong(gear => gear.IsDrone);

    public static GameCondition EnhanceGear { get; } = GameCondition.Of(() => Gear.Slots.Any(slot => slot.Enhanceable()));

    /// <summary>Three pieces could be fused.</summary>
    public static GameCondition UpgradeGear { get; } =
        GameCondition.Of(() => Gear.GearItems.Any(gear => Gear.GearHasCombo(gear.Id, gear.CurrentRank)));

    public static GameCondition AbilityUpgradeable { get; } =
        GameCondition.Of(() => Level.HasReached(Level.UnlockFeatures.LevelUnlockAbility) && GameResources.AbilityCollectorData.CanUpgrade);

    public static GameCondition SkillsUpgradeable { get; } = GameCondition.Of(() => GameResources.SkillSystemData.UpgradeableAnySkill());

    public static GameCondition AfkMaxClaimable { get; } = GameCondition.Of(() => GameResources.AFK.Maxable);

    public static GameCondition ChallengeClaimable { get; } = GameCondition.Of(() => GameResources.Challenge.Claimable());

    /// <summary>Asking uses up the challenges' first-open flag.</summary>
    public static GameCondition NewChallenge { get; } =
        GameCondition.Of(() => GameResources.Challenge.IsFirstOpen() || GameResources.Challenge.CanShowNotification);

    public static GameCondition MissionClaimable { get; } = GameCondition.Of(
        () => GameResources.DailyMission.Claimable || NewChallenge.CheckCondition(null) || ChallengeClaimable.CheckCondition(null));

    public static GameCondition DailyLoginClaimable { get; } = GameCondition.Of(() => GameResources.DailyLoginData.Claimable);

    public static GameCondition RookieLoginClaimable { get; } = GameCondition.Of(() => GameResources.RookieLoginData.Claimable);

    public static GameCondition DailyPacksClaimable { get; } =
        GameCondition.Of(() => GameResources.DailyPacksData.GetFreePack().Any(pack => pack.Claimable));

    public static GameCondition ZoneProgressClaimable { get; } = GameCondition.Of(HasReachedUnclaimedMilestone);

    public static GameCondition<ShipInfor> BuyShip { get; } = GameCondition.Of<ShipInfor>(ship =>
        ship is { ComingSoon: false, Unlocked: false, Levels: [var first, ..] }
        && ship.CanUnlock(Level.ShownLevel)
        && GameResources.Inventory.EnoughPrice(first.Price));

    /// <summary>Unlike buying, it goes by the account's level index, one below the level shown.</summary>
    public static GameCondition<ShipInfor> EnhanceShip { get; } = GameCondition.Of<ShipInfor>(ship =>
        ship is { Unlocked: true, IsMax: false }
        && Level.CurrentLv >= Level.UnlockFeatures.LevelUnlockEnhanceShip
        && ship.CurrentLevel < Level.CurrentLv
        && GameResources.Inventory.EnoughPrice(ship.GetPrice(ship.CurrentLevel + 1)));

    /// <summary>A ship with nothing on offer forgets that it was opened, so that its next offer is news again.</summary>
    public static GameCondition<ShipInfor> OpenSelectShip { get; } = GameCondition.Of<ShipInfor>(ship =>
    {
        var hasOffer = HasOffer(ship);
        ship.IsOpenChecked &= hasOffer;
        return hasOffer && !ship.IsOpenChecked;
    });

    /// <summary>Likewise, for having been seen in the list.</summary>
    public static GameCondition<ShipInfor> SeeSelectShip { get; } = GameCondition.Of<ShipInfor>(ship =>
    {
        var hasOffer = HasOffer(ship);
        ship.IsSeeChecked &= hasOffer;
        return hasOffer && !ship.IsSeeChecked;
    });

    public static GameCondition AllOpenSelectShip { get; } = AnyShip(OpenSelectShip);

    public static GameCondition AllSeeSelectShip { get; } = AnyShip(SeeSelectShip);

    public static GameCondition EnhanceAnyShip { get; } = AnyShip(EnhanceShip);

    public static GameCondition ContainKey { get; } =
        GameCondition.Of(() => Shop.GetAllChest().Any(chest => GameResources.Inventory.AmountOf(chest.KeyOpen.Id) > 0));

    public static GameCondition FreePackInShop { get; } = GameCondition.Of(() =>
        Shop.GetAllChest().Any(chest => chest.IsGetFreeReady)
        || Shop.DailyFree.Claimable
        || Shop.Chips.Packs.Any(pack => pack.IsFree && pack.RemainTurn >= pack.MaxTurn));

    private static GearInventory Gear => GameResources.GearInventory;

    private static LevelProgressData Level => GameResources.LevelProgress;

    private static ShopData Shop => GameResources.ShopData;

    private static GameCondition NewGearAmong(Func<GearSoftData, bool> isOfKind) =>
        GameCondition.Of(() => Gear.GearItems.Any(gear => isOfKind(gear) && !gear.IsNewChecked));

    private static GameCondition AnyShip(GameCondition<ShipInfor> condition) =>
        GameCondition.Of(() => GameResources.Ship.Datas.Any(condition.CheckCondition));

    private static bool HasOffer(ShipInfor ship) => BuyShip.CheckCondition(ship) || EnhanceShip.CheckCondition(ship);

    private static bool HasReachedUnclaimedMilestone()
    {
        var campaign = GameResources.ConquerorData;
        var furthestZone = campaign.UnlockZone + 1;
        return Level.Rewards.FirstOrDefault(reward => !reward.Claimed) is { } next
            && (next.Zone < furthestZone || (next.Zone == furthestZone && campaign.ZoneDatas[campaign.UnlockZone].HighestWave >= next.Wave));
    }
}
