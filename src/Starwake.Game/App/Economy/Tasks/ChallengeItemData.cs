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
public sealed record ChallengeRank(string Name, Color Color);

/// <summary>One challenge: it counts an event while it sits in a slot.</summary>
public sealed class ChallengeItemData : PlayerTask
{
    /// <summary>Above 0 and unique: saves name a task by it.</summary>
    public int ChallengeID { get; init; }

    public ChallengeType Type { get; init; }

    public required ChallengeRank Rank { get; init; }

    /// <summary>The points that a claim is worth on the set's track.</summary>
    public int ChallengePoint { get; init; }

    /// <summary>The hours of idle income that a chip line is worth.</summary>
    public float ChipAfkPoint { get; init; }

    public required IReadOnlyList<ItemClaim> Rewards { get; init; }

    /// <summary>Each of these events counts 1.</summary>
    public required IReadOnlyList<int> EventRegisters { get; init; }

    /// <summary>The caller then adds the points to the track, shows the rewards and starts the slot's cooldown.</summary>
    public override void Apply()
    {
        if (Claimable)
        {
            Close();
            Rewards.ClaimAll();
            GameResources.DailyMission.AddPointProgress(MissionType.CompleteChallenge, 1);
        }
    }

    /// <summary>Ends the task without a reward, as a skip does.</summary>
    public void Close()
    {
        Unassign();
        Restore(isComplete: true, progress: 0);
    }

    internal void Assign()
    {
        foreach (var key in EventRegisters)
        {
            EventDispatcher.Instance.AddListener(key, Count);
        }

        Rewards.ScaleToIdleHours(ItemId.Chip, ChipAfkPoint);
    }

    internal void Unassign()
    {
        foreach (var key in EventRegisters)
        {
            EventDispatcher.Instance.RemoveListener(key, Count);
        }
    }

    private void Count() => Upgrade(IsComplete ? 0 : 1);
}
