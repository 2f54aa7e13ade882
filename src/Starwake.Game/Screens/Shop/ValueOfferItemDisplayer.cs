namespace Starwake.Game.Screens.Shop;

/// <summary>A bundle with its contents laid out. There is no store behind it: it is granted at a click, as often as asked.</summary>
public sealed class ValueOfferItemDisplayer : View<PackItem>
{
    private readonly Label title = Heading();
    private readonly Image picture = Icon(null, 290);
    private readonly ItemCollectionDisplayer contents = new(size: 124);
    private TextButton buy = null!;

    public override void Show()
    {
        (title.Text, picture.Sprite) = (Model.Name, Model.Icon);
        contents.Show(Model.ItemClaims);
        buy.Named(Model.Name);
    }

    protected override IWidget Build() => Card(Row(
        Layered(picture).Sized(260, 240),
        Column(Row(title.Grow(), buy = Button("GET", Buy).Small()), contents).Gap(16).AlignLeft().Grow())).Pad(24);

    private void Buy()
    {
        Model.Claim(1);
        ShopFeedback.Celebrate(contents.Views);
    }
}
