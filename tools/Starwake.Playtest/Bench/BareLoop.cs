/*
 * Gives the least work that the benchmark's bullets need, as a measure for the engine's own time.
 * Tick changes the positions array in place, so each call carries on from the last.
 */
namespace Starwake.Playtest.Bench;

/// <summary>The yardstick: bullets in plain arrays, each moved and tested against every target, and sent back when spent.</summary>
internal sealed class BareLoop(Vector2[] positions, Vector2[] velocities, Vector2[] targets, float reach)
{
    /// <summary>
    /// A fixed seed repeats the same run of starting places.
    /// </summary>
    private readonly Random random = new(1);

    /// <summary>For a swarm's bullets and targets.</summary>
    public BareLoop(Swarm swarm)
        : this(
            [.. swarm.Bullets.Select(bullet => bullet.Position)],
            [.. swarm.Bullets.Select(bullet => bullet.Velocity)],
            [.. swarm.Targets.Select(target => target.Position)],
            Swarm.BulletRadius + Swarm.TargetRadius)
    {
    }

    public void Tick()
    {
        for (var index = 0; index < positions.Length; index++)
        {
            var position = positions[index] + velocities[index] * Clock.RealDelta;
            var isSpent = position.Y > Swarm.Field.Max.Y;
            foreach (var target in targets)
            {
                var (x, y) = (position.X - target.X, position.Y - target.Y);
                // Comparing squares saves a square root; just touching counts as a hit.
                if (x * x + y * y <= reach * reach)
                {
                    // The loop goes on after a hit, so each bullet is tested against all targets.
                    isSpent = true;
                }
            }

            positions[index] = isSpent ? Swarm.Field.At(new Vector2(random.NextSingle(), 0)) : position;
        }
    }
}
