namespace Starwake.Game.Bosses.B09;

/// <summary>A stream aimed at the ship, of shots that slow to a crawl and fade away after a time.</summary>
public sealed class B09Skill1AttackComponent : PhasedAttack<Volley>
{
    private const float Linger = 3;

    private readonly List<Handle<BulletBase>> bullets = [];

    // One fade for the whole stream: each shot that starts to fade brings it back to full, so close shots vanish together.
    private float blur;

    public required Node FirePoint { get; init; }

    public required float DelayAttack { get; init; }

    /// <summary>Seconds that a shot flies before it starts to fade.</summary>
    public float WaitTimeBlur { get; init; } = 5;

    public ParticleEmitter? Charge { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public int NumberPreload { get; init; } = 24;

    public override void PreloadIngame() => Tuning.At(0).Round.Preload(NumberPreload);

    public override void StartAttack()
    {
        base.StartAttack();
        bullets.Clear();
    }

    public override void Updating() => AimTarget();

    protected override void PutAway() => RemoveBullets();

    protected override IEnumerator<Wait> Fire()
    {
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        for (var shot = 0; shot < AttackData.NumberShot; shot++)
        {
            Muzzle?.Play();
            var aim = Owner.EnemyAttack.Target is { } ship ? ship.Position - FirePoint.Position : FirePoint.Up;
            if (AttackData.Round.Fire(FirePoint.Position, aim, target: null) is { } bullet)
            {
                DamageRule.RoundedUp.Arm(bullet, Owner, Owner.EnemyStat.Atk.Value, AttackData.DamagePercent);
                bullet.SetAlpha(1);
                bullets.Add(bullet);
                Scope.Run(Fade(bullet));
            }

            yield return Wait.Seconds(AttackData.DeltaShot);
        }

        yield return Wait.Seconds(Linger);
    }

    private IEnumerator<Wait> Fade(Handle<BulletBase> shot)
    {
        yield return Wait.Seconds(WaitTimeBlur);
        for (blur = 1; shot.Target is { } bullet; blur -= Clock.Delta)
        {
            if (blur <= 0)
            {
                bullet.SetAlpha(0);
                GameLoader.Current.RemoveBullet(bullet);
                yield break;
            }

            bullet.SetAlpha(blur);
            yield return Wait.Tick;
        }
    }

    private void RemoveBullets()
    {
        foreach (var shot in bullets)
        {
            if (shot.Target is { } bullet)
            {
                GameLoader.Current.RemoveBullet(bullet);
            }
        }

        bullets.Clear();
    }
}
