namespace Starwake.Game.Ship.Drones;

/// <summary>Keeps the run's drones: fits them out from their gear, passes the fire switch on, and brings the fallen back.</summary>
public sealed class DroneManager : SingletonBind<DroneManager>
{
    private readonly List<DroneBase> drones = [];

    /// <summary>Left before right, dead or alive.</summary>
    public IReadOnlyList<DroneBase> Drones => drones;

    /// <summary>Takes on a drone that has been initialised, and gives it the stats of its gear's rank.</summary>
    public void Enlist(DroneBase drone, DroneGearHardData gear, int rank)
    {
        drones.Add(drone);
        foreach (var rankStat in gear.SecondStats.RankStats)
        {
            if (rankStat.GetStatValue(rank) is { } modifier)
            {
                drone.DroneStat.SetModifier(rankStat.StatData.StatEvent, modifier);
            }
        }

        // Its maximum has only now become final.
        drone.CharacterHealth.Initialize();
    }

    public void ChangeShotStatus(bool status)
    {
        foreach (var drone in drones)
        {
            drone.DroneAttack.CanShot = status;
        }
    }

    public void SetParent(Node parent) => drones.ForEach(drone => drone.Node.SetParent(parent, keepWorldPose: true));

    public void SetStartCountdownReborn(DroneBase drone) => Run(Reborn(drone));

    /// <summary>The run is over: the drones leave, and none comes back.</summary>
    public void DismissAll()
    {
        StopRoutines();
        drones.ForEach(drone => drone.SelfDestruction());
    }

    private static IEnumerator<Wait> Reborn(DroneBase drone)
    {
        yield return Wait.Seconds(drone.DroneStat.RebornCooldown.Value);
        drone.Reborn();
    }
}
