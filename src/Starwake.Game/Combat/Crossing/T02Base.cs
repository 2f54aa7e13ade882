namespace Starwake.Game.Combat.Crossing;

/// <summary>A grid of laser beams across the screen. It leaves the run with its last beam.</summary>
public class T02Base : TrapBase
{
    private readonly List<T02Laser> lasers = [];

    public required Template<T02Laser> LaserPrefab { get; init; }

    public required int NumberLaser { get; init; }

    /// <summary>A beam's damage as a fraction of the grid's attack.</summary>
    public float LaserAtkPercent { get; init; } = 1;

    /// <summary>Lays each beam through the ship instead of at random.</summary>
    public bool IsTarget { get; init; }

    public IReadOnlyList<T02Laser> Lasers => lasers;

    public override void PreloadIngame() => LaserPrefab.RegisterPool(NumberLaser);

    public override void Initialize()
    {
        base.Initialize();
        Spawn();
    }

    public override void Spawn()
    {
        for (var i = 0; i < NumberLaser; i++)
        {
            // At the top level, so that no scale of the grid changes a beam's width.
            var laser = LaserPrefab.Spawn(Vector2.Zero);
            laser.Spawn(this, (int)(LaserAtkPercent * TrapStat.Atk.Value));
            lasers.Add(laser);
        }
    }

    public override void Updating()
    {
        base.Updating();
        if (lasers.Count == 0)
        {
            Despawn();
        }
    }

    public override void Destroy()
    {
        while (lasers.Count > 0)
        {
            RemoveT02Laser(lasers[^1]);
        }

        base.Destroy();
    }

    /// <summary>Whether a beam keeps its distance from every other that runs the same way.</summary>
    internal bool CheckPositionT02(T02Laser laser)
    {
        foreach (var other in lasers)
        {
            if (other.IsVertical == laser.IsVertical && other.Anchor.DistanceTo(laser.Anchor) < laser.MinDistance)
            {
                return false;
            }
        }

        return true;
    }

    internal void RemoveT02Laser(T02Laser laser)
    {
        lasers.Remove(laser);
        laser.Recycle();
    }
}
