namespace Starwake.Game.Bosses.B02;

/// <summary>For how many seconds the turrets stay out, and what each fires in one burst.</summary>
public sealed record Barrage(float LifeDuration, int NumberShot, float DeltaShot, Round Round, float DamagePercent);

/// <summary>Unfolds the turrets, which follow the ship and fire in bursts until they fold away again.</summary>
public sealed class B02RageAttackComponent : PhasedAttack<Barrage>
{
    private const float FoldSeconds = 1;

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

    public override void StopAttack()
    {
        base.StopAttack();
        StowTurrets();
    }

    /// <summary>Unfolds the turrets, keeps them on the ship through the barrage, folds them away and ends.</summary>
    protected override IEnumerator<Wait> Fire()
    {
        Array.ForEach(Miniguns, static gun => gun.Show());
        yield return Wait.For(Barrage(AttackData.LifeDuration));
        Array.ForEach(Miniguns, static gun => gun.Hide());

        // Its second counts the tick that it starts in.
        yield return Wait.Seconds(FoldSeconds - Clock.Delta);
    }

    /// <summary>
    /// In every tick for so many seconds, from the next to the one they run out in, the turrets turn to the ship, and a burst
    /// starts every <see cref="FireRate"/>, the first after one. A burst still going as they run out is cut short.
    /// </summary>
    private IEnumerator<Wait> Barrage(float seconds)
    {
        var bursts = new List<Routine>();
        var untilBurst = FireRate;
        do
        {
            yield return Wait.Tick;
            if ((untilBurst -= Clock.Delta) <= 0)
            {
                untilBurst = FireRate;
                bursts.Add(Scope.Run(Burst()));
            }

            seconds -= Clock.Delta;
            foreach (var gun in Miniguns)
            {
                gun.LookTarget(Owner.EnemyAttack.Target);
            }
        }
        while (seconds > 0);

        bursts.ForEach(static burst => burst.Stop());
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
