namespace Starwake.Game.App.Flow;

/// <summary>The first scene: signs the player in as a guest behind the title, loads their data and moves on.</summary>
public sealed class GameLogin : Component
{
    private const float TitleSeconds = 0.5f;

    protected override void OnCreated() => Clock.Scale = 1;

    protected override void OnFirstTick()
    {
        PrefSaver.PlayAsAccount = false;
        SceneLoader.FakeScene();
        Delay.Call(TitleSeconds, LoadAndMoveOn, Node);
    }

    private static void LoadAndMoveOn()
    {
        GameResourceLoader.LoadAllData();
        if (GameResources.TutorialSytemData.FinishTutorialIntroduce)
        {
            SceneLoader.LoadHomeScene();
            return;
        }

        GameResources.EnergyData.ResetAllRemain();
        SaveLoad.SaveEnergyData();
        SceneLoader.LoadTutorialScene();
    }
}
