using Starwake.Game.Modes.Actions;

namespace Starwake.Game.App.Economy.Tasks;

/// <summary>What missions and challenges share: a count toward a target, claimed once.</summary>
public abstract class PlayerTask
{
    public required string NameMission { get; init; }

    public string MissionDescription { get; init; } = "";

    public Sprite? Icon { get; init; }

    public int PointTarget { get; init; } = 1;

    /// <summary>Takes the player to where the task can be done.</summary>
    public GameAction? GotoSource { get; init; }

    public int PointProgress { get; set; }

    /// <summary>The task is over: claimed or, for a challenge, skipped.</summary>
    public bool IsComplete { get; set; }

    public bool Claimable => !IsComplete && PointProgress >= PointTarget;

    public float GetProgress() => (float)PointProgress / PointTarget;

    public void Upgrade(int amount) => PointProgress = Math.Min(PointProgress + amount, PointTarget);

    /// <summary>Claims the task if it is <see cref="Claimable"/>.</summary>
    public void Apply()
    {
        if (Claimable)
        {
            IsComplete = true;
            Pay();
        }
    }

    public void ResetData() => (IsComplete, PointProgress) = (false, 0);

    public void GotoAction() => GotoSource?.Execute();

    internal void Load(SaveNode isComplete, SaveNode progress) =>
        (IsComplete, PointProgress) = (isComplete.Bool(), progress.IntIn(0, PointTarget));

    protected abstract void Pay();
}

/// <summary>A task that counts events by itself while it is assigned.</summary>
public abstract class EventTask : PlayerTask
{
    /// <summary>Each of these <see cref="EventKey"/>s counts 1.</summary>
    public IReadOnlyList<int> EventRegisters { get; init; } = [];

    public virtual bool Active() => !IsComplete;

    /// <summary>Starts counting if the task is active. However often this is called, an event counts once.</summary>
    public virtual void Assign()
    {
        foreach (var key in Active() ? EventRegisters : [])
        {
            EventDispatcher.Instance.AddListener(key, Upgrade);
        }
    }

    public void Unassign()
    {
        foreach (var key in EventRegisters)
        {
            EventDispatcher.Instance.RemoveListener(key, Upgrade);
        }
    }

    public void Upgrade() => Upgrade(1);
}
