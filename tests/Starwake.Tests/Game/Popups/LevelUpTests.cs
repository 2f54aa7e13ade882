/*
 * Checks the popup that presents account levels: which levels it shows, what they grant, and when
 * a click or the back key may close it. Most tests set the level fields directly, add experience
 * or call Announce, and then follow one LevelUpPopup through its Level, Showed and CanClose
 * properties. CurrentLv counts from zero while the popup's levels count from one, so the tests set
 * CurrentLv to one less than PointLevelup. The last test plays a real run instead and follows its
 * level from the result screen to the home screen.
 */
using Starwake.Tests.Game.Screens.Home;

namespace Starwake.Tests.Game.Popups;

public sealed class LevelUpTests : HomeTest
{
    private static LevelProgressData Level => GameResources.LevelProgress;

    [Theory]
    [InlineData(1, new[] { 2, 3, 4 })]
    [InlineData(98, new[] { 99, 100 })]
    public void EachLevelGainedIsPresentedWithWhatItGranted(int from, int[] levels)
    {
        (Level.CurrentLv, Level.PointLevelup) = (from - 1, from);
        // Has to be read before the experience goes in, so that it holds none of the new rewards.
        // The loop then adds what the popup claims to have granted.
        var expected = Inventory.GetAllItem().ToDictionary(stack => stack.Id, stack => stack.Amount);
        // Adds exactly the cost of the listed levels. From level 1 to 4 that is the cost of levels
        // 1, 2 and 3.
        Level.AddExp(levels.Sum(level => Level.GetMaxExpInLevel(level - 1)));
        var popup = Game.WaitFor<LevelUpPopup>();
        foreach (var level in levels)
        {
            // Neither the back key nor a click beside closes a level that has just come out.
            Game.RunUntil(() => popup.Level == level);
            Game.PressBack();
            Game.ClickAt(new Vector2(20, 900));
            Assert.Equal((level, true), (popup.Level, popup.Showed));
            foreach (var reward in popup.Rewards)
            {
                // An item that was not held before starts from zero.
                expected[reward.Id] = expected.GetValueOrDefault(reward.Id) + reward.Amount;
            }

            Game.RunUntil(() => popup.CanClose);
            Game.Click("tap-off");
        }

        Assert.False(Game.IsOpen<LevelUpPopup>());
        // The whole inventory is compared, so a reward that is missing, paid twice or paid without
        // being shown fails here.
        Assert.Equal(expected, Inventory.GetAllItem().ToDictionary(stack => stack.Id, stack => stack.Amount));
    }

    [Fact]
    public void AClickBringsALevelOutAtOnceAndTheLevelsOfAChainComeOutWhole()
    {
        (Level.CurrentLv, Level.PointLevelup) = (0, 1);
        Level.AddExp(Level.GetMaxExpInLevel(1) + Level.GetMaxExpInLevel(2));
        var popup = Game.WaitFor<LevelUpPopup>();
        Assert.Equal(2, popup.Level);
        Assert.False(popup.CanClose);
        Game.ClickAt(new Vector2(20, 900));
        // Full scale means that the reward has finished coming out, although the popup cannot be
        // closed yet.
        Assert.All(popup.Node.FindAllInChildren<ItemView>().Where(view => view.IsRunning), view => Assert.Equal(Vector2.One, view.Element.LocalScale));

        // The rest of a double click closes nothing; the next click does, and the next level stands whole at once.
        Game.Run(0.1f);
        Assert.False(popup.CanClose);
        Game.RunUntil(() => popup.CanClose, withinSeconds: 0.3f);
        Game.Click("tap-off");
        Game.RunUntil(() => popup.Level == 3, withinSeconds: 1);
        Assert.All(popup.Node.FindAllInChildren<ItemView>().Where(view => view.IsRunning), view => Assert.Equal(Vector2.One, view.Element.LocalScale));
        Game.RunUntil(() => popup.CanClose, withinSeconds: 0.5f);
        Game.Click("tap-off");
        Game.RunUntil(() => !Game.IsOpen<LevelUpPopup>(), withinSeconds: 1);
    }

    [Fact]
    public void ALevelBroughtOutByAClickCanAlwaysBeClosedEvenIfWhatWasToOpenItIsCutShort()
    {
        (Level.CurrentLv, Level.PointLevelup) = (0, 1);
        Level.AddExp(Level.GetMaxExpInLevel(1));
        var popup = Game.WaitFor<LevelUpPopup>();
        Game.ClickAt(new Vector2(20, 900));
        // Stops the popup's own timed steps, so none of them can make it closable later. The half
        // second that follows is longer than the 0.4 seconds an undisturbed popup gets in the test
        // above.
        popup.StopRoutines();
        Game.Run(0.5f);
        Assert.False(popup.CanClose);

        // A click asks for the way out, and the next takes it.
        Game.ClickAt(new Vector2(20, 900));
        Assert.True(popup.CanClose);
        Game.Click("tap-off");
        Game.RunUntil(() => !Game.IsOpen<LevelUpPopup>(), withinSeconds: 1);
    }

    [Fact]
    public void EveryLevelFitsTheScreenNamesItsRewardsAndItsModsExplainThemselves()
    {
        foreach (var (level, modIds) in Level.UnlockFeatures.UnlockMode)
        {
            (Level.CurrentLv, Level.PointLevelup) = (level - 1, level);
            // Setting the level fields by hand shows nothing, so the popup is asked for directly,
            // and only after both fields are set.
            LevelUpPopup.Announce();
            var popup = Game.WaitFor<LevelUpPopup>();
            Game.RunUntil(() => popup.CanClose);
            // Takes the last mod of the level, so the level's list must not be empty.
            var mod = GameResources.ModGenerator.GetMod(modIds[^1]);
            Game.Click(mod.NameMod);
            Game.Tick();
            Assert.Contains(mod.ModDescription, Game.Texts(popup));
            Assert.All(
                popup.Node.FindAllInChildren<ItemTile>().Where(tile => tile.IsRunning),
                tile => Assert.True(Camera.VisibleBounds.Contains(tile.Element.WorldRect.Min)));
            // The first argument is the required subset: each reward's name must be among the
            // popup's texts, which may hold more.
            Assert.Superset(popup.Rewards.Select(reward => reward.Name!).ToHashSet(), Game.Texts(popup).ToHashSet());
            Assert.All(
                popup.Node.FindAllInChildren<ItemView>().Where(reward => reward.IsRunning),
                reward => Assert.True(Camera.VisibleBounds.Contains(reward.Element.WorldRect.Min), $"{reward.Model.Name} leaves the screen."));

            // The first click beside the card only puts its details away.
            Game.ClickAt(new Vector2(20, 900));
            Assert.DoesNotContain(mod.ModDescription, Game.Texts(popup));
            Assert.True(popup.Showed);
            Game.PressBack();
        }
    }

    [Fact]
    public void ALevelWonInARunIsPresentedByItsResultAndNotAgainAtHome()
    {
        // One point short of the next level, so even the small experience of an early loss gains
        // exactly the level 2 expected below.
        Level.OwnedExp = Level.GetExpNextLevel() - 1;
        Game.Click("PLAY");
        // The loss is held back until a wave has begun, as the run is not under way the moment
        // PLAY is clicked.
        Game.RunUntil(() => GameResources.ConquerorData.CurrentZone.CurrentWave > 0);
        GameManager.Instance.Lose();
        var popup = Game.WaitFor<LevelUpPopup>();
        Assert.True(Game.IsOpen<ResultPopup>());
        Assert.Equal(2, popup.Level);
        Game.RunUntil(() => popup.CanClose);
        // The result lies open underneath and has a "tap-off" of its own, which the next click
        // uses, so this one is confined to the popup.
        Game.Click("tap-off", popup);
        Game.Run(3);
        Game.Click("tap-off");
        Game.WaitFor<ConquerorPanel>();
        Game.FinishLoading();
        // An open frame here would mean that home announces the level a second time.
        Assert.Empty(PopupHUD.Instance.ActiveFrames);
        Assert.Equal(["2"], Game.Texts(Header.Level));
    }
}
