namespace Starwake.Game.App.Flow;

/// <summary>The first scene: signs the player in as a guest behind the title, loads their data and moves on.</summary>
public sealed class GameLogin : Component
{
    private const float TitleSeconds = 0.5f;

    protected override void OnCreated() => Clock.Scale = 1;

    protected override void OnFirstTick() => LoginGuest();

    private static void ShowNextScene()
    {
        if (GameResources.TutorialSytemData.FinishTutorialIntroduce)
        {
            SceneLoader.LoadHomeScene();
            return;
        }

        GameResources.EnergyData.ResetAllRemain();
        SaveLoad.SaveEnergyData();
        SceneLoader.LoadTutorialScene();
    }

    private void LoginGuest()
    {
        PrefSaver.PlayAsAccount = false;
        SceneLoader.FakeScene();
        Delay.Call(TitleSeconds, () =>
        {
            GameResourceLoader.LoadAllData();
            ShowNextScene();
        }, Node);
    }
}
