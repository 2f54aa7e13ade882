namespace Starwake.Game.App.Economy.Tasks;

/// <summary>Where a task can be done.</summary>
public enum TaskPlace
{
    None,
    Campaign,
    EnergyPurchase,
    IdleRewards,
    DailyPacks,
    Challenges,
    Gear,
    Ships,
    Abilities,
    ShopChests,
    ShopGems,
    ShopDailyFree,
}

/// <summary>What daily missions and challenges share: a count toward a target, claimed once.</summary>
public abstract class PlayerTask
{
    public required string NameMission { get; init; }

    public required string MissionDescription { get; init; }

    public required Sprite Icon { get; init; }

    public int PointTarget { get; init; } = 1;

    /// <summary>Where the task's go-to button leads.</summary>
    public TaskPlace GotoSource { get; init; }

    public int PointProgress { get; private set; }

    /// <summary>The task is over: claimed or, for a challenge, skipped.</summary>
    public bool IsComplete { get; private protected set; }

    public bool Claimable => !IsComplete && PointProgress >= PointTarget;

    public float GetProgress() => (float)PointProgress / PointTarget;

    public void Upgrade(int amount) => PointProgress = Math.Min(PointProgress + amount, PointTarget);

    /// <summary>Claims the task if it is <see cref="Claimable"/>.</summary>
    public abstract void Apply();

    internal void Restore(bool isComplete, int progress) => (IsComplete, PointProgress) = (isComplete, progress);

    internal void Load(SaveNode isComplete, SaveNode progress) => Restore(isComplete.Bool(), progress.IntIn(0, PointTarget));
}
