/*
 * Builds the idle income, the daily packs, the ship packs and the resource and smart offers, each
 * from its own method that returns fresh data. DailyPack and ShipPack put the rewards shared by
 * their kind of pack first and add the extras after them.
 */
using Starwake.Game.Modes.Actions;
using static Starwake.Content.Economy.Lines;

namespace Starwake.Content.Economy;

/// <summary>Idle income and the packs offered at home. Saves go by position: append packs, never reorder them.</summary>
internal static class OfferContent
{
    public static AfkData Idle() =>
        new() { NameEvent = "Patrol Earnings", TotalTime = 4 * 3600, Rewards = [IdleChips(), IdleMaterials()] };

    public static DailyPacksData DailyPacks() => new()
    {
        Packs =
        [
            DailyPack("Morning Rations", "shop/pack-free", hours: 6, isFree: true, Gems(10)),
            DailyPack("Supply Drop", "shop/pack-daily", hours: 24, isFree: false, Gems(60), Energy(10)),
            DailyPack("Armoury Run", "shop/pack-value", hours: 48, isFree: false, Gems(150), Keys(2)),
            DailyPack("Flagship Convoy", "shop/pack-premium", hours: 96, isFree: false, Gems(300), EliteKeys(1)),
        ],
    };

    /// <summary>
    /// Levels are given here as the player sees them and stored one lower, so a shownLevel of 20
    /// becomes a LevelShip of 19.
    /// </summary>
    public static ShipPackData ShipPacks() => new()
    {
        LevelUnlock = 14,
        Packs =
        [
            ShipPack("Stormcaller Pack", shipId: 7, shownLevel: 20, (StatEvent.Bounce, 6), Gems(500), Chips(20000)),
            ShipPack("Starburst Pack", shipId: 8, shownLevel: 20, (StatEvent.BulletTimeLife, 1.18f), Gems(800), EliteKeys(2)),
            ShipPack("Deathless Pack", shipId: 9, shownLevel: 20, (StatEvent.LifeSteal, 3.5f), Gems(1200), EliteKeys(3)),
        ],
    };

    /// <summary>
    /// One smart offer is made for each value of SmartOfferType, in the enum's numeric order, so a
    /// new member adds a pack by itself. Its discount follows from that number: value 0 gives 50
    /// and value 2 gives 70, and a value of 5 would reach 100.
    /// </summary>
    public static IapPackData Offers() => new()
    {
        ResourcePack = new ResourcePackData { SaleOffValue = 60, Rewards = [Gems(100), Chips(5000), Material(0, 30)] },
        SmartOffer = new SmartOfferData
        {
            TimeOff = 3,
            Packs = [.. Enum.GetValues<SmartOfferType>().Select(type => new SmartOfferInfo(type, SaleOffValue: 50 + 10 * (int)type))],
        },
    };

    /// <summary>
    /// The same hours multiply both the chips and the materials. The idle lines carry an amount of
    /// 1 that is only a placeholder, so the size of a pack is changed through hours and not through
    /// those lines.
    /// </summary>
    private static DailyPacksInfo DailyPack(string name, Sprite icon, int hours, bool isFree, params ItemClaim[] extras) => new()
    {
        PackName = name,
        Icon = icon,
        IsFree = isFree,
        MultiChipAfk = hours,
        MultiMaterialAfk = hours,
        Rewards = [IdleChips(), IdleMaterials(), .. extras],
    };

    // A trial of a pack's ship flies it at its last evolution, so its special is that stage's.
    private static ShipPackInfo ShipPack(
        string name, int shipId, int shownLevel, (StatEvent Stat, float Value) trialSpecial, params ItemClaim[] extras) => new()
        {
            PackName = name,
            ShipId = shipId,
            LevelShip = shownLevel - 1,
            Rewards = [new(ItemId.ShipClaim(shipId), 1), .. extras],
            TrialAction = new ShipTrialAction(trialSpecial.Stat, new StatModifier(trialSpecial.Value, StatModType.Flat)),
        };
}
