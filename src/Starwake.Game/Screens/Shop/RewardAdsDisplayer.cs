/*
 * Draws the day's track with its prizes above it and the grid of packs below, all from one model.
 * Show hands the model's parts to the bar, the packs and the milestones, then sets each milestone
 * at its share of the bar's width. A click on a pack claims one turn and redraws that card through
 * PackCard.Grant, then calls back to Show here, so the bar and the milestones are read afresh too.
 * The countdown to midnight calls StartDay, which resets and redraws. Build creates both
 * collections, so it has to run before Show.
 */
using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Screens.Shop;

/// <summary>The day's track of views with its milestones, over the packs that are earned by watching.</summary>
public sealed class RewardAdsDisplayer : View<ShopRewardAdsData>
{
    /// <summary>
    /// Shared by the bar, the layer above it and the sum in Show; if they differed, prizes would no
    /// longer stand over their place on the bar.
    /// </summary>
    private const float TrackWidth = 860;

    private readonly ProgressBar track = new(BarColor.Cyan, height: 44);
    private CollectionDisplayer<ShopRewardAdsProgressItem, MilestoneDisplayer> milestones = null!;
    private CollectionDisplayer<ShopRewardAdsPackItem, RewardAdsItemDisplayer> packs = null!;

    public override void Show()
    {
        track.SetProgress(Model.Progress, Model.MaxProgress);
        packs.Show(Model.Packs);
        milestones.Show(Model.ProgressPacks);
        foreach (var milestone in milestones.Views)
        {
            // The float width comes first, so the whole sum is done in floats and no whole-number
            // division can cut it to 0. A Target of 5 with a MaxProgress of 20 lands 860 * 5 / 20
            // = 215 from the left end.
            milestone.CenteredAt(Anchor.Left, TrackWidth * milestone.Model.Target / Model.MaxProgress);
        }
    }

    protected override IWidget Build() => Column(
        Card(
            Row(
                Hint("Every view fills the track").AlignLeft().Grow(),
                CountdownLabel.ToMidnight(Caption().Wide(300), "Resets in ", StartDay)),
            Column(milestones = new(Layered().Sized(TrackWidth, 184), () => new()), track.Wide(TrackWidth)).Gap(6).AlignLeft().Pad(20, 0)),
        packs = new(Grid(3), () => new(onWatched: Show)));

    private void StartDay()
    {
        new ShopRewardAdsResetAction().Execute();
        Show();
    }

    /// <summary>A prize over its place on the track.</summary>
    private sealed class MilestoneDisplayer : View<ShopRewardAdsProgressItem>
    {
        private readonly ItemTile tile = new(136);
        private readonly Label target = Caption();
        private readonly Image glow = Sunburst(Palette.Gold, 300);
        private ButtonExplorer claim = null!;

        public override void Show()
        {
            // Only the first claim is drawn, so ItemClaims must hold at least one entry.
            tile.Show(Model.ItemClaims[0]).Stamp(Model.Claimed ? Sprite.Named("icons/check") : null);
            target.Text = Model.Target.Plain();
            glow.SetActive(Model.Claimable);
            // Reads target.Text, so the label has to be set before this.
            claim.Named("Milestone " + target.Text).SetState(Model.Claimable);
            claim.SetNoti(Model.Claimable);
        }

        protected override IWidget Build() => Column(Layered(glow, claim = Tappable(tile, Claim)), target).Gap(4).Hug().AlignCenter();

        /// <summary>
        /// Redraws this milestone alone, whereas a watched pack also calls back to the page.
        /// </summary>
        private void Claim()
        {
            Model.Claim(1);
            Show();
        }
    }

    /// <summary>A pack that takes several views. There is nothing to sit through: each click is one.</summary>
    private sealed class RewardAdsItemDisplayer(Action onWatched) : PackCard<ShopRewardAdsPackItem>(Palette.Accent)
    {
        private readonly ProgressBar views = new(BarColor.Green, height: 40);
        private TextButton watch = null!;
        private Element done = null!;

        public override void Show()
        {
            base.Show();
            Amount.Text = "x" + Count;
            views.SetProgress(Model.CTurn, Model.MaxTurn);
            watch.Named("Watch for " + Model.Name).SetActive(Model.CanWatch);
            // CTurn is the number of turns already taken, so the title names the next one: with
            // CTurn 1 and MaxTurn 3 it reads "Watch 2/3".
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

        /// <summary>
        /// The base claims the turn first, so the page's redraw in onWatched already sees the new
        /// count.
        /// </summary>
        protected override void Grant()
        {
            base.Grant();
            onWatched();
        }
    }
}
