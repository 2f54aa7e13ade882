namespace Starwake.Engine.Audio.Notation;

/// <summary>Note names such as "F#5" and "Bb3", as semitones. Middle C, "C4", is 60.</summary>
public static class Pitches
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";

    public static int Parse(string name) =>
        ParseClass(name, out var rest) is var pitchClass && rest is [>= '0' and <= '8' and var octave]
            ? pitchClass + (Octave * (octave - '0' + 1))
            : throw new FormatException($"\"{name}\" is no note.");

    /// <summary>Reads a letter and its sharp or flat, as semitones above C.</summary>
    public static int ParseClass(string text, out string rest)
    {
        if (text is not [>= 'A' and <= 'G', ..])
        {
            throw new FormatException($"\"{text}\" does not start with a note.");
        }

        var accidental = text switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(text[0], StringComparison.Ordinal) + accidental;
    }

    /// <summary>The first pitch from <paramref name="lowest"/> upwards that has the same name as <paramref name="pitch"/>.</summary>
    public static int From(int lowest, int pitch) => lowest + ((((pitch - lowest) % Octave) + Octave) % Octave);
}
