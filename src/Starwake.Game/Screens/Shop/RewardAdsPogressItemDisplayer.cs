/*
 * Shows one milestone's first prize with its target, and lets a tap claim it while the model says
 * Claimable, redrawing only itself afterwards.
 */
namespace Starwake.Game.Screens.Shop;

/// <summary>A milestone: its prize, over its place on the track of views.</summary>
internal sealed class RewardAdsPogressItemDisplayer : View<ShopRewardAdsProgressItem>
{
    private readonly ItemTile tile = new(136);
    private readonly Label target = Caption();
    private readonly Image glow = Sunburst(Palette.Gold, 300);
    private ButtonExplorer claim = null!;

    public override void Show()
    {
        tile.Show(Model.ItemClaims[0]).Stamp(Model.Claimed ? Sprite.Named("icons/check") : null);
        target.Text = Model.Target.Short();
        glow.SetActive(Model.Claimable);
        // Uses the text set just above, so the name always carries the same shortened number as
        // the label.
        claim.Named("Milestone " + target.Text).SetState(Model.Claimable);
        claim.SetNoti(Model.Claimable);
    }

    protected override IWidget Build() => Column(Layered(glow, claim = Tappable(tile, Claim)), target).Gap(4).Hug().AlignCenter();

    private void Claim()
    {
        Model.Claim(1);
        Show();
    }
}
