/*
 * Registers a build function for each scene under the number and name of its enum member, so
 * renumbering or renaming a member changes what the scene is registered as.
 */
using Starwake.Content.Modes;

namespace Starwake.Content;

/// <summary>The game's scenes, by index.</summary>
internal static class SceneContent
{
    public static void Register(Assets assets)
    {
        Add(assets, SceneDefined.Index.Logo, root => root.Add<GameLogin>());

        Add(assets, SceneDefined.Index.Home, HomeScene.Build);

        Add(assets, SceneDefined.Index.GamePlay, root => GameScene.Build(root));

        // Built just as GamePlay is; only the index and name differ.
        Add(assets, SceneDefined.Index.Tutorial, root => GameScene.Build(root));

        Add(assets, SceneDefined.Index.ConfigAds, root => GameScene.BuildTest(root));
    }

    private static void Add(Assets assets, SceneDefined.Index scene, Action<Node> build) =>
        assets.AddScene((int)scene, scene.ToString(), build);
}
