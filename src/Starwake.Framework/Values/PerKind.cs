namespace Starwake.Framework.Values;

/// <summary>
/// One value for each member of an enum, each given by the member's name where the table is written:
/// <c>new() { [Kind.A] = a, [Kind.B] = b }</c>. A member given twice fails as the table is made, and one left out fails when it
/// is asked for, naming it.
/// </summary>
public sealed class PerKind<TKind, T>
    where TKind : struct, Enum
{
    private readonly Dictionary<TKind, T> values = [];

    public T this[TKind kind]
    {
        get => values.TryGetValue(kind, out var value)
            ? value
            : throw new KeyNotFoundException($"No {typeof(T).Name} is given for {typeof(TKind).Name}.{kind}.");
        init => values.Add(kind, value);
    }

    /// <summary>Every value, in the order the members are declared.</summary>
    public IReadOnlyList<T> All => [.. Enum.GetValues<TKind>().Select(kind => this[kind])];
}
