namespace Starwake.Game.UI.Widgets;

/// <summary>A disc with a ring that fills clockwise, around a number or whatever is put in it.</summary>
public sealed class Dial : Widget
{
    public Dial(float size = 260)
        : base(new Image("ui/disc").Sized(size).AlignCenter())
    {
        Number.FontSize = size * 0.45f;
        Element.Append(Ring, Number.Pad(size * 0.15f, 0));
    }

    public Image Ring { get; } = new Image("ui/ring", ImageMode.RadialFill).Tinted(Palette.Accent).Fill();

    public Label Number { get; } = Headline();

    public float Fraction
    {
        get => Ring.FillAmount;
        set => Ring.FillAmount = value;
    }
}
