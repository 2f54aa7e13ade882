using Starwake.Content.Combat;
using Starwake.Content.Projectiles;

namespace Starwake.Content.Ship;

/// <summary>Puts together what drones and turrets share.</summary>
internal static class CompanionBuilders
{
    private const float BarPixels = 76;

    private static readonly DeathBlast Wreck =
        new(Explosions.Of("Companion explosion", 1, Hue.Blue.Color), ShakeType: CameraShakeType.Weak);

    /// <summary>Call it last, once the root has its stats, gun, movement and health.</summary>
    /// <param name="hitWindow">How long it is untouchable after a hit.</param>
    public static T AddCompanion<T>(this Node root, T unit, SpriteView[] plates, float radius, float hitWindow, bool animatedBar)
        where T : CompanionBase
    {
        root.Tag = GameTag.Player;
        root.Layer = GameLayer.Ship;
        root.Add(new CircleTrigger(radius) { Sweeps = false });
        root.Add(unit).Blast = Wreck;
        root.Add(new CompanionHitbox(root.Add(new FlashEffect(plates))) { HitInvulnerableDuration = hitWindow });
        root.Add<CharacterSkill>();
        root.Add(new StateController<CompanionBase>(CompanionBase.Graph));

        var barHeight = radius + 0.8f;
        var health = root.AddBar(new ProgressBarBase(BarColor.Green, 12), BarPixels, barHeight);
        var energy = root.AddBar(new ProgressBar(BarColor.Cyan, 10), BarPixels, barHeight + 0.22f);
        root.Add(new CompanionHealthBar(unit, health, energy) { IsAnimated = animatedBar });
        return unit;
    }
}
