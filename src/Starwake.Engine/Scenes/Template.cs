namespace Starwake.Engine.Scenes;

/// <summary>A recipe for a node. It is immutable and its identity keys the pools, so keep each in one static field.</summary>
public abstract class Template(string name)
{
    public string Name { get; } = name;

    /// <summary>A dormant copy, one for each app, for code that asks the template something.</summary>
    public Node PrototypeNode
    {
        get
        {
            var prototypes = AppState<Prototypes>.Value;
            if (!prototypes.TryGetValue(this, out var prototype))
            {
                prototypes[this] = prototype = BuildNode();
            }

            return prototype;
        }
    }

    /// <summary>
    /// Lets go of every dormant copy, for when the run that asked for them is over: each is a whole node tree, and the next
    /// run makes again those it asks for.
    /// </summary>
    public static void ForgetPrototypes()
    {
        var prototypes = AppState<Prototypes>.Value;
        prototypes.Clear();
        prototypes.TrimExcess();
    }

    /// <summary>Makes a dormant copy: no hook runs until it is given a parent.</summary>
    public Node BuildNode()
    {
        var node = Make();
        node.Template = this;
        return node;
    }

    public override string ToString() => Name;

    protected abstract Node Make();

    private sealed class Prototypes : Dictionary<Template, Node>;
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T> : Template where T : Component
{
    private readonly Func<T> make;

    /// <summary>The factory fills the empty root it is given and returns the root's main component.</summary>
    public Template(string name, Func<Node, T> fill)
        : base(name) => make = () => fill(new Node(name));

    /// <summary>The factory makes its own root, such as a UI element.</summary>
    public Template(string name, Func<T> make)
        : base(name) => this.make = make;

    public T Prototype => PrototypeNode.Get<T>();

    /// <summary>Makes a copy, outside any pool, under a parent or at the top level.</summary>
    public T Create(Node? parent = null)
    {
        var node = BuildNode();
        var main = node.Get<T>();
        node.SetParent(parent);
        return main;
    }

    /// <summary>Another template: this one, then changed.</summary>
    public Template<T> Variant(string name, Action<T> change) => new(name, () =>
    {
        var main = make();
        main.Node.Name = name;
        change(main);
        return main;
    });

    protected override Node Make() => make().Node;
}
