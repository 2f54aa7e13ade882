using Starwake.Desktop.Windowing;
using Starwake.Tests.Game.Popups.Run;

namespace Starwake.Tests.Desktop;

/// <summary>The mouse's left button as SDL reports it, through the window going away with the button held.</summary>
public sealed class MouseTests : RunPopupTest
{
    private LeftButton? button;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AButtonLetGoWhileTheWindowIsAwayDoesNotEatTheNextClick(bool pressIsHeldAWhile)
    {
        var resume = PausedWithTheButtonHeld(isDownOnReturn: false);

        // SDL takes the press for the one it holds, and reports only the release.
        Game.World.Input.MoveTo(resume);
        if (pressIsHeldAWhile)
        {
            button!.Follow(() => true);
            Game.Tick(10);
            Assert.Equal(GameState.Pause, Run.GameState);
        }

        button!.Follow(() => false);
        button.Release(heard: true);
        Game.Tick(2);
        Assert.Equal(GameState.Playing, Run.GameState);
    }

    [Fact]
    public void AButtonHeldThroughTheWindowsReturnClicksNothingWhenLetGo()
    {
        var resume = PausedWithTheButtonHeld(isDownOnReturn: true);
        Game.World.Input.MoveTo(resume);
        button!.Follow(() => throw new InvalidOperationException("SDL is not behind: the button need not be read."));
        button.Release(heard: true);
        Game.Tick(2);
        Assert.Equal(GameState.Pause, Run.GameState);

        button.Press(heard: true);
        button.Release(heard: true);
        Game.Tick(2);
        Assert.Equal(GameState.Playing, Run.GameState);
    }

    /// <summary>Steers the ship with the button down, takes the window away and brings it back: where RESUME is.</summary>
    private Vector2 PausedWithTheButtonHeld(bool isDownOnReturn)
    {
        Launch();
        button = new LeftButton(Game.World.Input);
        Game.World.Input.MoveTo(Screen.Size / 3);
        button.Press(heard: true);
        Game.Tick(10);
        Game.World.Suspend();
        Game.World.Resume();
        button.Return(isDownOnReturn);
        Game.WaitFor<PausePopup>();
        Game.RunUntil(() => Find("RESUME") is not null);
        Game.Run(0.3f);
        return Clicking.PointOn(Find("RESUME")!)!.Value;
    }
}
