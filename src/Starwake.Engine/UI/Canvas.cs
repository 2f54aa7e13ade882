namespace Starwake.Engine.UI;

/// <summary>The root of a tree of elements, where world units turn into pixels. Elements work only under one.</summary>
public sealed class Canvas : Element
{
    private Canvas(string name, Sorting sorting, bool fillsScreen)
        : base(name)
    {
        FillsScreen = fillsScreen;
        LocalScale = new Vector2(1 / Screen.PixelsPerUnit);
        Size = fillsScreen ? Screen.Size : Vector2.Zero;
        Lift(sorting);
    }

    /// <summary>False for a canvas that rides on something in the field.</summary>
    public bool FillsScreen { get; }

    /// <summary>The canvases of the scene that are on, in the order in which they came on.</summary>
    public static IReadOnlyList<Canvas> AllActive => AppState<Canvases>.Value.Active;

    /// <summary>A canvas that covers the screen wherever the camera goes.</summary>
    public static Canvas OnScreen(string name, Sorting sorting) => new(name, sorting, fillsScreen: true);

    /// <summary>A canvas of no size that goes with its parent, for a label or a bar on the field.</summary>
    public static Canvas OnField(Sorting sorting) => new("Canvas", sorting, fillsScreen: false);

    protected override void OnActivityChanged()
    {
        var canvases = AppState<Canvases>.Value;
        if (IsActive)
        {
            canvases.Active.Add(this);
        }
        else
        {
            canvases.Active.Remove(this);
        }
    }

    private protected override void FitToSurroundings()
    {
        if (!FillsScreen)
        {
            return;
        }

        // The interface is drawn still on the screen, so it moves with a shaken camera.
        var view = Camera.DrawnBounds;
        var scale = new Vector2(view.Width / Screen.Width);
        if (Position != view.Center || LocalScale != scale)
        {
            (Position, LocalScale) = (view.Center, scale);
        }
    }
}

/// <summary>
/// The app's active canvases. It feeds them the pointer at the start of each tick and, at its end, lays out those in which
/// something has changed.
/// </summary>
internal sealed class Canvases
{
    public Canvases()
    {
        World.Current.InputLatched += Router.Step;
        World.Current.TickEnded += LayOut;
    }

    public List<Canvas> Active { get; } = [];

    public PointerRouter Router { get; } = new();

    private void LayOut()
    {
        foreach (var canvas in Active)
        {
            canvas.LayOutIfStale();
        }
    }
}
