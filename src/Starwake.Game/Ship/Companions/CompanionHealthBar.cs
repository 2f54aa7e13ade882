namespace Starwake.Game.Ship.Companions;

/// <summary>The small bar of a drone or a turret, with a second row while its energy shield stands.</summary>
/// <remarks>It is part of its unit, so it follows, hides and returns with it.</remarks>
public sealed class CompanionHealthBar(CompanionBase unit, ProgressBarBase health, ProgressBar energy) : Component
{
    private const float FadeInSeconds = 1;

    /// <summary>Fades in, and leaves a pale trail behind each loss. Otherwise it just shows the value.</summary>
    public bool IsAnimated { get; init; }

    public ProgressBar HealthRow => health;

    public ProgressBar EnergyRow => energy;

    protected override void OnCreated() => unit.CharacterHealth.OnHpChanged += Show;

    protected override void OnEnabled()
    {
        health.ForceFillBar(1);
        if (IsAnimated)
        {
            health.Element.Alpha = 0;
            health.Element.FadeTo(1, FadeInSeconds).Eased(Ease.Linear).InRealTime();
        }
    }

    protected override void OnLateTick()
    {
        var shield = unit.Shields.Energy;
        energy.SetActive(shield.IsStanding);
        energy.Fraction = shield.Fraction;
    }

    private void Show(int hp, float fraction)
    {
        if (IsAnimated)
        {
            health.HandleBarChanged(fraction);
        }
        else
        {
            health.ForceFillBar(fraction);
        }
    }
}
