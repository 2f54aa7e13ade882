namespace Starwake.Game.Bosses.B09;

/// <summary>One ram: the damage and pace of the beams, the speed of a dash, and how many dashes.</summary>
public sealed record LaserRam(float DamagePercent, float DeltaShot, float MoveSpeed, int AttackCount, float AimTime);

/// <summary>
/// Takes aim, dashes off the field with its beams lit, comes back in from the top and dashes again, and at last glides down
/// from the top to its post. A boss whose rams carry no beams, and hurt by its body alone, gives none.
/// </summary>
public sealed class B09RageAttackComponent : PhasedAttack<LaserRam>
{
    private const float FacingDown = 180;
    private static readonly Vector2 ReEntry = new(0.5f, 1.1f);
    private static readonly Vector2 Post = new(0.5f, 0.8f);

    /// <summary>The beams along the prow; each keeps the length it was given.</summary>
    public LaserDriver? Beams { get; init; }

    /// <summary>They burn from the first dash to the last.</summary>
    public required IReadOnlyList<HideTrail> Trails { get; init; }

    public ParticleEmitter? BurstEffect { get; init; }

    public ParticleEmitter? EffectCondense { get; init; }

    /// <summary>Seconds of aiming from the top before each dash after the first, with the lane showing.</summary>
    public float ReaimTime { get; init; } = 0.6f;

    public float ReturnTime { get; init; } = 2;

    /// <summary>Turning towards the ship before a dash: the lane shows where it will go.</summary>
    public bool IsAiming { get; private set; }

    public override void Initialize() => Settle();

    public override void StopAttack()
    {
        base.StopAttack();
        Settle();
    }

    protected override IEnumerator<Wait> Fire()
    {
        Owner.EnemyMove.EndMoveIdle();
        Scope.Play(EffectCondense);
        yield return Wait.For(Aim(AttackData.AimTime));
        EffectCondense?.Stop();
        BurstEffect?.Play();
        ShowTrails(true);
        for (var dash = 0; dash < Math.Max(1, AttackData.AttackCount); dash++)
        {
            if (dash > 0)
            {
                yield return Wait.For(Aim(ReaimTime));
            }

            var speed = AttackData.MoveSpeed;
            var atk = Owner.EnemyStat.Atk.Value;
            Beams?.Arm = beam => beam.SetInfor((int)(AttackData.DamagePercent * atk), null, Owner);
            Beams?.Begin(new LaserPlan { Duration = float.PositiveInfinity, DeltaShot = AttackData.DeltaShot, HitsRunOn = true });
            while (!Owner.EnemyMove.HasOutBorder())
            {
                Position += Node.Up * (speed * Clock.Delta);
                Beams?.Step();
                yield return Wait.Tick;
            }

            Beams?.Stop();

            // Every dash ends off the field, and the next dash or the glide to the post starts from the top: the way back
            // never crosses the field from wherever the dash left it.
            Position = BorderHelper.GetWorldPointInsideArea(ReEntry);
            Node.Rotation = FacingDown;
        }

        ShowTrails(false);
        var post = BorderHelper.GetWorldPointInsideArea(Post);
        yield return Wait.For(Scope.Own(Owner.EnemyMove.Drive(Node.MoveTo(post, ReturnTime))));
    }

    private IEnumerator<Wait> Aim(float seconds)
    {
        IsAiming = true;
        yield return Wait.For(AimFor(seconds));
        IsAiming = false;
    }

    private void Settle()
    {
        IsAiming = false;
        Beams?.Stop();
        ShowTrails(false);
    }

    private void ShowTrails(bool on)
    {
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
