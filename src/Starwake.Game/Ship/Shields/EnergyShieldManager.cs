namespace Starwake.Game.Ship.Shields;

/// <summary>An energy shield has taken a hit, perhaps the one that broke it.</summary>
/// <param name="Causer">Null for a shot that has outlived its shooter.</param>
/// <param name="Target">The shield's owner.</param>
public readonly record struct OnEnergyShieldHitDamage(ObjectBase? Causer, int CurrentHP, Node Target) : IEventParams;

/// <summary>The breakable bubble of the ship, a drone or a turret.</summary>
public sealed class EnergyShieldManager(Node target) : BreakableShield
{
    /// <summary>The share of each hit that it ignores.</summary>
    private float dodgeRate;

    public void EnableEnergyShield(int maxHP, float dodgeRate, float timeReborn)
    {
        SetDodgeRate(dodgeRate, reset: true);
        Enable(maxHP, timeReborn);
    }

    /// <summary>Sets the share, or adds to it.</summary>
    public void SetDodgeRate(float percent, bool reset) => dodgeRate = reset ? percent : dodgeRate + percent;

    /// <summary>What it loses to a hit.</summary>
    public int CaculateDamage(int damage) => damage < 0 ? 0 : Math.Min(damage - (int)(dodgeRate * damage), damage);

    protected override void Absorb(HitInfor hit)
    {
        Wear(CaculateDamage(hit.Damage.Value));
        EventDispatcher.Instance.Dispatch(new OnEnergyShieldHitDamage(hit.LivingCauser, CurrentHP, target));
    }
}
