/*
 * Composes a battle track as six sections, each a chord row with the lines that play over it.
 * Melodies are text in which a bar adds up to 16 steps, and a section's melody has as many bars as
 * its row has chord entries. The properties below Compose are accompaniment patterns that sections
 * share, and each read builds a fresh line.
 */
using Starwake.Engine.Audio.Notation;
using static Starwake.Content.Sound.Band;
using static Starwake.Content.Sound.Drums;

namespace Starwake.Content.Sound.Tracks;

/// <summary>Battle: four on the floor and a soaring saw lead, in A minor.</summary>
internal static class Afterburn
{
    /// <summary>
    /// Eight entries for the eight bars of Theme. The comma puts two chords in one bar: the tune
    /// holds E for 8 steps over "Esus4,E", then brings in G#, the third that only the plain E has.
    /// </summary>
    private const string Chords = "Am Am F G Am C Dm Esus4,E";
    private const string RefrainChords = "F G Em Am F G Esus4,E Am";

    private const string Theme = """
        A4:3 E5:3 A4:2 C5:2 D5:2 E5:4 | G5:3 E5:3 D5:2 E5:6 r:2 | A4:3 F5:3 A4:2 C5:2 E5:2 F5:4 | G5:3 D5:3 B4:2 D5:6 r:2 |
        A4:3 E5:3 A4:2 C5:2 E5:2 A5:4 | G5:3 E5:3 C5:2 G5:6 E5:2 | F5:3 E5:3 D5:2 A5:4 F5:2 D5:2 | E5:8 G#4:2 B4:2 E5:2 G#5:2
        """;

    /// <summary>
    /// Bar 7 meets "Esus4,E" with A5:6 B5:2 and then G#5:4 E5:4, so the suspended A falls to G#
    /// halfway through.
    /// </summary>
    private const string Refrain = """
        A5:6 G5:2 A5:4 C6:4 | B5:6 G5:2 D5:8 | G5:6 E5:2 G5:4 B5:4 | A5:6 E5:2 C5:4 D5:2 E5:2 |
        F5:6 G5:2 A5:4 C6:4 | D6:6 B5:2 G5:4 B5:4 | A5:6 B5:2 G#5:4 E5:4 | A5:12 r:4
        """;

    private const string Bridge = """
        D5:6 F5:6 A5:4 | E5:12 r:4 | D5:6 F5:6 Bb5:4 | A5:12 r:4 | F5:6 A5:6 D6:4 | C6:6 A5:6 F5:4 | B5:8 A5:8 | G#5:12 r:4
        """;

    /// <summary>
    /// The fourth section leaves out Beat and lists its own kick, clap, hat and crash. Spreading
    /// Beat there as well would double those drums.
    /// </summary>
    public static Score Compose() => new(138, [
        new("Am Am F G", Arpeggio, Bass, Pad, Kick.Plays("X..."), Hat.Plays("o.X."), Crash.Opens(), Roll, Rise),
        new(Chords, [SawLead.Sings(Theme), Arpeggio, Bass, .. Beat, Tom.Closes("hhml")]),
        new(RefrainChords, [SawLead.Sings(Refrain), Pad, Arpeggio, Gallop, OpenHat.Plays("..X."), .. Beat]),
        new("Dm Am Bb F Dm F Esus4 E",
            Bell.Sings(Bridge), Pad, Pluck.Plays("1.43 .21. 4.32 .345"), DriveBass.Plays("R--- --R- ---- R-O-"),
            Kick.Plays("X... ..X. .... ....", fill: "X... X... X... X..."), Clap.Plays(".... .... X... ...."), Hat.Plays("x.o."),
            Crash.Opens(), Roll, Rise),
        new(Chords, [SawLead.Sings(Theme), Stab.Plays("C-.C -.C- .... c-.."), Arpeggio, Gallop, .. Beat, Roll]),
        new(RefrainChords,
            [SawLead.Sings(Refrain), Bell.Sings(Refrain), Pad, Arpeggio, Gallop, OpenHat.Plays("..X."), .. Beat, Tom.Closes("h.hm .mll")]),
    ])
    { Decibels = -2f };

    private static Line Pad => Strings.Plays("C--- ---- ---- ----");

    private static Line Arpeggio => Pluck.Plays("1342 3413 4234 5432");

    /// <summary>
    /// The held note falls on the third step of each beat, between the kicks of "X...".
    /// </summary>
    private static Line Bass => DriveBass.Plays("r.R- r.R- r.R- r.O-");

    private static Line Gallop => DriveBass.Plays("r.RR r.OR r.RR r.OF");

    /// <summary>
    /// Strokes thicken from two in the first beat to three, then four, to push into the next
    /// section.
    /// </summary>
    private static Line Roll => Snare.Closes("o.o. o.oo xoxx xxXX");

    private static Line Rise => Riser.Closes("X--- ---- ---- ----");

    private static Line[] Beat => [Kick.Plays("X..."), Clap.Plays(".... X..."), Hat.Plays("xoXo"), Crash.Opens()];
}
