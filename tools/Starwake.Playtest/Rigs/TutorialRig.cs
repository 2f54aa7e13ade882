namespace Starwake.Playtest.Rigs;

/// <summary>Short ways for tests and pictures to stand where a tutorial is due.</summary>
public static class TutorialRig
{
    /// <summary>
    /// A rich player home from the win that opened the endless mode (or, with <paramref name="justOpened"/> false, home on
    /// any other day since), its tutorial not yet seen.
    /// </summary>
    public static HeadlessGame StartAtEndlessTutorial(bool justOpened = true)
    {
        var game = HeadlessGame.Start(Account.Rich);
        var progress = GameResources.TutorialSytemData;
        progress.FinishInfinityTutorial = false;
        progress.FirstConditonInfinity = justOpened;
        SceneLoader.LoadHomeScene();
        game.FinishLoading();
        return game;
    }
}
