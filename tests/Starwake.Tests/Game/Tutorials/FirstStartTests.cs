/*
 * Plays a new account through the opening tutorials with a simulated newcomer who clicks what a
 * beginner would, and checks the ways off that road too: staying put, dying early, quitting and
 * skipping. Each test moves on by waiting for a state of the game, then reads the saved progress
 * and the items held. Ship and IsHome are read afresh, as scenes change during a test.
 */
using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Tutorials;

/// <summary>The road from an empty data folder to the first real run.</summary>
public sealed class FirstStartTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start(Account.New);

    private static TutorialSytemData Progress => GameResources.TutorialSytemData;

    /// <summary>
    /// The index alone is not enough, since it may already name the home scene while loading goes
    /// on.
    /// </summary>
    private static bool IsHome => Scene.Index == (int)SceneDefined.Index.Home && !SceneLoader.IsLoading;

    /// <summary>
    /// Null whenever no run exists, so that conditions can be checked safely between scenes.
    /// </summary>
    private static ShipBase? Ship => GameManager.InstanceOrNull?.GameLoader.Ship;

    public void Dispose() => game.Dispose();

    [Fact]
    public void FollowingTheHandLeadsThroughEveryOpeningTutorial()
    {
        var pointedAt = new List<(TutorialKey, int)>();
        var player = new Newcomer(game)
        {
            BeforeClick = button =>
            {
                if (TutorialUI.Instance is { Pointer.Target: not null } tutorial)
                {
                    pointedAt.Add((tutorial.CurrentInfor!.Key, tutorial.DescriptIndex));
                    // While the hand points at something, that button must be the only live one
                    // apart from the overlay itself.
                    Assert.Equal([button], game.LiveButtons.Where(live => live.Node.Name != "tutorial screen"));
                    // Going back, losing focus and regaining it are tried at every pointed step,
                    // and none of them may open the pause popup behind the tutorial.
                    game.PressBack();
                    game.World.Suspend();
                    game.World.Resume();
                    Assert.False(game.IsOpen<PausePopup>());
                }
            },
        };

        // The gear is counted before the run, which may drop more.
        player.PlayUntil(() => Newcomer.IsInCampaignRun);
        Assert.True(Assert.Single(GameResources.GearInventory.GearItems).IsEquiped);
        player.PlayUntil(() => Ship?.ShipLevel.CurrentUpgradeLevel > 2);

        (TutorialKey Key, int Steps)[] road =
        [
            (TutorialKey.TutorialIntroduce, 2), (TutorialKey.TutorialOpenChest, 3),
            (TutorialKey.TutorialEquipment, 6), (TutorialKey.TutorialPlayGame, 2),
        ];
        // One step may be clicked more than once, so repeats are dropped. What remains must be the
        // 2 + 3 + 6 + 2 = 13 steps in order, from (TutorialIntroduce, 0) to (TutorialPlayGame, 1).
        Assert.Equal(road.SelectMany(part => Enumerable.Range(0, part.Steps).Select(step => (part.Key, step))), pointedAt.Distinct());
        Assert.True(Progress.FinishAllTutorial);
        Assert.Null(TutorialUI.Instance.CurrentInfor);
    }

    [Theory]
    [InlineData(0, -5)]
    [InlineData(-10, -18)]
    [InlineData(10, 18)]
    public void TheBattleEndsEvenForAShipThatStaysPut(float x, float y)
    {
        var player = new Newcomer(game) { Flies = false };
        player.PlayUntil(() => Ship is not null && GameLoader.Current.Enemies.Count > 0);
        // Moved just once, after enemies have come. The newcomer does not fly, so the ship is not
        // steered out of the spot under test.
        Ship!.Position = new Vector2(x, y);

        player.PlayUntil(() => IsHome);

        AssertGiftsCameOnce();
    }

    [Fact]
    public void AfterAnEarlyDeathNothingMoreSpawns()
    {
        var player = new Newcomer(game);
        player.PlayUntil(() => GameLoader.Current.Enemies.Count > 0);
        Ship!.Hurt(1_000_000);

        // The field must empty first. The next wait then stops at home or at a new enemy,
        // whichever comes first, and the check after it tells which it was.
        player.PlayUntil(() => GameLoader.Current.Enemies.Count == 0);
        player.PlayUntil(() => IsHome || GameLoader.Current.Enemies.Count > 0);

        Assert.True(IsHome);
        AssertGiftsCameOnce();
    }

    [Fact]
    public void QuittingTheBattleLeadsToTheChestTutorial()
    {
        new Newcomer(game).PlayUntil(() => Ship is not null);

        game.Click("pause");
        game.Click("home");
        game.Click("QUIT");
        game.FinishLoading();

        // The gifts are due even though the battle was not played to its end.
        AssertGiftsCameOnce();
        Assert.Equal(TutorialKey.TutorialOpenChest, TutorialUI.Instance.CurrentInfor?.Key);
    }

    [Fact]
    public void WhoSkipsTheTutorialCanPlayAtOnce()
    {
        game.Click("Skip tutorial");
        game.FinishLoading();
        game.DismissPopups();

        game.Click("PLAY");

        game.RunUntil(() => Newcomer.IsInCampaignRun);
    }

    private static void AssertGiftsCameOnce()
    {
        Assert.True(Progress.FinishTutorialIntroduce);
        Assert.Equal(1, Held(ItemId.ChestKey));
        // The upper bound leaves room for two more: a reward of 10 passes with 10, 11 or 12 held,
        // but not if it were given twice.
        Assert.InRange(Held(ItemId.Energy), Progress.RewardEnergy.Amount, Progress.RewardEnergy.Amount + 2);
    }
}
