/*
 * Gives each numbered event of the game its own integer, so that a dispatcher call or a stored
 * record can name an event without a type. The numbers fall into bands: stats from 9000 to 9052,
 * general events from 10000, and seasonal ones partly there and partly from 12010. Plain events
 * are int constants, while stats form an enum and need a cast where an int key is wanted. The
 * bands don't overlap, so a cast stat never equals an event constant. The compiler accepts two
 * names with one number, so a new id has to be checked by hand.
 */
namespace Starwake.Game.App.Events;

/// <summary>Ids of the game's numbered events. Missions and badges store them by number, so the values never change.</summary>
/// <remarks>All carry no value, except <see cref="OnPassExpChanged"/> (the experience gained) and the stat events.</remarks>
public static class EventKey
{
    public const int OnGearInventoryChange = 10000;
    public const int OnAllNewGearChecked = 10001;
    public const int OnInventoryChanged = 10002;
    /// <summary>
    /// SceneLoader.LoadHomeScene dispatches this last, once the home scene stands and while the
    /// cover still hides it. SceneLoader.LoadNormal goes home without it.
    /// </summary>
    public const int OnLoadHomeScene = 10003;
    public const int OnBuyMoreEnergy = 10004;
    public const int OnPlayConquerorMode = 10005;
    public const int OnUpgradeGear = 10006;
    public const int OnUpgradeShip = 10007;
    public const int OnFuseGear = 10008;
    public const int OnDefeatEnemy = 10009;
    public const int OnDefeatBoss = 10010;
    public const int OnRevive = 10011;
    public const int OnTake4ngel = 10012;
    public const int OnDealWithSpaceMerchant = 10013;
    public const int OnOpenNormalChest = 10014;
    public const int OnOpenEliteChest = 10015;
    public const int OnPurchaseGemChipPack = 10016;
    public const int OnClaimMaxAfk = 10017;
    public const int OnCompleteChallenge = 10018;
    public const int OnLogin = 10019;
    public const int OnClaimDailyFree = 10020;
    public const int OnUpgradeAbility = 10021;
    public const int OnPurchaseDailyPacks = 10022;
    public const int OnLevelSystemUp = 10023;
    public const int OnChipChanged = 10024;
    public const int OnGemChanged = 10025;
    public const int OnEnergyChanged = 10026;
    public const int OnMaterialChanged = 10027;
    public const int OnPassExpChanged = 10028;
    public const int OnLoadLogoDone = 10029;

    /// <summary>
    /// The block starts at 10031, as 10030 has no name here; code can't assume that the ids run
    /// without gaps.
    /// </summary>
    public const int HalloweenDefeatEnemy = 10031;
    public const int HalloweenDefeatMiniBoss = 10032;
    public const int HalloweenDefeatBoss = 10033;
    public const int HalloweenPlayGame = 10034;
    public const int HalloweenComplete = 10035;
    public const int HalloweenCompleteWin = 10036;

    public const int OnSignInFinish = 11000;
    public const int OnWatchRewardAdSuccess = 11001;

    public const int OnDropHalloweenCandy = 12010;
    public const int OnExchangeHalloweenCandy = 12011;
    public const int OnHTicketChanged = 12012;
    public const int OnHCandyChanged = 12013;

    public const int OnDropXmasCandy = 12100;
    public const int OnExchangeXmasCandy = 12101;
    public const int OnXTicketChanged = 12102;
    public const int OnXCandyChanged = 12103;
    /// <summary>
    /// No fixed offset links the two seasons: the candy drop goes from 12010 to 12100, but the
    /// defeated enemy from 10031 to 12104.
    /// </summary>
    public const int XmasDefeatEnemy = 12104;
    public const int XmasDefeatMiniBoss = 12105;
    public const int XmasDefeatBoss = 12106;
    public const int XmasPlayGame = 12107;
    public const int XmasComplete = 12108;
    public const int XmasCompleteWin = 12109;

    /// <summary>The id of a player or drone stat, which is also the key under which a change to that stat travels.</summary>
    public enum StatEvent
    {
        /// <summary>
        /// Each value is written out, so inserting or reordering members shifts no stored number.
        /// </summary>
        Attack = 9000,
        Hp = 9001,
        DamageReduction = 9002,
        CritRate = 9003,
        CritDamage = 9004,
        AttackSpeed = 9005,
        BulletSpeed = 9006,
        BulletSize = 9007,
        DodgeRate = 9008,
        BurnDamage = 9009,
        BurnTime = 9010,
        BurnStack = 9011,
        BlastDamage = 9012,
        BlastRadius = 9013,
        Healing = 9014,
        ColliderDamage = 9015,
        Exp = 9016,
        Chip = 9017,
        BlockDamage = 9018,
        RecoverHP = 9019,
        MaxEnergy = 9020,
        /// <summary>
        /// The drone stats run from here to 9040 but don't mirror the order above: Attack to
        /// DroneAttack is 21 apart, CritRate to DroneCritChance 24.
        /// </summary>
        DroneAttack = 9021,
        DroneHp = 9022,
        DroneFirerate = 9023,
        DroneAttackPercent = 9024,
        DroneHPPercent = 9025,
        DroneCooldown = 9026,
        DroneCritChance = 9027,
        DroneCritDamage = 9028,
        DroneDamageReduce = 9029,
        DroneBulletSpeed = 9030,
        DroneBulletSize = 9031,
        DroneEvasion = 9032,
        DroneBurnDamagePercent = 9033,
        DroneBurnDurationPercent = 9034,
        DroneBurnStack = 9035,
        DroneBlastDamagePercent = 9036,
        DroneBlastRadiusPercent = 9037,
        DroneBlockDamage = 9038,
        DroneBlockProbibility = 9039,
        DroneLaserDuration = 9040,
        /// <summary>
        /// The empty choice is 9041, not zero, so a default StatEvent (0) matches no member and
        /// differs from None.
        /// </summary>
        None = 9041,
        /// <summary>
        /// Stats without the Drone prefix resume here, so comparing an id with DroneAttack doesn't
        /// separate the two groups: Bounce is 9050.
        /// </summary>
        DamagePerLevelIngame = 9042,
        HpPerlevelIngame = 9043,
        PierceStack = 9044,
        TimeHoming = 9045,
        TurnHoming = 9046,
        DamagePassive = 9047,
        HpPassive = 9048,
        BulletFadeTimeLife = 9049,
        Bounce = 9050,
        BulletTimeLife = 9051,
        LifeSteal = 9052,
    }
}
