namespace Starwake.Engine.Audio.Notation;

/// <summary>A chord, from a symbol such as "Am7" or "G/B", and the pitches at which it is played.</summary>
public sealed class Chord
{
    private const int LowestBass = 33;
    private const int LowestVoice = 53;
    private const int MiddleVoice = 63;

    private readonly int root;
    private readonly int[] intervals;
    private readonly int[] voices;

    /// <param name="previous">The chord before, from which the voices move as little as they can.</param>
    public Chord(string symbol, Chord? previous = null)
    {
        var halves = symbol.Split('/');
        root = Pitches.ParseClass(halves[0], out var quality);
        intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "add9" => [0, 2, 4, 7],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            "dim7" => [0, 3, 6, 9],
            _ => throw new FormatException($"\"{symbol}\" is no chord."),
        };
        Bass = Pitches.From(LowestBass, Pitches.ParseClass(halves[^1], out _));
        voices = Enumerable.Range(LowestVoice, Pitches.Octave).Select(Inversion).MinBy(voicing => Awkwardness(voicing, previous))!;
    }

    public int Bass { get; }

    /// <summary>The chord's fifth, above the bass.</summary>
    public int Fifth => Pitches.From(Bass + 1, root + (intervals.Contains(7) ? 7 : 6));

    /// <summary>From the lowest up, around middle C.</summary>
    public IReadOnlyList<int> Voices => voices;

    /// <summary>Counts on through the octaves above, for arpeggios.</summary>
    public int Voice(int index) => voices[index % voices.Length] + (Pitches.Octave * (index / voices.Length));

    public bool Contains(int pitch) => intervals.Contains(Pitches.From(0, pitch - root));

    private static double Awkwardness(int[] voicing, Chord? previous)
    {
        var movement = previous is null ? 0 : voicing.Sum(pitch => previous.voices.Min(old => Math.Abs(pitch - old)));
        var rubs = voicing.Count(pitch => voicing.Contains(pitch + 1));
        return movement + (4 * rubs) + Math.Abs(voicing.Average() - MiddleVoice);
    }

    private int[] Inversion(int lowest) => [.. intervals.Select(interval => Pitches.From(lowest, root + interval)).Order()];
}
