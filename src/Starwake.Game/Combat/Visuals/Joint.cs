namespace Starwake.Game.Combat.Visuals;

/// <summary>A departure from a part's pose of rest.</summary>
/// <param name="Turn">Degrees counter-clockwise.</param>
/// <param name="Stretch">Added to a scale of 1.</param>
/// <param name="Spin">Degrees a second.</param>
public readonly record struct Stance(Vector2 Shift = default, float Turn = 0, Vector2 Stretch = default, float Spin = 0)
{
    public static Stance operator +(Stance a, Stance b) =>
        new(a.Shift + b.Shift, a.Turn + b.Turn, a.Stretch + b.Stretch, a.Spin + b.Spin);

    public static Stance operator *(Stance a, float share) => new(a.Shift * share, a.Turn * share, a.Stretch * share, a.Spin * share);
}

/// <summary>A moving part of a hull. It watches what its craft does and poses itself, so the rules need not know of it.</summary>
public sealed class Joint : Component
{
    // The share of the way to a stance that is covered in a second.
    private const float Stiffness = 9;

    private readonly List<(Func<bool> When, Stance Stance)> stances = [];
    private Vector2 rest;
    private Stance sway;
    private float swaysPerSecond;
    private Stance current;
    private float spun;
    private float time;

    /// <summary>The left one of a pair: it mirrors stances, which are written for the right.</summary>
    public bool IsMirrored { get; init; }

    /// <summary>Goes on while the game is paused.</summary>
    public bool RealTime { get; init; }

    /// <summary>Swings to either side of its pose, without end.</summary>
    public Joint Sway(Stance reach, float timesPerSecond)
    {
        (sway, swaysPerSecond) = (reach, timesPerSecond);
        return this;
    }

    /// <summary>Keeps the reach of its sway and makes one swing each so many seconds.</summary>
    public void SwayEvery(float seconds) => swaysPerSecond = 1 / seconds;

    public Joint Spinning(float degreesPerSecond) => While(() => true, new Stance(Spin: degreesPerSecond));

    /// <summary>Eases into a stance for as long as a condition holds. Stances add up.</summary>
    public Joint While(Func<bool> when, Stance stance)
    {
        stances.Add((when, stance));
        return this;
    }

    /// <summary>Jolts it, and lets it settle again.</summary>
    public void Kick(Stance jolt) => current += jolt;

    protected override void OnAttached() => rest = Node.LocalPosition;

    protected override void OnEnabled() => current = default;

    protected override void OnLateTick()
    {
        var wanted = default(Stance);
        foreach (var (when, stance) in stances)
        {
            wanted += when() ? stance : default;
        }

        var step = RealTime ? Clock.RealDelta : Clock.Delta;
        var closed = Stiffness * step;
        current = (current * (1 - closed)) + (wanted * closed);
        time += step;
        spun = Angles.Wrap(spun + (current.Spin * step));

        var pose = current + (sway * Angles.Sin(360 * swaysPerSecond * time));
        var side = IsMirrored ? -1 : 1;
        Node.LocalPosition = rest + (pose.Shift * new Vector2(side, 1));
        Node.LocalRotation = (pose.Turn + spun) * side;
        Node.LocalScale = Vector2.One + pose.Stretch;
    }
}
