namespace Starwake.Game.Enemies.Beamers;

/// <summary>The howler: it turns to the ship, then holds still while a zone ahead of it pulses.</summary>
public sealed class E17Attack : AimedAttack
{
    private bool canAim;

    public required E17BulletAttack E17Bullet { get; init; }

    /// <summary>Seconds of aiming before the zone comes on.</summary>
    public required float DelayAttack { get; init; }

    /// <summary>A pulse's factor on the damage of a body contact.</summary>
    public float DamagePercent { get; init; } = 1;

    /// <summary>Seconds from one pulse to the next.</summary>
    public required float DeltaShot { get; init; }

    /// <summary>How long the zone is on, rounded down to whole pulses, of which there is at least one.</summary>
    public required float Duration { get; init; }

    public override void Destroy()
    {
        base.Destroy();
        EndAttack();
    }

    public override void DuringAttack()
    {
        if (canAim)
        {
            EnemyBase.LookTarget();
        }
    }

    public override void EndAttack()
    {
        E17Bullet.TurnEffect(false);
        base.EndAttack();
    }

    protected override void Attacking() => Scope.Run(Howl());

    private IEnumerator<Wait> Howl()
    {
        canAim = true;
        yield return Wait.For(ChargeUp(DelayAttack));

        canAim = false;
        E17Bullet.TurnEffect(true);
        var pulses = Math.Max(1, (int)(Duration / DeltaShot));
        var damage = (int)(EnemyBase.EnemyStat.ColliderDamage.Value * Atk * DamagePercent);
        for (var pulse = 0; pulse < pulses; pulse++)
        {
            E17Bullet.Pulse(damage, EnemyBase);
            yield return Wait.Seconds(DeltaShot);
        }

        EndAttack();
    }
}

/// <summary>The howler's zone. It hits the ship at each pulse, and when the ship flies into it.</summary>
public sealed class E17BulletAttack(Trigger area, ParticleEmitter? attackEffect = null) : Component
{
    private readonly HitInfor hit = new();

    public void TurnEffect(bool turnOn)
    {
        area.Enabled = false;
        Node.SetActive(turnOn);
        if (turnOn)
        {
            attackEffect?.Play();
        }
    }

    /// <summary>Whatever is inside counts as having just entered.</summary>
    public void Pulse(int damage, EnemyBase causer)
    {
        hit.Plain(damage, causer);
        area.Rearm();
    }

    protected override void OnAttached() => TurnEffect(false);

    protected override void OnContactBegan(Trigger other)
    {
        if (other.Tag == GameTag.Player)
        {
            other.Strike(hit, Position);
        }
    }
}
