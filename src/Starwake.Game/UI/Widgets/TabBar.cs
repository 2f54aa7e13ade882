/*
 * Builds one tappable face per entry and reports choices by index, counted from 0 in the order of
 * the entries. A tap goes through Select, which relights the row and then calls the owner back;
 * Light does the first half alone. The constructor lights tab 0 that way, so the owner gets no
 * callback for the starting tab.
 */
namespace Starwake.Game.UI.Widgets;

/// <summary>A row of equal tabs, one of them lit. Each shows a word, an icon or both.</summary>
public sealed class TabBar : Widget
{
    private static readonly Sprite LitSkin = "ui/tab-on";
    private static readonly Sprite DarkSkin = "ui/panel";

    private readonly List<ButtonExplorer> tabs = [];
    private readonly Action<int> onSelected;

    public TabBar(Action<int> onSelected, params IEnumerable<string> captions)
        : this(onSelected, captions.Select(caption => (caption, (Sprite?)null)))
    {
    }

    public TabBar(Action<int> onSelected, params IEnumerable<(string Caption, Sprite? Icon)> entries)
        : base(Row().Gap(10))
    {
        this.onSelected = onSelected;
        foreach (var (index, (caption, icon)) in entries.Index())
        {
            var (word, picture) = (Figure(caption).Hidden(caption.Length == 0), Icon(icon).Hidden(icon is null));
            var face = Sliced(DarkSkin, 30).Tall(100).Pad(16, 0).Gap(10).AlignCenter().AsRow(picture, word);
            // Each pass has its own index, so the handler keeps the number of its own tab.
            var tab = Tappable(face, () => Select(index)).Grow().Named(icon?.Name ?? caption);
            (tab.MainBg, tab.MainIcon, tab.TitleText, tab.DisableType) = (face, picture, word, DisableType.Material);
            tabs.Add(tab);
        }

        Element.Append(tabs);
        Light(0);
    }

    public int Selected { get; private set; }

    public IReadOnlyList<ButtonExplorer> Tabs => tabs;

    /// <summary>As if the player had clicked the tab.</summary>
    public void Select(int index)
    {
        // Lit first, so the callback already reads the new Selected. Choosing the lit tab again
        // still calls back.
        Light(index);
        onSelected(index);
    }

    /// <summary>Changes only the look.</summary>
    public void Light(int index)
    {
        Selected = index;
        foreach (var (place, tab) in tabs.Index())
        {
            // The constructor gave every tab its face and word, even a hidden word, hence the
            // null-forgiving marks.
            tab.MainBg!.Sprite = place == index ? LitSkin : DarkSkin;
            tab.TitleText!.Color = place == index ? Palette.Text : Palette.Quiet;
        }
    }
}
