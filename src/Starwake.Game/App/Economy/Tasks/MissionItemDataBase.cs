using Starwake.Game.Modes.Actions;

namespace Starwake.Game.App.Economy.Tasks;

/// <summary>A mission of a seasonal event.</summary>
public class MissionItemDataBase : EventTask
{
    public IReadOnlyList<ItemClaim> Reward { get; init; } = [];

    /// <summary>Whether the mission is open; without one it always is.</summary>
    public GameCondition? Condition { get; init; }

    public override bool Active() => Condition?.CheckCondition(null) != false && base.Active();

    protected override void Pay()
    {
        Unassign();
        Reward.ClaimAll();
    }
}
