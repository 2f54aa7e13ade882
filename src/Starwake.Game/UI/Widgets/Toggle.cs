/*
 * Draws a switch whose look comes wholly from the IsOn setter, which puts the knob, light and word
 * straight into their final state. The click handler goes through the same setter, then replays
 * the knob's move as a short slide.
 */
namespace Starwake.Game.UI.Widgets;

/// <summary>An on-off switch. Only a click raises the callback; setting <see cref="IsOn"/> does not.</summary>
public sealed class Toggle : ButtonExplorer
{
    private const float Travel = 52;

    private readonly Image light = Sliced("ui/tag", 17).Tinted(Palette.Good).Fill(4, 4, 4, 4);
    private readonly Image knob = Icon("ui/knob", 76).At(Anchor.Center);
    private readonly Label word = Caption().At(Anchor.Center);

    public Toggle(Action<bool> onChanged, bool isOn = false)
        : base(Sliced("ui/well", 26).Sized(190, 84).Hug())
    {
        Face.Append(light, word, knob);
        this.Themed().AtLeast(height: 96);
        IsOn = isOn;
        OnClick += () =>
        {
            // The setter jumps the knob to its new side, so both ends are noted and the knob is
            // put back before it slides.
            var from = knob.Offset;
            IsOn = !IsOn;
            var to = knob.Offset;
            knob.Offset = from;
            knob.SlideTo(to, 0.1f).InRealTime();
            onChanged(IsOn);
        };
    }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            var side = value ? 1 : -1;
            // A slide still running would carry the knob away from the offset set next.
            knob.KillTweens();
            knob.Offset = new Vector2(side * Travel, 0);
            light.SetActive(value);
            (word.Text, word.Color) = value ? ("ON", Palette.Text) : ("OFF", Palette.Quiet);
            word.Offset = new Vector2(side * -36, 0);
        }
    }
}
