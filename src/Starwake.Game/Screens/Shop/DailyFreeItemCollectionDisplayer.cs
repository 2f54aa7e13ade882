/*
 * Shows the daily gift's contents with either a claim button or a countdown to midnight. Show
 * picks between them from Model.Claimable and plays the matching clip from the two that Build
 * defines. It runs again after each claim attempt and is also the countdown's callback, so the
 * card follows the model.
 */
namespace Starwake.Game.Screens.Shop;

/// <summary>The daily gift: it hops while it waits to be claimed, then sleeps until midnight.</summary>
public sealed class DailyFreeItemCollectionDisplayer : View<DailyFreePackInfo>
{
    private const string Idle = "Idle";
    private const string Sleep = "Sleep";

    private readonly ItemCollectionDisplayer contents = new(size: 150);
    private readonly Image gift = Icon("shop/pack-free", 330);
    private ClipPlayer clips = null!;
    private TextButton claimButton = null!;
    private Element lockGroup = null!;

    public override void Show()
    {
        var claimable = Model.Claimable;
        contents.Show(Model.Lines);
        claimButton.SetActive(claimable);
        lockGroup.SetActive(!claimable);
        gift.Grey = !claimable;
        var clip = claimable ? Idle : Sleep;
        // A clip already playing is left alone, so a repeated Show does not jerk it back to its
        // start.
        if (clips.Current?.Name != clip || !clips.IsPlaying)
        {
            clips.Play(clip, loop: true);
        }
    }

    protected override IWidget Build()
    {
        clips = gift.Add<ClipPlayer>();
        // The hop takes the first 0.6 seconds and the gift rests for the other 1.2. Both clips set
        // scale and rotation, so neither keeps a leftover tilt or size from the other.
        clips.Define(Idle, 1.8f)
            .Scale(gift, (0, 1), (0.15f, 1.1f), (0.6f, 1), (1.8f, 1))
            .Rotation(gift, (0, 0), (0.15f, 6), (0.3f, -6), (0.45f, 3), (0.6f, 0), (1.8f, 0));
        clips.Define(Sleep, 4).Scale(gift, (0, 0.88f), (2, 0.92f), (4, 0.88f)).Rotation(gift, (0, -5), (4, -5));
        return Card(Row(
            Layered(gift).Sized(380, 290),
            Column(
                contents,
                Layered(
                    claimButton = Button("CLAIM", Claim).Good().Wide(400).Named("Daily gift"),
                    lockGroup = Plate(
                        Icon("icons/clock", 48), CountdownLabel.ToMidnight(Figure().Wide(370), "Next in ", Show))).Tall(120))
            .Grow()));
    }

    private void Claim()
    {
        // Claiming rescales the lines for tomorrow.
        var lines = Model.Lines.Snapshot();
        if (Model.Claim())
        {
            RewardLines.Show(lines);
        }

        Show();
    }
}
