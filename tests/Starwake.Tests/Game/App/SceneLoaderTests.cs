/*
 * Drives the scene loader through a headless game and checks which scene opens, what reaches the
 * save file, and when covers and input blocking are lifted. Some tests boot through the title with
 * HeadlessGame.Start, others construct HeadlessGame directly and call SceneLoader themselves. Time
 * moves on through Run, RunUntil and FinishLoading, so the seconds passed to them decide which
 * phase of a load is seen. Results are read from statics such as Scene.Index, UiPointer.Blocked
 * and GameResources.
 */
namespace Starwake.Tests.Game.App;

public sealed class SceneLoaderTests
{
    /// <summary>
    /// Scene.Index is a plain int that reads -1 while a run's loading screen is held, so it is cast
    /// here to compare with the named scenes.
    /// </summary>
    private static SceneDefined.Index OpenScene => (SceneDefined.Index)Scene.Index;

    [Theory]
    [InlineData(Account.New, SceneDefined.Index.Tutorial)]
    [InlineData(Account.PastTutorials, SceneDefined.Index.Home)]
    public void StartUpOpensTheTutorialOnlyForANewPlayer(Account account, SceneDefined.Index scene)
    {
        using var game = HeadlessGame.Start(account);
        Assert.Equal((scene, false), (OpenScene, UiPointer.Blocked));
        // A new player must reach the tutorial without a save file having been written, while an
        // account with progress has one.
        Assert.Equal(account != Account.New, File.Exists(game.SavePath));
    }

    [Fact]
    public void LeavingDuringTheTitleSavesNothingOverTheProgress()
    {
        using var game = HeadlessGame.Start(Account.Rich, waitForScene: false);
        // At 0.3 s the title is still up. If suspending there wrote out progress that had not been
        // loaded yet, the restart would read it back and the level would no longer be 40.
        game.Run(0.3f);
        game.World.Suspend();
        game.Restart();
        Assert.Equal(40, GameResources.LevelProgress.ShownLevel);
    }

    [Fact]
    public void WhatARunEarnedSurvivesAKillAtHome()
    {
        using var game = HeadlessGame.Start();
        game.StartRun();
        GameResources.Inventory.Add(ItemId.Chip, 77);
        SceneLoader.LoadHomeScene();
        game.FinishLoading();
        // The restart is a kill, so the 77 chips can only come back if they were saved by the time
        // the home scene had loaded.
        game.Restart(killed: true);
        Assert.Equal(77, Held(ItemId.Chip));
    }

    // The window makes the title's art ready before its first frame, from this list: art that it left out would hold the
    // first frame up.
    [Fact]
    public void TheTitleShowsOnlyTheArtThatItNames()
    {
        using var game = HeadlessGame.Start(waitForScene: false);
        game.Run(0.3f);
        var frame = new DrawList();
        frame.Collect();
        // Glyph quads are text and are left out; for the others Source is an index into
        // Sprite.All.
        var shown = Enumerable.Range(0, frame.RunCount).SelectMany(run => frame.Run(run).ToArray())
            .Where(quad => quad.Picture.Kind != PictureKind.Glyph)
            .Select(quad => Sprite.All[quad.Picture.Source].Name)
            .ToHashSet();
        // An empty set is a subset of any other, so without this check a title that drew nothing
        // would pass.
        Assert.NotEmpty(shown);
        Assert.Subset(LoadingScreens.TitleArt.Select(sprite => sprite.Name).ToHashSet(), shown);
    }

    [Fact]
    public void MutatedSavesBootThroughTheTitleAndPlayOn()
    {
        using var booted = HeadlessGame.Start(Account.Rich);
        SaveLoad.Save();
        // The sound save is read once, so each round damages the same text and the damage does not
        // pile up. The fixed seed repeats the same series of mutations.
        var good = File.ReadAllText(booted.SavePath);
        var dice = new Random(3);
        for (var round = 0; round < 30; round++)
        {
            booted.Warnings.Clear();
            booted.Restart(killed: true, () => File.WriteAllBytes(booted.SavePath, DamagedSaveTests.Mutate(good, dice, garble: false)));
            // A damaged save may keep its progress or lose it, so either scene is accepted.
            // Warnings are cleared at the start of a round, so the last check shows that this
            // round's damage was noticed.
            Assert.Contains(OpenScene, new[] { SceneDefined.Index.Home, SceneDefined.Index.Tutorial });
            booted.Run(3);
            Assert.Empty(booted.Errors);
            Assert.NotEmpty(booted.Warnings);
        }
    }

    [Fact]
    public void ASecondVisitToTheTitleLoadsNothingTwice()
    {
        using var game = HeadlessGame.Start(Account.Rich);
        SceneLoader.LoadLogoScene();
        game.RunUntil(() => OpenScene == SceneDefined.Index.Logo);
        game.FinishLoading();
        // Both the scene and the gem count are checked, since a second load that added to what is
        // already held would show up in the gems.
        Assert.Equal((SceneDefined.Index.Home, 970_000), (OpenScene, Held(ItemId.Gem)));
    }

    [Fact]
    public void ACutRunsOnceUnderFullCoverEvenWhilePaused()
    {
        using var game = new HeadlessGame();
        var cover = Transition.Instance.Background;
        var page = Scene.Root.AddChild(new Element("Page"));
        var seen = new List<(string, float)>();
        Clock.Scale = 0;
        Transition.Instance.StartTransition(() => seen.Add(("enter", cover.Alpha)), () => seen.Add(("exit", cover.Alpha)), 0.1f);
        // Asked for while the first cut is under way, this one is dropped: "again" is missing from
        // the list expected below.
        Transition.Instance.StartTransition(() => seen.Add(("again", cover.Alpha)));
        new LoadingPage(page).RunLoading(() => seen.Add(("page", page.Alpha)), () => seen.Add(("gone", page.Alpha)));
        game.Run(2.5f);
        // Each callback notes the alpha at its call: the page and the cover are opaque when the
        // scene may change and clear when the end is reported. All of it happens with Clock.Scale
        // at 0.
        Assert.Equal([("page", 1), ("enter", 1), ("exit", 0), ("gone", 0)], seen);
        Assert.Equal((false, false), (cover.IsActive, page.IsActive));
    }

    [Fact]
    public void EnteringARunSavesAndHoldsItsScreenForTwoSeconds()
    {
        using var game = new HeadlessGame();
        SceneLoader.LoadGamePlayScene();
        // No tick has run since the call, so the save is written by the call itself.
        Assert.True(File.Exists(game.SavePath));
        // At 2.1 s the screen still holds, with no scene open and the pointer blocked; by 2.7 s
        // the run is open and input is back.
        game.Run(2.1f);
        Assert.Equal((-1, true), (Scene.Index, UiPointer.Blocked));
        game.Run(0.6f);
        Assert.Equal((SceneDefined.Index.GamePlay, false, false), (OpenScene, SceneLoader.IsLoading, UiPointer.Blocked));
    }

    [Fact]
    public void ANewLoadReplacesTheOneInProgressAndEndsEvenWhilePaused()
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        var steps = new List<string>();
        EventDispatcher.Instance.AddListener(EventKey.OnLoadHomeScene, () => steps.Add("home"));
        SceneLoader.LoadSceneAsyn(SceneDefined.Index.GamePlay, onFadeOut: () => steps.Add("run"));
        game.Run(1);
        Clock.Scale = 0;
        SceneLoader.LoadHomeScene(() => steps.Add("covered"), () => steps.Add("loaded"));
        game.Run(3);

        var screens = LoadingScreens.Instance;
        // "run" must not appear, since the second load drops the callback of the first. The home
        // event comes after both callbacks of its own load.
        Assert.Equal(["covered", "loaded", "home"], steps);
        Assert.Equal((SceneDefined.Index.Home, false), (OpenScene, UiPointer.Blocked));
        Assert.Equal((false, false, 0f), (screens.Plain.IsActive, screens.Ingame.IsActive, screens.Cover.Alpha));
    }
}
