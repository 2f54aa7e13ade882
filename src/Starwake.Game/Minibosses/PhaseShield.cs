namespace Starwake.Game.Minibosses;

/// <summary>Shields a miniboss for a while each time its health falls below a milestone. It fights on meanwhile.</summary>
public sealed class PhaseShield : CombatPart
{
    // Kept on purpose: shots still glance off for this long after the bubble has burst.
    private const float Afterglow = 1;

    private int currentPhase;
    private Routine? shielding;

    /// <summary>Fractions of its full health, from the highest down.</summary>
    public required IReadOnlyList<float> Phases { get; init; }

    public float ShieldTimeLife { get; init; } = 5;

    public bool ActiveShield { get; private set; }

    private CapitalHitbox Hitbox => field ??= Get<CapitalHitbox>();

    public override void Initialize()
    {
        currentPhase = 0;
        shielding?.Stop();
        ActiveShield = false;
    }

    /// <summary>Its owner is leaving: the bubble's own timer goes with it, and the hit body takes the bubble down.</summary>
    public override void Destroy() => shielding?.Stop();

    /// <summary>A milestone passed while the bubble stands raises it afresh, for its whole time.</summary>
    public override void Updating()
    {
        if (currentPhase < Phases.Count && Hitbox.Health.GetPercentHPRemain() < Phases[currentPhase])
        {
            currentPhase++;
            shielding?.Stop();
            shielding = Run(Shield());
        }
    }

    /// <summary>The bubble stands for <see cref="ShieldTimeLife"/>, to the tick that it runs out in, and bursts.</summary>
    private IEnumerator<Wait> Shield()
    {
        Hitbox.TurnOnInvulnerable(ShieldTimeLife + Afterglow);
        Hitbox.TurnOnShield();
        ActiveShield = true;
        var left = ShieldTimeLife;
        do
        {
            yield return Wait.Tick;
        }
        while ((left -= Clock.Delta) > 0);

        ActiveShield = false;
        Hitbox.TurnOffShield();
    }
}
