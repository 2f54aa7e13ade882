using Starwake.Game.Bosses.Shields;

namespace Starwake.Game.Bosses.B03;

/// <summary>
/// Restores the ring, then pulses its pods out and in on live lines to the core until the ship has shot every one down.
/// The core cannot be hurt meanwhile, so the rage lasts as long as the ship takes.
/// </summary>
public sealed class B03RageAttackComponent : AttackComponent
{
    private const float DelayPulse = 0.1f;

    public B03Base B03Base => field ??= (B03Base)Owner;

    /// <summary>The pods are on their way out.</summary>
    public bool IsShieldMoveOut { get; private set; }

    /// <summary>The pulse has begun: the lines are live.</summary>
    public bool IsStarted { get; private set; }

    public override void Initialize() => PutAway();

    public override void StartAttack() => B03Base.RestoreAllShield();

    public override void EndAttack()
    {
        base.EndAttack();
        B03Base.RestoreAllShield();
    }

    protected override void PutAway() => IsStarted = false;

    protected override IEnumerator<Wait> Fire()
    {
        yield return Wait.Seconds(DelayPulse);
        IsStarted = true;
        Pulse(outward: true);
        while (!B03Base.CanStagger)
        {
            foreach (var shield in B03Base.Shields)
            {
                shield.MiniShieldMove.MoveDirect();
            }

            if (B03Base.Shields.All(static shield => shield.MiniShieldMove.CompleteMoveToTarget()))
            {
                Pulse(!IsShieldMoveOut);
            }

            yield return Wait.Tick;
        }
    }

    private void Pulse(bool outward)
    {
        IsShieldMoveOut = outward;
        foreach (var shield in B03Base.Shields)
        {
            if (outward)
            {
                shield.MiniShieldMove.StartMoveOut();
            }
            else
            {
                shield.MiniShieldMove.StartMoveIn();
            }
        }
    }
}
