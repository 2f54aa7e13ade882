using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Starwake.Art;
using Starwake.Content;

namespace Starwake.Desktop;

/// <summary>
/// Compiles the game's code on a spare thread. The runtime would compile each method at its first call, and the first kill,
/// level-up or boss after start-up calls a frame's worth of new ones.
/// </summary>
/// <remarks>
/// Generic code is compiled for each set of type arguments it is used with (or once for all reference types), so the game's
/// own methods are not enough: their code is read for the generic types and methods that they call or make, such as a
/// <c>List</c> of a struct or a LINQ chain, and those are compiled and read in turn. A chain reaches its steps' own code
/// through their base, which no call names, so a step's overrides are compiled once it is made and its base is called.
/// </remarks>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Type[] OneFromEachProject =
        [typeof(World), typeof(Logs), typeof(GameManager), typeof(StarwakeContent), typeof(ArtFiles), typeof(Precompiler)];

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <param name="alsoCompile">Assemblies besides the game's whose code is compiled too, such as a tool's that drives it.</param>
    public static Thread Start(params Assembly[] alsoCompile)
    {
        var assemblies = OneFromEachProject.Select(type => type.Assembly).Concat(alsoCompile).ToHashSet();
        var thread = new Thread(() => CompileAllOrStop(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "Precompiler",
        };
        thread.Start();
        return thread;
    }

    // The precompiler only saves time: whatever goes wrong in it costs the compiling it had still to do, never the game.
    private static void CompileAllOrStop(HashSet<Assembly> assemblies)
    {
        try
        {
            new Walk(assemblies).CompileAll();
        }
#pragma warning disable CA1031
        catch (Exception fault)
#pragma warning restore CA1031
        {
            Console.Error.WriteLine($"The precompiler stopped early, and the rest is compiled as it is first called: {fault.Message}");
        }
    }

    /// <summary>Everything compiled so far, and what is still to be compiled and read.</summary>
    private sealed class Walk(HashSet<Assembly> ours)
    {
        // For a struct equatable with itself, then for one comparable with itself, twice.
        private static readonly Type?[] DefaultComparers =
        [
            .. new[] { "GenericEqualityComparer`1", "GenericComparer`1", "GenericArraySortHelper`1" }
                .Select(name => typeof(EqualityComparer<>).Assembly.GetType($"System.Collections.Generic.{name}")),
        ];

        private static readonly Type[] ArrayFaces =
            [typeof(IList<>), typeof(ICollection<>), typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>), typeof(IEnumerable<>)];

        // How far into the framework's plain methods the calls from our code are followed. Two calls deep, for our code that
        // comes compiled ahead of time: it calls the framework's small methods rather than taking them in, and those call
        // the framework's code kept for the processor it runs on (the fused multiply-add of a float's Lerp).
        private const int FrameworkDepthRead = 2;

        private readonly HashSet<MethodBase> met = [];
        private readonly Dictionary<MethodBase, int> frameworkDepths = [];
        private readonly Dictionary<MethodBase, int> glanced = [];
        private readonly HashSet<Type> typesMet = [];
        private readonly HashSet<Type> structsCompared = [];
        private readonly Queue<MethodBase> toRead = new();
        private readonly Dictionary<(Type?, int), List<MethodInfo>> genericOverrides = [];
        private readonly Dictionary<(Type?, int), List<Type[]>> virtualCallArguments = [];
        private readonly Dictionary<(Type?, int), List<MethodInfo>> plainOverrides = [];
        private readonly HashSet<(Type?, int)> plainVirtualCalls = [];

        public void CompileAll()
        {
            // The framework keeps its ordinal string comparison for the processor it runs on and compiles it at its first
            // call, which a seasonal run's first repainted drawing makes deeper in the framework than the walk follows, as
            // it looks up a gradient's id.
            _ = string.CompareOrdinal("ab", 0, "ac", 0, 2);
            foreach (var type in ours.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters))
            {
                MeetType(type);
            }

            while (toRead.TryDequeue(out var method))
            {
                Read(method);
            }

            InterfaceDispatchTable.GrowAhead(typesMet);
        }

        /// <summary>Meets all of a type of ours, and what it takes from a generic type above it.</summary>
        private void MeetType(Type type)
        {
            if (!typesMet.Add(type))
            {
                return;
            }

            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.IsGenericMethodDefinition)
                {
                    Meet(method);
                }
            }

            if (type.BaseType is { IsConstructedGenericType: true } generic)
            {
                MeetGeneric(generic, made: true);
            }
        }

        /// <summary>
        /// Meets what a generic type of the framework does once made: its work for its interfaces and its overrides, which
        /// no call names.
        /// With reference types alone its code is shared, and comes compiled.
        /// </summary>
        private void MeetGeneric(Type type, bool made)
        {
            if (ours.Contains(type.Assembly))
            {
                MeetType(type);
                return;
            }

            if (!made || !typesMet.Add(type))
            {
                return;
            }

            // A LINQ step is such a type, and its generic overrides, such as the Select of a filter, are what a chain calls
            // through its base: each is met with every set of arguments that its base is called with, which may be structs
            // where the step's own are not.
            foreach (var method in type.GetMethods(Declared).Where(method => method.IsVirtual && method.IsGenericMethodDefinition))
            {
                var key = Slot(method);
                AddTo(genericOverrides, key, method);
                foreach (var arguments in virtualCallArguments.GetValueOrDefault(key)?.ToArray() ?? [])
                {
                    MeetOverride(method, arguments);
                }
            }

            var structs = type.GetGenericArguments().Where(argument => argument.IsValueType).ToList();
            if (structs.Count == 0)
            {
                return;
            }

            Array.ForEach(type.GetConstructors(Declared), Meet);
            foreach (var method in type.GetMethods(Declared).Where(method => method.IsVirtual && !method.IsGenericMethodDefinition))
            {
                MeetPlainOverride(method);
            }

            foreach (var face in type.GetInterfaces())
            {
                try
                {
                    Array.ForEach(type.GetInterfaceMap(face).TargetMethods, Meet);
                }
                catch (ArgumentException)
                {
                    // An interface of a generic struct's own, such as one with static members, has no map.
                }
            }

            structs.ForEach(MeetStruct);
        }

        private void MakeArrayOf(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
        {
            try
            {
                if (module.ResolveType(token, typeArguments, methodArguments) is { IsValueType: true } item)
                {
                    MeetStruct(item);
                }
            }
            catch (Exception fault) when (fault is ArgumentException or TypeLoadException or BadImageFormatException or FileNotFoundException)
            {
                // As for a member that cannot be resolved.
            }
        }

        /// <summary>
        /// The runtime makes the default comparers of a struct by reflection, and an array of structs is a list through code
        /// of its own for each of its list interfaces, so no call names them either: an array of one is read as each.
        /// </summary>
        private void MeetStruct(Type value)
        {
            if (value.ContainsGenericParameters || value.IsByRefLike || !structsCompared.Add(value))
            {
                return;
            }

            var array = Array.CreateInstance(value, 1);
            var item = array.GetValue(0);
            foreach (var face in ArrayFaces)
            {
                foreach (var read in face.MakeGenericType(value).GetMethods())
                {
                    try
                    {
                        if (read.Name is "get_Count" or "get_Item" or "Contains" or "IndexOf" or "GetEnumerator")
                        {
                            read.Invoke(array, read.Name switch { "get_Item" => [0], "Contains" or "IndexOf" => [item], _ => null });
                        }
                    }
                    catch (TargetInvocationException)
                    {
                        // A struct that cannot be compared, such as a fixed buffer: its code was compiled all the same.
                    }
                }
            }

            // Every empty array of a kind shares one enumerator, which the enumerator's static constructor makes.
            typeof(IEnumerable<>).MakeGenericType(value).GetMethod(nameof(IEnumerable<>.GetEnumerator))!.Invoke(Array.CreateInstance(value, 0), null);

            var equatable = typeof(IEquatable<>).MakeGenericType(value).IsAssignableFrom(value);
            var comparable = typeof(IComparable<>).MakeGenericType(value).IsAssignableFrom(value);
            foreach (var (comparer, applies) in DefaultComparers.Zip([equatable, comparable, comparable]))
            {
                if (applies && comparer is not null)
                {
                    MeetGeneric(comparer.MakeGenericType(value), made: true);
                }
            }
        }

        /// <summary>
        /// A virtual method and its overrides share a slot: the method that they all override, in the base as the type that
        /// overrides it makes it (a generic method is named by its definition).
        /// </summary>
        private static (Type?, int) Slot(MethodInfo method) =>
            method.GetBaseDefinition() is var root ? (root.DeclaringType, root.MetadataToken) : default;

        /// <summary>A call of a virtual generic method reaches the overrides met so far, and those met later.</summary>
        private void MeetVirtualCall(MethodInfo called)
        {
            var key = Slot(called.GetGenericMethodDefinition());
            var arguments = called.GetGenericArguments();
            AddTo(virtualCallArguments, key, arguments);
            foreach (var method in genericOverrides.GetValueOrDefault(key)?.ToArray() ?? [])
            {
                MeetOverride(method, arguments);
            }
        }

        /// <summary>
        /// A LINQ step's plain overrides, such as the <c>ToList</c> of a filter over numbers, are what a chain's last call
        /// reaches through the step's base: each is met once its base is called, whichever of the two comes first.
        /// </summary>
        private void MeetPlainOverride(MethodInfo method)
        {
            if (plainVirtualCalls.Contains(Slot(method)))
            {
                Meet(method);
            }
            else
            {
                AddTo(plainOverrides, Slot(method), method);
            }
        }

        private void MeetPlainVirtualCall(MethodInfo called)
        {
            if (plainVirtualCalls.Add(Slot(called)) && plainOverrides.Remove(Slot(called), out var waiting))
            {
                waiting.ForEach(Meet);
            }
        }

        private static void AddTo<TKey, TValue>(Dictionary<TKey, List<TValue>> lists, TKey key, TValue value)
            where TKey : notnull
        {
            if (lists.TryGetValue(key, out var list))
            {
                list.Add(value);
            }
            else
            {
                lists[key] = [value];
            }
        }

        private void MeetOverride(MethodInfo definition, Type[] arguments)
        {
            try
            {
                Meet(definition.MakeGenericMethod(arguments));
            }
            catch (ArgumentException)
            {
                // The override's constraints are not met by these arguments: it is never called with them.
            }
        }

        private void Meet(MethodBase method)
        {
            if (method.IsAbstract || method.ContainsGenericParameters
                || method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime))
            {
                return;
            }

            if (!met.Add(method) || !TryCompile(method))
            {
                return;
            }

            if (method is MethodInfo { IsVirtual: true, IsGenericMethod: true } virtualCall)
            {
                MeetVirtualCall(virtualCall);
            }

            // The framework's own code comes compiled, but for generics used with structs.
            var structs = TypeArguments(method).Where(argument => argument.IsValueType).ToList();
            if (ours.Contains(method.Module.Assembly) || structs.Count > 0)
            {
                toRead.Enqueue(method);
                structs.ForEach(MeetStruct);
            }
        }

        private static bool TryCompile(MethodBase method)
        {
            try
            {
                // A virtual method is passed over unless it has been given an entry point.
                method.MethodHandle.GetFunctionPointer();
                if (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true })
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. TypeArguments(method).Select(argument => argument.TypeHandle)]);
                }
                else
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }

                return true;
            }
            catch (Exception fault) when (fault is ArgumentException or NotSupportedException or TypeLoadException or InvalidProgramException)
            {
                // Code that cannot be compiled ahead of its call, such as a method whose type arguments break a constraint
                // that only a caller's would meet, is compiled by the runtime as it comes.
                return false;
            }
        }

        /// <summary>Meets each generic method that a method calls or points to, and each generic type that it makes.</summary>
        private void Read(MethodBase method)
        {
            byte[]? code;
            try
            {
                code = method.GetMethodBody()?.GetILAsByteArray();
            }
            catch (Exception fault) when (fault is InvalidOperationException or NotSupportedException)
            {
                return;
            }

            if (code is null)
            {
                return;
            }

            var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            for (var at = 0; at < code.Length;)
            {
                var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[at + 1]) : code[at];
                if (!OpCodesByValue.TryGetValue(value, out var opCode))
                {
                    return;
                }

                at += opCode.Size;
                if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField && at + 4 <= code.Length)
                {
                    Follow(method, BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at)), opCode, typeArguments, methodArguments);
                }
                else if (opCode == OpCodes.Newarr && at + 4 <= code.Length)
                {
                    MakeArrayOf(method.Module, BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at)), typeArguments, methodArguments);
                }

                at += OperandSize(opCode.OperandType, code, at);
            }
        }

        private void Follow(MethodBase reader, int token, OpCode opCode, Type[]? typeArguments, Type[]? methodArguments)
        {
            MemberInfo? member;
            try
            {
                member = reader.Module.ResolveMember(token, typeArguments, methodArguments);
            }
            catch (Exception fault) when (fault is ArgumentException or TypeLoadException or BadImageFormatException or FileNotFoundException or MissingMemberException)
            {
                return;
            }

            if (glanced.TryGetValue(reader, out var glancedDepth))
            {
                FollowGlanced(member, opCode, glancedDepth);
                return;
            }

            if (member?.DeclaringType is { IsConstructedGenericType: true, ContainsGenericParameters: false } owner)
            {
                // What a new object of a generic type will do is not in the call that makes it.
                MeetGeneric(owner, made: opCode == OpCodes.Newobj);
                if (member is FieldInfo && owner.TypeInitializer is { } initializer)
                {
                    Meet(initializer);
                }
            }

            if (member is MethodBase { ContainsGenericParameters: false } called
                && (called.IsGenericMethod || called.DeclaringType is { IsConstructedGenericType: true }))
            {
                Meet(called);
                FollowVirtualCall(called, opCode);
                if (called.IsGenericMethod && !ours.Contains(called.Module.Assembly) && FrameworkDepth(reader) < FrameworkDepthRead)
                {
                    Glance(called, FrameworkDepth(reader) + 1);
                }
            }
            else if (member is MethodBase { IsAbstract: false } plain && !ours.Contains(plain.Module.Assembly)
                && FrameworkDepth(reader) < FrameworkDepthRead && frameworkDepths.TryAdd(plain, FrameworkDepth(reader) + 1))
            {
                // The framework's code mostly comes compiled, but not all: what a method that we call makes of a generic over
                // a struct, such as the sum of a list of numbers, nor the code that it keeps for the processor it runs on,
                // such as a string comparison's. Such methods, and those they call, are compiled and read too.
                if (TryCompile(plain))
                {
                    toRead.Enqueue(plain);
                }
            }
        }

        private void FollowVirtualCall(MethodBase called, OpCode opCode)
        {
            if (called is MethodInfo { IsVirtual: true, IsFinal: false, IsGenericMethod: false } slot
                && (opCode == OpCodes.Callvirt || opCode == OpCodes.Ldvirtftn) && !ours.Contains(slot.Module.Assembly))
            {
                MeetPlainVirtualCall(slot);
            }
        }

        /// <summary>
        /// The framework's generic code over classes alone comes compiled, but not the overrides over structs that it calls
        /// through a base: the <c>ToArray</c> of a list of classes calls that of the step that made the list, which may be
        /// a selection from numbers. Such a method is glanced at for those calls, and for the generic code over structs.
        /// </summary>
        /// <remarks>
        /// What it makes is not met: over every class that our code runs a chain of, a glance at a <c>Select</c> would make
        /// its steps, and each step's own <c>Select</c> would be compiled with every struct selected from that class.
        /// </remarks>
        private void Glance(MethodBase method, int depth)
        {
            if (!TypeArguments(method).Any(argument => argument.IsValueType) && glanced.TryAdd(method, depth))
            {
                toRead.Enqueue(method);
            }
        }

        private void FollowGlanced(MemberInfo? member, OpCode opCode, int depth)
        {
            if (member is not MethodBase { ContainsGenericParameters: false } called || ours.Contains(called.Module.Assembly))
            {
                return;
            }

            FollowVirtualCall(called, opCode);
            if (TypeArguments(called).Any(argument => argument.IsValueType))
            {
                Meet(called);
            }
            else if (called.IsGenericMethod && depth < FrameworkDepthRead)
            {
                Glance(called, depth + 1);
            }
        }

        /// <summary>How many calls into the framework's plain methods the method is from our code: 0 for our own.</summary>
        private int FrameworkDepth(MethodBase method) =>
            ours.Contains(method.Module.Assembly) ? 0 : frameworkDepths.GetValueOrDefault(method, FrameworkDepthRead);

        private static IEnumerable<Type> TypeArguments(MethodBase method) =>
            (method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [])
                .Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);

        private static int OperandSize(OperandType operand, byte[] code, int at) => operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch when at + 4 <= code.Length => 4 + (4 * BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at))),
            _ => 4,
        };
    }
}
