namespace Starwake.Game.Combat.Volleys;

/// <summary>Where the middle of each volley points.</summary>
public enum VolleyAim
{
    /// <summary>Along the gun, as it faces at that volley.</summary>
    Facing,

    /// <summary>Along the gun, as it faced at the first volley.</summary>
    FirstFacing,

    AtShip,

    /// <summary>At the ship, as it stood at the first volley.</summary>
    FirstAtShip,
}

/// <summary>One use of a gun: so many volleys of a shape, with a wait of <paramref name="DeltaShot"/> seconds after each.</summary>
public sealed record Volley(int NumberShot, float DeltaShot, Round Round)
{
    public VolleyShape Shape { get; init; } = VolleyShape.Line;

    /// <summary>The factor on the owner's attack value.</summary>
    public float DamagePercent { get; init; } = 1;
}

/// <summary>The skill of most capital ships: charge, wait, fire a row of volleys, end.</summary>
public sealed class VolleyAttack : PhasedAttack<Volley>
{
    private readonly List<Vector2> directions = [];
    private int atkAtStart;
    private bool isFiring;

    /// <summary>For the parts of the hull that recoil.</summary>
    public event Action? OnVolley;

    public required Node FirePoint { get; init; }

    /// <summary>Guns that fire each volley too, each along its own facing.</summary>
    public IReadOnlyList<Node> MoreFirePoints { get; init; } = [];

    /// <summary>Seconds before the first volley.</summary>
    public required float DelayAttack { get; init; }

    public required DamageRule DamageRule { get; init; }

    public VolleyAim Aim { get; init; }

    /// <summary>Keeps the body turning towards the ship all through the attack.</summary>
    public bool TracksShip { get; init; }

    /// <summary>Turns the body to face down the field all through the attack, whatever the ship does.</summary>
    public bool LooksDown { get; init; }

    /// <summary>
    /// Turns the body towards the ship until the first volley, holds its heading through the volleys and the wait after the last,
    /// and turns towards the ship again for <see cref="DelayAfterAttack"/>.
    /// </summary>
    public bool AimsExceptWhileFiring { get; init; }

    /// <summary>Seconds after the last volley's wait before the attack ends.</summary>
    public float DelayAfterAttack { get; init; }

    /// <summary>The skill has begun and its first volley is still to come: the time of its warning.</summary>
    public bool IsCharging { get; private set; }

    /// <summary>Bullets take the size of the body.</summary>
    public bool ScalesWithBody { get; init; }

    public ParticleEmitter? Charge { get; init; }

    /// <summary>The charge plays with the first volley instead of ahead of it.</summary>
    public bool ChargesLate { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public int NumberPreload { get; init; } = 20;

    public override void PreloadIngame()
    {
        foreach (var row in Tuning.AllRows.DistinctBy(row => row.Round.Template))
        {
            row.Round.Preload(NumberPreload);
        }
    }

    public override void StartAttack()
    {
        base.StartAttack();
        atkAtStart = Owner.EnemyStat.Atk.Value;
    }

    public override void Updating()
    {
        if (LooksDown)
        {
            Owner.EnemyMove.LookDirection(CorvelHelper.Down);
        }
        else if (TracksShip || (AimsExceptWhileFiring && !isFiring))
        {
            AimTarget();
        }
    }

    public override void StopAttack()
    {
        (IsCharging, isFiring) = (false, false);
        base.StopAttack();
    }

    protected override IEnumerator<Wait> Fire()
    {
        IsCharging = true;
        Scope.Play(ChargesLate ? null : Charge);
        yield return Wait.Seconds(DelayAttack);
        (IsCharging, isFiring) = (false, true);
        Scope.Play(ChargesLate ? Charge : null);
        var first = Aim == VolleyAim.FirstAtShip ? AtShip() : FirePoint.Up;
        for (var shot = 0; shot < AttackData.NumberShot; shot++)
        {
            FireVolley(Aim switch
            {
                VolleyAim.FirstFacing or VolleyAim.FirstAtShip => first,
                VolleyAim.AtShip => AtShip(),
                _ => FirePoint.Up,
            }, FirePoint);
            foreach (var gun in MoreFirePoints)
            {
                FireVolley(gun.Up, gun);
            }

            yield return Wait.Seconds(AttackData.DeltaShot);
        }

        isFiring = false;
        yield return Wait.Seconds(DelayAfterAttack);
    }

    private Vector2 AtShip() => Owner.EnemyAttack.Target is { } ship ? ship.Position - FirePoint.Position : FirePoint.Up;

    private void FireVolley(Vector2 aim, Node gun)
    {
        if (gun == FirePoint)
        {
            Muzzle?.Play();
            OnVolley?.Invoke();
        }

        directions.Clear();
        AttackData.Shape.LayOut(aim, directions);
        foreach (var direction in directions)
        {
            if (AttackData.Round.Fire(gun.Position, direction, Owner.EnemyAttack.Target) is { } bullet)
            {
                DamageRule.Arm(bullet, Owner, atkAtStart, AttackData.DamagePercent);
                AttackData.Round.Armed(bullet, Owner);
                if (ScalesWithBody)
                {
                    bullet.SetSize(Owner.EnemyStat.Size.Value);
                }
            }
        }
    }
}
