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

    public override void Initialize()
    {
        onEndBossAttack = null;
        CanMove = false;
        base.Initialize();
        StopRoutines();
        Run(Life());
    }

    public void AddOnEndBossAttack(Action<B08Minion> callback) => onEndBossAttack = callback;

    public override void Updating()
    {
        base.Updating();
        if (IsDie())
        {
            Die();
        }
    }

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

    /// <summary>A flight of a set time to a point along a path bent to the left, facing along it.</summary>
    protected IEnumerator<Wait> FlyTo(Vector2 target, float seconds, Curve curve, RangeFloatValue bend)
    {
        var path = EnemyMove.BentPathTo(target, bend);
        Node.Rotation = EnemyMove.Direction.Heading;
        yield return Wait.For(EnemyMove.Drive(Node.FlyThrough(path, seconds, faceAlong: true).Eased(curve)));
    }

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
