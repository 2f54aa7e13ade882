namespace Starwake.Game.Bosses.B08;

/// <summary>
/// A guard of the summoner's ring. It orbits with the ring until it is sent: then it dives at where the ship was, flashes
/// shortly before it arrives, and bursts into a ring of shots. A guard that falls is only hidden, for the boss to bring back.
/// </summary>
public sealed class MESpecialB08Base : EnemyBase
{
    // The share of the dive after which it flashes.
    private const float FlashAt = 0.65f;

    private Action<MESpecialB08Base>? onMEDead;
    private Tween? dive;
    private Vector2 localPosition;
    private float localEuler;

    public required GlissaAnimation ShowAnima { get; init; }

    public ParticleEmitter? ShowEffect { get; init; }

    /// <summary>The warning, at the end of the dive.</summary>
    public required FlashEffect FlashAnimation { get; init; }

    public required Round Bullet { get; init; }

    public required int NumberBullet { get; init; }

    /// <summary>Units a second.</summary>
    public required float MoveSpeed { get; init; }

    public Curve MoveCurve { get; init; } = Curve.Smooth;

    /// <summary>How far the middle of the dive bends to the left.</summary>
    public RangeFloatValue MoveRandomPointMovePathValue { get; init; }

    /// <summary>It has been sent on a dive.</summary>
    public bool IsMoveToTarget { get; private set; }

    /// <summary>Fallen or hidden by the boss: apart from its health, which the boss's removal does not touch.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Its show has played out.</summary>
    public bool CanMove { get; private set; }

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        Bullet.Preload(NumberBullet * 2);
    }

    public override void Initialize()
    {
        KillDive();
        base.Initialize();
        IsMoveToTarget = false;
        IsDown = false;
        Show();
    }

    public void AddOnMEDead(Action<MESpecialB08Base> callback) => onMEDead = callback;

    /// <summary>Its place in the ring, which it keeps for its comebacks.</summary>
    public void SetLocalPlace(Vector2 position, float angle)
    {
        (localPosition, localEuler) = (position, angle);
        ResetLocal();
    }

    public void ResetLocal()
    {
        Node.LocalPosition = localPosition;
        Node.LocalRotation = localEuler;
    }

    public void Show()
    {
        CanMove = false;
        ShowEffect?.Play();
        ShowAnima.Play(() => CanMove = true);
    }

    /// <summary>
    /// Turns to where the ship is now and dives along a bent path. It bursts at the end only once its show has played out.
    /// </summary>
    public void StartMoveTarget()
    {
        IsMoveToTarget = true;
        var target = EnemyAttack.Target?.Position ?? Position;
        var path = EnemyMove.BentPathTo(target, MoveRandomPointMovePathValue);
        Node.Rotation = EnemyMove.Direction.Heading;
        var flashed = false;
        KillDive();
        dive = EnemyMove.Drive(Node.FlyThrough(path, MoveSpeed, faceAlong: true).BySpeed().Eased(MoveCurve).WhenUpdated(done =>
        {
            if (done > FlashAt && !flashed)
            {
                flashed = true;
                FlashAnimation.StartEffect();
            }
        }));
        StopRoutines();
        Run(Arrive(dive));
    }

    public override void Updating()
    {
        base.Updating();
        if (!IsDown && IsDie())
        {
            Die();
        }
    }

    /// <summary>Bursts and hides, and tells the boss. There is no loot, no score and no credit: the boss will bring it back.</summary>
    public override void Die()
    {
        Burst();
        KillDive();
        StopRoutines();
        Node.SetActive(false);
        Blast.Explode(Position);
        var callback = onMEDead;
        onMEDead = null;
        callback?.Invoke(this);
        IsDown = true;
    }

    /// <summary>Hidden at once: no burst, no blast, no word to the boss.</summary>
    public void ForceDie()
    {
        IsDown = true;
        KillDive();
        StopRoutines();
        Node.SetActive(false);
    }

    public override void RemoveMe() => this.TakeBack();

    private IEnumerator<Wait> Arrive(Tween path)
    {
        yield return Wait.For(path);
        yield return Wait.Until(() => CanMove);

        // Two rings: one as it arrives, and one more as it dies.
        Burst();
        Die();
    }

    private void Burst()
    {
        var up = Node.Up;
        var atk = EnemyStat.Atk.Value;
        for (var i = 0; i < NumberBullet; i++)
        {
            if (Bullet.Fire(Position, up.Rotated(360f / NumberBullet * i), target: null) is { } shot)
            {
                DamageRule.Truncated.Arm(shot, this, atk, 1);
            }
        }
    }

    private void KillDive()
    {
        dive?.Kill();
        dive = null;
    }
}
