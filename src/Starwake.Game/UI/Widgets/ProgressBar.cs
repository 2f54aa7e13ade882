namespace Starwake.Game.UI.Widgets;

/// <summary>The fills that a bar can have.</summary>
public enum BarColor
{
    Gold,
    Green,
    Red,
    Cyan,
    White,
}

/// <summary>A rounded bar that shows a fraction at once, with room for a caption. It takes the width that it is offered.</summary>
public class ProgressBar : Widget
{
    private const float SkinHeight = 32;

    private readonly float scale;

    public ProgressBar(BarColor color = BarColor.Gold, float height = 32)
        : base(new Image("ui/bar-track", ImageMode.Sliced) { Border = new Vector2(16), BorderScale = height / SkinHeight })
    {
        scale = height / SkinHeight;
        FillImage = NewFill(color);
        this.Tall(height).AtLeast(width: 160).Containing(FillImage, Legend);
    }

    public Image FillImage { get; }

    /// <summary>Centred on the bar; empty unless written to.</summary>
    public Label Legend { get; } = Caption().At(Anchor.Center);

    public float Fraction
    {
        get => FillImage.FillAmount;
        set => FillImage.FillAmount = value;
    }

    /// <summary>Fills the bar and writes "3/10" on it.</summary>
    public void SetProgress(int current, int target)
    {
        Fraction = target > 0 ? current / (float)target : 1;
        Legend.Text = $"{current.Short()}/{target.Short()}";
    }

    public void SetColor(BarColor color) => FillImage.Sprite = SpriteOf(color);

    protected Image NewFill(BarColor color)
    {
        var inset = 4 * scale;
        return new Image(SpriteOf(color), ImageMode.Sliced) { Border = new Vector2(12), BorderScale = scale }
            .Fill(inset, inset, inset, inset);
    }

    private static Sprite SpriteOf(BarColor color) => color switch
    {
        BarColor.Gold => "ui/bar-gold",
        BarColor.Green => "ui/bar-green",
        BarColor.Red => "ui/bar-red",
        BarColor.Cyan => "ui/bar-cyan",
        _ => "ui/bar-white",
    };
}
