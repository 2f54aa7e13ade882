namespace Starwake.Game.Combat.Visuals;

/// <summary>A pooled thing that no list holds, because it times its own return. Leaving the run returns it early.</summary>
public interface IFleeting
{
    Node Node { get; }
}
