namespace Starwake.Game.Screens.Home;

/// <summary>The centrepiece of the home screen: a zone's boss, hovering before its landmark.</summary>
public sealed class ZoneShowcase : Widget
{
    private const float ArrivalSeconds = 0.35f;

    private readonly Image landmark = Icon(null, 1000);
    private readonly Image boss = Icon(null, 540);
    private readonly Element far;
    private readonly Element near;

    public ZoneShowcase()
        : base(Layered().Sized(Screen.Width, 860))
    {
        landmark.Animated(picture => Glissa.Rotate(picture, -3, 3, 9).Swaying());
        boss.Animated(picture => Glissa.Slide(picture, new Vector2(0, -14), new Vector2(0, 14), 1.9f).Swaying())
            .Animated(picture => Glissa.Rotate(picture, -1.5f, 1.5f, 3.1f).Swaying());
        var menace = Halo(Palette.Bad, 620, 620).Animated(glow => Glissa.Fade(glow, 0.25f, 0.75f, 1.9f).Swaying());
        far = Layered(landmark.At(Anchor.Center, 0, 50), Twinkles(Palette.Text.WithAlpha(0.6f), 420, count: 5, size: 70)).Fill();
        near = Layered(Layered(menace, boss).Sized(540).At(Anchor.Center, 0, -90)).Fill();
        Element.Append(far, near);
    }

    public void Show(ConquerorZoneData zone) => (landmark.Sprite, boss.Sprite) = (zone.Icon, zone.BossPicture);

    /// <summary>Sweeps the pictures in, the boss from further out than the landmark.</summary>
    /// <param name="side">1 from the right, −1 from the left.</param>
    public void ArriveFrom(int side)
    {
        Arrive(far, side * 180);
        Arrive(near, side * 460);
    }

    /// <summary>The boss flares and looms as the player sets out.</summary>
    public void Challenge(float seconds)
    {
        Tween.Value(boss, 0.8f, 0, seconds / 2, flash => boss.Flash = flash).InRealTime();
        near.ScaleTo(1.3f, seconds * 1.5f).Eased(Ease.InQuad).InRealTime();
        far.ScaleTo(1.12f, seconds * 1.5f).Eased(Ease.InQuad).InRealTime();
    }

    private static void Arrive(Element layer, float fromX)
    {
        layer.KillTweens();
        (layer.Offset, layer.Alpha) = (new Vector2(fromX, 0), 0);
        layer.SlideTo(Vector2.Zero, ArrivalSeconds).Eased(Ease.OutCubic);
        layer.FadeTo(1, ArrivalSeconds);
    }
}
