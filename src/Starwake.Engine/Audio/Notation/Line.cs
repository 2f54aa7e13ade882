using Starwake.Engine.Audio.Synthesis;

namespace Starwake.Engine.Audio.Notation;

/// <summary>What one instrument plays in a section.</summary>
public abstract class Line(Instrument instrument)
{
    public Instrument Instrument => instrument;

    public abstract IEnumerable<WrittenNote> NotesIn(Section section);
}

/// <summary>A note as the score has it, timed in steps from the start of its section.</summary>
public readonly record struct WrittenNote(int Step, int Steps, int Pitch, float Strength = 1);

/// <summary>Lets a score read as who plays what.</summary>
public static class Lines
{
    public static Line Sings(this Instrument instrument, string melody, int octaves = 0) => new Melody(instrument, melody, octaves);

    /// <param name="fill">Takes the place of as many steps at the end of the section.</param>
    public static Line Plays(this Instrument instrument, string figure, string fill = "") => new Figure(instrument, figure, fill);

    /// <summary>Plays the figure at the start of the section, and then rests.</summary>
    public static Line Opens(this Instrument instrument, string figure = "X") => new Figure(instrument, figure, "", repeats: false);

    /// <summary>Rests until the figure just fits before the end of the section.</summary>
    public static Line Closes(this Instrument instrument, string figure) => new Figure(instrument, ".", figure);
}
