namespace Starwake.Engine.Drawing;

/// <summary>Something seen on the field, with a colour and a place in the drawing order.</summary>
public abstract class View : Component, IDrawable
{
    public Sorting Sorting { get; set; } = SortingLayer.Default;

    /// <summary>Multiplies all of the view's colours.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }

    void IDrawable.Draw(DrawList list)
    {
        list.Sorting = list.Group ?? Sorting;
        Draw(list);
    }

    protected abstract void Draw(DrawList list);
}
