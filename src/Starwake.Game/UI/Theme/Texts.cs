namespace Starwake.Game.UI.Theme;

/// <summary>The text styles, largest first. Outlined ones keep to their lines and shrink; plain ones wrap.</summary>
public static class Texts
{
    private const float OutlineWidth = 0.095f;

    /// <summary>The one great word of a screen, such as VICTORY.</summary>
    public static Label Headline(string text = "") => Outlined(text, 120);

    public static Label Title(string text = "") => Outlined(text, 72);

    public static Label Heading(string text = "") => Outlined(text, 52);

    /// <summary>Numbers, and the names of rows.</summary>
    public static Label Figure(string text = "") => Outlined(text, 42);

    public static Label Caption(string text = "") => Outlined(text, 32);

    public static Label Paragraph(string text = "") => new(text, 40) { Color = Palette.Text };

    public static Label Hint(string text = "") => new(text, 34) { Color = Palette.Quiet };

    /// <summary>For what the player typed: drawn as it stands, never read as markup.</summary>
    public static Label AsTyped(this Label label)
    {
        label.UsesMarkup = false;
        return label;
    }

    private static Label Outlined(string text, float size) =>
        new(text, size, Font.Heading) { Color = Palette.Text, Outline = OutlineWidth, OutlineColor = Palette.Ink, Wraps = false };
}
