namespace Starwake.Engine.UI;

/// <summary>How an <see cref="Image"/> puts its sprite on its rectangle.</summary>
public enum ImageMode
{
    /// <summary>As large as fits, in its own proportions.</summary>
    Fit,
    Stretch,

    /// <summary>Stretched between corners that keep their size.</summary>
    Sliced,
    LinearFill,

    /// <summary>Swept clockwise from twelve o'clock.</summary>
    RadialFill,
}

/// <summary>Shows a sprite, behind its children. Without a sprite it shows nothing.</summary>
public class Image : Graphic
{
    public Image(Sprite? sprite = null, ImageMode mode = ImageMode.Fit)
        : base("Image")
    {
        Sprite = sprite;
        Mode = mode;
        Stretches = mode != ImageMode.Fit;
    }

    public Sprite? Sprite { get; set => Change(ref field, value); }

    public ImageMode Mode { get; set => Change(ref field, value); }

    /// <summary>The size of a sliced sprite's corners, in its own pixels.</summary>
    public Vector2 Border { get; set; }

    public float BorderScale { get; set; } = 1;

    /// <summary>The fraction shown, from 0 to 1. A sliced image fills from the left and keeps both of its ends.</summary>
    public float FillAmount
    {
        get;
        set => field = Scalars.Saturate(value);
    } = 1;

    public FillFrom FillFrom { get; set; }

    public bool Grey { get; set; }

    public bool Additive { get; set; }

    /// <summary>From 0 to 1: how far the sprite turns white.</summary>
    public float Flash { get; set; }

    protected override float MeasureContent(int axis) => Mode is ImageMode.Sliced or ImageMode.Stretch || Sprite is null
        ? base.MeasureContent(axis)
        : Sprite.Size[axis] * (SetLength(1 - axis) / Sprite.Size[1 - axis] ?? 1);

    protected override void Draw(DrawList list, float alpha)
    {
        if (Sprite is null)
        {
            return;
        }

        var paint = new Paint(Color.WithAlpha(Color.A * alpha), Additive, Flash, Grey);
        var toWorld = Pose.Matrix;
        switch (Mode)
        {
            case ImageMode.Fit:
                var ratios = Size / Sprite.Size;
                list.Sprite(Sprite, Rect.Centered(Rect.Center, Sprite.Size * Math.Min(ratios.X, ratios.Y)), toWorld, paint);
                break;
            case ImageMode.Stretch when Sprite == Sprite.White:
                list.Fill(Rect, toWorld, paint.Tint);
                break;
            case ImageMode.Stretch:
                list.Sprite(Sprite, Rect, toWorld, paint);
                break;
            case ImageMode.Sliced:
                list.NineSlice(Sprite, Rect with { Max = Rect.At(new Vector2(FillAmount, 1)) }, toWorld, Border, paint, BorderScale);
                break;
            case ImageMode.LinearFill:
                list.LinearFill(Sprite, Rect, toWorld, FillFrom, FillAmount, paint);
                break;
            default:
                list.RadialFill(Sprite, Rect, toWorld, FillAmount, clockwise: true, paint);
                break;
        }
    }
}
