namespace Starwake.Game.Bosses.B08;

/// <summary>One rage: a healer's share of the boss's health, and the share of it that each heal gives back.</summary>
public sealed record HealerRow(float HpPercent, float HealPercent);

/// <summary>
/// The rage: the boss faces down behind a turning ring of healers, and cannot be hurt until the ship has shot them all down.
/// </summary>
public sealed class B08RageAttackComponent : PhasedAttack<HealerRow>
{
    private readonly List<MERageB08Base> enemies = [];
    private float ringAngle;

    public required Template<MERageB08Base> MiniEnemyPrefab { get; init; }

    /// <summary>Healers in each rage. At least one: the rage ends only as the last of them falls.</summary>
    public required int NumberEnemy
    {
        get;
        init => field = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(NumberEnemy), value, "A rage needs a healer to end.");
    }

    /// <summary>The healers' ring, on the boss, with its own turn.</summary>
    public required Node EnemyContainer { get; init; }

    public required float Radius { get; init; }

    /// <summary>Degrees a second; positive turns clockwise.</summary>
    public required float RotateSpeed { get; init; }

    public IReadOnlyList<MERageB08Base> Healers => enemies;

    public override void PreloadIngame() => MiniEnemyPrefab.Preload(NumberEnemy);

    public override void StartAttack()
    {
        base.StartAttack();
        PutAway();
        ringAngle = 0;
        EnemyContainer.Rotation = 0;
        var hp = (int)(AttackData.HpPercent * Owner.EnemyStat.MaxHP.Value);
        for (var i = 0; i < NumberEnemy && Summoning.Summon(MiniEnemyPrefab, Position, EnemyContainer) is { } healer; i++)
        {
            var angle = 360f / NumberEnemy * i;
            healer.SetInfo(hp, AttackData.HealPercent);
            healer.MERageB08Attack.TargetEnemy = Owner;
            healer.Initialize();
            // The first on the ring's right, the rest counter-clockwise from it, each facing the boss.
            healer.Node.LocalPosition = Vector2.Right.Rotated(angle) * Radius;
            healer.Node.LocalRotation = angle + 90;
            healer.AddOnMEDead(OnEnemyDead);
            enemies.Add(healer);
        }
    }

    /// <summary>Faces down, and turns the ring, which the healers' lines and the ship's shots follow within the tick.</summary>
    public override void Updating()
    {
        Owner.EnemyMove.LookDirection(CorvelHelper.Down);
        ringAngle -= RotateSpeed * Clock.Delta;
        EnemyContainer.Rotation = ringAngle;
    }

    public override void EndAttack()
    {
        base.EndAttack();
        Owner.CapitalHitbox.TurnOffInvulnerable();
    }

    public override void Destroy()
    {
        PutAway();
        base.Destroy();
    }

    /// <summary>Healers still up go back to their pool, with no word to anyone.</summary>
    protected override void PutAway()
    {
        foreach (var healer in enemies)
        {
            healer.TakeBack();
        }

        enemies.Clear();
    }

    /// <summary>Cannot be hurt until the ship has shot the last healer down.</summary>
    protected override IEnumerator<Wait> Fire()
    {
        Owner.CapitalHitbox.TurnOnInvulnerable(CharacterHitbox.UntilTurnedOff);
        while (enemies.Count > 0)
        {
            yield return Wait.Tick;
        }
    }

    private void OnEnemyDead(MERageB08Base healer) => enemies.Remove(healer);
}
