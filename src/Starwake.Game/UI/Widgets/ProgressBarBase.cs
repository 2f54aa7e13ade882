namespace Starwake.Game.UI.Widgets;

/// <summary>A health bar: the fill jumps, and a pale trail behind it catches up in game time.</summary>
public class ProgressBarBase : AnimatedBar
{
    private float from;
    private float travelled;
    private bool hasWaited;

    public ProgressBarBase(BarColor color = BarColor.Green, float height = 22)
        : base(color, height)
    {
        Trail = Element.AddChild(NewFill(BarColor.White));
        Trail.SiblingIndex = 0;
    }

    public Image Trail { get; }

    /// <summary>Bars a second, from that of the shortest way to that of the longest. Both must be above 0.</summary>
    public RangeFloatValue UpdateSpeedSecondRange { get; set; } = new(0.4f, 1.6f);

    /// <summary>Widens the bar by some pixels, or with <paramref name="reset"/> sets its width.</summary>
    public void ChangeMaxWidth(float modifier, bool reset) => Element.Width = reset ? modifier : Element.Size.X + modifier;

    protected override void Jump(float fraction) => Trail.FillAmount = Fraction = fraction;

    protected override void SetOut() => (Fraction, from, travelled, hasWaited) = (Target, Trail.FillAmount, 0, false);

    protected override bool Advance()
    {
        if (Clock.Delta == 0)
        {
            return true;
        }

        // The trail holds for one step before it follows.
        if (!hasWaited)
        {
            hasWaited = true;
            return true;
        }

        var distance = Math.Abs(Target - from);
        travelled += UpdateSpeedSecondRange.GetRatioValue(distance) * Clock.Delta;
        Trail.FillAmount = Scalars.Step(from, Target, travelled);
        return travelled < distance;
    }
}
