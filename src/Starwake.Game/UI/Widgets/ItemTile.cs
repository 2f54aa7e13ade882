namespace Starwake.Game.UI.Widgets;

/// <summary>A square tile: an icon in a frame of its rarity's colour, with short texts in two corners.</summary>
public sealed class ItemTile : Widget
{
    public const float DefaultSize = 168;

    private const float OutlineOverIcon = 0.14f;
    private const float ShutAlpha = 0.6f;
    private const float StampedAlpha = 0.35f;

    private static readonly Sprite Shut = "icons/lock";

    private readonly Image frame = new Image("ui/tile-frame").Tinted(Palette.Rarity(0)).Fill();
    private readonly Image selection = Edging(Palette.Text).Fill(-7, -7, -7, -7).Hidden();
    private readonly Image white = new Image("ui/tile") { Flash = 1 }.Fill().Faded(0);
    private readonly Image stamp;
    private readonly Image padlock;

    public ItemTile(float size = DefaultSize)
        : base(new Image("ui/tile").Sized(size).AlignCenter())
    {
        Picture = Icon(null, size * 0.74f);
        stamp = Icon(null, size * 0.55f).Hidden();
        padlock = Icon(null, size * 0.34f).CenteredAt(Anchor.TopRight, -size * 0.13f, -size * 0.13f).Hidden();
        Amount = (size < DefaultSize ? Caption() : Figure()).AlignRight().DockBottom(size * 0.03f);

        // Slanted digits lean over their right edge, so the spare room is on that side.
        Amount.Margin = new Insets(size * 0.03f, 0, size * 0.1f, 0);
        Corner = Caption().AlignLeft().DockTop(size * 0.04f, size * 0.1f);
        Amount.Outline = Corner.Outline = OutlineOverIcon;
        Element.Append(frame, Picture, Amount, Corner, stamp, padlock, selection, white);
    }

    public Image Picture { get; }

    /// <summary>At the bottom right.</summary>
    public Label Amount { get; }

    /// <summary>At the top left, for a level.</summary>
    public Label Corner { get; }

    public Color FrameColor
    {
        get => frame.Color;
        set => frame.Color = value;
    }

    public bool Selected
    {
        get => selection.IsSwitchedOn;
        set => selection.SetActive(value);
    }

    public ItemTile Show(Sprite? icon, string amount = "", int rarity = 0)
    {
        (Picture.Sprite, Amount.Text, FrameColor) = (icon, amount, Palette.Rarity(rarity));
        return this;
    }

    public ItemTile Show(ItemStack stack) => Show(stack.Icon, stack.Amount.Short(), RarityOf(stack));

    /// <summary>Dims the tile under a mark, such as a tick or a lock. Null takes the mark off.</summary>
    public ItemTile Stamp(Sprite? mark)
    {
        stamp.Sprite = mark;
        stamp.SetActive(mark is not null);
        frame.Alpha = mark is null ? 1 : StampedAlpha;
        Dim();
        return this;
    }

    /// <summary>
    /// A small padlock, shut or open, in the top right corner: what the tile holds stays in sight, a little dimmed while the
    /// lock is shut. Null takes it off.
    /// </summary>
    public ItemTile Padlock(Sprite? mark)
    {
        padlock.Sprite = mark;
        padlock.SetActive(mark is not null);
        Dim();
        return this;
    }

    private void Dim() => Picture.Alpha = stamp.IsSwitchedOn ? StampedAlpha : padlock.IsSwitchedOn && padlock.Sprite == Shut ? ShutAlpha : 1;

    /// <summary>Turns the tile white and lets it fade back, in real time.</summary>
    public void Flash(float seconds)
    {
        white.KillTweens();
        white.Alpha = 1;
        white.FadeTo(0, seconds).InRealTime();
    }

    // Only gear has a rarity; the rest is framed by how precious it is.
    private static int RarityOf(ItemStack stack) => stack.Item switch
    {
        GearClaimItem gear => gear.RankIndex,
        ShipClaimItem => 4,
        { Id: ItemId.Gem or ItemId.RunGem or ItemId.EliteChestKey } => 3,
        { Id: ItemId.Energy } => 1,
        _ => 2,
    };
}
