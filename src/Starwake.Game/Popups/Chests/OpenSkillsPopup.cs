/*
 * Shows one drawn skill with its count and sells the next pack from the same popup. Present fills
 * the card and shuts the chest, a tap leads through StartOpening to Reveal, and OpenAgain pays,
 * draws and goes round again.
 */
namespace Starwake.Game.Popups.Chests;

/// <summary>Reveals the pieces from a skill chest.</summary>
public sealed class OpenSkillsPopup : ChestPopup
{
    private static SkillSystemData Skills => GameResources.SkillSystemData;

    public OpenSkillsPopup Present((ItemSkillData Skill, int Count) prize)
    {
        var (skill, count) = prize;
        var color = skill.IsPassive ? Palette.Good : Palette.Blue;
        // The card can be filled this early because LoadChest, called below, hides it until
        // RevealPrize.
        Prize.Fill(skill, skill.Icon, skill.TagName, skill.GetDescriptionByIndex(0), color, "x" + count.Short());
        BtnOpenAgain.SetPrice(Skills.Pack.Price);
        LoadChest("Skill Chest", "skill", Palette.Good);
        return this;
    }

    /// <summary>While the tutorial on equipping skills is due, only the button closes the popup.</summary>
    public override void OnBack()
    {
        if (!TutorialSystem.IsEquipSkillsDue)
        {
            base.OnBack();
        }
    }

    protected override void Reveal() => Chest.Open(then: () =>
    {
        RevealPrize(offerAnother: true);
        TutorialSystem.OnSkillChestRevealed(BtnClose);
    });

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        TutorialSystem.OnSkillChestClosed();
    }

    protected override void OpenAgain()
    {
        if (Toast.TryPay(Skills.Pack.Price, BtnOpenAgain))
        {
            Present(Skills.OpenPack());
            // A paid reopening needs no tap: Present has just brought back the prompt and the tap
            // button, and this hides them again and blocks input.
            StartOpening();
            SaveLoad.Save();
        }
    }
}
