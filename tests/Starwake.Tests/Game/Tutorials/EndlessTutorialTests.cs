using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Tutorials;

public sealed class EndlessTutorialTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWinThatOpensTheEndlessModeBringsHomeAHandToItsScreen(bool justOpened)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var progress = GameResources.TutorialSytemData;
        progress.FinishInfinityTutorial = false;
        progress.FirstConditonInfinity = justOpened;
        SceneLoader.LoadHomeScene();
        game.FinishLoading();
        game.Run(3);

        Assert.Equal(justOpened, TutorialUI.InstanceOrNull is { IsBlocking: true });
        if (justOpened)
        {
            new Newcomer(game) { Flies = false }.PlayUntil(() => game.IsOpen<InfinityPanel>(), withinSeconds: 20);
            Assert.True(progress.FinishInfinityTutorial);
        }
    }
}
