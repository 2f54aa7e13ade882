namespace Starwake.Game.Combat.Hostiles;

/// <summary>
/// A turret's guns and the cycle they fire in. Set going, they light at once and wait out a first pause of up to two seconds;
/// then, over and over: a burst, the first one half a second long; the guns go out and the turret is sent on; a pause of
/// <see cref="DelayAttack"/> to two seconds more, in which it turns to the ship. In a burst every beam grows from nothing,
/// each gun along its own up axis, and every <see cref="DeltaShot"/> seconds the hurting guns hurt what they touch with the
/// turret's attack of the moment; that count runs on from one burst into the next.
/// </summary>
public sealed class GunBank(IReadOnlyList<Laser> guns) : ITurretGuns
{
    private const float FirstBurst = 0.5f;
    private const float LongestFirstPause = 2;
    private const float PauseSpread = 2;

    // The guns warm up, for all to see, so long before each burst.
    private const float WarmUpSeconds = 0.7f;

    private float firstPause;
    private Routine? firing;

    // Seconds to the next hurting tick of a burst.
    private float untilHurt;

    public IReadOnlyList<Laser> Guns => guns;

    /// <summary>Lit with the guns, and put out with them.</summary>
    public IReadOnlyList<ParticleEmitter> GunParticles { get; init; } = [];

    /// <summary>Seconds between two hurting ticks of a burst.</summary>
    public required float DeltaShot { get; init; }

    /// <summary>The least pause between two bursts.</summary>
    public required float DelayAttack { get; init; }

    /// <summary>How many guns, from the first, hurt on a hurting tick; the others only shine.</summary>
    public int HurtingGuns { get; init; } = int.MaxValue;

    /// <summary>A burst's first beam comes in the tick in which its pause runs out, rather than in the next.</summary>
    public bool BurstsAsPauseEnds { get; init; }

    /// <summary>The length of every burst after the first, which whoever sets the turret going gives it.</summary>
    public float ShotDuration { get; set; }

    public bool IsShooting { get; private set; }

    public bool IsBeaming { get; private set; }

    /// <summary>Seconds left of the pause that it is in; 0 in a burst and before it is set going.</summary>
    public float PauseLeft { get; private set; }

    /// <summary>In the last moments of a pause, when the guns glow up to warn of the burst to come.</summary>
    public bool IsWarmingUp => PauseLeft is > 0 and < WarmUpSeconds;

    /// <summary>
    /// A new life of the turret whose guns <paramref name="host"/> works: they are out, hit for it, and have their first pause
    /// drawn.
    /// </summary>
    public void Ready(EnemyAttack host)
    {
        Cease(host);
        foreach (var gun in guns)
        {
            gun.CharacterBase = host.EnemyBase;
        }

        ShotDuration = 0;
        firstPause = Dice.Play.Range(0, LongestFirstPause);
        untilHurt = DeltaShot;
    }

    /// <summary>Sets the guns going, once a life, until they cease; after each burst <paramref name="move"/> sends the turret on.</summary>
    public void Start(EnemyAttack host, CapitalMove move)
    {
        if (firing is not { IsRunning: true })
        {
            firing = host.Run(Fire(host.EnemyBase, move));
        }
    }

    /// <summary>The guns go out for good, as the turret dies or leaves the field.</summary>
    public void Cease(EnemyAttack host)
    {
        host.StopRoutines();
        PutOut();
        PauseLeft = 0;
    }

    private IEnumerator<Wait> Fire(EnemyBase owner, CapitalMove move)
    {
        Light();
        var (pause, burst) = (firstPause, FirstBurst);
        while (true)
        {
            yield return Wait.For(Pause(owner, pause));
            Light();
            yield return Wait.For(Burst(owner, burst));
            PutOut();
            move.StartMoveAfterAttack();
            (pause, burst) = (Dice.Play.Range(DelayAttack, DelayAttack + PauseSpread), ShotDuration);
        }
    }

    /// <summary>Turns to the ship in every tick for so many seconds, to the tick that they run out in.</summary>
    private IEnumerator<Wait> Pause(EnemyBase owner, float seconds)
    {
        for (PauseLeft = seconds; PauseLeft > 0; owner.LookTarget())
        {
            yield return Wait.Tick;
            PauseLeft -= Clock.Delta;
        }

        PauseLeft = 0;
    }

    /// <summary>The beams out in every tick for so many seconds.</summary>
    private IEnumerator<Wait> Burst(EnemyBase owner, float seconds)
    {
        IsBeaming = true;
        if (BurstsAsPauseEnds)
        {
            Beam(owner);
            seconds -= Clock.Delta;
        }

        while (seconds > 0 && IsBeaming)
        {
            yield return Wait.Tick;
            Beam(owner);
            seconds -= Clock.Delta;
        }
    }

    /// <summary>One tick of every beam.</summary>
    private void Beam(EnemyBase owner)
    {
        untilHurt -= Clock.Delta;
        var hurts = untilHurt <= 0;
        if (hurts)
        {
            untilHurt = DeltaShot;
        }

        // A hit may end the fight, and put the guns out under our feet.
        for (var i = 0; i < guns.Count && IsBeaming; i++)
        {
            var hurtsHere = hurts && i < HurtingGuns;
            if (hurtsHere)
            {
                guns[i].SetInfor(owner.EnemyStat.Atk.Value);
            }

            guns[i].Beaming(hurtsHere);
        }
    }

    private void Light()
    {
        foreach (var gun in guns)
        {
            gun.StartBeam();
            gun.Node.SetActive(true);
        }

        foreach (var effect in GunParticles)
        {
            effect.Play();
        }

        IsShooting = true;
    }

    private void PutOut()
    {
        IsShooting = IsBeaming = false;
        foreach (var gun in guns)
        {
            gun.EndBeam();
            gun.Node.SetActive(false);
        }

        foreach (var effect in GunParticles)
        {
            effect.Stop();
        }
    }
}
