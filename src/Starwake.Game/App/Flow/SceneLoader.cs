namespace Starwake.Game.App.Flow;

/// <summary>
/// Every change of scene: it blocks input, covers the screen, loads and uncovers. A new load stops the one in progress.
/// </summary>
/// <remarks>Loads count real time, so one that starts while the game is paused still ends.</remarks>
public static class SceneLoader
{
    internal const string LoadingText = "Loading...";

    private const float PlainMinimumSeconds = 0.1f;
    private const float IngameMinimumSeconds = 2;
    private const float CoverSeconds = 0.15f;

    public static bool IsLoading => LoadingScreens.InstanceOrNull is { IsBusy: true };

    private static LoadingScreens Screens => LoadingScreens.Instance;

    /// <param name="onFadeIn">Runs once the old scene is covered.</param>
    /// <param name="onFadeOut">Runs when the new scene stands, before it is uncovered.</param>
    public static void LoadHomeScene(Action? onFadeIn = null, Action? onFadeOut = null) => LoadSceneAsyn(
        SceneDefined.Index.Home,
        onFadeIn + LeaveRun,
        onFadeOut + World.Current.TrimExcess + (() => EventDispatcher.Instance.Dispatch(EventKey.OnLoadHomeScene)));

    /// <summary>Saves, then opens a run.</summary>
    public static void LoadGamePlayScene(Action? onFadeIn = null)
    {
        SaveLoad.Save();
        LoadSceneAsyn(SceneDefined.Index.GamePlay, onFadeIn, preLoad: GameResources.TutorialSytemData.FinishTutorialIntroduce);
    }

    public static void LoadTutorialScene() => LoadSceneAsyn(SceneDefined.Index.Tutorial);

    public static void LoadLogoScene() => LoadSceneAsyn(SceneDefined.Index.Logo);

    /// <summary>
    /// Switches at the end of this tick, with no loading screen. Entering a run saves first; going home lets the run go, as
    /// going home behind the loading screen does.
    /// </summary>
    public static void LoadNormal(SceneDefined.Index scene)
    {
        if (scene == SceneDefined.Index.GamePlay)
        {
            SaveLoad.Save();
        }

        if (scene == SceneDefined.Index.Home)
        {
            LeaveRun();
        }

        Scene.Load((int)scene);
    }

    /// <param name="preLoad">For the game and tutorial scenes: fill the run's pools behind the loading screen.</param>
    public static void LoadSceneAsyn(SceneDefined.Index scene, Action? onFadeIn = null, Action? onFadeOut = null, bool preLoad = true)
    {
        Action? preload = preLoad ? PreloadGame.PreloadIngame : null;
        Screens.StopRoutines();
        Screens.Run(BlockingInput(scene switch
        {
            SceneDefined.Index.GamePlay => IngameLoad(scene, onFadeIn, preload + onFadeOut),
            SceneDefined.Index.Tutorial => TutorialLoad(onFadeIn, preload, onFadeOut),
            _ => PlainLoad(scene, onFadeIn, onFadeOut),
        }));
    }

    /// <summary>Shows the plain loading screen without loading anything.</summary>
    public static void FakeScene() => Screens.ShowPlain("Loading");

    // A desktop can crash or lose power without losing focus first, so what a run earned is saved at once. The pools let
    // go of the run's copies: the next run fills its own behind its loading screen, in a few milliseconds.
    private static void LeaveRun()
    {
        if (GameManager.InstanceOrNull is { } run)
        {
            run.GameLoader.DeSpawnAll();
            PoolManager.Instance.TrimToStandingSizes();
            Template.ForgetPrototypes();
            SaveLoad.Save();
            Collector.LetGo();
        }
    }

    private static IEnumerator<Wait> BlockingInput(IEnumerator<Wait> load)
    {
        SetBusy(true);
        yield return Wait.For(load);
        SetBusy(false);
    }

    private static void SetBusy(bool busy)
    {
        Screens.IsBusy = busy;
        HUDManager.IgnoreUserInput(busy);
    }

    private static IEnumerator<Wait> PlainLoad(SceneDefined.Index scene, Action? onFadeIn, Action? onFadeOut)
    {
        yield return Wait.For(EnterPlainScreen(onFadeIn));
        yield return Wait.For(Load(scene, PlainMinimumSeconds));
        yield return Wait.For(LeavePlainScreen(onFadeOut));
        yield return Fade(Screens.Cover, 0, CoverSeconds);
    }

    private static IEnumerator<Wait> TutorialLoad(Action? onFadeIn, Action? preload, Action? onFadeOut)
    {
        yield return Wait.For(EnterPlainScreen(onFadeIn));
        yield return Wait.For(LeavePlainScreen(preload));
        yield return Wait.For(IngameLoad(SceneDefined.Index.Tutorial, null, onFadeOut));
    }

    private static IEnumerator<Wait> IngameLoad(SceneDefined.Index scene, Action? onFadeIn, Action? onFadeOut)
    {
        Screens.ShowIngame();
        Log.Guard(onFadeIn);
        yield return Fade(Screens.Ingame, 1, 0.2f);
        Screens.Cover.Alpha = 0;
        yield return Wait.For(Load(scene, IngameMinimumSeconds));
        Log.Guard(onFadeOut);

        // What the loading made lives for the whole run. Collected now, behind the screen, it is old once the fight starts;
        // and no collection runs in the fight, which would move what it has made, and take a frame or two to.
        Collector.CollectAndHold();
        yield return Fade(Screens.Ingame, 0, 0.3f);
        Screens.HideBoth();
    }

    private static IEnumerator<Wait> EnterPlainScreen(Action? onFadeIn)
    {
        // At start-up the screen is up already, and must not blink.
        yield return Fade(Screens.Cover, Screens.Plain.IsActive ? 0 : 1, CoverSeconds);
        Screens.ShowPlain(LoadingText);
        Log.Guard(onFadeIn);
        yield return Fade(Screens.Cover, 0, CoverSeconds);
    }

    private static IEnumerator<Wait> LeavePlainScreen(Action? onFadeOut)
    {
        yield return Fade(Screens.Cover, 1, CoverSeconds);
        Screens.HideBoth();
        Log.Guard(onFadeOut);
    }

    private static IEnumerator<Wait> Load(SceneDefined.Index scene, float minimumSeconds)
    {
        var load = Scene.Load((int)scene, allowActivation: false);
        yield return Wait.RealSeconds(minimumSeconds);
        load.AllowActivation = true;
        yield return Wait.Until(() => load.IsDone);
    }

    private static Wait Fade(Element element, float alpha, float seconds)
    {
        element.KillTweens();
        return Wait.For(element.FadeTo(alpha, seconds).Eased(Ease.Linear).InRealTime());
    }
}
