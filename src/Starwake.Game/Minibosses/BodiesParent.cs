namespace Starwake.Game.Minibosses;

/// <summary>
/// A miniboss made of several bodies. This has no body of its own: it brings the bodies in, shows their summed health on the
/// miniboss bar, and dies, with the miniboss's score and drops, once the last of them has died. A body is counted dead only
/// once its death has run, so a body that splits as it dies keeps the whole alive until its parts have joined.
/// </summary>
public class BodiesParent : MinibossBase
{
    private readonly List<MinibossBase> bodies = [];
    private int deadMaxHp;

    public BodiesParent()
    {
        SpawnBorderType = AreaType.CenterTop;
        SpawnBorderOffset = 0;
    }

    /// <summary>The kind of the first bodies.</summary>
    public required Template<EnemyBase> Child { get; init; }

    public int Count { get; init; } = 2;

    /// <summary>Where each first body is spawned, before it places itself.</summary>
    public Func<Vector2> SpawnPoint { get; init; } = static () => new(Dice.Play.Range(0, 100), Dice.Play.Range(0, 100));

    /// <summary>Sets a first body up before it is initialised: its share of health, its attack.</summary>
    public Action<BodiesParent, MinibossBase>? SetUpChild { get; init; }

    /// <summary>Sets a first body going once it is initialised and listed, for a kind whose bodies wait to be told.</summary>
    public Action<BodiesParent, MinibossBase>? StartChild { get; init; }

    /// <summary>How near to another body a body's next move may end.</summary>
    public float MiniumDistance { get; init; } = 4;

    /// <summary>
    /// It stands at the origin of the field, its middle, rather than where it was placed: its drops fall there when the last
    /// body dies.
    /// </summary>
    public bool StandsAtFieldOrigin { get; init; }

    /// <summary>When set, the whole turns a round in so many seconds for as long as it lives.</summary>
    public float? SecondsPerTurn { get; init; }

    /// <summary>Fills a pool of <see cref="Count"/> bodies before the run, and the pools of what they fire.</summary>
    public bool PreloadsBodies { get; init; }

    /// <summary>The bodies alive now, in the order that they came.</summary>
    public IReadOnlyList<MinibossBase> Bodies => bodies;

    /// <summary>Of all bodies of this life, the living and the dead.</summary>
    public int TotalHp { get; private set; }

    public int TotalMaxHp { get; private set; }

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        if (PreloadsBodies)
        {
            Child.Preload(Count);
        }
    }

    public override void Spawn()
    {
        base.Spawn();
        if (StandsAtFieldOrigin)
        {
            Node.LocalPosition = Vector2.Zero;
        }

        Release();
        deadMaxHp = 0;
        for (var i = 0; i < Count; i++)
        {
            // The run may be over, and refuse it.
            if (GameLoader.SpawnEnemy(Child, SpawnPoint()) is MinibossBase body)
            {
                SetUpChild?.Invoke(this, body);
                body.Initialize();
                Adopt(body);
                StartChild?.Invoke(this, body);
            }
        }
    }

    /// <summary>Lists a body as a part of this one: a first body, or one that another has split into.</summary>
    public void Adopt(MinibossBase body)
    {
        if (bodies.Contains(body))
        {
            return;
        }

        body.Whole = this;
        body.CharacterHealth.OnHpChanged += UpdateHealth;
        body.OnRemove += OnBodyRemoved;
        bodies.Add(body);
        UpdateHealth(0, 0);
    }

    public override bool HasBody => false;

    public override bool IsDie() => bodies.Count == 0;

    public override void Updating()
    {
        // A body taken off the field without dying is gone all the same.
        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            if (!GameLoader.Enemies.Contains(bodies[i]))
            {
                OnBodyRemoved(bodies[i]);
            }
        }

        if (SecondsPerTurn is { } seconds)
        {
            Node.Rotation = Angles.Wrap(Node.Rotation + (360 / seconds * Clock.Delta));
        }

        base.Updating();
    }

    public override void Destroy()
    {
        Release();
        base.Destroy();
    }

    /// <summary>Whether a move may end there, clear of every body.</summary>
    public bool CanMoveToPosition(Vector2 point) => bodies.TrueForAll(body => body.Position.DistanceTo(point) >= MiniumDistance);

    private void OnBodyRemoved(EnemyBase body)
    {
        Forget(body);
        if (bodies.Remove((MinibossBase)body))
        {
            deadMaxHp += body.CharacterHealth.MaxHp;
        }

        UpdateHealth(0, 0);
    }

    private void Forget(EnemyBase body)
    {
        body.CharacterHealth.OnHpChanged -= UpdateHealth;
        body.OnRemove -= OnBodyRemoved;
    }

    private void Release()
    {
        bodies.ForEach(Forget);
        bodies.Clear();
    }

    // The bar's full length grows when a body splits.
    private void UpdateHealth(int hp, float ratio)
    {
        (TotalHp, TotalMaxHp) = (0, deadMaxHp);
        foreach (var body in bodies)
        {
            TotalHp += Math.Max(0, body.CharacterHealth.CurrentHp);
            TotalMaxHp += body.CharacterHealth.MaxHp;
        }

        // A body struck to nothing has yet to die, and may split as it does: the bar empties only with the last body gone.
        if (TotalHp > 0 || bodies.Count == 0)
        {
            CharacterHealth.DispatchOnHpChanged(TotalHp, Math.Max(1, TotalMaxHp));
        }
    }
}
