namespace Starwake.Game.UI.Widgets;

/// <summary>
/// A stack or a reward line on a tile, with its name below if asked for. Views that keep room for so many lines of a name are one
/// height whatever their names, so that rows of them stand evenly.
/// </summary>
public class ItemView(float size = ItemTile.DefaultSize, bool showName = false, int nameLinesKept = 0) : View<ItemStack>
{
    /// <summary>The smallest legible size, which keeps the longest word of a name under a small tile.</summary>
    private const float SmallNameSize = 30;

    /// <summary>Below this, a tile's name is in the small size.</summary>
    private const float SmallTile = 140;

    public ItemTile Tile { get; } = new(size);

    /// <summary>Under the tile, as wide as the tile and a little more.</summary>
    private Label NameLabel { get; } = KeepRoom(SizedName(Hint().Hidden(!showName), size), nameLinesKept);

    public override void Show()
    {
        Tile.Show(Model);
        NameLabel.Text = Model.Name ?? "";
    }

    /// <summary>Replaces the plain number, until the next <see cref="Show"/>.</summary>
    public void SetContentAmount(string content, bool show = true) => Tile.Amount.Text = show ? content : "";

    private static Label SizedName(Label name, float size)
    {
        if (size < SmallTile)
        {
            name.FontSize = SmallNameSize;
        }

        return name;
    }

    private static Label KeepRoom(Label name, int lines) =>
        lines > 0 ? name.AtLeast(height: name.HeightOfLines(lines)).AlignTop() : name;

    protected override IWidget Build() => Column(Tile, NameLabel).Gap(8).Wide(showName ? size + 20 : size).AlignCenter().AlignTop();
}

/// <summary>An item that something costs: how many the player holds, against how many are needed.</summary>
public sealed class CurrentItemView(float size = ItemTile.DefaultSize) : ItemView(size)
{
    public override void Show()
    {
        base.Show();
        var held = GameResources.Inventory.AmountOf(Model.Id);
        SetContentAmount($"{held.Short()}/{Model.Amount.Short()}");
        Tile.Amount.Color = held < Model.Amount ? Palette.BadText : Palette.Text;
    }
}

/// <summary>
/// Stacks or reward lines as tiles, named if asked for: in one row while the width holds them, else in even rows; or in centred
/// rows of so many columns.
/// </summary>
public sealed class ItemCollectionDisplayer(int columns = 0, float size = ItemTile.DefaultSize, bool showNames = false)
    : CollectionDisplayer<ItemStack, ItemView>(
        new Element { Layout = columns > 0 ? Layout.Grid(columns, alignLastRow: true) : Layout.Flow }.Gap(size / 8).Hug(),
        () => new ItemView(size, showNames));
