/*
 * Composes a boss track in five sections of 2, 8, 8, 4 and 8 bars, one chord entry to a bar. The
 * theme is heard twice, with an answer and a thin bridge between. Two drum sets divide the work:
 * March carries the opening and first theme, Charge the answer and the return. Changing a chord
 * row means changing the melody over it to the same number of bars.
 */
using Starwake.Engine.Audio.Notation;
using static Starwake.Content.Sound.Band;
using static Starwake.Content.Sound.Drums;

namespace Starwake.Content.Sound.Tracks;

/// <summary>Boss: horns and war drums at a heavy march, in E with a lowering F above it.</summary>
internal static class Dreadnought
{
    private const string Chords = "Em Em F Em Em Gm F B";

    private const string Theme = """
        E4:6 E4:2 B4:6 Bb4:2 | B4:4 G4:2 F4:2 E4:6 r:2 | F4:6 F4:2 C5:6 A4:2 | B4:12 r:4 |
        E4:6 G4:2 E5:6 D5:2 | D5:4 Bb4:2 A4:2 G4:6 Bb4:2 | A4:3 C5:3 F5:6 E5:2 C5:2 | D#5:8 B4:4 F#4:4
        """;

    /// <summary>
    /// The last two bars settle the harmony: E5, the fourth in Bsus4, falls to D#5, the third of B.
    /// </summary>
    private const string Answer = """
        A4:3 C5:3 E5:8 C5:2 | G5:6 F5:2 E5:8 | A4:3 C5:3 F5:8 E5:2 | E5:6 B4:2 G4:8 |
        G4:3 C5:3 E5:6 G5:4 | A5:6 F#5:2 C5:4 F#5:4 | F#5:8 E5:8 | D#5:12 r:4
        """;

    /// <summary>
    /// Only four bars, to match "Em F/E F#dim B". Each adds up to 16 steps, such as 6 + 6 + 4.
    /// </summary>
    private const string Bridge = "B5:6 G5:6 E5:4 | C6:6 A5:6 F5:4 | C6:6 A5:6 F#5:4 | B5:4 F#5:4 D#5:4 B4:4";

    public static Score Compose() => new(122, [
        new("Em F", [Riff, Hits, .. March]),
        new(Chords, [Horn.Sings(Theme), Riff, Hits, Chant, .. March]),
        new("Am Em F Em C F#dim Bsus4 B", [Horn.Sings(Answer), GrowlBass.Plays("R-rr"), Pad, Ticking, .. Charge]),
        new("Em F/E F#dim B",
            Bell.Sings(Bridge), Chant, Ticking, GrowlBass.Plays("R--- ---- ---- --rr"), Kick.Plays("X..x .... .... ...."),
            Tom.Plays(".... ..l. l... l.m."), Snare.Closes("o.o. o.oo xoxx xxXX"), Riser.Closes("X--- ---- ---- ----"), Crash.Opens()),
        new(Chords, [Horn.Sings(Theme), SawLead.Softer(5).Sings(Theme, octaves: 1), Riff, Hits, Pad, .. Charge]),
    ])
    { Decibels = -1.9f, ReverbSeconds = 2.4f };

    private static Line Riff => GrowlBass.Plays("R-rR -rR- r.Rr O-Rr");

    /// <summary>
    /// Two bars long, 32 steps: three hits at steps 0, 3 and 6 of the first bar, then silence until
    /// steps 12 and 14 of the second.
    /// </summary>
    private static Line Hits => Stab.Plays("C-.C -.C- .... .... .... .... .... C-c-");

    private static Line Chant => Choir.Plays("C--- ---- ---- ----");

    private static Line Pad => Strings.Plays("C--- ---- ---- ----");

    /// <summary>
    /// The 4 returns on every second step while the digit between moves, which gives a steady
    /// clockwork pulse.
    /// </summary>
    private static Line Ticking => Pluck.Plays("4141 4241 4141 4342");

    private static Line[] March =>
    [
        Kick.Plays("X..X ..X. .... ..x."),
        Snare.Plays(".... .... X... ...."),
        Tom.Plays(".... l... ..l. m.ll", fill: "hhmm mlll"),
        Anvil.Plays(".... x... .... X..."),
        Hat.Plays("x.o."),
        Crash.Opens(),
    ];

    /// <summary>
    /// Drives harder than March: the snare strikes at steps 4 and 12 instead of once at step 8, the
    /// hat fills all four steps of a beat instead of two, and the toms drop out.
    /// </summary>
    private static Line[] Charge =>
    [
        Kick.Plays("X..X ..X. X.x. ..x."),
        Snare.Plays(".... X... .... X..o", fill: "X.xx XxXX"),
        Anvil.Plays(".... .... ..x. ..X."),
        Hat.Plays("Xoxo"),
        Crash.Opens(),
    ];
}
