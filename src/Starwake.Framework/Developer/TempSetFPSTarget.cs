namespace Starwake.Framework.Developer;

/// <summary>Shows how many ticks a second the host really manages, by the wall clock and smoothed.</summary>
public sealed class TempSetFPSTarget(Label fpsText, bool showFPS = true) : Widget(fpsText.Hidden(!showFPS))
{
    private const float Smoothing = 0.1f;

    private float deltaTime = Clock.RealDelta;
    private long lastTimestamp;

    private TimeProvider WallClock => Node.World.Host.Calendar;

    protected override void OnEnabled() => lastTimestamp = WallClock.GetTimestamp();

    protected override void OnTick()
    {
        deltaTime += ((float)WallClock.GetElapsedTime(lastTimestamp).TotalSeconds - deltaTime) * Smoothing;
        lastTimestamp = WallClock.GetTimestamp();
        fpsText.Text = FormattableString.Invariant($"FPS:{MathF.Ceiling(1 / deltaTime)}");
    }
}
