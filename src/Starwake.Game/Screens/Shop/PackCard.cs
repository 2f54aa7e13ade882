namespace Starwake.Game.Screens.Shop;

/// <summary>The upright card of a pack: its name, picture and amount, over whatever its kind is bought with.</summary>
public abstract class PackCard<T>(Color glow) : View<T> where T : PackItem
{
    protected const float ButtonWidth = 272;

    private readonly Label title = Figure();
    private readonly Image picture = Icon(null, 180);

    protected Label Amount { get; } = Heading();

    /// <summary>Over the card's top edge; hidden until a kind has something to say.</summary>
    protected Image Flag { get; private set; } = null!;

    protected virtual string FlagText => "FREE";

    /// <summary>The amount of the pack's first line.</summary>
    protected string Count => Model.ItemClaims[0].Amount.Short();

    public override void Show() => (title.Text, picture.Sprite) = (Model.Name, Model.Icon);

    protected sealed override IWidget Build() => Card([
        title,
        Layered(Halo(glow, 320, 280), picture, Flag = Pennant(FlagText, Palette.Bad).At(Anchor.TopLeft, -24, 4).Hidden()),
        Amount,
        .. BuildFooter(),
    ]).Gap(10).Pad(16, 22);

    protected abstract IEnumerable<IWidget> BuildFooter();

    /// <summary>Grants the pack and redraws the card.</summary>
    protected virtual void Grant()
    {
        Model.Claim(1);
        Show();
        ShopFeedback.Celebrate(picture);
    }
}

/// <summary>A pack of gems. There is no store behind it: it is granted at a click, doubled the first time.</summary>
public sealed class GemPackItemDisplayer() : PackCard<GemPackItem>(Palette.Violet)
{
    private TextButton buy = null!;

    protected override string FlagText => "×2";

    public override void Show()
    {
        base.Show();
        Amount.Text = $"<color=purple>{Count}</color>" + (Model.IsBought ? "" : $" <color=yellow>+ {Count}</color>");
        Flag.SetActive(!Model.IsBought);
        buy.Named(Model.Name);
    }

    protected override IEnumerable<IWidget> BuildFooter() => [buy = Button("GET", Grant).Small().Wide(ButtonWidth)];

    protected override void Grant()
    {
        base.Grant();
        ShopFeedback.ReportCurrencyPack();
    }
}
