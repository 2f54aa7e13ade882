/*
 * Composes a fast boss track from a theme and an answer, each heard twice, with a slow-moving
 * bridge between the rounds. Sections pair a chord row with lines, one entry to a bar of 16 steps,
 * so tune and row must stay the same length. The lead passes from saw to horn, while organ and
 * bass patterns keep up the motion beneath.
 */
using Starwake.Engine.Audio.Notation;
using static Starwake.Content.Sound.Band;
using static Starwake.Content.Sound.Drums;

namespace Starwake.Content.Sound.Tracks;

/// <summary>Boss: a headlong chase with a whirling organ, in G harmonic minor.</summary>
internal static class RedGiant
{
    private const string Chords = "Gm Gm Eb D Gm Gm Ab D";
    private const string AnswerChords = "Cm Gm Adim D Cm Gm/Bb C#dim7 D";

    /// <summary>
    /// F# is the raised seventh of G harmonic minor and also the third of D, so it is prominent in
    /// bars 4 and 8, where the chord is D.
    /// </summary>
    private const string Theme = """
        G5:3 F#5:1 G5:2 D5:4 Bb4:2 D5:2 G5:2 | Bb5:3 A5:3 G5:2 D5:6 r:2 |
        G5:3 F#5:1 G5:2 Eb5:4 Bb4:2 Eb5:2 G5:2 | A5:3 G5:3 F#5:2 D5:6 r:2 |
        G5:3 F#5:1 G5:2 Bb5:4 G5:2 Bb5:2 C#6:2 | D6:3 Bb5:3 G5:2 D5:6 r:2 |
        Eb5:3 Ab5:3 C6:6 Ab5:2 Eb5:2 | F#5:2 A5:2 F#5:2 Eb5:2 D5:6 r:2
        """;

    private const string Answer = """
        Eb5:12 D5:2 C5:2 | D5:8 G4:4 Bb4:4 | C5:12 Bb4:2 A4:2 | A4:4 D5:4 F#5:8 |
        G5:12 F5:2 Eb5:2 | D5:4 G5:4 Bb5:8 | Bb5:6 G5:6 E5:4 | F#5:8 A5:6 r:2
        """;

    /// <summary>
    /// The tune climbs D, Eb, E, F, a semitone a bar, while the first three chords, Gm, Ab/G and
    /// C/G, keep G in the bass. It is sung an octave below what is written.
    /// </summary>
    private const string Bridge = "D5:16 | Eb5:16 | E5:16 | F5:12 r:4 | G5:8 Eb5:8 | G5:8 Bb5:8 | A5:16 | F#5:12 r:4";

    public static Score Compose() => new(168, [
        new("Gm Gm Ab D", [Whirl, Gallop, Stab.Plays("C-.. ..C- .... C-.."), .. Beat, Rise]),
        new(Chords, [SawLead.Sings(Theme), Organ.Plays("1.3. 2.3."), Gallop, .. Beat]),
        new(AnswerChords, [Horn.Sings(Answer), Whirl, Pad, Pounding, OpenHat.Plays("X..."), .. Beat]),
        new("Gm Ab/G C/G Bb Eb C#dim7 Dsus4 D",
            Horn.Sings(Bridge, octaves: -1), Choir.Plays("C--- ---- ---- ----"), Whirl, GrowlBass.Plays("R--- --R- ---- R---"),
            Kick.Plays("X... ..X. .... X..."), Tom.Plays("...l l... m.l. ..hm"), Hat.Plays("x.o."), Crash.Opens(),
            Snare.Closes("o... o... o.o. o.o. xoxo xoxx xxxx XXXX"), Rise),
        new(Chords, [SawLead.Sings(Theme), Whirl, Stab.Plays("C-.. ..C- .... c-.."), Gallop, .. Beat]),
        new(AnswerChords, [Horn.Sings(Answer), Bell.Sings(Answer), Whirl, Pad, Pounding, OpenHat.Plays("X..."), .. Beat]),
    ])
    { Decibels = -2f, ReverbSeconds = 1.8f };

    /// <summary>
    /// Four falling runs of four, starting from 4, 5, 6 and 5, so the figure turns while it rises
    /// and sinks. The first theme has the sparser "1.3. 2.3." instead, which leaves this one fresh
    /// for the answer.
    /// </summary>
    private static Line Whirl => Organ.Plays("4321 5432 6543 5432");

    private static Line Pad => Strings.Plays("C--- ---- ---- ----");

    private static Line Gallop => GrowlBass.Plays("R-rr R-rr R-rr O-rr");

    private static Line Pounding => GrowlBass.Plays("R-R- O-R- R-R- F-O-");

    private static Line Rise => Riser.Closes("X--- ---- ---- ----");

    /// <summary>
    /// The snare fill ends with four rests, the same length as the toms' "hmll". Change the two
    /// together, or they may crowd each other.
    /// </summary>
    private static Line[] Beat =>
    [
        Kick.Plays("X... ..x. X.x. ...."),
        Snare.Plays(".... X...", fill: "X.xx ...."),
        Tom.Closes("hmll"),
        Hat.Plays("X.xo"),
        Crash.Opens(),
    ];
}
