/*
 * Converts at 20 decibels to each factor of ten, so -20 is 0.1.
 */
namespace Starwake.Engine.Audio.Synthesis;

/// <summary>Between decibels and plain factors.</summary>
public static class Levels
{
    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>
    /// The floor turns a gain of 0 into -120 rather than negative infinity.
    /// </summary>
    public static float Decibels(float gain) => 20 * MathF.Log10(MathF.Max(gain, 1e-6f));
}
