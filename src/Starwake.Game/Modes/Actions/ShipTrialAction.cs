namespace Starwake.Game.Modes.Actions;

/// <summary>
/// Sets one special stat, such as bounce or life steal, for a ship on trial. The next change of ship takes it back.
/// </summary>
public sealed class ShipTrialAction(StatEvent stat, StatModifier value) : GameAction
{
    public override void Execute(object? user = null, Action? onCompleted = null) =>
        PlayerStatManager.Announce(stat, value, isAdd: true);
}
