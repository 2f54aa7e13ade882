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

/// <summary>One ring: how many meteorites, and their share of the boss's attack.</summary>
public sealed record MeteoriteRing(int BulletCount, float DamagePercent);

/// <summary>Raises a ring of meteorites about itself, holds them a moment, and hurls them all through where the ship is.</summary>
public sealed class B12Skill3AttackComponent : PhasedAttack<MeteoriteRing>
{
    private const float RingRadius = 5;
    private const float Overshoot = 20;
    private const float ThrowTime = 2;

    public required float DelayAttack { get; init; }

    public float StartAttackTime { get; init; } = 1.5f;

    public required Template<B12ChildBase> BulletPrefab { get; init; }

    public required Template<ParticleEmitter> EffectPrefab { get; init; }

    public override void Updating() => AimTarget();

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
        yield return Wait.Seconds(DelayAttack);
        var field = GameLoader.Current.Node;
        var step = row.BulletCount > 0 ? 360 / row.BulletCount : 0;
        var angle = step > 0 ? Dice.Play.Range(0, step) : 0;
        var ring = new List<(B12ChildBase Rock, Node Mark)>();
        for (var i = 0; i < row.BulletCount; i++, angle += step)
        {
            var spot = Position + (Vector2.Up.Rotated(angle) * RingRadius);
            var rock = Scope.Own(BulletPrefab.Spawn(field, Position))!;
            var mark = Scope.Own(EffectPrefab.Spawn(field, spot))!;
            rock.SetHit((int)(row.DamagePercent * Owner.EnemyStat.Atk.Value), Owner);
            rock.StartMove(spot, 0.5f).Eased(Ease.OutQuad);
            mark.Play();
            ring.Add((rock, mark.Node));
        }

        yield return Wait.Seconds(StartAttackTime);
        var ship = Owner.EnemyAttack.Target?.Position ?? Position + (Vector2.Down * 10);
        foreach (var (rock, _) in ring)
        {
            var through = ship + ((ship - rock.Position).Normalized * Overshoot);
            rock.StartMove(through, ThrowTime, rock.Recycle);
        }

        yield return Wait.Seconds(ThrowTime);
    }
}
