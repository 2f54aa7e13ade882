namespace Starwake.Game.Ship.Drones;

/// <summary>
/// A wingman from the player's gear. Destroyed, it stays hidden until the <see cref="DroneManager"/> brings it back.
/// </summary>
public sealed class DroneBase : CompanionBase
{
    public DroneAttack DroneAttack => field ??= Get<DroneAttack>();

    public DroneMove DroneMove => field ??= Get<DroneMove>();

    public DroneStat DroneStat => field ??= Get<DroneStat>();

    public override void Initialize()
    {
        base.Initialize();
        AppearEffect.Play();
    }

    /// <summary>Returns whole, with everything that gear and mods have given it.</summary>
    public void Reborn()
    {
        // The ship may have flown on, and come to rest, since the drone fell.
        Position = DroneMove.Anchor.Position;
        Node.SetActive(true);
        AppearEffect.Play();
        CharacterHealth.Initialize();
        DroneAttack.Reload();
    }

    public override void Die()
    {
        DroneManager.Instance.SetStartCountdownReborn(this);
        base.Die();
    }

    public override void RemoveMe() => Node.SetActive(false);
}

/// <summary>A drone's health, whose maximum includes its gear's percentage.</summary>
public sealed class DroneHealth : CharacterHealth
{
    public override int MaxHp => DroneStat.GetFinalHPWeapon;

    private DroneStat DroneStat => field ??= Get<DroneStat>();
}
