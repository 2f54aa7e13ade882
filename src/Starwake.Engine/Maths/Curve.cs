namespace Starwake.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/> with the slopes by which it is reached and left.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

/// <summary>A keyed cubic curve, constant before its first key and after its last.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>3t² − 2t³.</summary>
    public static readonly Curve Smooth = new(new CurveKey(0, 0), new CurveKey(1, 1));

    public static readonly Curve Linear = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    public float EndTime => keys[^1].Time;

    /// <summary>Eases from each point to the next.</summary>
    public static Curve Through(params (float Time, float Value)[] points) =>
        new(Array.ConvertAll(points, point => new CurveKey(point.Time, point.Value)));

    public float At(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                var span = to.Time - from.Time;
                var t = (time - from.Time) / span;
                var u = 1 - t;
                return from.Value + ((to.Value - from.Value) * t * t * (3 - (2 * t)))
                    + (span * t * u * ((from.SlopeOut * u) - (to.SlopeIn * t)));
            }
        }

        return keys[^1].Value;
    }
}
