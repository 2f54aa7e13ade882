using Starwake.Engine.Audio.Notation;
using static Starwake.Content.Sound.Band;
using static Starwake.Content.Sound.Drums;

namespace Starwake.Content.Sound.Tracks;

/// <summary>The angel: bells, harp and choir over a heartbeat, in G with a floating C sharp.</summary>
/// <remarks>Her visit is short, so the theme comes at once, and the quiet bars that lead to it close the round.</remarks>
internal static class Sanctuary
{
    private const string Chords = "Gadd9 A/G F#m7 Bm7 Em7 Asus4,A";

    private const string Theme = """
        D5:4 G5:4 B5:6 A5:2 | C#6:6 A5:2 E5:8 | F#5:4 A5:4 E6:6 C#6:2 | D6:6 B5:2 F#5:8 | G5:4 B5:4 D6:4 B5:4 | A5:12 r:4
        """;

    private const string Bridge = "F#5:8 E5:4 D5:4 | B4:8 D5:4 F#5:4 | G5:6 F#5:2 E5:4 B5:4 | A5:8 E5:4 C#5:4";

    public static Score Compose() => new(72, [
        new(Chords, [Bell.Sings(Theme), Harp.Plays("1.2. 3.4. 5.4. 3.2."), .. Glow]),
        new("Dadd9 Gmaj7 Em7 A", [Flute.Sings(Bridge), Harp.Plays("1234 5... 2345 6..."), .. Glow]),
        new(Chords,
            [Bell.Sings(Theme), Flute.Softer(3).Sings(Theme, octaves: -1), Harp.Plays("1345 6543"), .. Glow]),
        new("Bm7 Dadd9", [Bell.Sings("r:4 F#5:4 D5:8 | r:4 E5:4 A4:8"), Harp.Opens("1.3. 5"), Harp.Closes("1234 5678"), .. Glow]),
    ])
    { ReverbSeconds = 4 };

    private static Line[] Glow =>
    [
        Choir.Plays("C--- ---- ---- ----"),
        RoundBass.Plays("r--- ---- ---- ----"),
        SoftKick.Plays("x..o .... .... ...."),
        Shaker.Plays("..o. ..x."),
    ];
}
