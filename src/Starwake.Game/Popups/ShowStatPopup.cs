/*
 * Lists the player's stats as rows of a name and a value, driven by one table. Lines gives the
 * text, order and formatting of the rows, and values holds one label for each of them at the same
 * index. Build lays the rows out once, and OnEnabled fills in the numbers from PlayerStatManager,
 * so they are fresh at each opening.
 */
namespace Starwake.Game.Popups;

/// <summary>The player's whole stat sheet.</summary>
public sealed class ShowStatPopup : BasePopup
{
    /// <summary>
    /// A new stat needs only an entry here, as labels and rows are made from this table. Mind the
    /// unit: stats kept as fractions are multiplied by 100, so a fire rate of 1.5 goes to Percent
    /// as 150, while critical rate, damage blocked and evasion are passed as they are, already in
    /// percent.
    /// </summary>
    private static readonly (string Name, Func<PlayerStatManager, string> Value)[] Lines =
    [
        ("Attack", stats => stats.Damage.Short()),
        ("Health", stats => stats.HP.Short()),
        ("Fire rate", stats => Percent(stats.FireRate * 100)),
        ("Critical rate", stats => Percent(stats.CritRate)),
        ("Critical damage", stats => Percent(stats.CritDamage * 100)),
        ("Bullet size", stats => Percent(stats.BulletSize * 100)),
        ("Bullet speed", stats => StatHardData.Number(stats.BulletSpeed)),
        ("Blast damage", stats => Percent(stats.BlastDamage * 100)),
        ("Blast radius", stats => Percent(stats.BlastRadius * 100)),
        ("Burn damage", stats => Percent(stats.BurnDamage * 100)),
        ("Burn stacks", stats => stats.BurnStack.Plain()),
        ("Burn time", stats => Percent(stats.BurnTime * 100)),
        ("Collision damage", stats => Percent(stats.ColliderDamage * 100)),
        ("Damage reduction", stats => Percent(stats.DamageReduction * 100)),
        ("Damage blocked", stats => Percent(stats.BlockDamage)),
        ("Evasion", stats => Percent(stats.DodgeRate)),
        ("Healing", stats => Percent(stats.RecoverHP * 100)),
        ("Chips gained", stats => Percent(stats.Chip * 100)),
        ("Experience gained", stats => Percent(stats.Exp * 100)),
    ];

    private readonly Label[] values = [.. Lines.Select(_ => Figure().Hug())];

    protected override Element Build() => Popup("STATS",
        Well(Lines.Select((_, index) => Line(index))).Gap(0).Pad(16, 16));

    protected override void OnEnabled()
    {
        // Zip pairs by position, which holds because values was made from Lines in the same order.
        foreach (var (line, value) in Lines.Zip(values))
        {
            value.Text = line.Value(PlayerStatManager.Instance);
        }
    }

    // Every other line is shaded, to lead the eye across from a name to its number.
    private Element Line(int index) => Row(
        Wash(Palette.Blue.WithAlpha(index % 2 == 0 ? 0.12f : 0)),
        Paragraph(Lines[index].Name).Tinted(Palette.Quiet).AlignLeft().Grow(),
        values[index]).Pad(24, 7);

    private static string Percent(float value) => StatHardData.Number(value) + "%";
}
