using Starwake.Game.Enemies.Beamers;

namespace Starwake.Playtest.Piloting;

/// <summary>Something to keep away from: a disc, or a band between two points, that is expected to keep its velocity.</summary>
internal readonly record struct Threat(Vector2 From, Vector2 To, float Radius, Vector2 Velocity)
{
    /// <summary>The free space between it and a point, some seconds from now.</summary>
    public float GapAt(Vector2 point, float seconds)
    {
        point -= From + (Velocity * seconds);
        var span = To - From;
        var along = span == Vector2.Zero ? 0 : Scalars.Saturate(Vector2.Dot(point, span) / span.LengthSquared());
        return point.DistanceTo(span * along) - Radius;
    }
}

/// <summary>
/// Sees what a player sees: roughly where things are, and from two looks roughly how they move. It knows nothing of their plans.
/// </summary>
internal sealed class Lookout(PilotSkill skill)
{
    private const float PlaceError = 0.5f;
    private const float VelocityError = 0.25f;

    private const float FastestBelievable = 80;

    private static readonly int[] DangerousLayers = [GameLayer.EnemyBullet, GameLayer.Enemy, GameLayer.Trap, GameLayer.Hazard];

    private static readonly Sprite BlastMark = "projectiles/blast-mark";

    // Its own dice, so that looking never changes the run.
    private readonly Dice eyes = new(World.Current.Host.Seed);
    private readonly List<View> views = [];
    private readonly HashSet<(Trigger, int)> overlooked = [];
    private Dictionary<(Trigger, int), Vector2> seen = [];
    private Dictionary<(Trigger, int), Vector2> seenBefore = [];
    private Dictionary<(SpriteView, int), Vector2> marksSeen = [];
    private Dictionary<(SpriteView, int), Vector2> marksSeenBefore = [];
    private Vector2 eye;
    private float sight;

    public List<Threat> Threats { get; } = [];

    public List<Threat> Targets { get; } = [];

    /// <param name="from">Where the ship is: shots are seen only so far from it.</param>
    public void Look(float secondsSinceLast, Vector2 from)
    {
        (eye, sight) = (from, skill.SightShare * Camera.VisibleBounds.Height);
        (seen, seenBefore) = (seenBefore, seen);
        seen.Clear();
        (marksSeen, marksSeenBefore) = (marksSeenBefore, marksSeen);
        marksSeen.Clear();
        overlooked.RemoveWhere(life => !seenBefore.ContainsKey(life));
        Threats.Clear();
        Targets.Clear();
        var view = Camera.VisibleBounds;
        foreach (var layer in DangerousLayers)
        {
            foreach (var trigger in World.Current.Physics.TriggersOn(layer))
            {
                // Beams and the howler's zone are seen below, by what they draw.
                if (trigger is not (EdgeTrigger or BoxTrigger { Node.Layer: GameLayer.Hazard }) && trigger.Bounds.Overlaps(view))
                {
                    Note(trigger, secondsSinceLast);
                }
            }
        }

        // A blade's trigger is on only for moments, but a player sees it all the time.
        foreach (var bullet in GameLoader.Current.Bullets)
        {
            if (bullet is { IsHostile: true, HitCollider: CircleTrigger { Enabled: false } blinking })
            {
                Note(blinking, secondsSinceLast);
            }
        }

        views.Clear();
        GameLoader.Current.Node.FindAllInChildren(views);
        foreach (var trap in GameLoader.Current.Traps)
        {
            NoteTrap(trap, secondsSinceLast);
        }

        foreach (var enemy in GameLoader.Current.Enemies)
        {
            NoteWarning(enemy);
        }

        foreach (var drawn in views)
        {
            if (drawn is SpriteView { IsRunning: true, Alpha: > 0 } mark && mark.Sprite == BlastMark)
            {
                NoteMark(mark, secondsSinceLast);
            }
            else if (drawn is LineView { IsRunning: true, Points.Count: > 1, Sorting.Layer: SortingLayer.Enemy or SortingLayer.EnemyBullet } line)
            {
                var pose = line.IsLocal ? line.Node.Pose : Pose.Identity;
                var radius = Math.Max(0.4f, line.StartWidth * line.WidthScale / 3);
                Threats.Add(new Threat(pose.ToWorld(line.Points[0]), pose.ToWorld(line.Points[^1]), radius, Vector2.Zero));
            }
        }
    }

    /// <summary>Where a blast will reach. A mark that rides on its bomber is seen coming, as the bomber is.</summary>
    private void NoteMark(SpriteView mark, float secondsSinceLast)
    {
        var life = (mark, mark.Node.Generation);
        marksSeen[life] = mark.Position;
        var velocity = marksSeenBefore.TryGetValue(life, out var before) ? (mark.Position - before) / secondsSinceLast : Vector2.Zero;
        var radius = mark.Width * mark.Node.Scale.X / 2;
        Threats.Add(new Threat(mark.Position, mark.Position, radius, velocity.Length() < FastestBelievable ? velocity : Vector2.Zero));
    }

    private void NoteTrap(TrapBase trap, float secondsSinceLast)
    {
        // A vortex's swirl blinks as a blade does, and a grid's beams are not among the run's children.
        if (trap is T03Base pulsing && pulsing.RadiusHitbox.Node.Get<Trigger>() is { Enabled: false } swirl)
        {
            Note(swirl, secondsSinceLast);
        }
        else if (trap is T02Base grid)
        {
            views.AddRange(grid.Lasers.SelectMany(laser => new[] { laser.HintLine, laser.LaserLine }));
        }
    }

    private void NoteWarning(EnemyBase enemy)
    {
        if (enemy is CapitalBase)
        {
            foreach (var lane in enemy.Node.FindAllInChildren<RamWarning>().Where(static lane => lane.IsShown))
            {
                NoteLane(lane.Node, RamWarning.Length, lane.Width);
            }
        }
        else if (enemy.ObjectAttack is E13Attack { Charge.IsPlaying: true } torch)
        {
            NoteLane(enemy.Node, torch.Plan.Length ?? 0, torch.Plan.Width ?? 0);
        }
        else if (enemy.ObjectAttack is E17Attack howler && (howler.Charge is { IsPlaying: true } || howler.E17Bullet.IsRunning))
        {
            var zone = howler.E17Bullet.Node.Get<BoxTrigger>();
            NoteLane(howler.E17Bullet.Node, zone.Size.Y, zone.Size.X);
        }
    }

    private void NoteLane(Node start, float length, float width) =>
        Threats.Add(new Threat(start.Position, start.Position + (start.Up * length), width / 2, Vector2.Zero));

    private void Note(Trigger trigger, float secondsSinceLast)
    {
        var bounds = trigger.Bounds;
        var life = (trigger, trigger.Node.Generation);
        seen[life] = bounds.Center;
        if (trigger.Node.Layer == GameLayer.EnemyBullet && !seenBefore.ContainsKey(life) && skill.OverlookedShare > 0
            && eyes.Fraction() < skill.OverlookedShare)
        {
            overlooked.Add(life);
        }

        if (overlooked.Contains(life)
            || (trigger.Node.Layer == GameLayer.EnemyBullet && bounds.Center.DistanceTo(eye) - (bounds.Width / 2) > sight))
        {
            return;
        }

        var velocity = seenBefore.TryGetValue(life, out var before) ? (bounds.Center - before) / secondsSinceLast : Vector2.Zero;
        var radius = Math.Max(bounds.Width, bounds.Height) / 2;
        var place = bounds.Center + (eyes.InDisc() * PlaceError);
        velocity += eyes.InDisc() * (velocity.Length() * VelocityError);
        var thing = new Threat(place, place, radius, velocity.Length() < FastestBelievable ? velocity : Vector2.Zero);
        Threats.Add(thing);
        if (trigger.Node.Layer == GameLayer.Enemy)
        {
            Targets.Add(thing);
        }
    }
}
