/*
 * Composes a calm home track in four sections: a two-bar opening, the theme, a bridge, and the
 * theme again with bell replies. Each melody has one bar of 16 steps for each entry in its
 * section's chord row. Shared patterns supply the accompaniment, and the final section brings
 * nearly all of them together.
 */
using Starwake.Engine.Audio.Notation;
using static Starwake.Content.Sound.Band;
using static Starwake.Content.Sound.Drums;

namespace Starwake.Content.Sound.Tracks;

/// <summary>Home: a flute over electric piano, warm and unhurried, in D major.</summary>
internal static class HarbourLights
{
    /// <summary>
    /// Two bars hold a pair of chords. In bar 7 the theme turns with them: G, F# and D take 8 steps
    /// over Gmaj7, then E, C# and E take 8 over A.
    /// </summary>
    private const string Chords = "Dmaj7 Bm7 Gmaj7 Asus4,A Dmaj7 F#m7 Gmaj7,A Dadd9";

    private const string Theme = """
        r:2 F#5:2 A5:4 F#5:3 E5:1 D5:2 E5:2 | F#5:6 D5:2 B4:8 | r:2 B4:2 D5:4 F#5:3 G5:1 F#5:2 D5:2 | E5:12 r:4 |
        r:2 F#5:2 A5:4 B5:3 A5:1 F#5:2 A5:2 | C#6:6 A5:2 F#5:8 | G5:3 F#5:3 D5:2 E5:3 C#5:3 E5:2 | D5:12 r:4
        """;

    /// <summary>
    /// Sung over Theme, mostly where the flute holds a note: in bar 2 the flute holds B4 from step
    /// 8 and the bell enters at step 10. Silent bars are written r:16, since dropping one would
    /// shift the later replies against the theme.
    /// </summary>
    private const string Replies = """
        r:16 | r:10 F#5:2 A5:2 B5:2 | D6:8 r:8 | r:8 C#6:2 A5:2 E5:4 |
        r:16 | r:10 E6:2 C#6:2 A5:2 | B5:8 A5:8 | r:4 F#5:2 A5:2 E6:4 D6:4
        """;

    private const string Bridge = """
        G5:6 E5:2 B4:8 | A5:6 F#5:2 C#5:8 | B5:6 A5:2 G5:4 F#5:4 | F#5:12 r:4 |
        G5:4 B5:4 D6:6 B5:2 | C#6:4 A5:4 E5:6 F#5:2 | G5:4 B5:4 D6:4 B5:4 | A5:12 r:4
        """;

    public static Score Compose() => new(88, [
        new("Gmaj7 Asus4,A", Pad, Piano, Arpeggio, RoundBass.Plays("r--- ---- ---- ----"), Shaker.Plays("o.x.")),
        new(Chords, [Flute.Sings(Theme), Pad, Piano, Bass, .. Beat]),
        new("Em7 F#m7 Gmaj7 Bm7 Em7 F#m7 Gmaj7 Asus4,A",
            Bell.Sings(Bridge), Pad, Arpeggio, RoundBass.Plays("R--- ---- ---- F---"),
            SoftKick.Plays("X... .... .... ...."), Shaker.Plays("o.x."), Rim.Closes("x..o ..x. x.xX")),
        new(Chords, [Flute.Sings(Theme), Bell.Sings(Replies), Pad, Piano, Arpeggio, Bass, .. Beat]),
    ])
    { Decibels = -0.2f, ReverbSeconds = 2.6f };

    private static Line Pad => WarmPad.Plays("C--- ---- ---- ----");

    private static Line Piano => Keys.Plays("C--- --c- ---- c---");

    /// <summary>
    /// Climbs from 1 to 6 by the middle of the bar and comes back to 3, ready to start from 1
    /// again.
    /// </summary>
    private static Line Arpeggio => Harp.Plays("1.3. 4.5. 6.5. 4.3.");

    /// <summary>
    /// Notes at steps 0, 6 and 8 land with the soft kick in Beat; the one at 14 leads into the next
    /// bar.
    /// </summary>
    private static Line Bass => RoundBass.Plays("R--- --r- R--- ..f-");

    private static Line[] Beat =>
    [
        SoftKick.Plays("X... ..x. X... ...."),
        Rim.Plays(".... X... .... X...", fill: "X.ox"),
        Shaker.Plays("x.Xo"),
    ];
}
