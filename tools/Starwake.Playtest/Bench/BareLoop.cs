namespace Starwake.Playtest.Bench;

/// <summary>The yardstick: a swarm's bullets in plain arrays, each moved and tested against every target.</summary>
internal sealed class BareLoop(Swarm swarm)
{
    private readonly Vector2[] positions = [.. swarm.Bullets.Select(bullet => bullet.Position)];
    private readonly Vector2[] velocities = [.. swarm.Bullets.Select(bullet => bullet.Velocity)];
    private readonly Vector2[] targets = [.. swarm.Targets.Select(target => target.Position)];
    private readonly Random random = new(1);

    public void Tick()
    {
        const float Reach = Swarm.BulletRadius + Swarm.TargetRadius;
        for (var index = 0; index < positions.Length; index++)
        {
            var position = positions[index] + velocities[index] * Clock.RealDelta;
            var isSpent = position.Y > Swarm.Field.Max.Y;
            foreach (var target in targets)
            {
                var (x, y) = (position.X - target.X, position.Y - target.Y);
                if (x * x + y * y <= Reach * Reach)
                {
                    isSpent = true;
                }
            }

            positions[index] = isSpent ? Swarm.Field.At(new Vector2(random.NextSingle(), 0)) : position;
        }
    }
}
