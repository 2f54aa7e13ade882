using System.Globalization;

namespace Starwake.Game.App.Gear;

/// <summary>How a stat's value is written: as a number or a percentage, before or after the stat's name.</summary>
public enum StatFormat
{
    PrefixFlat,
    PrefixPercent,
    SuffixFlat,
    SuffixPercent,
}

/// <summary>One kind of stat: how it reaches the player, and how it reads.</summary>
/// <param name="Id">What a piece of gear saves in its stat list.</param>
/// <param name="Special">A unit written after a flat value.</param>
public sealed record StatHardData(int Id, string Description, StatEvent StatEvent, StatFormat Format, string Special = "")
{
    private bool IsPercent => Format is StatFormat.PrefixPercent or StatFormat.SuffixPercent;

    /// <summary>
    /// Whole and grouped from a hundred up, as every amount is (197.76 reads 198, 12450 reads 12,450); below that a tenth
    /// is kept, and below ten a hundredth, so that 0.15 × 100 reads 15, a crit chance 2.5 and a recharge 0.25.
    /// </summary>
    public static string Number(float value)
    {
        var size = Math.Abs(value);
        if (size >= 100)
        {
            return ((int)Math.Clamp(Math.Round((double)value), int.MinValue, int.MaxValue)).Short();
        }

        var rounded = Math.Round((double)value, size < 10 ? 2 : 1);
        return (rounded == 0 ? 0 : rounded).ToString("0.##", CultureInfo.InvariantCulture);
    }

    public void AddStat(StatModifier modifier) => PlayerStatManager.Announce(StatEvent, modifier, isAdd: true);

    /// <summary>Takes back the very modifier object that was added.</summary>
    public void RemoveStat(StatModifier modifier) => PlayerStatManager.Announce(StatEvent, modifier, isAdd: false);

    public string GetValueString(float value) => IsPercent ? Number(value * 100) + "%" : Number(value) + Special;

    public string GetDescription(float value) => Format switch
    {
        StatFormat.PrefixFlat => $"+ {Number(value)} {Description}",
        StatFormat.PrefixPercent => $"+ {GetValueString(value)} {Description}",
        _ => $"{Description} + {GetValueString(value)}",
    };
}
