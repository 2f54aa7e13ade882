/*
 * Builds one clip in the constructor, with the dial and the four words as tracks on a shared time
 * line. Play shows the hidden widget, starts that clip and returns its length, which CombatPanel
 * waits out before it slides its groups in and lets the run begin. The clip's end hides the widget
 * again.
 */
namespace Starwake.Game.UI.Combat;

/// <summary>Three, two, one, go: the count-down before the ship flies in.</summary>
internal sealed class LaunchCountdown : Widget
{
    private const string ClipName = "Count";
    private const float Beat = 0.6f;
    private static readonly string[] Words = ["3", "2", "1", "GO!"];

    private readonly ClipPlayer player;

    public LaunchCountdown()
        : base(Layered().Hidden())
    {
        player = Element.Add(new ClipPlayer { InRealTime = false });
        var clip = player.Define(ClipName, Words.Length * Beat);
        // The last word starts at 3 × 0.6 = 1.8 s of 2.4 s; the dial runs empty just then and
        // fades from 1.75 to 1.95 s.
        var go = (Words.Length - 1) * Beat;
        var dial = new Dial(420).At(Anchor.Center);
        Element.Append(dial.Containing(Halo(Palette.Accent, 900, 900).Faded(0.4f)));
        clip.Track(fraction => dial.Fraction = fraction, (0, 1), (go, 0))
            .Track(alpha => dial.Element.Alpha = alpha, (0, 0), (0.15f, 1), (go - 0.05f, 1), (go + 0.15f, 0))
            .Scale(dial.Node, (0, 0.7f), (0.2f, 1), (go - 0.05f, 1), (go + 0.15f, 1.5f));
        foreach (var (index, word) in Words.Index())
        {
            AddBeat(clip, word, index * Beat, index == Words.Length - 1 ? Palette.Gold : Palette.Text);
        }
    }

    /// <summary>Returns the seconds that it takes.</summary>
    public float Play()
    {
        SetActive(true);
        player.Play(ClipName, then: () => SetActive(false));
        return player.Current!.Seconds;
    }

    private void AddBeat(Clip clip, string word, float start, Color color)
    {
        var ripple = new Image("fx/ring") { Additive = true }.Tinted(Palette.Accent).Sized(480).At(Anchor.Center);
        var label = Headline(word).Tinted(color).At(Anchor.Center);
        label.FontSize *= 2;
        Element.Append(ripple, label);
        var end = start + Beat;
        // A word is gone as the next begins: "2" spans 0.6 to 1.2 s, at full strength from 0.68 to
        // 1.1 s.
        clip.Track(alpha => label.Alpha = alpha, (start, 0), (start + 0.08f, 1), (end - 0.1f, 1), (end, 0))
            .Scale(label, (start, 1.8f), (start + 0.14f, 1), (end - 0.1f, 0.95f), (end, 0.6f))
            .Track(alpha => ripple.Alpha = alpha, (start + 0.08f, 0), (start + 0.14f, 0.7f), (end, 0))
            .Scale(ripple, (start, 0.8f), (end, 1.9f));
    }
}
