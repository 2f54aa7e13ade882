/*
 * Compares an ability's newest level with the one before it, in two rows of old and new joined by
 * an arrow. Build places the labels, and SetUpgradeAbility fills them from the ability it is
 * given.
 */
namespace Starwake.Game.Popups;

/// <summary>Shows what an ability's newest level has changed. Show it, then hand it the ability.</summary>
public sealed class UpgradeAbilityPopup : BasePopup
{
    private readonly ItemTile tile = new(240);
    private readonly Label abilityName = Heading();
    private readonly Label statName = Paragraph();
    private readonly (Label Old, Label New) level = (Figure(), Figure());
    private readonly (Label Old, Label New) stat = (Figure(), Figure());

    public void SetUpgradeAbility(AbilityData ability)
    {
        // CurrentLevel counts from 0 and must already have been raised. At 2 the rows read Level 2
        // to Level 3, with the values at indexes 1 and 2; at 0 the old value would be asked for at
        // index -1.
        var index = ability.CurrentLevel;
        tile.Show(ability.Icon, ability.IsMaxLevel ? "MAX" : (index + 1).Plain(), rarity: 2);
        (abilityName.Text, statName.Text) = (ability.AbilityName, ability.StatName);
        (level.Old.Text, level.New.Text) = ($"Level {index.Plain()}", $"Level {(index + 1).Plain()}");
        (stat.Old.Text, stat.New.Text) = (ability.GetValueString(index - 1), ability.GetValueString(index));
    }

    protected override Element Build() => Popup("UPGRADED", tile, abilityName, Change(level), Well(statName, Change(stat)));

    private static Element Change((Label Old, Label New) labels) =>
        Row(labels.Old.AlignRight().Grow(), Icon("icons/arrow-right", 48), labels.New.Tinted(Palette.Good).AlignLeft().Grow());
}
