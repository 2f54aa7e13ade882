namespace Starwake.Engine.UI;

/// <summary>Anything that can be put in a layout: an element, or a widget by way of its element.</summary>
public interface IWidget
{
    Element Element { get; }
}

/// <summary>A component that is made together with its own element: <c>new</c> it and put it in a layout.</summary>
public abstract class Widget : Component, IWidget
{
    protected Widget(Element element)
    {
        Element = element;
        element.Name = GetType().Name;
        element.Add(this);
    }

    public Element Element { get; }

    public void SetActive(bool on) => Element.SetActive(on);
}
