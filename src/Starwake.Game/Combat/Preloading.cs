namespace Starwake.Game.Combat;

/// <summary>Something of the field that fills the pools of what it will spawn before a run.</summary>
public interface IPreloadsIngame
{
    void PreloadIngame();
}

public static class Preloading
{
    /// <summary>Readies a template for a run: what its copies spawn, and a pool of <paramref name="count"/> of them.</summary>
    public static void Preload<T>(this Template<T> template, int count) where T : Component, IPreloadsIngame
    {
        template.Prototype.PreloadIngame();
        template.RegisterPool(count);
    }
}
