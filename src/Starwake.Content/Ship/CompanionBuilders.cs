using Starwake.Content.Combat;
using Starwake.Content.Projectiles;

namespace Starwake.Content.Ship;

/// <summary>Puts together what drones and turrets share.</summary>
internal static class CompanionBuilders
{
    private const float BarPixels = 76;

    private static readonly DeathBlast Wreck =
        new(Explosions.Of("Companion explosion", 1, Hue.Blue.Color), ShakeType: CameraShakeType.Weak);

    /// <summary>Call it once the root has its stats, gun, movement and health.</summary>
    /// <param name="hitWindow">How long it is untouchable after a hit.</param>
    public static void AddCompanion(this Node root, CompanionBase unit, SpriteView[] plates, float radius, float hitWindow)
    {
        root.Tag = GameTag.Player;
        root.Layer = GameLayer.Ship;
        root.Add(new CircleTrigger(radius) { Sweeps = false });
        root.Add(unit).Blast = Wreck;
        root.Add(new CompanionHitbox(root.Add(new FlashEffect(plates))) { HitInvulnerableDuration = hitWindow });
        root.Add<CharacterSkill>();
        root.Add(new StateController<CompanionBase>(CompanionBase.Graph));
    }

    public static ProgressBarBase AddHealthRow(this Node root, float radius) =>
        root.AddBar(new ProgressBarBase(BarColor.Green, 14), BarPixels, radius + 0.8f);

    public static ProgressBar AddEnergyRow(this Node root, float radius) =>
        root.AddBar(new ProgressBar(BarColor.Cyan, 12), BarPixels, radius + 1.06f);
}
