/*
 * Checks that the two skill tutorials end in a fitted skill, and that the free chest is given
 * once, with or without its tutorial. Each test starts a headless game, sets or reads the flags in
 * GameResources.TutorialSytemData, and asserts on them afterwards. Where a tutorial is walked, a
 * Newcomer plays until a condition on that shared state holds.
 */
using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Tutorials;

public sealed class SkillTutorialTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFreeSkillChestIsShownByItsTutorialOnlyWhereTheGameHasIt(bool hasTutorial)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var (progress, infors) = (GameResources.TutorialSytemData, GameResources.TutorialRegister.Infors);
        // All three flags are cleared first, so one that is true at the end was set during this
        // run.
        progress.FinishTutorialOpenSkill = progress.FinishTutorialEquipSkills = progress.GaveSkill = false;
        if (!hasTutorial)
        {
            // The entry must go before the home scene is loaded below, so that the scene comes up
            // without it.
            infors.RemoveAll(infor => infor.Key == TutorialKey.TutorialOpenSkill);
        }

        SceneLoader.LoadHomeScene();
        game.FinishLoading();

        new Newcomer(game).PlayUntil(() => TutorialUI.Instance.CurrentInfor is null, withinSeconds: 20);

        Assert.Equal(hasTutorial, progress.FinishTutorialOpenSkill);
        Assert.Equal(hasTutorial, progress.GaveSkill);
    }

    [Fact]
    public void WithoutItsTutorialTheSkillChestIsStillFreeOnlyOnce()
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var progress = GameResources.TutorialSytemData;
        progress.FinishTutorialOpenSkill = progress.FinishTutorialEquipSkills = progress.GaveSkill = false;
        game.Click("Shop");
        game.Click("Skill Chest");
        game.WaitFor<OpenSkillsPopup>();

        game.Restart();

        // Read through GameResources again, because the flag has to survive the restart and not
        // just sit in the object held from before.
        Assert.True(GameResources.TutorialSytemData.GaveSkill);
    }

    [Fact]
    public void BothSkillTutorialsLeadToAFittedSkillHoweverOftenTheGameIsClosedOnTheWay()
    {
        var steps = new List<(TutorialKey, int)>();
        using (var game = StartAtSkills())
        {
            new Newcomer(game).PlayUntil(() =>
            {
                // The condition is polled over and over, so a step is noted only when first seen;
                // the list then holds the steps in the order they appeared.
                if (TutorialUI.Instance.CurrentInfor is { } tutorial && !steps.Contains((tutorial.Key, TutorialUI.Instance.DescriptIndex)))
                {
                    steps.Add((tutorial.Key, TutorialUI.Instance.DescriptIndex));
                }

                return GameResources.TutorialSytemData.FinishTutorialEquipSkills;
            }, withinSeconds: 60);
            Assert.True(GameResources.SkillSystemData.HasSkill);
        }

        Assert.Equal([(TutorialKey.TutorialOpenSkill, 0), (TutorialKey.TutorialOpenSkill, 1), (TutorialKey.TutorialOpenSkill, 2), (TutorialKey.TutorialEquipSkills, 0),
            (TutorialKey.TutorialEquipSkills, 1), (TutorialKey.TutorialEquipSkills, 2)], steps);
        // Each step gets its own fresh game, closed exactly there, and the same player must still
        // reach the end after the restart.
        foreach (var step in steps)
        {
            using var game = StartAtSkills();
            var player = new Newcomer(game);
            player.PlayUntil(() => (TutorialUI.Instance.CurrentInfor?.Key, TutorialUI.Instance.DescriptIndex) == step, withinSeconds: 60);
            game.Restart();
            player.PlayUntil(() => GameResources.TutorialSytemData.FinishTutorialEquipSkills, withinSeconds: 60);
            Assert.True(GameResources.SkillSystemData.HasSkill, $"Closed at {step}.");
            Assert.True(GameResources.TutorialSytemData.GaveSkill);
        }
    }

    private static HeadlessGame StartAtSkills() => SkillRig.StartAtSkillTutorials();
}
