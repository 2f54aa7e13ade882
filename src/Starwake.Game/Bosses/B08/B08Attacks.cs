namespace Starwake.Game.Bosses.B08;

/// <summary>One use of a summoning: the minions' share of the boss's attack and health, and how long each works.</summary>
public sealed record SummonRow(float DamagePercent, float HpPercent, float Duration = 0);

/// <summary>
/// A skill that summons minions and lasts until each has reported back: done with its job, or dead. Stopped, it takes back
/// those still out, which leave without a report.
/// </summary>
public abstract class B08SummonAttack : PhasedAttack<SummonRow>
{
    // Minions sent out in this use that have not yet reported back.
    private int working;

    public int NumberPreload { get; init; } = 2;

    public override void StartAttack()
    {
        base.StartAttack();
        working = 0;
    }

    public override void Updating() => AimTarget();

    protected abstract void Summon(SummonRow row);

    /// <summary>Summons its minions, and lasts until the last of them has reported back.</summary>
    protected override IEnumerator<Wait> Fire()
    {
        Summon(AttackData);
        while (working > 0)
        {
            yield return Wait.Tick;
        }
    }

    /// <summary>Takes one from its pool with its share of the boss's numbers; the caller sets it up and sends it.</summary>
    protected T? Take<T>(Template<T> template, Vector2 at) where T : B08Minion
    {
        var minion = Scope.Own(Summoning.Summon(template, at), static minion => minion.SelfDestruction());
        minion?.SetInfo((int)(AttackData.HpPercent * Owner.EnemyStat.MaxHP.Value), (int)(AttackData.DamagePercent * Owner.EnemyStat.Atk.Value));
        return minion;
    }

    /// <summary>Sends it to work; the use now waits for its report.</summary>
    protected void Send(B08Minion minion)
    {
        minion.Initialize();
        minion.AddOnEndBossAttack(Reported);
        working++;
    }

    private void Reported(B08Minion minion) => working--;
}

/// <summary>Skill 1: one minion that sweeps across the top of the field inside its growing circle.</summary>
public sealed class B08Skill1AttackComponent : B08SummonAttack
{
    // Far outside the field: it places itself.
    private static readonly Vector2 OffField = new(100, 100);

    public required Template<ME01Base> MiniEnemyPrefab { get; init; }

    public override void PreloadIngame() => MiniEnemyPrefab.Preload(NumberPreload);

    protected override void Summon(SummonRow row)
    {
        if (Take(MiniEnemyPrefab, OffField) is { } sweeper)
        {
            Send(sweeper);
        }
    }
}

/// <summary>Skills 2 and 3: a left and a right minion, each sent to a point of its own side, to work there for a while.</summary>
public sealed class B08PairAttack : B08SummonAttack
{
    public required Template<B08PostedMinion> MiniEnemyPrefab { get; init; }

    public required Area LeftArea { get; init; }

    public required Area RightArea { get; init; }

    /// <summary>Degrees a second handed to the gunners, to the left one as it is and mirrored to the right.</summary>
    public float RotateSpeed { get; init; }

    public override void PreloadIngame() => MiniEnemyPrefab.Preload(NumberPreload);

    protected override void Summon(SummonRow row)
    {
        foreach (var (area, side) in (ReadOnlySpan<(Area, int)>)[(LeftArea, 1), (RightArea, -1)])
        {
            if (Take(MiniEnemyPrefab, Position) is not { } minion)
            {
                continue;
            }

            minion.TargetPosition = BorderHelper.GetWorldPointInsideArea(area);
            switch (minion)
            {
                case ME02B08Base gunner:
                    (gunner.ShotDuration, gunner.RotateSpeed) = (row.Duration, side * RotateSpeed);
                    break;
                case ME03B08Base burster:
                    burster.DurationTime = row.Duration;
                    break;
            }

            Send(minion);
        }
    }
}
