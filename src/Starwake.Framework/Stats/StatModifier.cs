namespace Starwake.Framework.Stats;

/// <summary>How a modifier's value is applied. The number is also its default place in the order.</summary>
public enum StatModType
{
    Flat,
    PercentAdd,
    PercentMult,
}

/// <summary>One change to a stat. Whoever adds it keeps the object, to remove that same one later.</summary>
public class StatModifier(float value, StatModType type, int order, object? source = null)
{
    public StatModifier(float value, StatModType type, object? source = null)
        : this(value, type, (int)type, source)
    {
    }

    /// <summary>An amount, or a fraction for the percent types. A stat sees an edit only when it next recomputes.</summary>
    public float Value { get; set; } = value;

    public StatModType Type { get; set; } = type;

    public int Order { get; set; } = order;

    public object? Source { get; set; } = source;

    public virtual StatModifier Clone() => new(Value, Type, Order, Source);
}
