namespace Starwake.Game.Minibosses;

/// <summary>Shields a miniboss for a while each time its health falls below a milestone. It fights on meanwhile.</summary>
public sealed class PhaseShield : CombatPart
{
    // Kept on purpose: shots still glance off for this long after the bubble has burst.
    private const float Afterglow = 1;

    private int currentPhase;
    private Countdowner shieldCD;

    /// <summary>Fractions of its full health, from the highest down.</summary>
    public required IReadOnlyList<float> Phases { get; init; }

    public float ShieldTimeLife { get; init; } = 5;

    public bool ActiveShield { get; private set; }

    private CapitalHitbox Hitbox => field ??= Get<CapitalHitbox>();

    public override void Initialize()
    {
        currentPhase = 0;
        ActiveShield = false;
    }

    public override void Updating()
    {
        if (currentPhase < Phases.Count && Hitbox.Health.GetPercentHPRemain() < Phases[currentPhase])
        {
            currentPhase++;
            Hitbox.TurnOnInvulnerable(ShieldTimeLife + Afterglow);
            Hitbox.TurnOnShield();
            ActiveShield = true;
            shieldCD.StartCountdown(ShieldTimeLife);
        }

        if (ActiveShield && shieldCD.IsTimeOut)
        {
            ActiveShield = false;
            Hitbox.TurnOffShield();
        }

        shieldCD.Countdowning();
    }
}
