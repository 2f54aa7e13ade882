namespace Starwake.Playtest.Rigs;

/// <summary>Short ways for tests and pictures to carry a skill into a run and to use it.</summary>
public static class SkillRig
{
    /// <summary>A player past the opening tutorials whose fourth zone has just opened, so both skill tutorials are due.</summary>
    public static HeadlessGame StartAtSkillTutorials()
    {
        var game = HeadlessGame.Start(Account.PastTutorials);
        var progress = GameResources.TutorialSytemData;
        progress.FinishTutorialOpenSkill = progress.FinishTutorialEquipSkills = progress.GaveSkill = false;
        while (!progress.CanActiveSkills)
        {
            GameResources.ConquerorData.SetNextUnlockZone();
        }

        SceneLoader.LoadHomeScene();
        game.FinishLoading();
        return game;
    }

    /// <summary>The skill of this name, such as "Bomb Salvo".</summary>
    public static ItemSkillData Skill(string name) => GameResources.SkillSystemData.AllSkills.Single(skill => skill.Name == name);

    extension(HeadlessGame game)
    {
        /// <summary>Grants and equips the skill of this name, for the runs that follow.</summary>
        public ItemSkillData EquipSkill(string name, int rank = 0)
        {
            var skill = Skill(name);
            skill.InitData(rank, amount: 1);
            GameResources.SkillSystemData.AddSkill(skill);
            return skill;
        }

        /// <summary>Clicks the skill button, whether or not it is live.</summary>
        public void PressSkill() => game.ClickAt(Camera.Main.WorldToScreen(CombatPanel.Current.SkillSystem.Element.WorldRect.Center));
    }
}
