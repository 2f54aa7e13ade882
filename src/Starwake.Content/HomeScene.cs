using Starwake.Content.Combat;

namespace Starwake.Content;

/// <summary>The scene between runs. The bottom bar opens its first screen, which chooses the sky.</summary>
internal static class HomeScene
{
    public static void Build(Node scene)
    {
        scene.AddSky();
        scene.AddHomeLayers();
        scene.AddChild("Popup queue").Add<SpecialTriggerSystem>();
        scene.AddChild("Bottom bar").Add<ToolbarScaler>();
    }
}
