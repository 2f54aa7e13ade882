namespace Starwake.Engine.Scenes;

/// <summary>The running components that take one per-tick hook, in the order they were enabled.</summary>
internal sealed class HookList(Hooks hook)
{
    private readonly int slot = BitOperations.Log2((uint)hook);
    private Component?[] members = new Component?[256];
    private int count;
    private int firstGap = int.MaxValue;

    public Hooks Hook => hook;

    public void Add(Component component)
    {
        if (count == members.Length)
        {
            Array.Resize(ref members, count * 2);
        }

        component.Slots[slot] = count;
        members[count++] = component;
    }

    /// <summary>Leaves a gap, so that a pass in progress keeps its place.</summary>
    public void Remove(Component component)
    {
        members[component.Slots[slot]] = null;
        firstGap = Math.Min(firstGap, component.Slots[slot]);
    }

    public void Run()
    {
        CloseGaps();
        var end = count;
        var next = 0;
        while (next < end)
        {
            try
            {
                RunFrom(ref next, end);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    private void RunFrom(ref int next, int end)
    {
        while (next < end)
        {
            if (members[next++] is not { HasStarted: true } component)
            {
                continue;
            }

            switch (hook)
            {
                case Hooks.Tick:
                    component.OnTick();
                    break;
                case Hooks.PhysicsStep:
                    component.OnPhysicsStep();
                    break;
                default:
                    component.OnLateTick();
                    break;
            }
        }
    }

    private void CloseGaps()
    {
        if (firstGap >= count)
        {
            return;
        }

        var kept = firstGap;
        for (var i = firstGap; i < count; i++)
        {
            if (members[i] is { } component)
            {
                component.Slots[slot] = kept++;
            }
        }

        // Moving references in runs costs one write barrier a run, not one each.
        for (int from = firstGap, to = firstGap; from < count;)
        {
            var start = from;
            while (from < count && members[from] is not null)
            {
                from++;
            }

            Array.Copy(members, start, members, to, from - start);
            to += from - start;
            from++;
        }

        Array.Clear(members, kept, count - kept);
        count = kept;
        firstGap = int.MaxValue;
    }
}
