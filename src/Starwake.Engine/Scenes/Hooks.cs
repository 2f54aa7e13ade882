using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Starwake.Engine.Scenes;

/// <summary>The hooks that cost time to call, so are called only where overridden.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    PhysicsStep = 1,
    Tick = 2,
    LateTick = 4,
    FirstTick = 8,
    ContactBegan = 16,
    ContactHeld = 32,
    ContactEnded = 64,
}

/// <summary>A component's index in the physics-step, tick and late-tick lists.</summary>
[InlineArray(3)]
internal struct HookSlots
{
    private int first;
}

/// <summary>Knows which hooks each class overrides.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hooks> ByType = new();

    public static Hooks Of(Type type) => ByType.GetOrAdd(type, Inspect);

    public static bool Has(this Hooks hooks, Hooks hook) => (hooks & hook) != 0;

    private static Hooks Inspect(Type type)
    {
        var overridden = Hooks.None;
        foreach (var hook in Enum.GetValues<Hooks>())
        {
            Type[] parameters = hook >= Hooks.ContactBegan ? [typeof(Trigger)] : [];
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, parameters);
            if (method is not null && method.DeclaringType != typeof(Component))
            {
                overridden |= hook;
            }
        }

        return overridden;
    }
}
