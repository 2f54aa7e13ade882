/*
 * Shows a slot's level name above the stat text for that level, with two lines for a drone slot
 * and one for others.
 */
namespace Starwake.Game.Screens.Gear;

/// <summary>What a slot gives at one level.</summary>
internal sealed class SlotLevelCard : Widget
{
    private readonly Label levelText = Caption().Tinted(Palette.Quiet);
    private readonly Label descriptionText = Figure();

    public SlotLevelCard(Color color)
        : base(Well().Pad(34, 24).Gap(8).Wide(390))
    {
        Element.Append(levelText, descriptionText.Tinted(color));
    }

    /// <param name="level">Counted from 0.</param>
    public static string LevelName(int level) => $"Level {(level + 1).Plain()}";

    /// <summary>
    /// The level counts from 0 and must lie within each stat's Values: level 0 is titled "Level 1"
    /// but reads Values[0].
    /// </summary>
    public void Show(GearSlotData slot, int level)
    {
        levelText.Text = LevelName(level);
        descriptionText.Text = slot.IsDroneSlot
            ? $"{LineOf(slot.DronePower)}\n{LineOf(slot.DroneHealth)}"
            : LineOf(slot.MainStat);

        string LineOf(LevelStatData stat) => stat.StatData.GetDescription(stat.Values[level].Value);
    }

    /// <summary>Swells the texts and lets them back.</summary>
    public void Pop() => GearDetailItemStatsPrimary.Swell([levelText, descriptionText]);
}
