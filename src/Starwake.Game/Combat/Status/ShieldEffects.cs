namespace Starwake.Game.Combat.Status;

/// <summary>A protect shield that is up for a while, then down for a while, over and over.</summary>
public abstract class ShieldCycleEffect(string id, float shieldDurantion, float shieldCountdown) : ShipSeflEffect(id)
{
    private Countdowner untilSwitch;
    private bool isUp;

    /// <summary>Seconds up, read at each switch.</summary>
    public FloatStat ShieldDurantion { get; } = new(shieldDurantion);

    /// <summary>Seconds down, read at each switch.</summary>
    public FloatStat ShieldCountdown { get; } = new(shieldCountdown);

    protected abstract bool IsCycling { get; }

    public override void EffectTo() => Switch(up: true);

    public override void Updating(float deltaTime)
    {
        if (!IsCycling)
        {
            return;
        }

        untilSwitch.Countdowning(deltaTime);
        if (untilSwitch.IsTimeOut)
        {
            Switch(!isUp);
        }
    }

    protected abstract void SetShields(bool up);

    private void Switch(bool up)
    {
        isUp = up;
        untilSwitch.StartCountdown(up ? ShieldDurantion.Value : ShieldCountdown.Value);
        SetShields(up);
    }
}

/// <summary>The ship's own protect shield.</summary>
public sealed class ShieldEffect(ShipBase ship, float shieldDurantion, float shieldCountdown)
    : ShieldCycleEffect("shield", shieldDurantion, shieldCountdown)
{
    private bool isPaused;

    protected override bool IsCycling => !isPaused;

    /// <summary>Freezes the cycle for good, in whichever phase it is.</summary>
    public void PauseEffect() => isPaused = true;

    protected override void SetShields(bool up)
    {
        if (up)
        {
            ship.ShipHitbox.TurnOnProtectShield(CharacterHitbox.UntilTurnedOff);
        }
        else
        {
            ship.ShipHitbox.TurnOffProtectShield();
        }
    }
}

/// <summary>The ship's energy shield, which looks after its own rebirth.</summary>
public sealed class EnergyShieldEffect(ShipBase ship, int hp, float dodgeRate, float timeReborn) : ShipSeflEffect("energyShield")
{
    public IntStat HP { get; } = new(hp);

    public FloatStat DodgeRate { get; } = new(dodgeRate);

    public FloatStat TimeReborn { get; } = new(timeReborn);

    public override void EffectTo() =>
        ship.ShipHitbox.Shields.Energy.EnableEnergyShield(HP.Value, DodgeRate.Value, TimeReborn.Value);

    /// <summary>Takes the shield off the ship for good.</summary>
    public void PauseEffect() => ship.ShipHitbox.Shields.Energy.TurnOff();
}
