using System.Diagnostics.CodeAnalysis;

namespace Starwake.Engine.Scenes;

/// <summary>
/// An object of the scene tree: a pose, children and components. A new node is dormant, and runs no hook,
/// until it is put under a node of the scene.
/// </summary>
public class Node
{
    private Component[] components = [];
    private Node? parent;
    private Node? previousSibling;
    private Node? lastChild;
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localAxis = Vector2.UnitX;
    private Vector2 localScale = Vector2.One;
    private Pose pose = Pose.Identity;
    private bool poseIsStale;
    private int layer;

    public Node(string name = "")
    {
        Name = name;
        World = World.Current;
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>What this is to whatever touches it.</summary>
    public string? Tag { get; set; }

    /// <summary>The physics layer, 0 to 31, of the triggers on this node.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            foreach (var component in components)
            {
                (component as Trigger)?.FollowLayer();
            }
        }
    }

    /// <summary>The template of which this node is the root of a copy.</summary>
    public Template? Template { get; internal set; }

    /// <summary>Changes whenever the node is recycled, so a holder can tell that it has since been reused.</summary>
    public int Generation { get; private set; }

    /// <summary>Keeps a top-level node when the scene changes.</summary>
    public bool SurvivesScenes { get; set; }

    /// <summary>The node's own switch.</summary>
    public bool IsSwitchedOn { get; private set; } = true;

    /// <summary>True while the node is in the scene and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Null for a top-level node.</summary>
    public Node? Parent => parent == World.Tree.Root ? null : parent;

    public Node? FirstChild { get; private set; }

    public Node? NextSibling { get; private set; }

    public int ChildCount { get; private set; }

    /// <summary>The children in order. The current child may be moved or destroyed while enumerating.</summary>
    public ChildList Children => new(this);

    public ReadOnlySpan<Component> Components => components;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            if (poseIsStale)
            {
                return;
            }

            // A fresh pose is fresh under a fresh parent, and a move changes only its position: the children follow later.
            pose = pose with { Position = parent is null ? value : parent.pose.ToWorld(value) };
            InvalidateChildren();
        }
    }

    /// <summary>Degrees, counter-clockwise; reads back in [0, 360).</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Angles.Wrap(value);
            localAxis = Angles.Axis(localRotation);
            InvalidatePose();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidatePose();
        }
    }

    /// <summary>The node's place in the world.</summary>
    public ref readonly Pose Pose
    {
        get
        {
            if (poseIsStale)
            {
                RefreshPose();
            }

            return ref pose;
        }
    }

    public Vector2 Position
    {
        get => Pose.Position;
        set => LocalPosition = parent is null ? value : parent.Pose.ToLocal(value);
    }

    public float Rotation
    {
        get => Pose.Rotation;
        set => LocalRotation = parent is null ? value : parent.Pose.ToLocalRotation(value);
    }

    /// <summary>The scale with that of all ancestors.</summary>
    public Vector2 Scale => Pose.Scale;

    /// <summary>The direction the node faces. Setting zero leaves it as it is.</summary>
    public Vector2 Up
    {
        get => Pose.Axis.Perpendicular;
        set
        {
            if (value != Vector2.Zero)
            {
                Rotation = value.Heading;
            }
        }
    }

    public Vector2 Right => Pose.Axis;

    /// <summary>The place among its siblings, from 0; later ones draw above earlier ones.</summary>
    public int SiblingIndex
    {
        get
        {
            var index = 0;
            for (var node = previousSibling; node is not null; node = node.previousSibling)
            {
                index++;
            }

            return index;
        }
        set
        {
            if (parent is { } owner)
            {
                Unlink();
                Link(owner, value < owner.ChildCount ? owner.Child(Math.Max(0, value)) : null);
            }
        }
    }

    /// <summary>Whether a tween or a delayed call has this node as its target.</summary>
    public bool IsTweening => Tweens is { Count: > 0 };

    internal List<Tween>? Tweens { get; set; }

    /// <summary>The one test for "still exists". A pooled, inactive node does.</summary>
    public static bool IsAlive([NotNullWhen(true)] Node? node) => node is { IsDestroyed: false };

    /// <summary>Adds a component. On an active node its creation and enable hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        components = [.. components, component];
        component.AttachTo(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Makes an empty child.</summary>
    public Node AddChild(string name, Vector2 localPosition = default) => AddChild(new Node(name) { LocalPosition = localPosition });

    /// <summary>Adopts a node, keeping its local pose.</summary>
    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public Node Child(int index)
    {
        var child = FirstChild;
        for (var i = 0; i < index; i++)
        {
            child = child?.NextSibling;
        }

        return child ?? throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>Moves the node to the end of another's children, or with null to the top level of the scene.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = false)
    {
        newParent ??= World.Tree.Root;
        if (IsDestroyed || newParent == parent)
        {
            return;
        }

        if (newParent.IsDestroyed || newParent.IsWithin(this))
        {
            throw new InvalidOperationException($"\"{Name}\" cannot be put under \"{newParent.Name}\".");
        }

        var before = keepWorldPose ? Pose : default;
        Unlink();
        Link(newParent, null);
        OnParentChanged();
        InvalidatePose();
        if (keepWorldPose)
        {
            Position = before.Position;
            Rotation = before.Rotation;
            localScale = newParent.Pose.ToLocalScale(before.Scale, localScale);
        }

        RefreshActivity();
    }

    /// <summary>Switches the node on or off. The enable or disable hooks of it and its descendants run at once.</summary>
    public void SetActive(bool on)
    {
        if (IsSwitchedOn != on && !IsDestroyed)
        {
            IsSwitchedOn = on;
            RefreshActivity();
        }
    }

    /// <summary>True for the node itself and for its descendants.</summary>
    public bool IsWithin(Node ancestor)
    {
        var node = this;
        while (node is not null && node != ancestor)
        {
            node = node.parent;
        }

        return node is not null;
    }

    /// <summary>The first component of this class or interface.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Find{T}"/>, for a component that must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>Searches this node, then its descendants in tree order, active or not.</summary>
    public T? FindInChildren<T>() where T : class
    {
        var match = Find<T>();
        for (var child = FirstChild; match is null && child is not null; child = child.NextSibling)
        {
            match = child.FindInChildren<T>();
        }

        return match;
    }

    /// <summary>Searches this node, then its ancestors.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? parent?.FindInParents<T>();

    /// <summary>Every match on this node and its descendants in tree order, active or not.</summary>
    public List<T> FindAllInChildren<T>(List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in components)
        {
            if (component is T match)
            {
                into.Add(match);
            }
        }

        foreach (var child in Children)
        {
            child.FindAllInChildren(into);
        }

        return into;
    }

    /// <summary>Ends one life of a pooled node: the tweens and delayed calls of it and its descendants die.</summary>
    public void EndLife()
    {
        Generation++;
        KillTweens();
        foreach (var child in Children)
        {
            child.EndLife();
        }
    }

    /// <summary>Kills every tween and delayed call that has this node as its target.</summary>
    public void KillTweens(bool complete = false)
    {
        if (IsTweening)
        {
            World.Tweens.KillAll(Tweens!, complete);
        }
    }

    /// <summary>Destroys the node and its descendants at the end of the tick.</summary>
    public void Destroy() => World.Tree.Doom(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        EndLife();
        Dismantle();
    }

    public override string ToString() => Name;

    internal void Remove(Component component) => components = Array.FindAll(components, other => other != component);

    /// <summary>A child was added, removed, reordered or switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>The node was moved under another parent, or to the top level.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary><see cref="IsActive"/> changed. It runs before any component hears of it, and must not change the tree.</summary>
    protected virtual void OnActivityChanged()
    {
    }

    private void Dismantle()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        IsActive = false;
        foreach (var component in components)
        {
            component.Finish();
        }

        while (FirstChild is { } child)
        {
            child.Dismantle();
            child.Unlink();
        }

        Unlink();
    }

    // Flags change for the whole subtree before any hook runs, so a hook never sees a half-switched tree.
    private void RefreshActivity()
    {
        var changed = World.Tree.ChangedNodes;
        var start = changed.Count;
        MarkActivity(changed);
        parent?.OnChildrenChanged();
        var end = changed.Count;
        for (var i = start; i < end; i++)
        {
            foreach (var component in changed[i].components)
            {
                component.Reconcile();
            }
        }

        changed.RemoveRange(start, end - start);
    }

    private void MarkActivity(List<Node> changed)
    {
        var active = IsSwitchedOn && parent is { IsActive: true };
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        changed.Add(this);
        if (!active)
        {
            foreach (var component in components)
            {
                component.StopRoutines();
            }
        }

        OnActivityChanged();
        for (var child = FirstChild; child is not null; child = child.NextSibling)
        {
            child.MarkActivity(changed);
        }
    }

    private void InvalidatePose()
    {
        // A stale node's descendants are stale already.
        if (poseIsStale)
        {
            return;
        }

        poseIsStale = true;
        InvalidateChildren();
    }

    private void InvalidateChildren()
    {
        for (var child = FirstChild; child is not null; child = child.NextSibling)
        {
            child.InvalidatePose();
        }
    }

    private void RefreshPose()
    {
        var local = new Pose(localPosition, localRotation, localAxis, localScale);
        pose = parent is null ? local : parent.Pose.Carry(local);
        poseIsStale = false;
    }

    private void Link(Node owner, Node? before)
    {
        parent = owner;
        NextSibling = before;
        previousSibling = before is null ? owner.lastChild : before.previousSibling;
        Join(owner, previousSibling, this);
        Join(owner, this, before);
        owner.ChildCount++;
        owner.OnChildrenChanged();
    }

    private void Unlink()
    {
        if (parent is not { } owner)
        {
            return;
        }

        Join(owner, previousSibling, NextSibling);
        parent = previousSibling = NextSibling = null;
        owner.ChildCount--;
        owner.OnChildrenChanged();
    }

    private static void Join(Node owner, Node? earlier, Node? later)
    {
        if (earlier is null)
        {
            owner.FirstChild = later;
        }
        else
        {
            earlier.NextSibling = later;
        }

        if (later is null)
        {
            owner.lastChild = earlier;
        }
        else
        {
            later.previousSibling = earlier;
        }
    }
}
