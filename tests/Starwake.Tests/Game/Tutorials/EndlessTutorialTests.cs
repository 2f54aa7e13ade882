/*
 * Starts the game at the endless mode's tutorial and checks that it blocks the screen only when
 * the mode has just opened, and that following its hand then opens the mode's panel and marks the
 * tutorial finished.
 */
using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Tutorials;

public sealed class EndlessTutorialTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWinThatOpensTheEndlessModeBringsHomeAHandToItsScreen(bool justOpened)
    {
        using var game = TutorialRig.StartAtEndlessTutorial(justOpened);
        game.Run(3);

        Assert.Equal(justOpened, TutorialUI.InstanceOrNull is { IsBlocking: true });
        if (justOpened)
        {
            new Newcomer(game) { Flies = false }.PlayUntil(() => game.IsOpen<InfinityPanel>(), withinSeconds: 20);
            Assert.True(GameResources.TutorialSytemData.FinishInfinityTutorial);
        }
    }
}
