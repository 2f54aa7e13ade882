/*
 * Adds a bar of turns and a watch button to the pack card, and swaps the button for a "Claimed"
 * plate once CanWatch is false.
 */
namespace Starwake.Game.Screens.Shop;

/// <summary>A pack that takes several views. There is nothing to sit through: each click is one.</summary>
internal sealed class RewardAdsItemDisplayer(Action onWatched) : PackCard<ShopRewardAdsPackItem>(Palette.Accent)
{
    private readonly ProgressBar views = new(BarColor.Green, height: 40);
    private TextButton watch = null!;
    private Element done = null!;

    public override void Show()
    {
        base.Show();
        Amount.Text = "×" + Count;
        views.SetProgress(Model.CTurn, Model.MaxTurn);
        watch.Named("Watch for " + Model.Name).SetActive(Model.CanWatch);
        // Names the coming turn, not the last one: CTurn 0 of 5 reads "Watch 1/5".
        watch.SetTitle($"Watch {(Model.CTurn + 1).Plain()}/{Model.MaxTurn.Plain()}");
        done.SetActive(!Model.CanWatch);
    }

    protected override IEnumerable<IWidget> BuildFooter() =>
    [
        views.Wide(ButtonWidth),
        Layered(
            watch = Button("", Grant).Small().Good().Wide(ButtonWidth),
            done = Plate(Icon("icons/check", 44), Figure("Claimed").Grow()).Wide(ButtonWidth)).Tall(96),
    ];

    protected override void Grant()
    {
        // Claims and redraws this card before the owner is told, so the owner reads the new count.
        base.Grant();
        onWatched();
    }
}
