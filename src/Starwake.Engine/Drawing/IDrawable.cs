namespace Starwake.Engine.Drawing;

/// <summary>A component that shows something. It is asked while it is enabled and active, and must change nothing.</summary>
public interface IDrawable
{
    void Draw(DrawList list);
}
