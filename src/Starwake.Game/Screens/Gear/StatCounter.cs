/*
 * Shows a number that runs from the value on display to each new target, tinted by direction until
 * it arrives.
 */
namespace Starwake.Game.Screens.Gear;

/// <summary>One of the ship's totals on a plate. After the first, each new value is counted up or down to.</summary>
internal sealed class StatCounter : Widget
{
    private const float CountSeconds = 0.5f;

    private readonly Label value = Heading().AlignRight().Grow();
    private int? shown;

    public StatCounter(Sprite icon, string name)
        : base(Plate().Sized(370, 88).Gap(10))
    {
        this.Named(name).Containing(Icon(icon, 56), Caption(name).Tinted(Palette.Quiet), value);
    }

    public void Show(int target)
    {
        // The old count must stop first, or it would go on writing over the new one.
        value.KillTweens();
        var start = shown ?? target;
        Write(start);
        value.Color = target == start ? Palette.Text : target > start ? Palette.Good : Palette.Bad;
        if (target != start)
        {
            Tween.Value(value, 0, 1, CountSeconds, part => Write((int)(start + (part * (target - start)))))
                .Eased(Ease.Linear)
                .Then(() => value.TintTo(Palette.Text, CountSeconds));
        }
    }

    /// <summary>
    /// Recording every step lets an interrupted count resume from what is displayed: stopped at 125
    /// on its way from 100 to 150, it starts the next count at 125.
    /// </summary>
    private void Write(int number) => (shown, value.Text) = (number, number.Short());
}
