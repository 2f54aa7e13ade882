namespace Starwake.Engine.UI;

/// <summary>An element that shows something in a colour.</summary>
public abstract class Graphic(string name) : Element(name)
{
    /// <summary>Applies to this element alone, unlike <see cref="Element.Alpha"/>.</summary>
    public Color Color { get; set; } = Color.White;
}
