namespace Starwake.Framework.Panels;

/// <summary>A screen of the light stack, <see cref="UIPanels{T}"/>: no animation and no layers.</summary>
public abstract class Panel(Element element) : Widget(element)
{
    private bool duplicated;

    public virtual bool PhysicBackEnable => true;

    public virtual void Show(object? data, bool duplicated)
    {
        this.duplicated |= duplicated;
        SetActive(true);
    }

    /// <summary>A copy made for a second showing is destroyed.</summary>
    public virtual void Hide()
    {
        SetActive(false);
        if (duplicated)
        {
            Node.Destroy();
        }
    }

    public virtual void Back()
    {
        if (PhysicBackEnable)
        {
            Hide();
        }
    }
}
