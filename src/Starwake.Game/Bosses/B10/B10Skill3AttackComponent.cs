namespace Starwake.Game.Bosses.B10;

/// <summary>One use: the drones' share of the boss's attack and health, how many pairs, and how far apart each pair flies.</summary>
public sealed record DronePairs(
    float DamageMiniEnemyPercent, float HpMiniEnemyPercent, int NumberShot, float DeltaShot, float MinDistance, float MaxDistance);

/// <summary>Launches pairs of drones that spread apart and hold a line of lightning between them.</summary>
public sealed class B10Skill3AttackComponent : PhasedAttack<DronePairs>
{
    private const int MostDraws = 30;

    private readonly List<Handle<ME03B10Base>> minienemies = [];

    public required Node FirePoint { get; init; }

    public required float DelayAttack { get; init; }

    public required float DelayAfterAttack { get; init; }

    public required Template<ME03B10Base> Me { get; init; }

    /// <summary>Where the big brother of each pair goes.</summary>
    public required Area Area { get; init; }

    public int NumberPreload { get; init; } = 8;

    /// <summary>The drones of this boss still in the fight.</summary>
    public int DronesOut => minienemies.Count(static drone => drone.Target is { IsInitialized: true });

    public override void PreloadIngame()
    {
        Me.Preload(NumberPreload);
    }

    public override void Initialize() => minienemies.Clear();

    public override void Updating() => AimTarget();

    /// <summary>Its drones go with it, credited to no one.</summary>
    public override void Destroy()
    {
        base.Destroy();
        foreach (var handle in minienemies)
        {
            if (handle.Target is { } drone)
            {
                GameLoader.Current.DespawnEnemy(drone, cheat: true);
            }
        }

        minienemies.Clear();
    }

    protected override IEnumerator<Wait> Fire()
    {
        yield return Wait.Seconds(DelayAttack);
        for (var pair = 0; pair < AttackData.NumberShot; pair++)
        {
            LaunchPair(AttackData);
            yield return Wait.Seconds(AttackData.DeltaShot);
        }

        yield return Wait.Seconds(DelayAfterAttack);
    }

    // A pair is linked only when both came; a lone drone goes straight back.
    private void LaunchPair(DronePairs row)
    {
        var big = Launch(row);
        var little = Launch(row);
        if (big is null || little is null)
        {
            foreach (var lone in (ME03B10Base?[])[big, little])
            {
                if (lone is not null)
                {
                    GameLoader.Current.DespawnEnemy(lone, cheat: true);
                }
            }

            return;
        }

        var bigPoint = BorderHelper.GetWorldPointInsideArea(Area);
        ME03B10Base.Pair(big, little, bigPoint, ChoosePointMove(bigPoint, row), OnMERemove);
        minienemies.RemoveAll(static handle => handle.Target is null);
        minienemies.Add(little);
        minienemies.Add(big);
    }

    private ME03B10Base? Launch(DronePairs row)
    {
        var drone = GameLoader.Current.SpawnEnemy(Me, FirePoint.Position);
        if (drone is not null)
        {
            drone.EnemyStat.Atk.SetBaseValue((int)(Owner.EnemyStat.Atk.Value * row.DamageMiniEnemyPercent));
            drone.EnemyStat.MaxHP.SetBaseValue((int)(Owner.EnemyStat.MaxHP.Value * row.HpMiniEnemyPercent));
            drone.Initialize();
            drone.Position = FirePoint.Position;
        }

        return drone;
    }

    // Within the field: the draws are capped, and the last is brought inside.
    private static Vector2 ChoosePointMove(Vector2 from, DronePairs row)
    {
        var point = from;
        for (var draws = 0; draws < MostDraws; draws++)
        {
            point = from + (Dice.Play.Direction() * Dice.Play.Range(row.MinDistance, row.MaxDistance));
            if (CameraHelper.ObjectInsideCameraView(point))
            {
                return point;
            }
        }

        return CameraHelper.View.Clamp(point);
    }

    private void OnMERemove(ME03B10Base drone) => minienemies.RemoveAll(handle => handle.Target == drone);
}
