namespace Starwake.Game.Combat.Projectiles;

/// <summary>What a straight shot's step reads and writes.</summary>
internal struct Flight
{
    /// <summary>A unit vector, or zero for a shot that stands still.</summary>
    public Vector2 Direction;

    public float Speed;

    public float Acceleration;

    public float MinSpeed;

    /// <summary>Whether the shot's drawing spins, which alone sends a step to the shot itself.</summary>
    public bool Spins;
}

/// <summary>
/// Flies the plain straight shots, those with no flight or hit of their own, all at once before any other shot moves. Their
/// flights lie in one flat array beside their nodes, so that a step reads the array and writes the nodes, and never touches
/// the shots themselves. The order is of no account: each moves only itself.
/// </summary>
internal sealed class StraightFlights
{
    private Flight[] flights = new Flight[256];
    private Node[] nodes = new Node[256];
    private FrontBullet[] bullets = new FrontBullet[256];
    private int count;

    public StraightFlights() => World.Current.PhysicsStepping += Step;

    public ref Flight this[int slot] => ref flights[slot];

    /// <returns>The shot's slot, until it leaves.</returns>
    public int Add(FrontBullet bullet)
    {
        if (count == flights.Length)
        {
            Array.Resize(ref flights, count * 2);
            Array.Resize(ref nodes, count * 2);
            Array.Resize(ref bullets, count * 2);
        }

        (flights[count], nodes[count], bullets[count]) = (default, bullet.Node, bullet);
        return count++;
    }

    /// <summary>The last shot takes the leaver's slot.</summary>
    public void Remove(int slot)
    {
        var last = --count;
        if (slot != last)
        {
            (flights[slot], nodes[slot], bullets[slot]) = (flights[last], nodes[last], bullets[last]);
            bullets[slot].FlightSlot = slot;
        }

        (nodes[last], bullets[last]) = (null!, null!);
    }

    private void Step()
    {
        var seconds = BulletBase.SlowedStep;
        var moving = new ReadOnlySpan<Node>(nodes, 0, count);
        for (var i = 0; i < moving.Length; i++)
        {
            Lookahead.From(i, moving);
            ref var flight = ref flights[i];
            moving[i].Position += flight.Direction * (flight.Speed * seconds);
            flight.Speed = Math.Max(flight.MinSpeed, flight.Speed + (flight.Acceleration * seconds));
            if (flight.Spins)
            {
                bullets[i].Spin(seconds);
            }
        }
    }
}
