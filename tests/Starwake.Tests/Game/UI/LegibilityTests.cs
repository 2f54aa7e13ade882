/*
 * Checks that Legibility.Faults reports texts and controls that are too small, cut off or
 * overlapping, and stays silent about sound layouts. Expected entries are fragments, matched by
 * Contains against the faults in order, so a missing or extra fault also fails.
 */
using Starwake.Playtest.Pictures;

namespace Starwake.Tests.Game.UI;

public sealed class LegibilityTests : InterfaceTest
{
    [Fact]
    public void TheGalleryFindsWhatCannotBeReadOrHit()
    {
        // Nine buttons overflow a list 300 tall; what a scrolling list cuts off is no fault.
        Place(ScrollList(Column(Enumerable.Range(0, 9).Select(_ => Button("FINE")))).Tall(300));
        Assert.Empty(Legibility.Faults());

        Place(Paragraph("<size=20>marked</size> down").CenteredAt(Anchor.Center, 0, 400));
        Place(Figure("squeezed").Wide(100).CenteredAt(Anchor.Center, 0, 200));
        Place(Layered(Figure("clipped").Wide(400)).Sized(80).Clipped());
        Place(Tappable(Icon("ui/knob", 80)).Hug().Named("tiny"));
        Place(Button("").Named("gone").At(Anchor.Right, 40));
        string[] expected = ["down\" is only 20", "\"squeezed\" is only", "\"clipped\" is cut", "\"tiny\" is only", "\"gone\" is cut"];
        Assert.Equal(expected, Legibility.Faults(), (part, fault) => fault.Contains(part));
    }

    [Fact]
    public void TheGalleryFindsTextsThatCoverEachOtherButNotWhatLiesBeneathAWindow()
    {
        Place(Figure("first").CenteredAt(Anchor.Center, 0, 0));
        Place(Figure("second").CenteredAt(Anchor.Center, 20, 10));
        Place(Figure("beneath").CenteredAt(Anchor.Top, 0, -400));
        // The blocking wash covers "beneath", so "atop" at the same place does not overlap it.
        Place(Wash(Palette.Ink).Sized(700, 300).CenteredAt(Anchor.Top, 0, -400).Blocking());
        Place(Figure("atop").CenteredAt(Anchor.Top, 0, -400));

        Assert.Equal(["\"first\" and \"second\" overlap"], Legibility.Faults(), (part, fault) => fault.Contains(part));
    }
}
