using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Tutorials;

public sealed class SkillTutorialTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFreeSkillChestIsShownOnlyOnceItsTutorialIsReleased(bool isWithheld)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var (progress, infors) = (GameResources.TutorialSytemData, GameResources.TutorialRegister.Infors);
        progress.FinishTutorialOpenSkill = progress.FinishTutorialEquipSkills = progress.GaveSkill = false;
        var index = infors.FindIndex(infor => infor.Key == TutorialKey.TutorialOpenSkill);
        infors[index] = infors[index] with { IsWithheld = isWithheld };
        SceneLoader.LoadHomeScene();
        game.FinishLoading();

        new Newcomer(game).PlayUntil(() => TutorialUI.Instance.CurrentInfor is null, withinSeconds: 20);

        Assert.Equal(!isWithheld, progress.FinishTutorialOpenSkill);
        Assert.Equal(!isWithheld, game.IsOpen<OpenSkillsPopup>());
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

        Assert.True(GameResources.TutorialSytemData.GaveSkill);
    }
}
