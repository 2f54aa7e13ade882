/*
 * Tapping a card writes its flag to PrefSaver and then repaints both cards from that stored value.
 * Enabling the widget repaints them too, so a choice changed elsewhere shows when it is next
 * enabled.
 */
namespace Starwake.Game.UI.Widgets;

/// <summary>The choice between the two ways to steer, as two cards. It stores the choice at once.</summary>
public sealed class MoveFocusGroup : Widget
{
    private readonly List<(bool MoveFocus, Element Content, Element Mark)> options = [];

    public MoveFocusGroup()
        : base(Grid(2)) => Element.Append(
            Option(true, "Follow", "icons/steer-follow", "Hold the button: the ship flies to the pointer."),
            Option(false, "Drag", "icons/steer-drag", "Drag anywhere: the ship moves as you move."));

    protected override void OnEnabled() => ChangeFocusUI();

    private ButtonExplorer Option(bool moveFocus, string name, Sprite picture, string explanation)
    {
        var content = Column(Icon(picture, 150), Figure(name), Hint(explanation)).Gap(8);
        var mark = Edging(Palette.Accent).Containing(Icon("icons/check", 64).At(Anchor.TopRight, -14, -14));
        // Kept so that ChangeFocusUI can restyle the card later; the mark stays outside the
        // content, whose dimming therefore leaves it alone.
        options.Add((moveFocus, content, mark));
        return Tappable(Card(content, mark).Pad(16, 24).AlignTop(), () =>
        {
            PrefSaver.MoveFocus = moveFocus;
            ChangeFocusUI();
        });
    }

    private void ChangeFocusUI()
    {
        foreach (var (moveFocus, content, mark) in options)
        {
            // With true stored, "Follow" gets its mark and full alpha, while "Drag" loses its mark
            // and drops to 0.6.
            var isChosen = moveFocus == PrefSaver.MoveFocus;
            mark.SetActive(isChosen);
            content.Alpha = isChosen ? 1 : 0.6f;
        }
    }
}
