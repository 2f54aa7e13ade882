/*
 * Shows the day's views as one bar, with prizes placed along it and the packs that are watched
 * beneath. Show passes the model down to each part, and each pack card gets Show as its callback,
 * so a click redraws the whole page. StartDay does the same after the daily reset.
 */
using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Screens.Shop;

/// <summary>The day's track of views with its milestones, over the packs that are earned by watching.</summary>
public sealed class RewardAdsItemCollectionDisplayer : View<ShopRewardAdsData>
{
    private const float TrackWidth = 860;

    private readonly ProgressBar track = new(BarColor.Cyan, height: 44);
    private CollectionDisplayer<ShopRewardAdsProgressItem, RewardAdsPogressItemDisplayer> milestones = null!;
    private CollectionDisplayer<ShopRewardAdsPackItem, RewardAdsItemDisplayer> packs = null!;

    public override void Show()
    {
        track.SetProgress(Model.Progress, Model.MaxProgress);
        packs.Show(Model.Packs);
        milestones.Show(Model.ProgressPacks);
        foreach (var milestone in milestones.Views)
        {
            // The views have their models only once milestones.Show has run. A Target of 10 out of
            // 40 is centred at 860 * 10 / 40 = 215.
            milestone.CenteredAt(Anchor.Left, TrackWidth * milestone.Model.Target / Model.MaxProgress);
        }
    }

    protected override IWidget Build() => Column(
        Card(
            Row(
                Hint("Every view fills the track").AlignLeft().Grow(),
                CountdownLabel.ToMidnight(Caption().Wide(300), "Resets in ", StartDay)),
            Column(milestones = new(Layered().Sized(TrackWidth, 184), () => new()), track.Wide(TrackWidth))
                .Gap(6).AlignLeft().Pad(20, 0)),
        packs = new(Grid(3), () => new(onWatched: Show)));

    private void StartDay()
    {
        new ShopRewardAdsResetAction().Execute();
        Show();
    }
}
