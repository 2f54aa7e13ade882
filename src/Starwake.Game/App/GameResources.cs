using Starwake.Game.Modes.Drops;
using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Infinity;
using Starwake.Game.Modes.Material;

namespace Starwake.Game.App;

/// <summary>
/// The registry of data assets. Each is made from its registered factory on first use and lives as long as the app.
/// </summary>
public static class GameResources
{
    public static ItemDatabase ItemDatabase => Asset<ItemDatabase>();

    /// <summary>What the game has seen of the calendar. It has no settings, so no factory.</summary>
    public static Timeline Timeline => AppState<Timeline>.Value;

    public static Inventory Inventory => Asset<Inventory>();

    public static GearData GearData => Asset<GearData>();

    public static GearInventory GearInventory => Asset<GearInventory>();

    public static ShipData Ship => Asset<ShipData>();

    public static ModGenerator ModGenerator => Asset<ModGenerator>();

    public static LevelProgressData LevelProgress => Asset<LevelProgressData>();

    public static EnergyData EnergyData => Asset<EnergyData>();

    public static ConquerorData ConquerorData => Asset<ConquerorData>();

    public static EnemyData EnemyData => Asset<EnemyData>();

    /// <summary>The drop system of the current mode.</summary>
    public static ConquerorDropSystem Drop => Asset<DropData>().DropSystem[IngameData.CurrentGameMode];

    public static RankInfinityData RankInfinityData => Asset<RankInfinityData>();

    public static InfinityModeData InfinityModeData => Asset<InfinityModeData>();

    public static RankData RankData => Asset<RankData>();

    public static BossModeData BossModeData => Asset<BossModeData>();

    public static GearModeData GearModeData => Asset<GearModeData>();

    public static MaterialModeData MaterialModeData => Asset<MaterialModeData>();

    public static UserProfile UserProfile => Asset<UserProfile>();

    public static TutorialSytemData TutorialSytemData => Asset<TutorialSytemData>();

    public static TutorialRegister TutorialRegister => Asset<TutorialRegister>();

    public static IntroTexts IntroTexts => Asset<IntroTexts>();

    public static AbilityCollectorData AbilityCollectorData => Asset<AbilityCollectorData>();

    public static ShopData ShopData => Asset<ShopData>();

    public static AfkData AFK => Asset<AfkData>();

    public static DailyMissionData DailyMission => Asset<DailyMissionData>();

    public static ChallengeData Challenge => Asset<ChallengeData>();

    public static RookieLoginData RookieLoginData => Asset<RookieLoginData>();

    public static DailyLoginData DailyLoginData => Asset<DailyLoginData>();

    public static DailyPacksData DailyPacksData => Asset<DailyPacksData>();

    public static ShipPackData ShipPackData => Asset<ShipPackData>();

    public static IapPackData IapPack => Asset<IapPackData>();

    public static BattlePassData BattlePass => Asset<BattlePassData>();

    public static AdsSpinData AdsSpin => Asset<AdsSpinData>();

    /// <summary>The two seasonal events, each with its missions and shop.</summary>
    public static SeasonalEvents Seasons => Asset<SeasonalEvents>();

    public static SeasonalModeData Halloween => Seasons.Halloween.Mode;

    public static SeasonalMissionData HalloweenMission => Seasons.Halloween.Missions;

    public static SeasonalShopData HalloweenShopData => Seasons.Halloween.Shop;

    public static SeasonalModeData Xmas => Seasons.Xmas.Mode;

    public static SeasonalMissionData XmasMission => Seasons.Xmas.Missions;

    public static SeasonalShopData XmasShopData => Seasons.Xmas.Shop;

    public static FullHealData FullHeal => Asset<FullHealData>();

    public static MysteryStationData MysteryStation => Asset<MysteryStationData>();

    public static SpaceMerchantData SpaceMerchant => Asset<SpaceMerchantData>();

    public static RateUsData RateUs => Asset<RateUsData>();

    public static NewAbilityData AbilityData => Asset<NewAbilityData>();

    public static SkillSystemData SkillSystemData => Asset<SkillSystemData>();

    /// <summary>Idle income, which always follows the account level. Many rewards are worth some hours of it.</summary>
    public static float ChipPerSecond => (LevelProgress.CurrentLv * 20 + 20) / 3600f;

    public static float MaterialPerSecond => ChipPerSecond / 200;

    /// <summary>A developer's switch: the popups of a run proceed by themselves.</summary>
    public static bool AutoPlay
    {
        get => AppState<State>.Value.AutoPlay;
        set => AppState<State>.Value.AutoPlay = value;
    }

    /// <summary>
    /// Forgets the player's holdings, gear, skills and stats, as for a change of account. The next save makes it final.
    /// </summary>
    public static void Reload()
    {
        Inventory.Reload();
        GearInventory.Reload();
        ConquerorData.SetCurrentZone(0);
        SkillSystemData.LoadFJson(default);
        AbilityCollectorData.Reload();
        PlayerStatManager.Instance.AssignData();
        IngameData.CurrentGameMode = GameMode.Conqueror;
        SpecialTriggerSystem.InstanceOrNull?.AddOnEnd(null);
    }

    /// <summary>Refills the energy offers when a day has begun since the last play.</summary>
    internal static void CheckDayOpenGame()
    {
        // The last play is stamped only on leaving, so the day that was already refilled at start-up is remembered here.
        var state = AppState<State>.Value;
        if (PrefSaver.IsNewDay && state.OffersRefilled.HasPassed)
        {
            state.OffersRefilled = DayStamp.Today;
            EnergyData.ResetAllRemain();
        }
    }

    internal static void Assign()
    {
        CheckDayOpenGame();
        foreach (var season in Seasons.All)
        {
            season.CheckSeason();
        }

        ResetBetweenWaveOffers();
        EventDispatcher.Instance.AddListener<OnStartGame>(ResetBetweenWaveOffers);
    }

    private static void ResetBetweenWaveOffers()
    {
        AdsSpin.Reset();
        FullHeal.Reset();
        MysteryStation.Reset();
    }

    private static T Asset<T>() where T : class => Assets.Current.Load<T>();

    private sealed class State
    {
        public bool AutoPlay { get; set; }

        public DayStamp OffersRefilled { get; set; }
    }
}
