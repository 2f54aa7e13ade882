namespace Starwake.Game.Bosses.B14;

/// <summary>
/// The developer's dive launcher: in a game started in developer mode, each press of G throws the next of the Citadel's pods
/// at the ship, in the ring's order, one dive of three seconds each; presses after the last do nothing until its next life.
/// </summary>
public sealed class B14Test : Component
{
    private const char Key = 'g';
    private const float DiveTime = 3;

    public required IReadOnlyList<B14MiniShieldMove> E { get; init; }

    /// <summary>How many pods this life has thrown.</summary>
    public int I { get; private set; }

    protected override void OnEnabled() => I = 0;

    protected override void OnTick()
    {
        if (!Node.World.Host.DeveloperMode || !Keypad.WasPressed(Key) || I >= E.Count || GameLoader.Current.Ship is not { } ship)
        {
            return;
        }

        E[I++].MoveAttack(ship.Node, DiveTime);
    }
}
