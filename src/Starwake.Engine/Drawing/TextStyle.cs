namespace Starwake.Engine.Drawing;

/// <summary>How a run of text looks. The outline reaches <paramref name="OutlineWidth"/> beyond the letters' edges.</summary>
public readonly record struct TextStyle(Font Font, float Size, Color Color, float OutlineWidth = 0, Color OutlineColor = default);
