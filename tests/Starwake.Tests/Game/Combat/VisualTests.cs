/*
 * Puts small visual components on nodes under the loader's node, runs the game for set times and
 * checks what they show and where they stand. The battle's clock drives them, so the run lengths
 * are chosen to fall just before or after the moment a change is due.
 */
using Starwake.Content.Combat;

namespace Starwake.Tests.Game.Combat;

/// <summary>The small components that dress the battlefield.</summary>
public sealed class VisualTests : BattleTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnimatedBulletShowsEachOfItsFramesInTime(bool atRandom)
    {
        Sprite[] frames = ["fx/dot", "fx/disc", "fx/ring"];
        var view = Loader.Node.AddSprite(frames[0]);
        // The interval lies between five and six ticks, so a run of 0.1 second, six ticks, sees
        // one change.
        view.Node.Add(new ChangeBulletSprite(0.095f, frames) { Random = atRandom });
        List<int> shown = [];
        for (var change = 0; change < 30; change++)
        {
            Game.Run(0.1f);
            shown.Add(Array.IndexOf(frames, view.Sprite));
        }

        Assert.Equal([0, 1, 2], shown.Distinct().Order());
        // The view starts on frame 0, so the ordered run reads 1, 2, 0 and so on; the random one
        // must differ from it.
        Assert.Equal(!atRandom, shown.SequenceEqual(Enumerable.Range(1, 30).Select(step => step % 3)));
    }

    [Theory]
    [InlineData(HideType.Destroy)]
    [InlineData(HideType.Disable)]
    public void ATimedObjectWaitsForItsStartAndEndsAsItIsTold(HideType end)
    {
        var timed = Loader.Node.AddChild("Timed").Add(new AutoDestroy { ActiveOnEnable = false, TimeLife = 0.1f });
        // Three times the set life passes, but with ActiveOnEnable off the countdown must not have
        // begun.
        Game.Run(0.3f);
        timed.StartAutoDestroy(0.5f, end);
        Game.Run(0.4f);
        Assert.True(timed.Node.IsActive);

        Game.Run(0.2f);
        Assert.Equal((false, end == HideType.Destroy), (timed.Node.IsActive, timed.Node.IsDestroyed));
    }

    [Fact]
    public void BurnStacksStayUprightAboveATurningBody()
    {
        var body = Loader.Node.AddChild("Body", new Vector2(3, 4));
        var stacks = body.AddBurningStacks(most: 3, height: 2);
        body.Rotation = 90;
        foreach (var (stack, flames) in new[] { (2, 2), (9, 3), (0, 0) })
        {
            stacks.ShowStack(stack);
            Game.Tick();
            Assert.Equal(flames, body.FindAllInChildren<SpriteView>().Count(flame => flame.Enabled));
            // Two units straight above the body at (3, 4), although the body has turned by 90
            // degrees.
            Assert.Equal(0, stacks.Position.DistanceTo(new Vector2(3, 6)), 0.001f);
            Assert.Equal(0, stacks.Node.Up.DistanceTo(Vector2.Up), 0.001f);
        }
    }

    [Fact]
    public void TheDotOfAGearDropRunsClockwiseRoundItsFrame()
    {
        var dot = Loader.Node.AddChild("Dot").Add(new GearDropMoveDot(radius: 2));
        for (var corner = 1; corner <= 7; corner++)
        {
            Game.Run(0.1f);
            // One corner takes 0.1 second and 60 degrees, negative being clockwise. The seventh
            // corner is the first again, which checks that the round closes.
            Assert.Equal(0, dot.Position.DistanceTo(2 * Vector2.Up.Rotated(-60 * corner)), 0.01f);
        }
    }
}
