namespace Starwake.Game.Bosses.B02;

/// <summary>For how many seconds the turrets stay out, and what each fires in one burst.</summary>
public sealed record Barrage(float LifeDuration, int NumberShot, float DeltaShot, Round Round, float DamagePercent);

/// <summary>Unfolds the turrets, which follow the ship and fire in bursts until they fold away again.</summary>
public sealed class B02RageAttackComponent : PhasedAttack<Barrage>
{
    private const float FoldSeconds = 1;

    private Countdowner lifeCountdowner;
    private Countdowner fireRateCountdowner;

    public required B02MiniGunComponent[] Miniguns { get; init; }

    /// <summary>Seconds before the first burst, and from the start of each to the next.</summary>
    public required float FireRate { get; init; }

    public int NumberPreload { get; init; } = 48;

    public override void PreloadIngame() => Tuning.At(0).Round.Preload(NumberPreload);

    public override void Initialize() => StowTurrets();

    public override void StartAttack()
    {
        base.StartAttack();
        StowTurrets();
        Owner.EnemyMove.EndMoveIdle();
    }

    public override void Attacking()
    {
        Array.ForEach(Miniguns, static gun => gun.Show());
        lifeCountdowner.StartCountdown(AttackData.LifeDuration);
        fireRateCountdowner.StartCountdown(FireRate);
    }

    public override void Updating()
    {
        if (lifeCountdowner.IsTimeOut)
        {
            return;
        }

        fireRateCountdowner.Countdowning();
        if (fireRateCountdowner.IsTimeOut)
        {
            fireRateCountdowner.StartCountdown(FireRate);
            Scope.Run(Burst());
        }

        lifeCountdowner.Countdowning();
        foreach (var gun in Miniguns)
        {
            gun.LookTarget(Owner.EnemyAttack.Target);
        }

        if (lifeCountdowner.IsTimeOut)
        {
            Scope.Cancel();
            Array.ForEach(Miniguns, static gun => gun.Hide());
            Scope.After(FoldSeconds, EndAttack);
        }
    }

    public override void StopAttack()
    {
        base.StopAttack();
        StowTurrets();
    }

    private IEnumerator<Wait> Burst()
    {
        for (var shot = 0; shot < AttackData.NumberShot; shot++)
        {
            foreach (var gun in Miniguns)
            {
                if (gun.Shot(AttackData.Round) is { } bullet)
                {
                    DamageRule.RoundedUp.Arm(bullet, Owner, Owner.EnemyStat.Atk.Value, AttackData.DamagePercent);
                }
            }

            yield return Wait.Seconds(AttackData.DeltaShot);
        }
    }

    private void StowTurrets() => Array.ForEach(Miniguns, static gun => gun.Stow());
}
