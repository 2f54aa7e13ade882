namespace Starwake.Game.Bosses.B10;

/// <summary>
/// From the middle of the field: raises a line of lightning at each side, fires a spread stream at the ship between them,
/// and lets the lines sink away again.
/// </summary>
public sealed class B10RageAttackComponent : PhasedAttack<Volley>
{
    private static readonly Vector2 LeftLine = new(0.1f, 0.5f);
    private static readonly Vector2 RightLine = new(0.9f, 0.5f);

    public required Node FirePoint { get; init; }

    public required float DelayAttack { get; init; }

    public required float DelayAfterAttack { get; init; }

    public required B10LightningLine[] Lines { get; init; }

    public ParticleEmitter? Charge { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public int NumberPreload { get; init; } = 30;

    public override void PreloadIngame() => Tuning.At(0).Round.Preload(NumberPreload);

    public override void Initialize() => HideLines();

    /// <summary>It turns to the ship while its lines are out, and its stream follows the turn within the tick.</summary>
    public override void Updating()
    {
        if (Lines[0].IsOut)
        {
            AimTarget();
        }
    }

    protected override void PutAway() => HideLines();

    protected override IEnumerator<Wait> Fire()
    {
        var atk = Owner.EnemyStat.Atk.Value;
        Lines[0].Show(BorderHelper.GetWorldPointInsideArea(LeftLine), atk, Owner);
        Lines[1].Show(BorderHelper.GetWorldPointInsideArea(RightLine), atk, Owner);
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        var row = AttackData;
        var directions = new List<Vector2>(1);
        for (var shot = 0; shot < row.NumberShot; shot++)
        {
            Muzzle?.Play();
            directions.Clear();
            row.Shape.LayOut(FirePoint.Up, directions);
            foreach (var direction in directions)
            {
                if (row.Round.Fire(FirePoint.Position, direction, target: null) is { } bullet)
                {
                    DamageRule.RoundedUp.Arm(bullet, Owner, atk, row.DamagePercent);
                }
            }

            yield return Wait.Seconds(row.DeltaShot);
        }

        Array.ForEach(Lines, static line => line.StartMoveIn());
        yield return Wait.Seconds(DelayAfterAttack);
    }

    private void HideLines() => Array.ForEach(Lines, static line => line.Hide());
}
