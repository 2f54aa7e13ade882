namespace Starwake.Framework.Stats;

/// <summary>A base value and its modifiers: (base + flat) × (1 + summed percents) × each multiplier, cached until changed.</summary>
public abstract class Stat<T> where T : struct, INumber<T>
{
    private readonly List<StatModifier> statModifiers = [];
    private T baseValue;
    private T lastBaseValue;
    private T value;
    private bool isDirty = true;

    protected Stat(T baseValue) => this.baseValue = baseValue;

    protected Stat(Stat<T> stat)
    {
        (baseValue, lastBaseValue, value, isDirty) = (stat.baseValue, stat.lastBaseValue, stat.value, stat.isDirty);
        foreach (var modifier in stat.statModifiers)
        {
            statModifiers.Add(modifier.Clone());
        }
    }

    /// <summary>The live list, for reading. Change it through the stat, or the cached value goes stale.</summary>
    public List<StatModifier> StatModifiers => statModifiers;

    public T Value => IsStale ? Cache(CalculateFinalValue()) : value;

    /// <summary>Modifiers in list order, each added percent taken of the base. All three readings share one cache: use one.</summary>
    public T Value1 => IsStale ? Cache(CalculateInListOrder(compounds: false)) : value;

    /// <summary>Modifiers in list order, each percent taken of the total so far.</summary>
    public T Value2 => IsStale ? Cache(CalculateInListOrder(compounds: true)) : value;

    private bool IsStale => isDirty || baseValue != lastBaseValue;

    public T GetBaseValue() => baseValue;

    public void SetBaseValue(T baseValue, bool reset = false)
    {
        if (reset)
        {
            Reset();
        }

        this.baseValue = baseValue;
    }

    /// <summary>Drops every modifier and keeps the base.</summary>
    public void Reset()
    {
        statModifiers.Clear();
        isDirty = true;
    }

    /// <summary>The same object added twice applies twice.</summary>
    public void AddModifier(StatModifier mod)
    {
        statModifiers.Add(mod);
        isDirty = true;
    }

    public bool RemoveModifier(StatModifier mod)
    {
        var removed = statModifiers.Remove(mod);
        isDirty |= removed;
        return removed;
    }

    public bool RemoveAllModifiersFromSource(object? source)
    {
        var removed = false;
        for (var i = statModifiers.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(statModifiers[i].Source, source))
            {
                statModifiers.RemoveAt(i);
                removed = true;
            }
        }

        isDirty |= removed;
        return removed;
    }

    protected abstract T Round(float total);

    private T Cache(float total)
    {
        (lastBaseValue, isDirty) = (baseValue, false);
        return value = Round(total);
    }

    // An insertion sort: the list is nearly always in order already, and equal orders keep the order they came in.
    private void SortModifiers()
    {
        for (var i = 1; i < statModifiers.Count; i++)
        {
            for (var j = i; j > 0 && statModifiers[j - 1].Order > statModifiers[j].Order; j--)
            {
                (statModifiers[j - 1], statModifiers[j]) = (statModifiers[j], statModifiers[j - 1]);
            }
        }
    }

    private float CalculateInListOrder(bool compounds)
    {
        var start = float.CreateChecked(baseValue);
        var total = start;
        foreach (var modifier in statModifiers)
        {
            total = modifier.Type switch
            {
                StatModType.Flat => total + modifier.Value,
                StatModType.PercentAdd when !compounds => total + (modifier.Value * start),
                _ => total * (modifier.Value + 1),
            };
        }

        return total;
    }

    private float CalculateFinalValue()
    {
        SortModifiers();
        var total = float.CreateChecked(baseValue);
        var percents = 0f;
        for (var i = 0; i < statModifiers.Count; i++)
        {
            var modifier = statModifiers[i];
            switch (modifier.Type)
            {
                case StatModType.Flat:
                    total += modifier.Value;
                    break;
                case StatModType.PercentMult:
                    total *= modifier.Value + 1;
                    break;
                case StatModType.PercentAdd:
                    percents += modifier.Value;
                    if (i + 1 == statModifiers.Count || statModifiers[i + 1].Type != StatModType.PercentAdd)
                    {
                        total *= percents + 1;
                        percents = 0;
                    }

                    break;
            }
        }

        return total;
    }
}

/// <summary>A whole-number stat, rounded up from 32-bit floats. The balance counts on it: 50 with +20 % reads 61.</summary>
public sealed class IntStat : Stat<int>
{
    public IntStat(int baseValue = 0)
        : base(baseValue)
    {
    }

    public IntStat(Stat<int> stat)
        : base(stat)
    {
    }

    protected override int Round(float total) => (int)MathF.Ceiling(total);
}

/// <summary>A fractional stat, rounded to four decimals with ties to even.</summary>
public sealed class FloatStat : Stat<float>
{
    public FloatStat(float baseValue = 0)
        : base(baseValue)
    {
    }

    public FloatStat(Stat<float> stat)
        : base(stat)
    {
    }

    protected override float Round(float total) => (float)Math.Round(total, 4, MidpointRounding.ToEven);
}
