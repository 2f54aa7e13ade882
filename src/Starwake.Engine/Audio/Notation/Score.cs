using Starwake.Engine.Audio.Synthesis;

namespace Starwake.Engine.Audio.Notation;

/// <summary>A piece of music, which goes back to its first section after its last.</summary>
/// <param name="Tempo">Beats a minute.</param>
public sealed record Score(float Tempo, params Section[] Sections)
{
    private const float PieceSeconds = 0.4f;
    private const float HeldShare = 0.92f;
    private const int EchoSteps = 3;

    /// <summary>Brings the piece to the loudness of the others.</summary>
    public float Decibels { get; init; }

    public float ReverbSeconds { get; init; } = 2;

    /// <summary>How late every second step comes, as a share of a step.</summary>
    public float Swing { get; init; }

    public float Seconds => Sections.Sum(section => section.Steps) * StepSeconds;

    public IEnumerable<Instrument> Instruments =>
        Sections.SelectMany(section => section.Lines, (_, line) => line.Instrument).Distinct();

    private float StepSeconds => 60 / Tempo / 4;

    /// <param name="solo">The only instrument to be heard, for balancing the mix.</param>
    public SoundClip ToClip(string name, Instrument? solo = null) => new(name, Seconds, () => Play(solo)) { IsEndless = true };

    private IEnumerable<float[]> Play(Instrument? solo)
    {
        var notes = Notes().Where(note => solo is null || note.Instrument == solo);
        var mixer = new Mixer(notes, Seconds, new Acoustics(Decibels, ReverbSeconds, EchoSteps * StepSeconds));
        var piece = Mixer.BufferFor(PieceSeconds);
        while (true)
        {
            mixer.Fill(piece);
            yield return piece;
        }
    }

    private IEnumerable<Note> Notes()
    {
        var firstStep = 0;
        foreach (var section in Sections)
        {
            foreach (var line in section.Lines)
            {
                foreach (var (step, steps, pitch, strength) in line.NotesIn(section))
                {
                    var start = TimeOf(firstStep + step);
                    var end = TimeOf(firstStep + step + steps);
                    yield return new Note(line.Instrument, start, (end - start) * HeldShare, pitch, strength);
                }
            }

            firstStep += section.Steps;
        }
    }

    private float TimeOf(int step) => (step + (step % 2 * Swing)) * StepSeconds;
}
