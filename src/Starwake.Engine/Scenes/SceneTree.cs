/*
 * Holds a world's nodes under one root and decides when their components' hooks run. Enlist files
 * a component under each repeating hook it has, and Run goes through one such list. First ticks,
 * destructions and a scene load are only noted when asked for, and happen when RunFirstTicks,
 * DestroyDoomed and AdvanceLoad are called.
 */
namespace Starwake.Engine.Scenes;

/// <summary>The nodes of a world, and the calling of their hooks.</summary>
internal sealed class SceneTree(World world)
{
    private readonly HookList[] hookLists = [new(Hooks.PhysicsStep), new(Hooks.Tick), new(Hooks.LateTick)];
    private readonly Queue<Component> starting = new();
    private readonly Queue<Node> doomed = new();
    private SceneLoad? load;

    public Node Root { get; } = new("World") { IsActive = true };

    /// <summary>A stack shared by all activity changes in progress.</summary>
    public List<Node> ChangedNodes { get; } = [];

    public int SceneIndex { get; private set; } = -1;

    public string SceneName { get; private set; } = "";

    public void Enlist(Component component)
    {
        // A component enabled again after its start is not queued for a second one.
        if (!component.HasStarted)
        {
            starting.Enqueue(component);
        }

        foreach (var list in hookLists)
        {
            if (component.Hooks.Has(list.Hook))
            {
                list.Add(component);
            }
        }
    }

    public void Delist(Component component)
    {
        foreach (var list in hookLists)
        {
            if (component.Hooks.Has(list.Hook))
            {
                list.Remove(component);
            }
        }
    }

    /// <summary>
    /// The hook's bit number is the index: a value of 4 gives 2, the LateTick list. The array must
    /// therefore keep the order of the bits.
    /// </summary>
    public void Run(Hooks hook) => hookLists[BitOperations.Log2((uint)hook)].Run();

    public void RunFirstTicks()
    {
        // Also takes components that a Start enlists on the way, so they start in the same call.
        while (starting.TryDequeue(out var component))
        {
            component.Start();
        }
    }

    public void Broadcast(Action<Component> hook)
    {
        foreach (var component in Root.FindAllInChildren<Component>())
        {
            // Asked just before each call, since an earlier hook may have stopped this component.
            if (component.IsRunning)
            {
                Log.Guard(() => hook(component));
            }
        }
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    /// <summary>Gives back the room that the most nodes started or destroyed in one tick, and the most hooks at once, made.</summary>
    public void TrimExcess()
    {
        foreach (var list in hookLists)
        {
            list.TrimExcess();
        }

        starting.TrimExcess();
        doomed.TrimExcess();
        ChangedNodes.TrimExcess();
    }

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var node))
        {
            node.DestroyNow();
        }
    }

    /// <summary>
    /// A second call before the swap replaces the first load, whose Progress then stays where it
    /// is.
    /// </summary>
    public SceneLoad BeginLoad(int index, bool allowActivation) =>
        load = new SceneLoad(index, world.Assets.SceneAt(index)) { AllowActivation = allowActivation };

    public void AdvanceLoad()
    {
        if (load is not { } current)
        {
            return;
        }

        current.Progress = SceneLoad.HeldProgress;
        if (current.AllowActivation)
        {
            // Cleared before any hook runs, so that a load begun by one during the swap is kept
            // for the next call.
            load = null;
            Unload();
            Open(current.Index, current.Definition);
            current.Progress = 1;
        }
    }

    private void Unload()
    {
        // Everything is disabled before anything is destroyed, so disable hooks still find their neighbours.
        while (Root.Children.Where(node => !node.SurvivesScenes).ToList() is { Count: > 0 } leaving)
        {
            // The filter is lazy: each node is checked at its turn, after the hooks of those
            // before it.
            foreach (var node in leaving.Where(IsLeaving))
            {
                node.SetActive(false);
            }

            foreach (var node in leaving.Where(IsLeaving))
            {
                node.DestroyNow();
            }
        }

        // Comes before Open, so it cannot touch tweens that the new scene makes.
        world.Tweens.KillUnowned();

        // A hook may have handed a node to a pool meanwhile.
        static bool IsLeaving(Node node) => node.Parent is null && !node.SurvivesScenes;
    }

    private void Open(int index, SceneDefinition definition)
    {
        SceneIndex = index;
        SceneName = definition.Name;
        var root = new Node(definition.Name);
        Log.Guard(() => definition.Build(root));
        // Attached only once built, so hooks find the whole tree.
        root.SetParent(null);
        RunFirstTicks();
    }
}
