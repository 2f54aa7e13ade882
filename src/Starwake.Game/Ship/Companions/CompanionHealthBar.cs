namespace Starwake.Game.Ship.Companions;

/// <summary>The small bar of a drone or a turret, with a second row while its energy shield stands.</summary>
/// <remarks>It is part of its unit, so it follows, hides and returns with it.</remarks>
public class CompanionHealthBar(CompanionBase unit, ProgressBarBase health, ProgressBar energy) : Component
{
    public ProgressBarBase HealthRow => health;

    public ProgressBar EnergyRow => energy;

    protected virtual void HandlePlayerHealthChanged(int hp, float fraction) => health.ForceFillBar(fraction);

    protected override void OnCreated() => unit.CharacterHealth.OnHpChanged += HandlePlayerHealthChanged;

    protected override void OnEnabled() => health.ForceFillBar(1);

    protected override void OnLateTick()
    {
        var shield = unit.Shields.Energy;
        energy.SetActive(shield.IsStanding);
        energy.Fraction = shield.Fraction;
    }
}
