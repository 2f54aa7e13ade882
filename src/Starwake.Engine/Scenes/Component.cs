using System.Diagnostics.CodeAnalysis;

namespace Starwake.Engine.Scenes;

/// <summary>One concern of a <see cref="Scenes.Node"/>. The engine calls only the hooks that a class overrides.</summary>
public abstract class Component
{
    private bool enabled = true;
    private bool created;

    // Where this component stands in each of the per-tick lists.
    internal HookSlots Slots;

    protected Component() => Hooks = HookTable.Of(GetType());

    public Node Node { get; private set; } = null!;

    /// <summary>The component's own switch. Its routines go on while it is off.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
            {
                Reconcile();
            }
        }
    }

    /// <summary>True between the enable and the disable hook: enabled, on an active node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The node's world position.</summary>
    public Vector2 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    internal Hooks Hooks { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Routines started under an earlier number have been stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>The one test for "still exists". A component of a pooled, inactive node does.</summary>
    public static bool IsAlive([NotNullWhen(true)] Component? component) => component is { IsDestroyed: false };

    /// <summary>Runs a routine at once up to its first wait. On an inactive node nothing runs.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Node.World.Routines.Start(this, steps);

    /// <summary>Ends every routine of this component.</summary>
    public void StopRoutines() => RoutineEpoch++;

    /// <summary>
    /// Leaves <see cref="OnPhysicsStep"/> uncalled, for a component whose steps a system takes in bulk with others of its kind.
    /// Call it before the component first runs, as in <see cref="OnAttached"/>.
    /// </summary>
    protected void LeavePhysicsStepsToOthers()
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("A running component keeps its hooks.");
        }

        Hooks &= ~Hooks.PhysicsStep;
    }

    /// <summary>Takes this component off its node and destroys it at once.</summary>
    public void Detach()
    {
        Enabled = false;
        Finish();
        Node.Remove(this);
    }

    internal void AttachTo(Node node)
    {
        Node = node;
        OnAttached();
        Reconcile();
    }

    /// <summary>Runs whichever hooks bring the component in line with its switches. Safe to re-enter.</summary>
    internal void Reconcile()
    {
        try
        {
            if (!created && Node.IsActive && !IsDestroyed)
            {
                created = true;
                HasStarted = !Hooks.Has(Hooks.FirstTick);
                OnCreated();
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        var shouldRun = created && enabled && Node.IsActive && !IsDestroyed;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        try
        {
            if (shouldRun)
            {
                Node.World.Tree.Enlist(this);
                OnEnabled();
            }
            else
            {
                Node.World.Tree.Delist(this);
                OnDisabled();
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    internal void Start()
    {
        if (IsRunning && !HasStarted)
        {
            HasStarted = true;
            Log.Guard(OnFirstTick);
        }
    }

    internal void Finish()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        StopRoutines();
        Reconcile();
        if (created)
        {
            Log.Guard(OnDestroyed);
        }
    }

    /// <summary>Part of construction, not of life: it also runs in a template's dormant prototype. Build children here.</summary>
    protected virtual void OnAttached()
    {
    }

    /// <summary>Once, inside the call that first makes the node active.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, before the first <see cref="OnTick"/>.</summary>
    protected virtual void OnFirstTick()
    {
    }

    /// <summary>Only for a component whose creation hook ran.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Each tick in which game time passes, before bodies move.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnTick()
    {
    }

    /// <summary>Each tick, after routines and tweens.</summary>
    protected internal virtual void OnLateTick()
    {
    }

    /// <summary>A trigger of this very node began to touch <paramref name="other"/>.</summary>
    protected internal virtual void OnContactBegan(Trigger other)
    {
    }

    /// <summary>Each later physics step of the contact.</summary>
    protected internal virtual void OnContactHeld(Trigger other)
    {
    }

    /// <summary>The two moved apart. Disabling either ends a contact without this hook.</summary>
    protected internal virtual void OnContactEnded(Trigger other)
    {
    }

    protected internal virtual void OnAppFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnAppPause(bool paused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }
}
