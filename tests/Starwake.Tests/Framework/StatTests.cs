/*
 * Checks how int and float stats combine a base value with modifiers, how they round, and when a
 * cached value is worked out again. Modifiers are applied by order, with flat ones before summed
 * percents and those before multiplied ones by default.
 */
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class StatTests : BareWorld
{
    [Theory]
    [InlineData(50, 0.2f, 61, 60)]
    [InlineData(25, 0.2f, 31, 30)]
    [InlineData(100, 0.1f, 110, 110)]
    [InlineData(10, 0.15f, 12, 11.5f)]
    [InlineData(-5, 0.5f, -7, -7.5f)]
    [InlineData(7, 0.1f, 8, 7.7f)]
    public void PercentsRoundFromSingleFloats(int baseValue, float percent, int whole, float fraction)
    {
        // The int stat rounds the single-float product up: 50 times 1.2f lands just above 60 and
        // gives 61, while 100 times 1.1f rounds to exactly 110. Rounding up takes -7.5 to -7.
        var (ints, floats) = (new IntStat(baseValue), new FloatStat(baseValue));
        ints.AddModifier(new StatModifier(percent, StatModType.PercentAdd));
        floats.AddModifier(new StatModifier(percent, StatModType.PercentAdd));
        Assert.Equal((whole, fraction), (ints.Value, floats.Value));
    }

    [Fact]
    public void TheOtherTwoReadingsTakeModifiersAsTheyCame()
    {
        var stat = new FloatStat(100);
        stat.AddModifier(new StatModifier(0.5f, StatModType.PercentAdd));
        stat.AddModifier(new StatModifier(10, StatModType.Flat));
        stat.AddModifier(new StatModifier(0.5f, StatModType.PercentAdd));
        // Value adds the flat 10 first and sums the percents: 110 * 2 = 220. Value1 takes each
        // percent of the base: 100 + 50 + 10 + 50 = 210. Value2 compounds in the order given: (150
        // + 10) * 1.5 = 240.
        Assert.Equal((220f, 210f, 240f), (new FloatStat(stat).Value, new FloatStat(stat).Value1, new FloatStat(stat).Value2));
    }

    /// <summary>
    /// Both numbers lie halfway between two four-digit results, and the one with the even last
    /// digit is taken: 0.0312 over 0.0313, and 0.0938 over 0.0937.
    /// </summary>
    [Fact]
    public void FloatTiesGoToEven() =>
        Assert.Equal((0.0312f, 0.0938f), (new FloatStat(0.03125f).Value, new FloatStat(0.09375f).Value));

    [Fact]
    public void ModifiersApplyByOrderAndPercentsAddOnlyWithinARun()
    {
        const StatModType Flat = StatModType.Flat, Add = StatModType.PercentAdd, Mult = StatModType.PercentMult;
        // (100 + 10) * 1.3 * 1.5 = 214.5, whatever order the modifiers were added in.
        Assert.Equal(214.5f, ValueOf(100, new(0.5f, Mult), new(0.1f, Add), new(10, Flat), new(0.2f, Add)));
        Assert.Equal(25, ValueOf(10, new(5, Flat, order: 3), new(1, Mult)));
        // The multiplier sits between the two percents, so they are not summed: 10 * 1.5 * 2 * 1.5
        // = 45, where a sum would give 40.
        Assert.Equal(45, ValueOf(10, new(0.5f, Add, order: 3), new(0.5f, Add), new(1, Mult)));

        static float ValueOf(float baseValue, params StatModifier[] modifiers)
        {
            var stat = new FloatStat(baseValue);
            Array.ForEach(modifiers, stat.AddModifier);
            return stat.Value;
        }
    }

    [Fact]
    public void TheCacheFollowsEveryChangeButAnEditInPlace()
    {
        var (stat, source) = (new IntStat(10), new object());
        var bonus = new StatModifier(1, StatModType.Flat, source);
        stat.AddModifier(bonus);
        stat.AddModifier(bonus);
        Assert.Equal(12, stat.Value);
        var copy = new IntStat(stat);

        // Editing a modifier does not mark the stat as changed, so 12 stays until the removal
        // below forces a new sum of 10 + 5.
        bonus.Value = 5;
        Assert.Equal(12, stat.Value);
        Assert.True(stat.RemoveModifier(bonus));
        Assert.Equal(15, stat.Value);
        stat.SetBaseValue(20);
        Assert.Equal(25, stat.Value);
        Assert.True(stat.RemoveAllModifiersFromSource(source));
        Assert.False(stat.RemoveModifier(bonus));
        Assert.Equal(20, stat.Value);

        copy.SetBaseValue(0);
        // The copy holds modifiers of its own, still worth 1 each, so neither the edit nor the
        // removals reach it. Only reset drops them.
        Assert.Equal(2, copy.Value);
        copy.SetBaseValue(0, reset: true);
        Assert.Equal(0, copy.Value);
    }
}
