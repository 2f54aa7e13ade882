namespace Starwake.Game.Bosses.B08;

/// <summary>
/// A healer of the summoner's rage. It holds a flickering line to the boss and gives it back a share of its health at every
/// interval, until the ship shoots it down.
/// </summary>
public sealed class MERageB08Base : EnemyBase
{
    private Action<MERageB08Base>? onMEDead;

    public MERageB08Attack MERageB08Attack => field ??= Get<MERageB08Attack>();

    /// <summary>Its health, and the share of the boss's health that one heal gives back.</summary>
    public void SetInfo(int hp, float valueHeal)
    {
        EnemyStat.MaxHP.SetBaseValue(hp, reset: true);
        MERageB08Attack.ValueHealPercent = valueHeal;
    }

    public void AddOnMEDead(Action<MERageB08Base> callback) => onMEDead = callback;

    public override void Initialize()
    {
        onMEDead = null;
        base.Initialize();
        MERageB08Attack.Attack();
    }

    public override void Updating()
    {
        base.Updating();
        if (IsDie())
        {
            Die();
        }
        else
        {
            MERageB08Attack.Healing();
        }
    }

    /// <summary>It dies as any enemy does, and only then tells the boss.</summary>
    public override void Die()
    {
        var callback = onMEDead;
        onMEDead = null;
        base.Die();
        callback?.Invoke(this);
    }
}

/// <summary>The heal loop of <see cref="MERageB08Base"/>.</summary>
public sealed class MERageB08Attack : EnemyAttack
{
    private Countdowner deltaHealCountdowner;

    public required float DeltaHealTime { get; init; }

    public required LineView LineEffect { get; init; }

    public required float LineSize { get; init; }

    /// <summary>A factor on <see cref="LineSize"/>, drawn every tick.</summary>
    public RangeFloatValue SizeLinePercentRandom { get; init; } = new(0.6f, 1.3f);

    public float ValueHealPercent { get; set; }

    public EnemyBase? TargetEnemy { get; set; }

    public override bool CanAttack() => true;

    public override void StartAttack()
    {
        base.StartAttack();
        deltaHealCountdowner.StartCountdown(DeltaHealTime);
        LineEffect.Enabled = true;
        DrawLine(LineSize);
    }

    // The loop runs in its owner's ticks, until it dies.
    protected override void Attacking()
    {
    }

    public override void Destroy()
    {
        LineEffect.Enabled = false;
        base.Destroy();
    }

    public void Healing()
    {
        deltaHealCountdowner.Countdowning();
        DrawLine(LineSize * SizeLinePercentRandom.GetRandomValue());
        if (deltaHealCountdowner.IsTimeOut)
        {
            Heal();
            deltaHealCountdowner.StartCountdown(DeltaHealTime);
        }
    }

    private void Heal()
    {
        if (TargetEnemy is { IsInitialized: true } target)
        {
            target.CharacterHealth.AddHp((int)(ValueHealPercent * target.CharacterHealth.MaxHp));
        }
    }

    private void DrawLine(float width)
    {
        var end = TargetEnemy?.Position ?? Position;
        LineEffect.Points.Clear();
        LineEffect.Points.AddRange([Position, end]);
        LineEffect.SetWidth(width);
    }
}
