namespace Starwake.Game.Ship.Companions;

/// <summary>What drones and turrets share: a gun that fires by itself, a health bar, and shields taken over from the ship.</summary>
/// <remarks>Like the ship they are built for their run and never pooled, so no upgrade can reach another life.</remarks>
public abstract class CompanionBase : CharacterBase, IShieldCarrier
{
    public static readonly StateGraph<CompanionBase> Graph = new StateGraph<CompanionBase>(Step.Idle)
        .FromAny(Step.Dead, when: unit => unit.IsDie())
        .State(Step.Idle, update: unit => unit.CompanionAttack.Attack())
        .State(Step.Dead, start: unit => unit.Die())
            .To(Step.Idle, when: unit => !unit.IsDie());

    private enum Step
    {
        Idle,
        Dead,
    }

    public required ShieldSet Shields { get; init; }

    public required ParticleEmitter AppearEffect { get; init; }

    private CompanionAttack CompanionAttack => field ??= Get<CompanionAttack>();

    public void TurnOnShield(bool isProtectShield, int hp, float dodgeRate, float timeReborn)
    {
        if (isProtectShield)
        {
            Shields.Protect.TurnOn();
        }
        else
        {
            Shields.Energy.EnableEnergyShield(hp, dodgeRate, timeReborn);
        }
    }

    public void TurnOffShield(bool isProtectShield) => (isProtectShield ? Shields.Protect : (Shield)Shields.Energy).TurnOff();

    public void EnableReflexShield(float percentDamage) => Shields.Reflective.EnableShield(percentDamage);

    public override void Die()
    {
        Blast.Explode(Position);
        base.Die();
    }
}

/// <summary>
/// A companion's gun. It is stepped by its own update and again by the idle state, so its times pass at double speed.
/// </summary>
public abstract class CompanionAttack : CharacterAttack
{
    public sealed override void Updating() => Attack();

    public abstract void Attack();
}
