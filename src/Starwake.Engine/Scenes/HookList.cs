namespace Starwake.Engine.Scenes;

/// <summary>The running components that take one per-tick hook, in the order they were enabled.</summary>
internal sealed class HookList(Hooks hook)
{
    private const int StartingRoom = 256;

    private readonly int slot = BitOperations.Log2((uint)hook);
    private Component?[] members = new Component?[StartingRoom];
    private int count;
    private int gaps;
    private bool trimAsked;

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
        gaps++;
    }

    /// <summary>
    /// Gives back, before the next pass, the room that the most members at once made: it would otherwise be kept until the
    /// app closes. A pass in progress keeps its place.
    /// </summary>
    public void TrimExcess() => trimAsked = true;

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
            Lookahead.From(next, new ReadOnlySpan<Component?>(members, 0, end), moves: hook == Hooks.PhysicsStep);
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

    // Skipping a gap is cheaper than renumbering everyone behind it, so a few are left to gather.
    private void CloseGaps()
    {
        if (gaps * 4 <= count && !trimAsked)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (members[i] is { } component)
            {
                component.Slots[slot] = kept;
                members[kept++] = component;
            }
        }

        Array.Clear(members, kept, count - kept);
        count = kept;
        gaps = 0;
        if (trimAsked)
        {
            trimAsked = false;
            Array.Resize(ref members, Math.Max(StartingRoom, (int)BitOperations.RoundUpToPowerOf2((uint)count)));
        }
    }
}
