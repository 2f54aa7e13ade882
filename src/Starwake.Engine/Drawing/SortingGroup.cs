namespace Starwake.Engine.Drawing;

/// <summary>While enabled, lifts its node and all below it to one place in the drawing order.</summary>
public sealed class SortingGroup : Component
{
    public Sorting Sorting { get; set; }
}
