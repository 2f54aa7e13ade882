using System.Runtime.CompilerServices;

namespace Starwake.Engine;

/// <summary>The running app's one <typeparamref name="T"/>, made on first use. Use it in place of a mutable static.</summary>
public static class AppState<T> where T : class, new()
{
    private static readonly int Index = AppStateSlots.Next();

    public static T Value => Unsafe.As<T>(World.Current.Slot(Index)) ?? Create();

    private static T Create()
    {
        // Made before the slot is taken: its constructor may itself grow the slot array.
        var value = new T();
        World.Current.Slot(Index) = value;
        return value;
    }
}

/// <summary>Numbers the kinds of app state, so that a world finds each by index.</summary>
internal static class AppStateSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
