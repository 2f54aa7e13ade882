namespace Starwake.Game.UI.Theme;

/// <summary>The interface's colours, by role.</summary>
public static class Palette
{
    private static readonly Color[] Rarities =
        [Color.Hex(0x9aa5bd), Color.Hex(0x3ddc84), Color.Hex(0x4fa0ff), Color.Hex(0xb56bff), Color.Hex(0xffb020)];

    public static Color Ink { get; } = Color.Hex(0x070b1c);

    public static Color Edge { get; } = Color.Hex(0x3b55a8);

    public static Color Text { get; } = Color.Hex(0xf2f6ff);

    public static Color Quiet { get; } = Color.Hex(0x9fb0dd);

    public static Color Accent { get; } = Color.Hex(0x35e0ff);

    public static Color Blue { get; } = Color.Hex(0x4fa0ff);

    public static Color Violet { get; } = Color.Hex(0xb56bff);

    public static Color Gold { get; } = Color.Hex(0xffd23f);

    public static Color Amber { get; } = Color.Hex(0xff9a1f);

    /// <summary>Text on the golden button.</summary>
    public static Color OnGold { get; } = Color.Hex(0x3a1c00);

    public static Color Good { get; } = Color.Hex(0x3ddc84);

    public static Color Bad { get; } = Color.Hex(0xff2d55);

    /// <summary>A paler red, for small text: the full one is lost on blue and among icons.</summary>
    public static Color BadText { get; } = Color.Hex(0xff8496);

    /// <summary>By rank, from 0.</summary>
    public static Color Rarity(int rank) => Rarities[Math.Clamp(rank, 0, Rarities.Length - 1)];
}
