/*
 * Composes a battle track of six sections: an opening, a theme and refrain, a bridge, then the
 * theme and refrain again with more lines. Each chord entry lasts one bar of 16 steps, and the
 * melodies are written bar for bar against those rows. Shared patterns supply the backing, but the
 * bridge has drums of its own and does without Beat.
 */
using Starwake.Engine.Audio.Notation;
using static Starwake.Content.Sound.Band;
using static Starwake.Content.Sound.Drums;

namespace Starwake.Content.Sound.Tracks;

/// <summary>Battle: a broken beat and a darting square lead, in D minor with a bright sixth.</summary>
internal static class IonStorm
{
    private const string Chords = "Dm7 Dm7 F G Dm7 Dm7 Bb C";
    private const string RefrainChords = "Bb C Dm F Gm Bb Asus4 A";

    /// <summary>
    /// Bar 4 has B natural, the bright sixth and the third of its G chord, while bar 7 has Bb over
    /// a Bb chord. Neither can be swapped for the other without clashing with the harmony.
    /// </summary>
    private const string Theme = """
        D5:2 r:1 D5:1 F5:2 A5:4 G5:2 F5:2 G5:2 | A5:3 C6:3 A5:6 r:4 |
        C5:2 r:1 C5:1 F5:2 A5:4 G5:2 F5:2 A5:2 | G5:3 B5:3 D5:6 r:4 |
        D5:2 r:1 D5:1 F5:2 A5:4 G5:2 A5:2 C6:2 | D6:3 C6:3 A5:4 G5:1 F5:1 D5:4 |
        F5:3 D5:3 Bb4:2 D5:2 F5:2 Bb5:4 | G5:3 E5:3 C5:2 E5:6 r:2
        """;

    private const string Refrain = """
        F5:10 D5:2 F5:2 G5:2 | E5:6 G5:6 C6:4 | A5:10 F5:2 E5:2 D5:2 | C5:6 F5:6 A5:4 |
        Bb5:10 G5:2 A5:2 Bb5:2 | D6:6 Bb5:6 F5:4 | E5:6 D5:6 E5:4 | C#5:4 E5:4 A5:6 r:2
        """;

    private const string Bridge = """
        Bb4:3 D5:3 G5:6 F5:2 D5:2 | r:4 F5:2 G5:2 Bb5:8 | A4:3 D5:3 F5:6 E5:2 D5:2 | r:4 C5:2 F5:2 A5:8 |
        Bb4:3 D5:3 F5:6 A5:4 | r:4 F5:2 A5:2 D6:8 | C6:6 G5:6 E5:4 | C#6:6 A5:6 E5:4
        """;

    /// <summary>
    /// Refrain returns with Harmony under it and toms at its close. Rise is in the opening and the
    /// bridge, the two sections that lead into the theme.
    /// </summary>
    public static Score Compose() => new(156, [
        new("Dm7 Dm7 Bb C", [Stabs, Bass, .. Beat, Rise]),
        new(Chords, [SquareLead.Sings(Theme), Stabs, Bass, .. Beat]),
        new(RefrainChords, [SquareLead.Sings(Refrain), Pad, Arpeggio, Running, OpenHat.Plays("X..."), .. Beat]),
        new("Gm7 Gm7 Dm7 Dm7 Bbmaj7 Bbmaj7 C A",
            Mallet.Sings(Bridge), Pad, Keys.Plays("C--- --C- ---- c---"), DriveBass.Plays("R--- ---- --R- F-O-"),
            Kick.Plays("X... .... ..X. ...."), Snare.Plays(".... .... X... ...o", fill: "x..x ..x. xoxx XxXX"), Hat.Plays("x.oo"),
            Crash.Opens(), Rise),
        new(Chords, [SquareLead.Sings(Theme), Stabs, Arpeggio, Bass, .. Beat]),
        new(RefrainChords,
            [SquareLead.Sings(Refrain), Harmony, Pad, Arpeggio, Running, OpenHat.Plays("X..."), .. Beat, Tom.Closes("hh.m m.ll")]),
    ])
    { Decibels = -2.4f, ReverbSeconds = 1.6f };

    /// <summary>
    /// A second voice below Refrain that mostly moves when the lead does: in bar 1 both change at
    /// step 10, F5 over D5 going to D5 over Bb4. In the last bar both stop after 14 steps. Change
    /// the rhythm of one and the other needs the same.
    /// </summary>
    private static Line Harmony => Horn.Softer(4).Sings(
        "D5:10 Bb4:6 | C5:6 E5:10 | F5:10 A4:6 | A4:6 C5:10 | D5:16 | F5:6 D5:10 | A4:16 | A4:4 C#5:10 r:2");

    private static Line Pad => Strings.Plays("C--- ---- ---- ----");

    private static Line Stabs => Stab.Plays("C-.. ..C- ..c. C-..");

    private static Line Arpeggio => Pluck.Plays("4124 1241 5235 2343");

    private static Line Bass => DriveBass.Plays("R--R ..O- .rR- F-O-");

    /// <summary>
    /// Strikes on every second step with no rests, where Bass leaves gaps, so the refrain runs on
    /// more evenly.
    /// </summary>
    private static Line Running => DriveBass.Plays("R-R- O-R- R-O- R-Or");

    private static Line Rise => Riser.Closes("X--- ---- ---- ----");

    /// <summary>
    /// Kick and snare are two-bar patterns of 32 steps, while the hat's lasts one bar. The kick
    /// falls at steps 0 and 10, then at 0, 2 and 10, which breaks up the beat; the snare's X at 4
    /// and 12 keeps it steady.
    /// </summary>
    private static Line[] Beat =>
    [
        Kick.Plays("X... .... ..X. .... X.x. .... ..X. ...."),
        Snare.Plays(".... X..o .o.. X... .... X..o .o.. X..o", fill: ".ox. XoxX"),
        Hat.Plays("X.xo x.X. x.xo X.xo"),
        Crash.Opens(),
    ];
}
