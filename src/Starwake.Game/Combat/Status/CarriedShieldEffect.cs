namespace Starwake.Game.Combat.Status;

/// <summary>A drone or a turret, which can take over one of the ship's shields.</summary>
public interface IShieldCarrier
{
    void TurnOnShield(bool isProtectShield, int hp, float dodgeRate, float timeReborn);

    void TurnOffShield(bool isProtectShield);

    void EnableReflexShield(float percentDamage);
}

/// <summary>
/// A shield carried by all drones or all turrets. A protect shield cycles; an energy shield is left to its carrier.
/// </summary>
public sealed class CarriedShieldEffect(
    string id,
    IReadOnlyList<IShieldCarrier> carriers,
    bool isProtectShield,
    float shieldDurantion,
    float shieldCountdown,
    int hp,
    float dodgeRate)
    : ShieldCycleEffect(id, shieldDurantion, shieldCountdown)
{
    public const string DroneShieldId = "droneShield";
    public const string TurretShieldId = "turretShield";

    public IReadOnlyList<IShieldCarrier> Carriers { get; set; } = carriers;

    public IntStat HP { get; } = new(hp);

    public FloatStat DodgeRate { get; } = new(dodgeRate);

    protected override bool IsCycling => isProtectShield;

    /// <summary>Shields a newcomer at once, leaving the cycle where it is.</summary>
    public void Shield(IShieldCarrier carrier) =>
        carrier.TurnOnShield(isProtectShield, HP.Value, DodgeRate.Value, ShieldCountdown.Value);

    public void EnableReflexShield(float percentDamage)
    {
        foreach (var carrier in Carriers)
        {
            carrier.EnableReflexShield(percentDamage);
        }
    }

    protected override void SetShields(bool up)
    {
        foreach (var carrier in Carriers)
        {
            if (up)
            {
                Shield(carrier);
            }
            else
            {
                carrier.TurnOffShield(isProtectShield);
            }
        }
    }
}
