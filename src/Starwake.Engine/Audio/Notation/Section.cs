namespace Starwake.Engine.Audio.Notation;

/// <summary>Some bars of four beats, and what each instrument does in them. Time is counted in steps, which are sixteenths.</summary>
public sealed class Section
{
    public const int StepsPerBar = 16;

    private readonly List<Chord> chordAtStep = [];

    /// <param name="chords">One symbol a bar; "F,G" shares a bar between two.</param>
    public Section(string chords, params Line[] lines)
    {
        Lines = lines;
        foreach (var bar in chords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var symbols = bar.Split(',');
            foreach (var symbol in symbols)
            {
                chordAtStep.AddRange(Enumerable.Repeat(new Chord(symbol, chordAtStep.LastOrDefault()), StepsPerBar / symbols.Length));
            }
        }
    }

    public IReadOnlyList<Line> Lines { get; }

    public int Steps => chordAtStep.Count;

    public Chord ChordAt(int step) => chordAtStep[step];
}
