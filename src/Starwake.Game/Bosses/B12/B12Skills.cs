namespace Starwake.Game.Bosses.B12;

/// <summary>Lays one laser grid, stronger with each phase, and lets it run its course.</summary>
public sealed class B12Skill1AttackComponent : PhasedAttack<float>
{
    private const float EndAfter = 0.5f;

    public required float DelayAttack { get; init; }

    /// <summary>One for each phase.</summary>
    public required IReadOnlyList<Template<TrapBase>> Bullet { get; init; }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        var phase = Owner is BossBase boss ? boss.CurrentPhaseIndex : 0;
        yield return Wait.Seconds(DelayAttack);
        if (GameLoader.Current.SpawnTrap(Bullet[Math.Min(phase, Bullet.Count - 1)], GameLoader.Current.Node.Position) is { } trap)
        {
            // The beams take their damage as the grid starts, so the phase's factor comes first.
            trap.ChangedStatWithMultipler(AttackData);
            trap.Initialize();
            Scope.Own(trap, GameLoader.Current.DespawnTrap);
        }

        yield return Wait.Seconds(EndAfter);
    }
}

/// <summary>One use of the rock clusters: for how long they come, and how often.</summary>
public sealed record Clusters(float TotalTimeAttack, float TimePerShot);

/// <summary>Sends rock clusters across the field one after another for a while.</summary>
public sealed class B12Skill2AttackComponent : PhasedAttack<Clusters>
{
    private static readonly Vector2 OffTheField = new(20, 20);

    public required float DelayAttack { get; init; }

    public required Template<TrapBase> Bullet { get; init; }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        yield return Wait.Seconds(DelayAttack);
        for (var left = row.TotalTimeAttack - row.TimePerShot; left >= 0; left -= row.TimePerShot)
        {
            yield return Wait.Seconds(row.TimePerShot);
            if (GameLoader.Current.SpawnTrap(Bullet, OffTheField) is { } trap)
            {
                trap.Initialize();
                Scope.Own(trap, GameLoader.Current.DespawnTrap);
            }
        }
    }
}

/// <summary>One ring: how many meteorites, at least one.</summary>
public sealed record MeteoriteRing(int BulletCount);

/// <summary>Raises a ring of meteorites about itself, holds them a moment, and hurls them all through where the ship is.</summary>
public sealed class B12Skill3AttackComponent : PhasedAttack<MeteoriteRing>
{
    private const float RingRadius = 5;
    private const float RiseTime = 0.5f;
    private const float Overshoot = 20;
    private const float ThrowTime = 2;

    public required float DelayAttack { get; init; }

    /// <summary>The hold before the throw: the rocks settle where their marks are halfway through.</summary>
    public float StartAttackTime { get; init; } = 1.5f;

    public required Template<B12ChildBase> BulletPrefab { get; init; }

    public required Template<ParticleEmitter> EffectPrefab { get; init; }

    // The rocks and marks still out are taken back as it ends, as they are when it is stopped.
    public override void EndAttack()
    {
        Scope.Cancel();
        base.EndAttack();
    }

    protected override void PutAway() => Owner.EnemyMove.RestartMoveIdle();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        Owner.EnemyMove.StopMoveIdle();
        yield return Wait.For(AimFor(DelayAttack));

        // The ring rides with the boss until it is hurled.
        var ring = new List<(Handle<B12ChildBase> Rock, ParticleEmitter Mark)>();
        var step = 360 / row.BulletCount;
        var first = Dice.Play.Range(0, step);
        for (var i = 0; i < row.BulletCount; i++)
        {
            var rock = Scope.Own(BulletPrefab.Spawn(Node, Position));
            var mark = Scope.Own(EffectPrefab.Spawn(Node, Position));
            if (rock is null || mark is null)
            {
                continue;
            }

            rock.Arm(Owner);
            rock.Node.SetActive(false);
            rock.Node.Rotation = mark.Node.Rotation = first + (i * step);
            var spot = Position + (mark.Node.Up * RingRadius);
            Scope.Own(mark.Node.MoveTo(spot, RiseTime).Then(mark.Play));
            Scope.Own(rock.Node.MoveTo(spot, RiseTime).Then(() =>
            {
                rock.Node.Rotation = 0;
                rock.Node.SetActive(true);
            }));
            ring.Add((rock, mark));
        }

        yield return Wait.Seconds(RiseTime);
        yield return Wait.Seconds(StartAttackTime * 0.5f);
        foreach (var (rock, mark) in ring)
        {
            rock.Target?.Position = mark.Position;
        }

        yield return Wait.Seconds(StartAttackTime * 0.5f);
        var ship = Owner.EnemyAttack.Target?.Position ?? Position + (Vector2.Down * 10);
        foreach (var rock in ring.Select(pair => pair.Rock.Target).OfType<B12ChildBase>())
        {
            var toShip = ship - rock.Position;
            var through = ship + ((toShip.Length() > 1e-5f ? toShip.Normalized : Vector2.Zero) * Overshoot);
            rock.B12ChildMove.StartMove(through, ThrowTime, rock.Recycle);
        }

        yield return Wait.Seconds(ThrowTime);
    }
}
