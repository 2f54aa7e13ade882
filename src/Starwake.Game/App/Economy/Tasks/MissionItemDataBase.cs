using Starwake.Game.Modes.Actions;

namespace Starwake.Game.App.Economy.Tasks;

/// <summary>A mission of a seasonal event: each of its events adds a point, and at the target its reward can be claimed once.</summary>
public class MissionItemDataBase
{
    public required string NameMission { get; init; }

    public string MissionDescription { get; init; } = "";

    public required int PointTarget { get; init; }

    public IReadOnlyList<ItemClaim> Reward { get; init; } = [];

    /// <summary>The <see cref="EventKey"/>s that it counts.</summary>
    public IReadOnlyList<int> EventRegisters { get; init; } = [];

    /// <summary>Whether the mission is open; without one it always is.</summary>
    public GameCondition? Condition { get; init; }

    /// <summary>Takes the player to where the mission can be played.</summary>
    public GameAction? GotoSource { get; init; }

    public int PointProgress { get; set; }

    /// <summary>True once the reward has been paid.</summary>
    public bool IsComplete { get; set; }

    public float GetProgress() => (float)PointProgress / PointTarget;

    public virtual bool Active() => Condition?.CheckCondition(null) != false && !IsComplete;

    public virtual bool CanApply() => !IsComplete && PointProgress >= PointTarget;

    /// <summary>Starts counting, if the mission is active.</summary>
    public void Assign()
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

    /// <summary>Pays the reward, if it is due.</summary>
    public virtual void Apply()
    {
        if (!CanApply())
        {
            return;
        }

        Unassign();
        foreach (var line in Reward)
        {
            line.Claim();
        }

        IsComplete = true;
    }

    public void Upgrade() => Upgrade(1);

    public virtual void Upgrade(int value)
    {
        if (PointProgress < PointTarget)
        {
            PointProgress = Math.Min(PointProgress + value, PointTarget);
        }
    }

    public virtual void ResetData()
    {
        IsComplete = false;
        PointProgress = 0;
    }

    public void GotoAction() => GotoSource?.Execute();
}
