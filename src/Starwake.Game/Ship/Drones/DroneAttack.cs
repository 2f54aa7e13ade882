namespace Starwake.Game.Ship.Drones;

/// <summary>A drone's weapon. It fires while the ship does, and all its countdowns stand still in between.</summary>
public abstract class DroneAttack : CompanionAttack
{
    private Countdowner attackCountdowner;

    public bool CanShot { get; set; }

    protected DroneStat Stat => field ??= Get<DroneStat>();

    public override void Initialize()
    {
        CanShot = GameLoader.Ship is { ShipAttack.CanShot: true };
        Reload();
    }

    /// <summary>Starts the weapon's cycle afresh, for each life of the drone.</summary>
    public virtual void Reload() => StartRest();

    protected void StartRest() => attackCountdowner.StartCountdown(1 / Stat.FireRate.Value);

    /// <summary>Spends this step on the pause between two attacks; false when that is over.</summary>
    protected bool Rest()
    {
        var isResting = attackCountdowner.IsCountdowning;
        attackCountdowner.Countdowning();
        return isResting;
    }

    protected void Arm(HitInfor hit) =>
        hit.SetInfor(Stat.GetFinalDamageWeapon, null, CharacterBase, Stat.CritChance.Value, 1 + Stat.CritDamage.Value);
}
