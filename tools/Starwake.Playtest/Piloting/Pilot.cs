namespace Starwake.Playtest.Piloting;

/// <summary>
/// Flies the ship with the pointer alone, about as well as a practised player: it looks a few times a second, moves its hand at
/// a human pace, and so is caught out by crowds and by what turns or speeds up.
/// </summary>
public sealed class Pilot(HeadlessGame game, PilotSkill skill)
{
    private const int TicksBetweenLooks = 15;
    private const float ShipRadius = 0.4f;
    private const float Comfort = 0.9f;
    private const float Foresight = 0.7f;
    private const int ForesightSteps = 10;
    private const float ShotSpeed = 35;
    private const float HomeRow = -11;

    // Staying put, and each hour of the clock at three reaches. Made by a plain loop: a chain of LINQ over a struct, made as
    // the first run starts, would be compiled in its fight.
    private static readonly Vector2[] Moves = Compass();

    private readonly Lookout lookout = new(skill);

    // Its own dice, so that misjudging never changes the run's.
    private readonly Dice judgement = new(World.Current.Host.Seed + 1);
    private readonly Queue<Vector2> decided = [];
    private Vector2 hand;
    private Vector2 wayLeft;
    private int ticks;
    private bool isHolding;

    /// <param name="seesEveryShot">True for a player who only dodges, and so overlooks nothing.</param>
    public Pilot(HeadlessGame game, bool seesEveryShot = false)
        : this(game, seesEveryShot ? PilotSkill.Dodger : PilotSkill.Practised)
    {
    }

    private float HandSpeed => skill.HandSpeed;

    private static Vector2[] Compass()
    {
        List<Vector2> moves = [Vector2.Zero];
        foreach (var reach in (float[])[0.7f, 2, 5])
        {
            for (var hour = 0; hour < 12; hour++)
            {
                moves.Add(Vector2.Up.Rotated(30 * hour) * reach);
            }
        }

        return [.. moves];
    }

    /// <summary>Steers for one tick.</summary>
    public void Fly()
    {
        if (GameManager.InstanceOrNull is { GameState: GameState.Playing, GameLoader.Ship: { } ship } && !ship.IsDie())
        {
            Steer(ship);
        }
        else
        {
            LetGo();
        }

        game.Tick();
    }

    /// <summary>Releases the button, as before clicking anything.</summary>
    public void LetGo()
    {
        isHolding = false;
        game.World.Input.Release();
    }

    private static Rect Airspace => Camera.VisibleBounds.Grown(-1);

    private void Steer(ShipBase ship)
    {
        if (ticks++ % TicksBetweenLooks == 0)
        {
            // The press did not take, or a flight or a popup has ended the drag.
            if (isHolding && !ship.ShipMove.IsShipMoving)
            {
                LetGo();
                return;
            }

            lookout.Look(TicksBetweenLooks * Clock.RealDelta, ship.Position);

            // What was seen now is acted on some looks later, from wherever the ship has got to by then.
            decided.Enqueue(Choose(ship.Position));
            wayLeft = decided.Count > skill.ReactionLooks ? decided.Dequeue() : Vector2.Zero;
        }

        if (!isHolding)
        {
            // Under the ship, but away from the buttons in the corners.
            hand = Rect.Centered(Vector2.Zero, new Vector2(10, 26)).Clamp(ship.Position + Vector2.Down);
            wayLeft = Vector2.Zero;
            decided.Clear();
        }

        var step = wayLeft.LimitedTo(HandSpeed * Clock.RealDelta);
        wayLeft -= step;
        hand = Camera.VisibleBounds.Grown(2).Clamp(hand + step);
        game.World.Input.MoveTo(Camera.Main.WorldToScreen(hand));
        game.World.Input.Press();
        isHolding = true;
    }

    private Vector2 Choose(Vector2 from)
    {
        var wish = Wish(from);
        lookout.Threats.RemoveAll(threat => threat.GapAt(from, 0) > 7 + (threat.Velocity.Length() * Foresight));
        if (lookout.Threats.Count > 0 && judgement.Fraction() < skill.MisjudgedShare)
        {
            return Airspace.Clamp(from + judgement.Pick(Moves)) - from;
        }

        return Moves.Select(move => Airspace.Clamp(from + move) - from)
            .MinBy(move => Danger(from, move) + (0.05f * wish.DistanceTo(from + move)));
    }

    // A pick-up within reach, else the place under the nearest target, led by the flight time of a shot.
    private Vector2 Wish(Vector2 from)
    {
        foreach (var drop in GameLoader.Current.Drops)
        {
            if (drop is FallingDropController && drop.Position.Y < 0 && Airspace.Contains(drop.Position))
            {
                return drop.Position;
            }
        }

        var column = lookout.Targets.Where(target => target.From.Y > from.Y)
            .Select(target => target.From.X + (target.Velocity.X * (target.From.Y - from.Y) / ShotSpeed))
            .DefaultIfEmpty(0)
            .MinBy(x => MathF.Abs(x - from.X));
        return new Vector2(column, HomeRow);
    }

    private float Danger(Vector2 from, Vector2 move)
    {
        var danger = 0f;
        for (var step = 1; step <= ForesightSteps; step++)
        {
            var seconds = Foresight * step / ForesightSteps;
            var place = from + move.LimitedTo(HandSpeed * seconds);
            foreach (var threat in lookout.Threats)
            {
                var intrusion = Math.Max(0, 1 - ((threat.GapAt(place, seconds) - ShipRadius) / Comfort));
                danger += intrusion * intrusion / (0.3f + seconds);
            }
        }

        return danger;
    }
}
