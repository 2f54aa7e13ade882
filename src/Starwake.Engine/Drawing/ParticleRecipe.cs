namespace Starwake.Engine.Drawing;

/// <summary>The bounds that each particle draws a value from: write <c>3</c> or <c>(2, 5)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float At(float fraction) => float.Lerp(Min, Max, fraction);
}

/// <summary>One kind of particle and how it is let out. Units are world units, seconds and degrees.</summary>
public sealed record ParticleRecipe(Sprite Sprite)
{
    /// <summary>How many are let out at once, at the start of every cycle.</summary>
    public int Burst { get; init; }

    /// <summary>How many a second are let out during a cycle.</summary>
    public float Rate { get; init; }

    /// <summary>The length of a cycle.</summary>
    public float Duration { get; init; }

    /// <summary>Goes on until stopped.</summary>
    public bool Loop { get; init; }

    /// <summary>The wait before the first cycle.</summary>
    public float Delay { get; init; }

    public Spread Life { get; init; } = 0.5f;

    /// <summary>How far from the node one starts, in the direction that it flies.</summary>
    public Spread Radius { get; init; }

    /// <summary>Scatters the starting point over a box of this size.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Negative flies inwards, for a charge-up.</summary>
    public Spread Speed { get; init; }

    /// <summary>The middle of the cone, counter-clockwise from the node's up.</summary>
    public float Direction { get; init; }

    /// <summary>The whole opening of the cone.</summary>
    public float Cone { get; init; } = 360;

    /// <summary>Speed falls to 1/e in 1/Drag seconds.</summary>
    public float Drag { get; init; }

    /// <summary>An acceleration in world space.</summary>
    public Vector2 Gravity { get; init; }

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = 0.5f;

    /// <summary>The width at death as a multiple of that at birth. It changes fastest at first.</summary>
    public float Growth { get; init; } = 1;

    public Color Color { get; init; } = Color.White;

    /// <summary>The colour at death, when it differs.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The fraction of its life over which one fades in.</summary>
    public float FadeIn { get; init; }

    /// <summary>The fraction of its life over which one fades out.</summary>
    public float FadeOut { get; init; } = 0.7f;

    public bool Additive { get; init; } = true;

    /// <summary>Above 0, one faces the way it flies and is longer by the distance it covers in this time.</summary>
    public float Stretch { get; init; }

    /// <summary>The turn at birth.</summary>
    public Spread Rotation { get; init; }

    public Spread Spin { get; init; }

    /// <summary>Moves with the node instead of being left behind.</summary>
    public bool Follow { get; init; }

    /// <summary>The same particles let out evenly until stopped, in place of any burst.</summary>
    public ParticleRecipe Streaming(float rate) => this with { Burst = 0, Rate = rate, Duration = 1, Loop = true };
}
