namespace Starwake.Game.Bosses.B08;

/// <summary>
/// A minion that one of the summoner's skills sends out. It reports back once, when its job is done or when it dies, and the
/// skill ends when all of its minions have.
/// </summary>
public abstract class B08Minion : EnemyBase
{
    private Action<B08Minion>? onEndBossAttack;

    /// <summary>Its entrance; the minion waits for it before it sets to work.</summary>
    public GlissaAnimation? ShowAnima { get; init; }

    public ParticleEmitter? ShowEffect { get; init; }

    /// <summary>Its show has played out.</summary>
    public bool CanMove { get; private set; }

    protected override bool HasNoStateGraph => true;

    public override void Initialize()
    {
        onEndBossAttack = null;
        CanMove = false;
        base.Initialize();
        StopRoutines();
        Run(Life());
    }

    public void AddOnEndBossAttack(Action<B08Minion> callback) => onEndBossAttack = callback;

    /// <summary>It reports first, and then dies as any enemy does.</summary>
    public override void Die()
    {
        EndBossAttack();
        base.Die();
    }

    /// <summary>It bursts and leaves, without a report: it did not die, and it counts for no one.</summary>
    public override void SelfDestruction()
    {
        Blast.Explode(Position);
        GameLoader.Current.DespawnEnemy(this, cheat: true);
    }

    /// <summary>What it does once it is on the field; its job is done when this ends.</summary>
    protected abstract IEnumerator<Wait> Work();

    /// <summary>Where it shows itself. It stays where the boss put it unless it says otherwise.</summary>
    protected virtual void Spawn(Action show) => show();

    private IEnumerator<Wait> Life()
    {
        Spawn(Show);
        yield return Wait.Until(() => CanMove);
        yield return Wait.For(Work());
        EndBossAttack();
        SelfDestruction();
    }

    private void Show()
    {
        CanMove = false;
        ShowEffect?.Play();
        if (ShowAnima is null)
        {
            CanMove = true;
        }
        else
        {
            ShowAnima.Play(() => CanMove = true);
        }
    }

    private void EndBossAttack()
    {
        var callback = onEndBossAttack;
        onEndBossAttack = null;
        callback?.Invoke(this);
    }
}

/// <summary>A minion that flies to the point that the boss gives it, along a bent path of a set time, and works there.</summary>
public abstract class B08PostedMinion : B08Minion
{
    /// <summary>Seconds of the flight.</summary>
    public float MoveTime { get; init; } = 5;

    public Curve MoveCurve { get; init; } = Curve.Smooth;

    /// <summary>How far the middle of the flight bends to the left.</summary>
    public RangeFloatValue MoveRandomPointMovePathValue { get; init; }

    /// <summary>Where it goes; the boss sets it.</summary>
    public Vector2 TargetPosition { get; set; }

    protected sealed override IEnumerator<Wait> Work()
    {
        var path = EnemyMove.BentPathTo(TargetPosition, MoveRandomPointMovePathValue);
        Node.Rotation = EnemyMove.Direction.Heading;
        yield return Wait.For(EnemyMove.Drive(Node.FlyThrough(path, MoveTime, faceAlong: true).Eased(MoveCurve)));
        yield return Wait.For(WorkThere());
    }

    /// <summary>Its job, once it is at its point.</summary>
    protected abstract IEnumerator<Wait> WorkThere();
}

/// <summary>A posted minion whose weapon is a set of beams, armed with its own attack and put away with it.</summary>
public abstract class B08BeamMinion : B08PostedMinion
{
    protected abstract LaserDriver Beams { get; }

    public override void Initialize()
    {
        Beams.Stop();
        Beams.Arm = Arm;
        base.Initialize();
    }

    public override void Destroy()
    {
        Beams.Stop();
        base.Destroy();
    }

    protected virtual void Arm(Laser laser)
    {
        laser.CharacterBase = this;
        laser.SetInfor(EnemyStat.Atk.Value, null, this);
    }
}
