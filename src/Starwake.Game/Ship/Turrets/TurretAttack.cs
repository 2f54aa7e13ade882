namespace Starwake.Game.Ship.Turrets;

/// <summary>A turret's gun: it fires whenever an enemy is in reach, whether or not the ship may.</summary>
public sealed class TurretAttack : CompanionAttack
{
    private readonly List<Shot> volley = [];
    private Countdowner nextVolley;
    private TurretPatternAction? currentPattern;

    /// <summary>The first is the one that it starts with.</summary>
    public required IReadOnlyList<TurretPatternAction> TurretActions { get; init; }

    /// <summary>Marks the fire point, and flares at each volley.</summary>
    public required ParticleEmitter Muzzle { get; init; }

    /// <summary>Its bullets' units a second.</summary>
    public required float SpeedAttack { get; init; }

    /// <summary>Seconds between volleys, before the gun's double pace.</summary>
    public float FireRate { get; set; }

    private TurretBase Turret => field ??= Get<TurretBase>();

    public override void PreloadIngame()
    {
        foreach (var action in TurretActions)
        {
            action.Bullet.RegisterPool(24);
        }
    }

    /// <summary>Copies the family that the ship fires now; it does not follow a later change.</summary>
    public void ChangePattern(ShipBase ship) =>
        currentPattern = TurretActions.FirstOrDefault(action => action.Data.Type == ship.ShipAttack.PatternType);

    public override void Attack()
    {
        if (nextVolley.IsCountdowning)
        {
            nextVolley.Countdowning();
            return;
        }

        var enemy = Targets.FindAhead(Position);
        Turret.TurretMove.SetEnemyTarget(enemy);
        if (enemy is not null)
        {
            Muzzle.Play();
            (currentPattern ?? TurretActions[0]).Execute(Turret, volley);
            nextVolley.StartCountdown(FireRate);
        }
    }
}
