namespace Starwake.Game.UI.Layers;

/// <summary>The order of the display layers, and which of them each scene has.</summary>
public static class HudLayers
{
    public const int CommonOrder = 0;
    public const int PanelOrder = 100;
    public const int IngameOrder = 200;
    public const int ToolbarOrder = 250;
    public const int HeadOrder = 300;
    public const int PopupOrder = 400;

    /// <summary>
    /// World units at the top of the field that the run's header covers: pause button, wave counter, chips and boss bar.
    /// Nothing that must be read or dodged is laid there.
    /// </summary>
    public const float Headroom = 4;

    /// <summary>
    /// World units at the top of the field that the header and the lines just under it take: the endless score, a daily
    /// mode's clock and material, the count of level-ups waiting for their mods, the banner that announces a new mod.
    /// Floating texts and the ship's health number keep below them, so that neither covers the other.
    /// </summary>
    public const float TextHeadroom = 7.1f;

    /// <summary>For what covers the field during a fight: nothing may hide a shot on its way to the ship.</summary>
    public static Sorting UnderHostileShots { get; } = new(SortingLayer.EnemyBullet, short.MinValue);

    /// <summary>
    /// The frame that has the player's attention: the lowest popup, else the front of the run or of the home screens.
    /// </summary>
    public static Frame? GetFrameOnTopAllHUD() => PopupHUD.InstanceOrNull is { } popups
        ? popups.GetActiveFrame<Frame>() ?? ((HUD?)IngameHUD.InstanceOrNull ?? PanelHUD.InstanceOrNull)?.FrameOnTop
        : null;

    /// <summary>The back key must not lead the player away from the opening tutorials, nor from under any other.</summary>
    internal static bool BackIsAllowed =>
        GameResources.TutorialSytemData.FinishTutorialEquipment && TutorialUI.InstanceOrNull is not { IsBlocking: true };

    public static void AddHomeLayers(this Node scene) =>
        scene.AddLayers(new CommonHUD(), new PanelHUD(), new HeadHUD(), new PopupHUD());

    public static void AddRunLayers(this Node scene) => scene.AddLayers(new CommonHUD(), new IngameHUD(), new PopupHUD());

    public static void AddLayers(this Node scene, params IEnumerable<HUD> layers)
    {
        foreach (var layer in layers)
        {
            scene.AddChild(layer.Element);
        }

        scene.AddChild("Tutorial").Add<TutorialUI>();
    }
}

/// <summary>Holds no frames: the parent of health bars and screen effects.</summary>
public sealed class CommonHUD() : HUD<CommonHUD>(HudLayers.CommonOrder);

/// <summary>The header, above the home screens. It never takes the back key.</summary>
public sealed class HeadHUD() : HUD<HeadHUD>(HudLayers.HeadOrder)
{
    public override bool OnUpdate() => false;
}
