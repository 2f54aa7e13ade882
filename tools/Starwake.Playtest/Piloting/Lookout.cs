using Starwake.Game.Bosses.B08;
using Starwake.Game.Bosses.B14;
using Starwake.Game.Enemies.Beamers;

namespace Starwake.Playtest.Piloting;

/// <summary>
/// Something to keep away from: a disc, or a band between two points, that is expected to keep its velocity, and a band its turn
/// about its first point, in degrees a second.
/// </summary>
internal readonly record struct Threat(Vector2 From, Vector2 To, float Radius, Vector2 Velocity, float Turn = 0)
{
    /// <summary>The free space between it and a point, some seconds from now.</summary>
    public float GapAt(Vector2 point, float seconds)
    {
        point -= From + (Velocity * seconds);
        var span = Turn == 0 ? To - From : (To - From).Rotated(Turn * seconds);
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

    // Faster than that between two looks, a beam could as well have turned the other way.
    private const float FastestBelievableTurn = 400;

    // How far past the ship a Citadel's own dive carries it.
    private const float LungePast = 10;

    // Where a guard's ring of shots is still too close-knit to slip through.
    private const float BurstReach = 3.5f;

    private static readonly int[] DangerousLayers = [GameLayer.EnemyBullet, GameLayer.Enemy, GameLayer.Trap, GameLayer.Hazard];

    private static readonly Sprite BlastMark = "projectiles/blast-mark";

    private static readonly Sprite WarningRails = "projectiles/warning";

    // Its own dice, so that looking never changes the run.
    private readonly Dice eyes = new(World.Current.Host.Seed);
    private readonly List<View> views = [];
    private readonly HashSet<(Trigger, int)> overlooked = [];
    private Dictionary<(Trigger, int), Vector2> seen = [];
    private Dictionary<(Trigger, int), Vector2> seenBefore = [];
    private Dictionary<(SpriteView, int), Vector2> marksSeen = [];
    private Dictionary<(SpriteView, int), Vector2> marksSeenBefore = [];
    private Dictionary<(LineView, int), Vector2> beamsSeen = [];
    private Dictionary<(LineView, int), Vector2> beamsSeenBefore = [];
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
        (beamsSeen, beamsSeenBefore) = (beamsSeenBefore, beamsSeen);
        beamsSeen.Clear();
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
            NoteWarning(enemy, secondsSinceLast);
        }

        foreach (var drawn in views)
        {
            if (drawn is SpriteView { IsRunning: true, Alpha: > 0 } mark && mark.Sprite == BlastMark)
            {
                NoteMark(mark, secondsSinceLast);
            }
            else if (drawn is LineView { IsRunning: true, Points.Count: > 1, Sorting.Layer: SortingLayer.Enemy or SortingLayer.EnemyBullet } line)
            {
                NoteLine(line, secondsSinceLast);
            }
        }
    }

    /// <summary>
    /// A beam or a warning line is drawn only as far as the first thing it meets, the ship or a drone, but it is seen coming out
    /// to its whole length first: a player who knows that reads it on past the ship, and from two looks sees which way a beam
    /// turns.
    /// </summary>
    private void NoteLine(LineView line, float secondsSinceLast)
    {
        var pose = line.IsLocal ? line.Node.Pose : Pose.Identity;
        var (start, end) = (pose.ToWorld(line.Points[0]), pose.ToWorld(line.Points[^1]));
        var radius = Math.Max(0.4f, line.StartWidth * line.WidthScale / 3);
        if (!skill.KnowsTheWeapons || line.Node.Find<Laser>() is not { } laser || laser.LaserLine != line)
        {
            Threats.Add(new Threat(start, end, radius, Vector2.Zero));
            return;
        }

        var heading = laser.Node.Up;
        var life = (line, line.Node.Generation);
        beamsSeen[life] = heading;

        // A warning line that turns is mostly taking aim, and stops where it has aimed.
        var turn = line.Sprite != WarningRails && beamsSeenBefore.TryGetValue(life, out var before)
            ? before.SignedAngleTo(heading) / secondsSinceLast
            : 0;
        Threats.Add(new Threat(
            start, start + (heading * laser.CurLength), radius, Vector2.Zero, MathF.Abs(turn) < FastestBelievableTurn ? turn : 0));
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

    private void NoteWarning(EnemyBase enemy, float secondsSinceLast)
    {
        if (enemy is CapitalBase)
        {
            foreach (var lane in enemy.Node.FindAllInChildren<RamWarning>().Where(static lane => lane.IsShown))
            {
                NoteLane(lane.Node, RamWarning.Length, lane.Width);
            }

            if (enemy is B08Base summoner && skill.KnowsTheWeapons)
            {
                NoteDives(summoner, secondsSinceLast);
            }
            else if (enemy is B14Base { BossAttack.RageAttack.IsInUse: true } citadel && skill.KnowsTheWeapons)
            {
                NoteLunge(citadel);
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

    /// <summary>A guard sent diving at the ship bursts into a ring of shots where it stops, which it is seen heading for.</summary>
    private void NoteDives(B08Base summoner, float secondsSinceLast)
    {
        foreach (var guard in summoner.Guards)
        {
            if (guard is { IsMoveToTarget: true, IsDown: false })
            {
                var life = (guard.Node.Get<Trigger>(), guard.Node.Generation);
                var velocity = seenBefore.TryGetValue(life, out var before) ? (guard.Position - before) / secondsSinceLast : Vector2.Zero;
                var heading = velocity.Length() < FastestBelievable ? velocity : Vector2.Zero;
                Threats.Add(new Threat(guard.Position, guard.Position, BurstReach, heading));
            }
        }
    }

    /// <summary>
    /// A Citadel in its rage throws its pieces through where the ship is, one by one, and then itself the same way, so from the
    /// moment it begins, where it would pass is somewhere to keep out of.
    /// </summary>
    private void NoteLunge(B14Base citadel)
    {
        var reach = eye - citadel.Position;
        var body = citadel.Node.Get<Trigger>().Bounds;
        Threats.Add(new Threat(citadel.Position, eye + (reach.Normalized * LungePast), Math.Min(body.Width, body.Height) / 2, Vector2.Zero));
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
