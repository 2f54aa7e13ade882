/*
 * Checks Glissa transitions and the two banners at chosen moments: part way, at the end and after
 * a reset or restart. The times passed to Game.Run are picked to fall inside or beyond a phase, so
 * changing a duration means changing them too.
 */
namespace Starwake.Tests.Game.UI;

public sealed class TransitionTests : InterfaceTest
{
    [Fact]
    public void EveryKindPlaysToItsEndAndResetsToItsStart()
    {
        var (image, label, lamp) = (Place(Icon("fx/white", 50).At(Anchor.Center)), Place(Figure()), Place(new Element()));
        var animation = new GlissaAnimation(
            Glissa.Tint(image, Palette.Good, Palette.Bad),
            Glissa.FillAmount(image, 0.25f, 0.75f).Eased(new Curve(new CurveKey(0, 0), new CurveKey(1, 1))),
            Glissa.Resize(image, new Vector2(10), new Vector2(90), snapping: true),
            Glissa.Punch(image, PosePart.Position, rest: new Vector2(5, 0), punch: new Vector2(0, 40)),
            Glissa.Shake(label, PosePart.Rotation, rest: new Vector2(30, 0), strength: new Vector2(10)),
            Glissa.Text(label, "", "<b>FOUR</b>"),
            Glissa.Active(lamp, isShow: true, seconds: 0.6f));
        animation.Play(Note("done"));
        Game.Run(0.3f);
        // Half of the four letters in FOUR are visible; the tags are not counted. The lamp waits
        // for its full 0.6 s.
        Assert.Equal((2, false), (label.VisibleLetters, lamp.IsActive));
        Assert.Equal(Vector2.Round(image.Size), image.Size);

        Game.Run(0.4f);
        Assert.Equal(["done"], Heard);
        // Punch and shake end at their rest values, not at zero; for a rotation the rest is the X
        // of its vector, here 30.
        Assert.Equal((Palette.Bad, 0.75f, new Vector2(90), new Vector2(5, 0)), (image.Color, image.FillAmount, image.Size, image.Offset));
        Assert.Equal((30, int.MaxValue, true), (label.LocalRotation, label.VisibleLetters, lamp.IsActive));

        animation.ResetState();
        Assert.Equal((Palette.Good, 0.25f, new Vector2(10), "", false), (image.Color, image.FillAmount, image.Size, label.Text, lamp.IsActive));
    }

    [Fact]
    public void AMoveBySpeedTakesAsLongAsItsWayAndEachPlayGoesFurther()
    {
        var node = Scene.Add("Mover");
        // With BySpeed the 12 is a speed: 6 units take 0.5 s, so after 0.25 s the node is 3 short
        // of its goal. The second play starts from 6 and ends at 12.
        var move = Glissa.MoveBy(node, new Vector2(6, 0), seconds: 12).BySpeed();
        foreach (var x in new[] { 6, 12 })
        {
            move.DoTransition();
            Game.Run(0.25f);
            Assert.Equal(x - 3, node.Position.X, 0.01f);
            Game.Run(0.3f);
            Assert.Equal(x, node.Position.X);
        }
    }

    [Fact]
    public void ABannerThatIsRestartedInMidFlightStillPartsAndGoes()
    {
        var (top, bottom) = (new Element().Shifted(-100, 40), new Element().Shifted(100, -40));
        var banner = Place(new FightNotify(top, bottom));
        banner.RunAnimation();
        Game.Run(1.2f);
        // Restarted after 1.2 s, the banner must run its whole course again: still up 0.8 s later,
        // gone after 1.6 s, with each half moved out to the side opposite its start.
        banner.RunAnimation();
        Game.Run(0.8f);
        Assert.True(banner.Node.IsActive);
        Assert.Equal(-100, top.Offset.X, 1f);

        Game.Run(0.8f);
        Assert.Equal((false, new Vector2(800, 40), new Vector2(-800, -40)), (banner.Node.IsActive, top.Offset, bottom.Offset));
    }

    [Fact]
    public void TheWaveBannerOpensHoldsClosesAndRestsShutSideways()
    {
        var banner = Place(new Shutter());
        banner.Play(new Vector2(550, 180), hold: 0.5f, Note("closed"));
        Game.Run(0.7f);
        Assert.Equal((true, new Vector2(550, 180)), (banner.Node.IsActive, banner.Element.Size));

        Game.Run(1);
        // Only the width closes to 0; the height stays 180.
        Assert.Equal((false, new Vector2(0, 180)), (banner.Node.IsActive, banner.Element.Size));
        Assert.Equal(["closed"], Heard);
    }
}
