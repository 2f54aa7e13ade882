using Starwake.Engine.Audio.Synthesis;

namespace Starwake.Engine.Audio.Notation;

/// <summary>A repeating pattern that follows the chords, one sign a step. Spaces are only for the eye.</summary>
/// <remarks>
/// <c>.</c> rests and <c>-</c> holds. <c>X</c>, <c>x</c> and <c>o</c> are hard, medium and soft drum strokes, and <c>h</c>,
/// <c>m</c> and <c>l</c> high, middle and low ones. <c>R</c>, <c>F</c> and <c>O</c> are the bass note, the fifth and the octave
/// above it. <c>C</c> is the whole chord, and <c>1</c> to <c>9</c> are its voices from the bottom up. A small letter is softer.
/// </remarks>
public sealed class Figure(Instrument instrument, string figure, string fill, bool repeats = true) : Line(instrument)
{
    private const int DrumPitch = 48;

    public override IEnumerable<WrittenNote> NotesIn(Section section)
    {
        var signs = SignsFor(section.Steps);
        var sign = '.';
        for (int step = 0, end; step < signs.Length; step = end)
        {
            // A note held over a change of chord is struck again, in the new chord.
            var chord = section.ChordAt(step);
            end = step + 1;
            while (end < signs.Length && signs[end] == '-' && section.ChordAt(end) == chord)
            {
                end++;
            }

            sign = signs[step] == '-' ? sign : signs[step];
            foreach (var pitch in PitchesOf(sign, chord))
            {
                yield return new WrittenNote(step, end - step, pitch, StrengthOf(sign, step));
            }
        }
    }

    private static IEnumerable<int> PitchesOf(char sign, Chord chord) => sign switch
    {
        '.' => [],
        'X' or 'x' or 'o' or 'm' => [DrumPitch],
        'h' => [DrumPitch + 5],
        'l' => [DrumPitch - 5],
        'R' or 'r' => [chord.Bass],
        'F' or 'f' => [chord.Fifth],
        'O' => [chord.Bass + Pitches.Octave],
        'C' or 'c' => chord.Voices,
        >= '1' and <= '9' => [chord.Voice(sign - '1')],
        _ => throw new FormatException($"'{sign}' means nothing in a figure."),
    };

    private static float StrengthOf(char sign, int step) => sign switch
    {
        'o' => 0.3f,
        'x' or 'r' or 'f' or 'c' => 0.65f,
        >= '1' and <= '9' when step % 4 != 0 => 0.75f,
        _ => 1,
    };

    private string SignsFor(int steps)
    {
        var body = figure.Replace(" ", "", StringComparison.Ordinal);
        var ending = fill.Replace(" ", "", StringComparison.Ordinal);
        if (repeats && steps % body.Length != 0)
        {
            throw new FormatException($"The figure \"{figure}\" does not go evenly into {steps} steps.");
        }

        var whole = repeats ? string.Concat(Enumerable.Repeat(body, steps / body.Length)) : body.PadRight(steps, '.');
        return whole[..(steps - ending.Length)] + ending;
    }
}
