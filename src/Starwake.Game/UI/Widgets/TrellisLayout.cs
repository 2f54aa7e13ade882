namespace Starwake.Game.UI.Widgets;

/// <summary>
/// Lays items like bricks: a long row of <paramref name="numberHigh"/> (at least 2), a row of one fewer, and so on.
/// </summary>
public sealed class TrellisLayout(int numberHigh, Vector2 sizeItem, float spacing = 20) : Widget(Column().Gap(spacing).AlignCenter())
{
    private Element? currentRow;
    private int count;

    public void AddItem(IWidget item)
    {
        var place = count++ % ((2 * numberHigh) - 1);
        if (place == 0 || place == numberHigh)
        {
            var length = place == 0 ? numberHigh : numberHigh - 1;
            currentRow = Element.AddChild(Row().Gap(spacing).Wide(((sizeItem.X + spacing) * length) - spacing).AlignLeft());
        }

        currentRow!.Append(item.Sized(sizeItem.X, sizeItem.Y).AlignCenter());
    }
}
