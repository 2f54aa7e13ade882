namespace Starwake.Game.UI.Widgets;

/// <summary>A widget that shows one model.</summary>
public abstract class View<T> : Widget
{
    protected View()
        : base(new Element())
    {
        var content = Build().Element;
        Element.Stretches = content is { Stretches: true, Width: null };
        Element.Append(content.Grow());
    }

    /// <summary>Set before <see cref="Show()"/> is ever called.</summary>
    public T Model { get; private set; } = default!;

    public void Show(T model)
    {
        Model = model;
        Show();
    }

    /// <summary>Refreshes the widgets from <see cref="Model"/>.</summary>
    public abstract void Show();

    /// <summary>Makes the layout. It runs before the body of a derived constructor: use a primary constructor's arguments.</summary>
    protected abstract IWidget Build();
}
