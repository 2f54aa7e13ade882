using System.Runtime.CompilerServices;

namespace Starwake.Desktop;

/// <summary>
/// Grows the runtime's table of dispatch routines for interface calls that have met more than one class, before the game
/// needs it to.
/// </summary>
/// <remarks>
/// An interface method gets such a routine when a call site of it first meets a second class. The runtime keeps them in a
/// hash table that grows by copying every entry it holds into one twice its size, and nearly all of them fall into one of
/// its buckets, so each copy costs far more than the last: the growth at some 920 entries takes 3 to 4 ms, the one at some
/// 1,840 about 10. Start-up and home leave it just short of the first, and a run's first kill, which sends the first calls
/// of the fight's drop tables, credits and collectors, made the growth in a tick of its own. So the precompiler makes
/// <see cref="EntriesMade"/> entries on its spare thread, one for each interface of its own closed over a class of ours:
/// both growths happen there, and the next one, at some 3,700, is further than a session's calls go (a run of zone 10 adds
/// some 250; 28 runs of every mode in one process end at some 3,100).
/// </remarks>
internal static class InterfaceDispatchTable
{
    /// <summary>Enough to carry the table past both growths from however few entries start-up left in it.</summary>
    public const int EntriesMade = 1_600;

    /// <param name="classes">Classes to close the interface over, each making one entry; more than needed are ignored.</param>
    public static void GrowAhead(IEnumerable<Type> classes)
    {
        foreach (var type in classes.Where(CanCloseOver).Take(EntriesMade))
        {
            ((Pair)Activator.CreateInstance(typeof(Pair<>).MakeGenericType(type))!).CallBoth();
        }
    }

    // A class (whose closed code is shared, so nothing is compiled for it) that can stand as a type argument.
    private static bool CanCloseOver(Type type) =>
        type is { IsClass: true, ContainsGenericParameters: false } && !(type.IsAbstract && type.IsSealed);

    private interface IValued<T>
    {
        int Value { get; }
    }

    private sealed class One<T> : IValued<T>
    {
        public int Value => 1;
    }

    private sealed class Two<T> : IValued<T>
    {
        public int Value => 2;
    }

    private abstract class Pair
    {
        public abstract int CallBoth();
    }

    private sealed class Pair<T> : Pair
    {
        public override int CallBoth() => ValueOf(new One<T>()) + ValueOf(new Two<T>());

        // One call site for both classes, which is what gives the method its entry.
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static int ValueOf(IValued<T> valued) => valued.Value;
    }
}
