namespace Starwake.Game.Bosses.B12;

/// <summary>
/// A meteorite: a rock with health of its own, which the Gravewell hurls without setting it going. It only follows the flights
/// it is given and the pushes it takes, strikes the ship it meets, and bursts once it has been shot to nothing. It is none of
/// the run's enemies: it drops nothing and scores nothing, and the attack that hurled it takes it back.
/// </summary>
public sealed class B12ChildBase : EnemyBase, IPoolable
{
    public B12ChildMove B12ChildMove => field ??= Get<B12ChildMove>();

    /// <summary>Its attack, as a share of its hurler's.</summary>
    public float AtkShare { get; init; } = 1;

    /// <summary>Its health, as a share of its hurler's greatest.</summary>
    public float HpShare { get; init; } = 0.002f;

    /// <summary>Glows through it as it loses health: clear while it is whole, soon plain, and full once it is nearly broken.</summary>
    public SpriteView? Cracks { get; init; }

    /// <summary>A touch pushes it whether or not it has been set going.</summary>
    public override bool CanBeKnockedBack => true;

    /// <summary>Whole, and as strong as its share of <paramref name="hurler"/>'s numbers, cut to whole numbers.</summary>
    public void Arm(EnemyBase hurler)
    {
        EnemyStat.Atk.SetBaseValue((int)(hurler.EnemyStat.Atk.Value * AtkShare), reset: true);
        EnemyStat.MaxHP.SetBaseValue((int)(hurler.EnemyStat.MaxHP.Value * HpShare), reset: true);
        CharacterHealth.CurrentHp = CharacterHealth.MaxHp;
    }

    public override void ChangeStatWithEventValue(float atkPercent, float hpPercent, float size)
    {
        base.ChangeStatWithEventValue(atkPercent, hpPercent, size);
        B12ChildMove.SetSizeTrail(size);
    }

    /// <summary>It bursts where it broke, and its attackers are credited. Nothing of the wave's follows.</summary>
    public override void Die()
    {
        Blast.Explode(Position);
        if (!GameManager.IsTest)
        {
            PlayDestroySound();
        }

        Blast.Shake();
        CreditAttackers();
        RaiseOnDie();
        RemoveMe();
    }

    /// <summary>Back to its pool, unreported: the run never counted it.</summary>
    public override void RemoveMe() => this.Recycle();

    void IPoolable.OnSpawnCallback() => CharacterHealth.CurrentHp = CharacterHealth.MaxHp;

    // Whether it broke, was taken back or flew off, it forgets the run that it was out in.
    void IPoolable.OnRecycleCallback() => Destroy();

    protected override void OnCreated() => CharacterHealth.OnHpChanged += ShowCracks;

    // Hurled without being set going, it has no state machine to notice that it has broken.
    protected override void OnTick()
    {
        base.OnTick();
        if (!IsInitialized && IsDie())
        {
            Die();
        }
    }

    private void ShowCracks(int hp, float share) => Cracks?.Tint = Color.White.WithAlpha(MathF.Sqrt(1 - share));
}

/// <summary>
/// Carries a meteorite along straight flights, leaves a wake as wide as the rock is large, and takes a push off its course.
/// Pushed, a meteorite that has been set going leaves play once it is well out of the field.
/// </summary>
public sealed class B12ChildMove : EnemyMove
{
    private float sizeTrail = -1;

    public TrailView? MoveTrail { get; init; }

    /// <summary>Set by a push: from then on it goes back to its pool once it is out of bounds.</summary>
    public bool CanHasOutBorder { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        CanHasOutBorder = false;
    }

    public override void Updating()
    {
        base.Updating();
        if (CanHasOutBorder && HasOutBorder())
        {
            this.Recycle();
        }
    }

    /// <summary>Flies straight to <paramref name="target"/> in so many seconds, then calls back, in place of its last flight.</summary>
    public Tween StartMove(Vector2 target, float seconds, Action? onArrival = null) =>
        Drive(Node.MoveTo(target, seconds).Eased(Ease.Linear).Then(onArrival));

    /// <summary>The flight that it was on is over for good: it never arrives, and never calls back.</summary>
    public override void Knockback(Vector2 causerPosition)
    {
        CanHasOutBorder = true;
        var away = Position - causerPosition;
        var end = Position + (away.Length() > 1e-5f ? away.Normalized : Vector2.Zero) * KnockbackPower;
        Drive(Node.MoveTo(end, KnockbackDurantion).Eased(KnockbackCurveMove));
    }

    /// <summary>The wake's width: its own, taken the first time, times <paramref name="size"/>.</summary>
    public void SetSizeTrail(float size)
    {
        if (MoveTrail is null)
        {
            return;
        }

        if (sizeTrail < 0)
        {
            sizeTrail = MoveTrail.WidthScale;
        }

        MoveTrail.WidthScale = sizeTrail * size;
    }

    /// <summary>It never flies in of itself.</summary>
    public override bool CanMoveAppear() => false;
}
