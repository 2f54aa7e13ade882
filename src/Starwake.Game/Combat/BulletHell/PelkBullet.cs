/*
 * Flies one pooled bullet according to its flight settings. The pool spawns and lists it, Shot
 * gives it a heading and speed, and UpdateMove, which the pool calls on each tick of the timer,
 * ages, moves and turns it. Until Shot is called it stays still and does not age. It leaves
 * through the pool's ReleaseBullet, whether it expires, is removed or is switched off.
 */
namespace Starwake.Game.Combat.BulletHell;

/// <summary>A bullet of the bullet-hell patterns. It hits like any other, and moves on <see cref="PelkTimer"/>'s time.</summary>
public sealed class PelkBullet : BulletBase
{
    private PelkFlight? flight;
    private Node? homingTarget;
    private float speed;
    private float angle;
    private float age;
    private float waveFrames;

    private PelkTentacleBullet? Tentacles { get; set; }

    /// <summary>Only the first call of a use counts.</summary>
    /// <param name="angle">0 is up the screen, 90 left, 180 down.</param>
    public void Shot(PelkFlight flight, float speed, float angle, Node? homingTarget = null)
    {
        if (this.flight is null)
        {
            (this.flight, this.speed, this.angle, this.homingTarget) = (flight, speed, angle, homingTarget);
            Node.Rotation = angle;
        }
    }

    internal void UpdateMove(float deltaTime)
    {
        if (flight is null)
        {
            return;
        }

        age += deltaTime;
        if (flight.AutoReleaseTime > 0 && age >= flight.AutoReleaseTime)
        {
            RemoveMe();
            return;
        }

        // Age keeps counting during the pause, so the release time can still strike. The defaults,
        // 0 and 0, give an empty span and no pause.
        if (flight.PauseTime >= 0 && flight.PauseTime <= age && age < flight.ResumeTime)
        {
            return;
        }

        // Without a minimum, braking can take the speed below 0, and the bullet then flies
        // backwards.
        speed = Math.Max(flight.MinSpeed, Math.Min(flight.MaxSpeed, speed + flight.AccelerationSpeed * deltaTime));
        Position += Node.Up * (speed * deltaTime);
        Turn(flight, deltaTime);
        Spin(deltaTime);
        Tentacles?.UpdateRotate(deltaTime);
    }

    protected override void OnCreated() => Tentacles = Node.Find<PelkTentacleBullet>();

    protected override void Initialize()
    {
        base.Initialize();
        // Lets the next Shot count; that call overwrites speed, angle and target, so they need no
        // reset.
        flight = null;
        age = waveFrames = 0;
    }

    protected override void RemoveMe() => PelkObjectPool.Instance.ReleaseBullet(this);

    // Switched off from outside, it would stay listed and go on flying unseen.
    protected override void OnDisabled()
    {
        if (!Node.IsSwitchedOn)
        {
            PelkObjectPool.InstanceOrNull?.ReleaseBullet(this);
        }
    }

    private void Turn(PelkFlight flight, float deltaTime)
    {
        if (homingTarget is not null)
        {
            Node.Rotation = Angles.Step(Node.Rotation, (homingTarget.Position - Position).Heading, flight.HomingAngleSpeed * deltaTime);
        }
        else if (flight.AccelerationTurn != 0 || flight.SinWaveSpeed > 0)
        {
            angle += flight.AccelerationTurn * deltaTime;
            // Swings about the steered angle: a range of 40 gives up to 20 degrees to either side.
            // The phase starts at 0, so the first heading is undisturbed.
            Node.Rotation = angle + flight.SinWaveRangeSize / 2 * MathF.Sin(flight.SinWaveSpeed * waveFrames / 100);
            waveFrames += deltaTime * Clock.TicksPerSecond;
        }
    }
}
