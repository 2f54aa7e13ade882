namespace Starwake.Game.UI.Theme;

/// <summary>
/// The kinds of button. All shrink when pressed, click audibly, grey out with SetState and have a red dot (SetNoti).
/// </summary>
public static class Buttons
{
    private const float SmallestTarget = 96;

    /// <summary>Blue; <see cref="TextButton.Primary"/> turns it into the screen's one golden action.</summary>
    public static TextButton Button(string caption, Action? onClick = null, Sprite? icon = null) => new(caption, onClick, icon);

    /// <summary>A caption, which may be empty, and what it costs.</summary>
    public static TextButton PriceButton(string caption, ItemStack price, Action? onClick = null) =>
        new TextButton(caption, onClick).SetPrice(price);

    /// <summary>An icon on a square plate, named after the icon, with an optional word below.</summary>
    public static ButtonExplorer IconButton(Sprite icon, Action? onClick = null, string caption = "", float size = 120)
    {
        var picture = Icon(icon, size * 0.7f);
        var plate = Sliced("ui/panel", 30).Sized(size).AlignCenter().Containing(picture);
        var word = Caption(caption).CenteredAt(Anchor.Bottom, 0, -24);
        var button = Tappable(plate.Containing(word), onClick).Hug().Named(NameOf(icon));
        (button.MainBg, button.MainIcon, button.TitleText, button.DisableType) = (plate, picture, word, DisableType.Material);
        return button;
    }

    /// <summary>An icon alone, such as an arrow, named after the icon.</summary>
    public static ButtonExplorer GlyphButton(Sprite icon, Action? onClick = null, float size = SmallestTarget)
    {
        var picture = Icon(icon, size);
        var button = Tappable(picture, onClick).AtLeast(SmallestTarget, SmallestTarget).AlignCenter().Named(NameOf(icon));
        (button.MainIcon, button.DisableType) = (picture, DisableType.Material);
        return button;
    }

    /// <summary>Quiet words for the way out that the screen does not suggest.</summary>
    public static ButtonExplorer LinkButton(string caption, Action? onClick = null)
    {
        var words = Figure(caption).Tinted(Palette.Quiet).Pad(32, 0).Hug();
        var button = Tappable(words, onClick).AtLeast(height: SmallestTarget);
        button.TitleText = words;
        return button;
    }

    /// <summary>The red cross, named "close".</summary>
    public static ButtonExplorer CrossButton(Action? onClick = null)
    {
        var face = Sliced("ui/button-bad", 32).Sized(SmallestTarget).Pad(0, 0, 0, 8).AlignCenter().Containing(Icon("ui/cross", 52));
        return Tappable(face, onClick).Hug().Named("close");
    }

    /// <summary>Makes a button of anything that is not pinned: a card, a tile, a row.</summary>
    public static ButtonExplorer Tappable(IWidget face, Action? onClick = null) => new ButtonExplorer(face, onClick).Themed();

    internal static T Themed<T>(this T button) where T : ButtonExplorer
    {
        button.ClickSound = SoundManager.PlayClickEffect;
        button.NotifyIcon = button.Face.AddChild(RedDot());
        return button;
    }

    private static string NameOf(Sprite icon) => icon.Name[(icon.Name.LastIndexOf('/') + 1)..];
}
