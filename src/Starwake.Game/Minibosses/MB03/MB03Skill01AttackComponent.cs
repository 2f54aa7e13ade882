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

    public override void StartAttack() => isDropping = false;

    /// <summary>It keeps turning to the ship, though it charges on along the line it first faced.</summary>
    public override void Updating() => AimTarget();

    public override void EndAttack()
    {
        base.EndAttack();
        Scope.Cancel();
        ShowTrails();
        Owner.CapitalAttack.UseNextSkill();
    }

    /// <summary>
    /// Charges, and nothing ends the charge in its first <see cref="AimTime"/>. Then it ends as it rams the ship, or once it has
    /// left the field, as it has dropped back in from the top, unless it rams the ship on the way.
    /// </summary>
    protected override IEnumerator<Wait> Fire()
    {
        Move.SetTargetMoveAttack();
        for (var aim = AimTime; aim > 0; aim -= Clock.Delta)
        {
            yield return Wait.Tick;
        }

        do
        {
            yield return Wait.Tick;
        }
        while (!Move.HasOutBorder() && !Move.IsKnockbackCompleted);

        if (Move.HasOutBorder())
        {
            var drop = DropBackIn();
            yield return Wait.Until(() => !drop.IsAlive || Move.IsKnockbackCompleted);
        }
    }

    private Tween DropBackIn()
    {
        isDropping = true;
        foreach (var trail in Trails)
        {
            trail.Hide();
        }

        Move.EndTargetMoveAttack();
        Owner.Position = BorderHelper.GetWorldPointInsideArea(DropFrom);
        return Scope.Own(Owner.Node.MoveTo(BorderHelper.GetWorldPointInsideArea(DropTo), DropSeconds));
    }

    private void ShowTrails()
    {
        foreach (var trail in Trails)
        {
            trail.Show();
        }
    }
}
