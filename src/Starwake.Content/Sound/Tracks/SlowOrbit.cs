/*
 * Composes a relaxed home track: a two-bar opening, the theme on mallets, a flute bridge, and the
 * theme again with a quiet flute beneath. Patterns and melodies are written on an even grid of 16
 * steps to a bar, and the lilt comes from the Swing given to the whole score. Each chord entry
 * covers one bar of melody.
 */
using Starwake.Engine.Audio.Notation;
using static Starwake.Content.Sound.Band;
using static Starwake.Content.Sound.Drums;

namespace Starwake.Content.Sound.Tracks;

/// <summary>Home: mallets on a lazy, swung groove, in A minor.</summary>
internal static class SlowOrbit
{
    private const string Chords = "Am7 Fmaj7 Cmaj7 G Am7 Fmaj7 Dm7,Em7 Am7";

    private const string Theme = """
        E5:3 G5:3 A5:4 r:2 G5:2 E5:2 | C5:3 E5:3 A4:6 r:4 | G4:2 C5:2 E5:2 G5:4 E5:2 D5:1 E5:1 C5:2 | D5:10 r:2 B4:2 D5:2 |
        E5:3 G5:3 A5:4 r:2 B5:2 C6:2 | A5:3 G5:3 E5:6 r:2 C5:2 | F5:3 E5:3 D5:2 G5:3 E5:3 B4:2 | A4:10 r:6
        """;

    /// <summary>
    /// Long notes that leave the theme room. In bar 7 A4 and G4 take 8 steps each, to fit Dm7 and
    /// then Em7.
    /// </summary>
    private const string Undertone = "C5:12 B4:4 | A4:8 C5:8 | E4:8 G4:8 | B4:12 r:4 | C5:8 E5:8 | F5:8 C5:8 | A4:8 G4:8 | E4:12 r:4";

    private const string Bridge = """
        r:4 A4:2 C5:2 F5:6 E5:2 | D5:8 B4:4 r:4 | r:4 G4:2 B4:2 E5:6 D5:2 | C5:8 A4:4 r:4 |
        r:4 D5:2 F5:2 A5:6 F5:2 | G5:6 E5:2 B5:8 | A5:6 G5:2 F5:4 E5:4 | E5:8 G#5:4 r:4
        """;

    /// <summary>
    /// The bridge leaves out Beat and has a shaker in place of the hat. It closes on "Esus4,E",
    /// where the flute's G# pulls back to the A minor of the theme.
    /// </summary>
    public static Score Compose() => new(98, [
        new("Fmaj7 Em7", Pad, Piano, Bass, Hat.Plays("x.oo"), Rim.Closes("x..o x.ox")),
        new(Chords, [Mallet.Sings(Theme), Piano, Bass, .. Beat]),
        new("Dm7 G Cmaj7 Fmaj7 Dm7 Em7 Fmaj7 Esus4,E",
            Flute.Sings(Bridge), Pad, Harp.Plays("1..3 ..5. 4..3 ..2."), RoundBass.Plays("R--- ---- ..r- F---"),
            SoftKick.Plays("X... .... ..x. ...."), Rim.Plays(".... .... X... ....", fill: "x..o x.ox"), Shaker.Plays("x.xo")),
        new(Chords, [Mallet.Sings(Theme), Flute.Softer(5).Sings(Undertone), Pad, Piano, Bass, .. Beat]),
    ])
    { Decibels = -0.4f, ReverbSeconds = 2.2f, Swing = 0.24f };

    private static Line Pad => WarmPad.Plays("C--- ---- ---- ----");

    /// <summary>
    /// The last chord comes on step 15, just ahead of the next bar.
    /// </summary>
    private static Line Piano => Keys.Plays("C--c --.. ..C- --.c");

    private static Line Bass => RoundBass.Plays("R--r ..R- ..F- O-f-");

    /// <summary>
    /// The soft kick falls at steps 0, 3, 6 and 10, the same places as the first four notes of
    /// Bass. Move one and the other should follow, or the groove loosens.
    /// </summary>
    private static Line[] Beat =>
    [
        SoftKick.Plays("X..o ..x. ..X. ...."),
        Rim.Plays(".... X... .... X..o", fill: "..o. X.ox"),
        Hat.Plays("x.xo x.xo x.xo xoxo"),
    ];
}
