namespace Starwake.Game.Bosses.B01;

/// <summary>The speeds of the two dashes, in units a second.</summary>
public readonly record struct DashSpeeds(float MoveSpeed1, float MoveSpeed2);

/// <summary>Takes aim, makes a short first dash, and then charges off the field along the same line.</summary>
public sealed class B01RageAttackComponent : PhasedAttack<DashSpeeds>
{
    // The share of the first dash's time after which the second takes over.
    private const float Handover = 0.8f;

    private bool activeAim;

    public required float AimTime { get; init; }

    /// <summary>Below 0 it draws back.</summary>
    public required float DistanceMove1 { get; init; }

    public Curve MoveCuver1 { get; init; } = Curve.Smooth;

    /// <summary>Long enough to leave the field in any direction.</summary>
    public required float DistanceMove2 { get; init; }

    public Curve MoveCuver2 { get; init; } = Curve.Linear;

    public ParticleEmitter? BurstEffect { get; init; }

    /// <summary>Shown during the second dash.</summary>
    public IReadOnlyList<HideTrail> Trails { get; init; } = [];

    /// <summary>The second dash is under way.</summary>
    public bool IsCharging { get; private set; }

    public override void Initialize() => SetCharging(false);

    public override void StartAttack()
    {
        base.StartAttack();
        Owner.EnemyMove.EndMoveIdle();
        SetCharging(false);
    }

    public override void Attacking()
    {
        activeAim = true;
        Scope.After(AimTime, StartFirstDash);
    }

    public override void Updating()
    {
        if (activeAim)
        {
            AimTarget();
        }
    }

    public override void EndAttack()
    {
        base.EndAttack();
        Scope.Cancel();
        SetCharging(false);
    }

    private void StartFirstDash()
    {
        activeAim = false;
        Dash(DistanceMove1, AttackData.MoveSpeed1, MoveCuver1).WhenUpdated(elapsed =>
        {
            if (elapsed > Handover)
            {
                StartSecondDash();
            }
        });
    }

    private void StartSecondDash()
    {
        BurstEffect?.Play();
        SetCharging(true);
        Dash(DistanceMove2, AttackData.MoveSpeed2, MoveCuver2).Then(EndAttack);
    }

    private Tween Dash(float distance, float speed, Curve curve) =>
        Scope.Own(Owner.EnemyMove.StartMoveFront(Position + (Node.Up * distance), speed, curve));

    private void SetCharging(bool on)
    {
        IsCharging = on;
        foreach (var trail in Trails)
        {
            if (on)
            {
                trail.Show();
            }
            else
            {
                trail.Hide();
            }
        }
    }
}
