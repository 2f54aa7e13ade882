/*
 * Builds a chest from a base and a lid sprite over rays and a halo, and moves them with two
 * keyframed clips. Close dresses the chest, tints its light and loops the idle clip, and it has to
 * come before Open because the sprites are null until then. Open plays the strong clip once beside
 * the charge particles, sets off the burst partway through, and calls back when the clip ends.
 */
namespace Starwake.Game.Popups.Chests;

/// <summary>A chest in the spotlight: it fidgets while shut, then rattles, swells and throws its lid.</summary>
public sealed class ChestStage : Widget
{
    /// <summary>From the start of the opening until the lid is off and the flash is at its brightest.</summary>
    public const float OpeningSeconds = 1;

    /// <summary>
    /// Shared by the charge recipe, the delayed Burst call and the key from which the lid flies
    /// off, so that light, sound and lid stay together. It has to lie between 0.7 and 0.92, the
    /// neighbouring keys of the lid's track.
    /// </summary>
    private const float BurstSeconds = 0.78f;
    private const float Side = 640;
    private const string ShakeWeak = "shakeWeak";
    private const string ShakeStrong = "shakeStrong";

    private readonly Image chestBase = Icon(null, Side);
    private readonly Image lid = Icon(null, Side);
    private readonly Image halo = Halo(Palette.Gold, 1100, 1100);
    private readonly Image rays = Sunburst(Palette.Gold, 1300);
    private readonly ClipPlayer clips;
    private readonly ParticleEmitter charge;
    private readonly ParticleEmitter burst;

    public ChestStage()
        : base(new Element().Sized(Side))
    {
        var body = Layered(chestBase, lid);
        Element.Append(rays, halo, body);
        charge = Element.AddFieldEffect(Sparkles.Charge(BurstSeconds));
        burst = Element.AddFieldEffect(Sparkles.Burst);
        clips = Element.Add<ClipPlayer>();
        // Each track ends on the value it starts with, so the loop does not jump. Body and lid are
        // at rest from 0.46 to 1.4, which makes the pause between two fidgets.
        clips.Define(ShakeWeak, 1.4f)
            .Rotation(body, (0, 0), (0.1f, 3), (0.22f, -3), (0.34f, 2), (0.46f, 0), (1.4f, 0))
            .Scale(body, (0, 1), (0.16f, 1.04f), (0.46f, 1), (1.4f, 1))
            .Track(LiftLid, (0, 0), (0.16f, 10), (0.34f, 0), (1.4f, 0))
            .Track(Shine, (0, 0.25f), (0.2f, 0.4f), (1.4f, 0.25f));
        clips.Define(ShakeStrong, OpeningSeconds)
            .Rotation(
                body, (0, 0), (0.08f, 4), (0.17f, -5), (0.26f, 6), (0.34f, -7), (0.42f, 8),
                (0.5f, -9), (0.57f, 9), (0.64f, -8), (0.72f, 0), (1, 0))
            .Scale(body, (0, 1), (0.6f, 1.14f), (0.74f, 0.9f), (0.84f, 1.2f), (1, 1.1f))
            .Track(LiftLid, (0, 0), (0.25f, 12), (0.35f, 0), (0.55f, 22), (0.7f, 0), (BurstSeconds, 0), (0.92f, 270), (1, 290))
            .Track(Shine, (0, 0.3f), (0.7f, 0.6f), (0.84f, 1), (1, 1));
    }

    /// <summary>Shows the shut chest.</summary>
    public void Close(string skin, Color light)
    {
        (chestBase.Sprite, lid.Sprite) = ($"shop/chest-{skin}-base", $"shop/chest-{skin}-lid");
        (halo.Color, rays.Color, charge.Tint, burst.Tint) = (light.WithAlpha(0.7f), light.WithAlpha(0.6f), light, light);
        Element.Pop(0.6f, 0.3f);
        // OpenChestPopup slides this same stage up to make room for its grid, so a chest shown
        // again has to be put back in the middle.
        Element.Offset = Vector2.Zero;
        SetActive(true);
        clips.Play(ShakeWeak, loop: true);
    }

    public void Open(Action then)
    {
        charge.Play();
        SoundManager.PlayRandomMod();
        Delay.Call(BurstSeconds, Burst, Node);
        clips.Play(ShakeStrong, then: then);
    }

    private void Burst()
    {
        burst.Play();
        SoundManager.PlayLevelup();
    }

    /// <summary>
    /// One number drives both drift and tilt: at 290, the last key of the strong clip, the lid is
    /// offset by (-58, 290) and turned by 20.3.
    /// </summary>
    private void LiftLid(float pixels) => (lid.Offset, lid.LocalRotation) = (new Vector2(-0.2f * pixels, pixels), 0.07f * pixels);

    private void Shine(float strength) => halo.Alpha = rays.Alpha = strength;
}
