namespace Starwake.Game.UI.Widgets;

/// <summary>
/// Binds a list of models to views in a row, column or grid. Views are made on demand, reused, and never destroyed.
/// </summary>
public class CollectionDisplayer<TModel, TView>(Element layout, Func<TView> makeView) : Widget(layout) where TView : View<TModel>
{
    private readonly List<TView> views = [];

    public int Count { get; private set; }

    /// <summary>The views now in use, in order.</summary>
    /// <remarks>
    /// Walked by hand rather than with a Take: a selection of structs from the framework's step over views would be
    /// compiled in the middle of a run, at the first level-up.
    /// </remarks>
    public IEnumerable<TView> Views => InUse(Count);

    /// <summary>Shown while the list is empty, to say how to fill it. Put it anywhere in the layout.</summary>
    public IWidget? EmptyHint { get; set; }

    public void Show(IEnumerable<TModel> models)
    {
        TModel[] items = [.. models];
        Count = items.Length;
        while (views.Count < Count)
        {
            views.Add(makeView().Hidden());
            Element.Append(views[^1]);
        }

        foreach (var (index, view) in views.Index())
        {
            view.SetActive(index < Count);
            if (index < Count)
            {
                view.Show(items[index]);
            }
        }

        EmptyHint?.Element.SetActive(Count == 0);
    }

    /// <summary>Shows the same models again, after they have changed.</summary>
    public void Refresh()
    {
        foreach (var view in Views)
        {
            view.Show();
        }
    }

    private IEnumerable<TView> InUse(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return views[i];
        }
    }

    public TView? GetDisplayer(int index) => index >= 0 && index < Count ? views[index] : null;

    /// <summary>The view of this very object, not of an equal one.</summary>
    public TView? ViewOf(TModel model) => Views.FirstOrDefault(view => ReferenceEquals(view.Model, model));
}
