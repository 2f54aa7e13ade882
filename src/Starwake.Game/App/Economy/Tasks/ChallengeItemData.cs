namespace Starwake.Game.App.Economy.Tasks;

/// <summary>The kinds of challenge.</summary>
public enum ChallengeType
{
    DefeatEnemy,
    DefeatBoss,
    PlayConquerorMode,
    BuyEnergy,
    Revive,
    Take4ngelOffer,
    DealWithSpaceMerchant,
    OpenNormalChest,
    OpenEliteChest,
    UpgradeAnyGearSlot,
    FuseAnyGear,
    FuseAnyShip,
    PurchaseGemChipPack,
    ClaimMaxAfkReward,
}

/// <summary>A grade of difficulty.</summary>
public sealed record ChallengeRankType(string Name, Color Color);

/// <summary>One challenge: it counts an event while it sits in a slot.</summary>
public sealed class ChallengeItemData : EventTask
{
    /// <summary>Above 0 and unique: saves name a task by it.</summary>
    public int ChallengeID { get; init; }

    public ChallengeType Type { get; init; }

    public required ChallengeRankType Rank { get; init; }

    /// <summary>The grade and the name, as the row reads: two of a kind in one set differ by their grades.</summary>
    public string GradedName => $"{Rank.Name} {NameMission}";

    /// <summary>The points that a claim is worth on the set's track.</summary>
    public int ChallengePoint { get; init; }

    /// <summary>The hours of idle income that a chip line is worth.</summary>
    public float ChipAfkPoint { get; init; }

    public required IReadOnlyList<ItemClaim> Rewards { get; init; }

    public override void Assign()
    {
        base.Assign();
        Rewards.ScaleToIdleHours(ItemId.Chip, ChipAfkPoint);
    }

    /// <summary>Ends the task without a reward, as a skip does.</summary>
    public void Close()
    {
        Unassign();
        (IsComplete, PointProgress) = (true, 0);
    }

    /// <summary>
    /// Whoever claimed the task then adds its points to the track, shows the rewards and starts the slot's cooldown.
    /// </summary>
    protected override void Pay()
    {
        Close();
        Rewards.ClaimAll();
        GameResources.DailyMission.AddPointProgress(MissionType.CompleteChallenge, 1);
    }
}
