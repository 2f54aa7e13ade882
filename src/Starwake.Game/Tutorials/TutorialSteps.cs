using static Starwake.Game.Tutorials.Overlay.TutorialKey;

namespace Starwake.Game.Tutorials;

/// <summary>A step of one tutorial: the tutorial, and the step's place in it, from 0.</summary>
public readonly record struct TutorialStep(TutorialKey Key, int Index)
{
    /// <summary>The step that a tutorial begins with; one started from a tab of the bottom bar points at that tab.</summary>
    public bool IsFirst => Index == 0;
}

/// <summary>
/// The steps that point at something, each named by what it points at. The tutorials' words are written in this order, one
/// step after another, and the screens give each step its target by these names.
/// </summary>
public static class TutorialSteps
{
    // The introduction: its two mod choices.
    public static readonly TutorialStep IntroductionPattern = new(TutorialIntroduce, 0);
    public static readonly TutorialStep IntroductionUpgrade = new(TutorialIntroduce, 1);

    // The first chest: the shop's tab, the key, and the reveal's close button.
    public static readonly TutorialStep ChestShopTab = new(TutorialOpenChest, 0);
    public static readonly TutorialStep ChestKey = new(TutorialOpenChest, 1);
    public static readonly TutorialStep ChestClose = new(TutorialOpenChest, 2);

    // The first gear: from the gear tab to the piece, its equip button, and back to battle.
    public static readonly TutorialStep GearTab = new(TutorialEquipment, 0);
    public static readonly TutorialStep GearKindTab = new(TutorialEquipment, 1);
    public static readonly TutorialStep GearFirstPiece = new(TutorialEquipment, 2);
    public static readonly TutorialStep GearEquip = new(TutorialEquipment, 3);
    public static readonly TutorialStep GearBattleTab = new(TutorialEquipment, 4);
    public static readonly TutorialStep GearPlay = new(TutorialEquipment, 5);

    // The first real run: its two mod choices.
    public static readonly TutorialStep RunPattern = new(TutorialPlayGame, 0);
    public static readonly TutorialStep RunSecondMod = new(TutorialPlayGame, 1);

    // The gift of a skill: the shop's tab, the skill chest, and the reveal's close button.
    public static readonly TutorialStep SkillShopTab = new(TutorialOpenSkill, 0);
    public static readonly TutorialStep SkillChest = new(TutorialOpenSkill, 1);
    public static readonly TutorialStep SkillChestClose = new(TutorialOpenSkill, 2);

    // Fitting the skill: the gear tab, the skills button, and its equip button.
    public static readonly TutorialStep SkillsGearTab = new(TutorialEquipSkills, 0);
    public static readonly TutorialStep SkillsButton = new(TutorialEquipSkills, 1);
    public static readonly TutorialStep SkillsEquip = new(TutorialEquipSkills, 2);

    public static readonly TutorialStep EndlessButton = new(TutorialPlayInfinity, 0);
}
