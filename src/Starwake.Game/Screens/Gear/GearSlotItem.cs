/*
 * Binds one slot's data to a button that is built once, in the constructor. Nothing here listens
 * for changes, so the owner must call UpdateUI whenever the slot's piece or level changes.
 */
namespace Starwake.Game.Screens.Gear;

/// <summary>The button of one equipment slot: what it holds, its level, and an arrow while it can be enhanced.</summary>
public sealed class GearSlotItem : IWidget
{
    private readonly GearSlotData data;
    private readonly SlotTile tile = new(176);
    private readonly Image levelPlate = Sliced("ui/tag", 17).Fill();
    private readonly Label levelWord = Caption("Lv.");
    private readonly Label levelText = Caption();
    private readonly Image upgradeable = Icon("icons/upgrade", 62).CenteredAt(Anchor.TopRight, -14, -14).Pulsing();

    public GearSlotItem(GearSlotData data, Action onClick)
    {
        this.data = data;
        var level =
            Row(Sliced("ui/plate", 20).Fill(), levelPlate, levelWord, levelText).Gap(4).Sized(132, 46).CenteredAt(Anchor.Bottom);
        Element = Tappable(Layered(tile.Containing(level, upgradeable)).Pad(0, 0, 0, 22), onClick).Named(data.GearSlotName).Element;
    }

    public Element Element { get; }

    /// <summary>
    /// Read from the arrow itself, so it reflects the last UpdateUI.
    /// </summary>
    public bool ShowsUpgradeMark => upgradeable.IsSwitchedOn;

    /// <param name="offersEnhancing">False where a click on the slot does something else.</param>
    public void UpdateUI(bool offersEnhancing = true)
    {
        // Comes first because the level plate below takes its colour from the tile's frame.
        tile.Show(data);
        // CurrentLevel counts from zero: a stored 0 reads as 1.
        levelText.Text = (data.CurrentLevel + 1).Plain();
        (levelPlate.Color, levelPlate.Alpha) = (tile.FrameColor, data.IsEquiped ? 1 : 0.2f);
        levelWord.Color = levelText.Color = data.IsEquiped ? Palette.Ink : Palette.Text;
        levelWord.OutlineColor = levelText.OutlineColor = data.IsEquiped ? Color.Clear : Palette.Ink;
        // Both must hold, so passing false hides the arrow even when the slot can be enhanced.
        upgradeable.SetActive(offersEnhancing && data.CanEnhanceNow());
    }
}
