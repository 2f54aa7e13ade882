namespace Starwake.Game.Minibosses;

/// <summary>Calls for the special attack once in each life, as a hit leaves the health at or below a share of its full health.</summary>
public sealed class SpecialAtHealth : CombatPart
{
    private bool hasSpecial;

    /// <summary>Between 0 and 1.</summary>
    public float PercentAttackSpecial { get; init; } = 0.5f;

    private MinibossBase Miniboss => field ??= Get<MinibossBase>();

    public override void Initialize() => hasSpecial = false;

    // A killing hit never calls for it: the traits do not run once the body has died. Nor does full health, whatever the share.
    public override void Updating()
    {
        var health = Miniboss.CharacterHealth;
        if (!hasSpecial && health.CurrentHp < health.MaxHp && health.GetPercentHPRemain() <= PercentAttackSpecial)
        {
            hasSpecial = true;
            Miniboss.IsSpecialState = true;
        }
    }
}
