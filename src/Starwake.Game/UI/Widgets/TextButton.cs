namespace Starwake.Game.UI.Widgets;

/// <summary>The ordinary button: an optional icon, a caption and an optional price, as wide as they need.</summary>
public sealed class TextButton : ButtonExplorer
{
    /// <summary>Of a <see cref="Small"/> button.</summary>
    public const float SmallHeight = 96;

    private static readonly Sprite OffSkin = "ui/button-off";
    private static readonly Sprite MainSkin = "ui/button-main";

    private readonly Image priceIcon = Icon(null).Hidden();
    private readonly Label priceText = Heading().Hidden();
    private Sprite skin = "ui/button-other";
    private bool looksEnabled = true;
    private ItemStack? cost;

    public TextButton(string caption, Action? onClick = null, Sprite? icon = null)
        : base(Sliced(OffSkin, 32).Hug().AlignCenter(), onClick)
    {
        MainBg = (Image)Face;
        MainIcon = Icon(icon).Hidden(icon is null);
        TitleText = Heading();
        DisableType = DisableType.Material;
        Face.AsRow(MainIcon, TitleText, priceIcon, priceText);
        this.Themed();
        SetTitle(caption);
        Resize(320, 120, 48);
        Repaint();
    }

    /// <summary>Golden: the one main action of its screen.</summary>
    public TextButton Primary(bool primary = true) => Skinned(primary ? MainSkin : "ui/button-other");

    /// <summary>Green: claiming, and whatever is free.</summary>
    public TextButton Good() => Skinned("ui/button-good");

    /// <summary>Red: giving something up.</summary>
    public TextButton Danger() => Skinned("ui/button-bad");

    /// <summary>For the rows of a list.</summary>
    public TextButton Small() => Resize(210, SmallHeight, 38);

    public TextButton Large() => Resize(540, 176, 84);

    /// <summary>The price is drawn in red while the player cannot pay it.</summary>
    public TextButton SetPrice(ItemStack price) => Priced(price.Icon, price.Amount.Short(), price);

    /// <summary>A price in keys or the like: how many the player holds, over how many it takes.</summary>
    public TextButton SetKeyPrice(ItemStack keys) =>
        Priced(keys.Icon, $"{GameResources.Inventory.AmountOf(keys.Id).Short()}/{keys.Amount.Short()}", keys);

    /// <summary>Either half may be left out. Not a price in the inventory, so never drawn as short.</summary>
    public TextButton SetPrice(Sprite? icon, string text) => Priced(icon, text, null);

    public override void SetMaterial(bool enable)
    {
        looksEnabled = enable;
        Repaint();
    }

    /// <summary>True while the button wears the gold of its screen's main action.</summary>
    public bool IsGolden => MainBg!.Sprite == MainSkin;

    /// <summary>The price in the inventory that the button shows, if any.</summary>
    public ItemStack? Price => cost;

    /// <summary>True while the button shows a price that the inventory does not hold.</summary>
    public bool PriceIsShort => cost is { } price && !GameResources.Inventory.EnoughPrice(price);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.AddListener(EventKey.OnInventoryChanged, Repaint);
        Repaint();
    }

    private TextButton Priced(Sprite? icon, string text, ItemStack? price)
    {
        priceIcon.Sprite = icon;
        priceIcon.SetActive(icon is not null);
        priceText.SetText(text, text.Length > 0);
        cost = price;
        Repaint();
        return this;
    }

    private TextButton Skinned(Sprite sprite)
    {
        skin = sprite;
        Repaint();
        return this;
    }

    private TextButton Resize(float width, float height, float fontSize)
    {
        // The skin's lip takes up the bottom.
        Face.AtLeast(width, height).Pad(fontSize * 0.7f, 0, fontSize * 0.7f, 9).Gap(fontSize / 4);
        TitleText!.FontSize = priceText.FontSize = fontSize;
        MainIcon!.Size = priceIcon.Size = new Vector2(fontSize * 1.25f);
        return this;
    }

    private void Repaint()
    {
        MainBg!.Sprite = looksEnabled ? skin : OffSkin;
        MainIcon!.Grey = priceIcon.Grey = !looksEnabled;
        TitleText!.Color = priceText.Color = IsGolden ? Palette.OnGold : looksEnabled ? Palette.Text : Palette.Quiet;
        TitleText.OutlineColor = priceText.OutlineColor = IsGolden ? Color.Clear : Palette.Ink;
        if (PriceIsShort)
        {
            (priceText.Color, priceText.OutlineColor) = (Palette.Bad, Palette.Ink);
        }
    }
}
