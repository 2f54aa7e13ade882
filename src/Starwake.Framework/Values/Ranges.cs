namespace Starwake.Framework.Values;

/// <summary>A range of whole numbers to draw from, both ends included.</summary>
public readonly record struct RangeIntValue(int StartValue, int EndValue)
{
    public int GetRandomValue() => RandomHelper.RandomInRange(this);
}

/// <summary>A range of fractions to draw from or interpolate over, both ends included.</summary>
public readonly record struct RangeFloatValue(float StartValue, float EndValue)
{
    public float GetRandomValue() => RandomHelper.RandomInRange(this);

    public float GetRatioValue(float ratio) => StartValue + Scalars.Saturate(ratio) * (EndValue - StartValue);
}
