using Starwake.Playtest.Pictures;

namespace Starwake.Tests.Game.UI;

public sealed class LegibilityTests : InterfaceTest
{
    [Fact]
    public void TheGalleryFindsWhatCannotBeReadOrHit()
    {
        Place(ScrollList(Column(Enumerable.Range(0, 9).Select(_ => Button("FINE")))).Tall(300));
        Assert.Empty(Legibility.Faults());

        Place(Paragraph("<size=20>marked</size> down"));
        Place(Figure("squeezed").Wide(100));
        Place(Layered(Figure("clipped").Wide(400)).Sized(80).Clipped());
        Place(Tappable(Icon("ui/knob", 80)).Hug().Named("tiny"));
        Place(Button("").Named("gone").At(Anchor.Right, 40));
        string[] expected = ["down\" is only 20", "\"squeezed\" is only", "\"clipped\" is cut", "\"tiny\" is only", "\"gone\" is cut"];
        Assert.Equal(expected, Legibility.Faults(), (part, fault) => fault.Contains(part));
    }
}
