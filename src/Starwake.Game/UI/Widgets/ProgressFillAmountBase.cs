namespace Starwake.Game.UI.Widgets;

/// <summary>A bar whose fill moves at a constant speed in real time, so also while the game is paused.</summary>
public class ProgressFillAmountBase(BarColor color = BarColor.Cyan, float height = 32) : AnimatedBar(color, height)
{
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(percent => $"{percent.Plain()}%")];

    // Unlike the fill, it may lie beyond 0..1.
    private float current;

    /// <summary>Bars a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Writes the percentage on the bar, rounded down.</summary>
    public bool ShowsPercent { get; init; }

    /// <summary>A random step forward, for a bar that only shows activity.</summary>
    public void ProcessUp() => Wander(Fraction >= 1 ? 0 : Fraction, Dice.Cosmetic.Range(0.1f, 0.5f));

    public void ProcessDown() => Wander(Fraction <= 0 ? 1 : Fraction, -Dice.Cosmetic.Range(0.1f, 0.5f));

    /// <summary>A test run has no use for its bars.</summary>
    public override void HandleBarChanged(float fraction)
    {
        if (GameManager.InstanceOrNull is not { IsTest: true })
        {
            base.HandleBarChanged(fraction);
        }
    }

    protected override void Jump(float fraction)
    {
        Fraction = current = fraction;
        if (ShowsPercent)
        {
            Legend.Text = Percentages[(int)(Fraction * 100)];
        }
    }

    protected override void SetOut() => current = Fraction;

    protected override bool Advance()
    {
        Jump(Scalars.Step(current, Target, Speed * Clock.RealDelta));
        return current != Target;
    }

    private void Wander(float from, float step) => FillBar(from, from + step);
}
