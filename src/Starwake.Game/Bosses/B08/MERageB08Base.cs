namespace Starwake.Game.Bosses.B08;

/// <summary>
/// A healer of the summoner's rage. It holds a flickering line to the boss and gives it back a share of its health at every
/// interval, until the ship shoots it down.
/// </summary>
public sealed class MERageB08Base : EnemyBase
{
    private Action<MERageB08Base>? onMEDead;

    public MERageB08Attack MERageB08Attack => field ??= Get<MERageB08Attack>();

    protected override bool HasNoStateGraph => true;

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

    /// <summary>It dies as any enemy does, and only then tells the boss.</summary>
    public override void Die()
    {
        var callback = onMEDead;
        onMEDead = null;
        base.Die();
        callback?.Invoke(this);
    }
}

/// <summary>
/// The heal loop of <see cref="MERageB08Base"/>: from its owner's start to its death it holds a flickering line to the boss,
/// and mends it every <see cref="DeltaHealTime"/>.
/// </summary>
public sealed class MERageB08Attack : EnemyAttack
{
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
        LineEffect.Enabled = true;
        DrawLine(LineSize);
    }

    public override void Destroy()
    {
        StopRoutines();
        LineEffect.Enabled = false;
        base.Destroy();
    }

    protected override void Attacking()
    {
        StopRoutines();
        Run(Mend());
    }

    // It ends with its owner's life: a dead healer's node is switched off.
    private IEnumerator<Wait> Mend()
    {
        while (true)
        {
            yield return Wait.For(Flicker(DeltaHealTime));
            Heal();
        }
    }

    /// <summary>The line flickers in every tick for so many seconds, from the next tick to the one they run out in.</summary>
    private IEnumerator<Wait> Flicker(float seconds)
    {
        do
        {
            yield return Wait.Tick;
            DrawLine(LineSize * Dice.Cosmetic.Range(SizeLinePercentRandom.StartValue, SizeLinePercentRandom.EndValue));
        }
        while ((seconds -= Clock.Delta) > 0);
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
