namespace Starwake.Game.App.Economy.Tasks;

/// <summary>The things that daily missions count.</summary>
public enum MissionType
{
    Login,
    CompleteChallenge,
    PlayConquerorMode,
    BuyEnergy,
    ClaimAFKReward,
    ClaimDailyFreePack,
    UpgradeGearSlot,
    UpgradeShip,
    FuseGear,
    UpgradeAbility,
    PurchaseDailyPack,
    OpenNormalChest,
    OpenEliteChest,
    PurchaseGemChipPack,
    DefeatEnemy,
    DefeatBoss,
}

/// <summary>One daily mission. Claiming it gives points on the day's track.</summary>
public sealed class DailyMissionItemData : PlayerTask
{
    public MissionType Type { get; init; }

    public int TrackPoints { get; init; }

    protected override void Pay() => GameResources.DailyMission.AddPointProgress(TrackPoints);
}

/// <summary>A milestone of the day's track. It pays as soon as the points reach it.</summary>
public sealed record DailyMissionProgressItemData(
    string ProgressName, Sprite Icon, int Target, params IReadOnlyList<ItemClaim> Rewards)
{
    public bool IsComplete => GameResources.DailyMission.PointProgress >= Target;
}
