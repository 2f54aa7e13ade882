namespace Starwake.Content.Combat;

/// <summary>What every battle stands on: the camera, the sky, the walls and borders, and the floating text.</summary>
public static class Battlefield
{
    private const float BorderOffset = 4;
    private const float FinishOffset = 3;

    // Keeps a trap's warning sign whole on the screen, and clear of the counters and the bar along the top.
    private const float WarningInset = 0.7f;
    private const float WarningTopInset = 4.3f;

    private static readonly PerKind<CameraShakeType, CameraShakeTypeInfor> Shakes = new()
    {
        [CameraShakeType.None] = new(Duration: 0, Use: false),
        [CameraShakeType.Weak] = new(Duration: 0.16f, Strength: 0.1f, Vibrato: 30),
        [CameraShakeType.Normal] = new(Duration: 0.3f, Strength: 0.28f, Vibrato: 28),
        [CameraShakeType.Strong] = new(Duration: 0.8f, Strength: 0.65f, Vibrato: 26),
    };

    public static void Build(Node scene)
    {
        var camera = scene.AddChild("Camera");
        var view = camera.Add<Camera>().Bounds;
        camera.Add<CameraFixSize>();
        camera.Add<CameraFollowShip>();
        camera.Add(new CameraShakeManager { TypeInfors = Shakes });

        scene.AddSky(IngameData.CurrentZoneIndex);

        // Our shots end just off screen, so that nothing is hit unseen. Hostile ones may be fired from out there.
        Area(scene, "Walls", GameLayer.Wall, GameTag.Respawn).Add<FitBorder>();
        Area(scene, "Border", GameLayer.Border, GameTag.Respawn).Add(new FitBorder { Offset = BorderOffset });

        var finish = new Vector2(view.Width, view.Min.Y - FinishOffset);
        Area(scene, "Finish", GameLayer.Border, GameTag.Finish).Add(new EdgeTrigger(finish with { X = -finish.X }, finish));

        var warnings = view.Grown(-WarningInset);
        var lowered = WarningTopInset - WarningInset;
        Area(scene, "Trap warnings", GameLayer.TrapWarning, null)
            .Add(new BoxTrigger(warnings.Width, warnings.Height - lowered) { Offset = new Vector2(0, -lowered / 2) });

        scene.AddChild("Floating text").Add(FloatingTexts.Manager());
    }

    private static Node Area(Node scene, string name, int layer, string? tag) =>
        scene.AddChild(new Node(name) { Layer = layer, Tag = tag });
}
