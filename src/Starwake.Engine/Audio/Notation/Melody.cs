/*
 * Turns the text of a tune into timed notes, one by one as the caller enumerates them. A running
 * step count gives each note its start; rests only move it on. A mistake in the text therefore
 * throws only when the enumeration reaches it, after earlier notes have been handed out.
 */
using System.Globalization;
using Starwake.Engine.Audio.Synthesis;

namespace Starwake.Engine.Audio.Notation;

/// <summary>
/// A tune, written as "E5:6 D5:2 r:8 | A4:16": each note or rest with its length in steps, and a stroke between bars.
/// </summary>
public sealed class Melody(Instrument instrument, string text, int octaves) : Line(instrument)
{
    private const float OffBeatStrength = 0.88f;

    public override IEnumerable<WrittenNote> NotesIn(Section section)
    {
        var step = 0;
        foreach (var bar in text.Split('|'))
        {
            var barEnd = step + Section.StepsPerBar;
            foreach (var word in bar.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                if (word.Split(':') is not [var name, var length] || !int.TryParse(length, CultureInfo.InvariantCulture, out var steps))
                {
                    throw new FormatException($"\"{word}\" is not a note with a length.");
                }

                if (name != "r")
                {
                    var pitch = Pitches.Parse(name) + (octaves * Pitches.Octave);
                    // Full strength goes to notes on a beat or longer than two steps: in "E5:6
                    // D5:2", E5 at step 0 gets 1 and D5 at step 6 gets 0.88.
                    yield return new WrittenNote(step, steps, pitch, step % 4 == 0 || steps > 2 ? 1 : OffBeatStrength);
                }

                step += steps;
            }

            if (step != barEnd || step > section.Steps)
            {
                throw new FormatException($"The bar \"{bar.Trim()}\" is not four beats long, or has no chord.");
            }
        }
    }
}
