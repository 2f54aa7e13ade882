using System.Reflection;
using System.Runtime.CompilerServices;
using Starwake.Content;

namespace Starwake.Desktop;

/// <summary>
/// Compiles the game's code on a spare thread. The runtime would compile each method at its first call, and the first kill,
/// level-up or boss after start-up calls a frame's worth of new ones.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Type[] OneFromEachProject = [typeof(World), typeof(Logs), typeof(GameManager), typeof(StarwakeContent)];

    public static Thread Start()
    {
        var thread = new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Precompiler" };
        thread.Start();
        return thread;
    }

    private static void CompileAll()
    {
        foreach (var type in OneFromEachProject.SelectMany(member => member.Assembly.GetTypes()))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)).Where(IsWorthCompiling))
            {
                // A virtual method is passed over unless it has been given an entry point.
                method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    // Generic code needs its type arguments, and most of what the compiler writes for a record is never called.
    private static bool IsWorthCompiling(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime) is false
        && method.Name is not (nameof(ToString) or nameof(Equals) or nameof(GetHashCode) or "PrintMembers" or "Deconstruct");
}
