namespace Starwake.Engine.Scenes;

/// <summary>The open scene.</summary>
public static class Scene
{
    /// <summary>−1 until the first scene has loaded.</summary>
    public static int Index => World.Current.Tree.SceneIndex;

    public static string Name => World.Current.Tree.SceneName;

    /// <summary>The parent of all top-level nodes.</summary>
    public static Node Root => World.Current.Tree.Root;

    /// <summary>Makes an empty, active, top-level node.</summary>
    public static Node Add(string name) => Root.AddChild(name);

    /// <summary>The first component of this class or interface in tree order, active or not.</summary>
    public static T? Find<T>() where T : class => Root.FindInChildren<T>();

    /// <summary>Swaps the scene at the end of a tick, as soon as activation is allowed.</summary>
    public static SceneLoad Load(int index, bool allowActivation = true) => World.Current.Tree.BeginLoad(index, allowActivation);

    /// <summary>Moves a node to the top level and keeps it when the scene changes.</summary>
    public static void Keep(Node node)
    {
        node.SurvivesScenes = true;
        node.SetParent(null, keepWorldPose: true);
    }
}

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad
{
    /// <summary>Where progress holds until activation is allowed.</summary>
    public const float HeldProgress = 0.9f;

    internal SceneLoad(int index, SceneDefinition definition)
    {
        Index = index;
        Definition = definition;
    }

    public int Index { get; }

    public bool AllowActivation { get; set; }

    public float Progress { get; internal set; }

    /// <summary>True once the new scene's first-tick hooks have run.</summary>
    public bool IsDone => Progress >= 1;

    internal SceneDefinition Definition { get; }
}
