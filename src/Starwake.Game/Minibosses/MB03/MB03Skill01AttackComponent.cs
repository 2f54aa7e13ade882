namespace Starwake.Game.Minibosses.MB03;

/// <summary>
/// Charges until it has rammed the ship, or has left the field and dropped back in from the top. The kind's other skill follows
/// at once, so it must have one.
/// </summary>
public sealed class MB03Skill01AttackComponent : AttackComponent
{
    private const float DropSeconds = 1;
    private const float WarningSeconds = 0.8f;

    private static readonly Vector2 DropFrom = new(0.5f, 1.1f);
    private static readonly Vector2 DropTo = new(0.5f, 0.8f);

    private Countdowner aimCountdowner;
    private bool isDropping;

    /// <summary>Seconds from its start in which the charge cannot end.</summary>
    public required float AimTime { get; init; }

    /// <summary>Hidden while it drops back in.</summary>
    public IReadOnlyList<HideTrail> Trails { get; init; } = [];

    /// <summary>The idle is nearly over, and a charge is to follow. Before its very first skill this may be a feint.</summary>
    public bool IsDue => Owner.IdleLeft is > 0 and < WarningSeconds && Owner.CapitalAttack.PreAttack != this;

    public bool IsCharging => IsInUse && !isDropping;

    private MB03Move Move => field ??= Owner.Node.Get<MB03Move>();

    public override void Initialize() => ShowTrails();

    public override void StartAttack()
    {
        StartAimTarget();
        isDropping = false;
    }

    public void StartAimTarget() => aimCountdowner.StartCountdown(AimTime);

    public override void Attacking() => Move.SetTargetMoveAttack();

    public override void Updating()
    {
        AimTarget();
        if (aimCountdowner.IsCountdowning)
        {
            aimCountdowner.Countdowning();
        }
        else if (Move.HasOutBorder())
        {
            DropBackIn();
        }
        else if (Move.IsKnockbackCompleted)
        {
            EndAttack();
        }
    }

    public override void EndAttack()
    {
        base.EndAttack();
        Scope.Cancel();
        ShowTrails();
        Owner.CapitalAttack.UseNextSkill();
    }

    private void DropBackIn()
    {
        isDropping = true;
        foreach (var trail in Trails)
        {
            trail.Hide();
        }

        Move.EndTargetMoveAttack();
        Owner.Position = BorderHelper.GetWorldPointInsideArea(DropFrom);
        Scope.Own(Owner.Node.MoveTo(BorderHelper.GetWorldPointInsideArea(DropTo), DropSeconds).Then(EndAttack));
    }

    private void ShowTrails()
    {
        foreach (var trail in Trails)
        {
            trail.Show();
        }
    }
}
