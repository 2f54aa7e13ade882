/*
 * Renders very short pieces and measures the samples, or reads notation and compares the notes it
 * yields. Sound tests go from a Recipe or Score through ToClip and Render to interleaved stereo
 * samples; LevelAt then gives the strength of one frequency. Notation tests stop at NotesIn and
 * need no rendering.
 */
using Starwake.Engine.Audio.Notation;
using Starwake.Engine.Audio.Synthesis;

namespace Starwake.Tests.Engine.Audio;

/// <summary>The synthesiser and its notation, on the smallest pieces that show each thing.</summary>
public sealed class SynthesisTests
{
    private static readonly Envelope Steady = new(0.01f, 1, 1, 0.3f);
    private static readonly Instrument Sine = new("sine", -12, new Patch(Waveform.Sine, Steady));

    [Fact]
    public void ASawIsInTuneAndItsOvertonesDoNotFoldBack()
    {
        var saw = new Instrument("saw", -12, new Patch(Waveform.Saw, Steady));
        var samples = new Recipe(1, new Acoustics(), new Note(saw, 0, Pitch: Pitches.Parse("A6"))).ToClip("saw").Render().Single();

        // Left alone, the 24th overtone of 1,760 Hz would come back at 1,860 Hz, only 28 dB down.
        var fundamental = LevelAt(samples, 1760);
        // The second harmonic of a saw has half the amplitude of the first, which is 6 dB less.
        Assert.InRange(LevelAt(samples, 3520) - fundamental, -7, -5);
        Assert.InRange(LevelAt(samples, 1860) - fundamental, -200, -60);
    }

    [Fact]
    public void TheLimiterCatchesEvenTheFirstPeakOfANoteFarTooLoud()
    {
        // The lower bound below shows that the noise sounds at all; the upper one, that 30 dB of
        // excess is held back from the first peak on.
        var bang = new Instrument("bang", 30, new Patch(Waveform.Noise, Envelope.Struck(0.05f)));
        var samples = new Recipe(0.5f, new Acoustics(), new Note(bang, 0.1f)).ToClip("bang").Render().Single();
        Assert.InRange(samples.Max(MathF.Abs), 0.5f, 0.701f);
    }

    [Fact]
    public void TheLastNoteRingsOnIntoTheNextRoundWithoutAClick()
    {
        const int Round = SoundClip.SampleRate * SoundClip.Channels;
        // Sixteen steps at 240 beats a minute last one second, which is one Round. The note fills
        // the second half, so the first start is silent and the next one carries its release.
        var clip = new Score(240, new Section("Am", Sine.Sings("r:8 A4:8"))).ToClip("round");
        var samples = clip.Render().SelectMany(piece => piece).Take(2 * Round).ToArray();

        Assert.InRange(samples[..4000].Max(), 0, 0.001f);
        Assert.InRange(samples[Round..(Round + 4000)].Max(), 0.1f, 0.2f);
        // Neighbours of one channel lie two values apart. A 440 Hz sine of amplitude 0.25 moves by
        // at most 0.016 a frame, so a larger step would be a click.
        Assert.InRange(samples.Zip(samples[2..], (before, after) => MathF.Abs(after - before)).Max(), 0, 0.02f);
    }

    [Fact]
    public void AFigureFollowsTheChordsWhoseVoicesMoveByStep()
    {
        var section = new Section("C,F G/B");
        // The held root is cut at step 8, where C gives way to F. The fill takes the last four
        // steps, 28 to 31, and its O at step 30 is an octave above the bass: 35 + 12 = 47.
        Assert.Equal(
            [new WrittenNote(0, 8, 36), new WrittenNote(8, 8, 41), new WrittenNote(16, 12, 35), new WrittenNote(30, 2, 47)],
            Sine.Plays("R--- ---- ---- ----", fill: "..O-").NotesIn(section));
        Assert.Equal([60, 64, 67], section.ChordAt(0).Voices);
        // F keeps the 60 of the C chord and moves the others to 65 and 69, instead of jumping to
        // 65, 69, 72.
        Assert.Equal([60, 65, 69], section.ChordAt(8).Voices);
    }

    [Theory]
    [InlineData("A4:15")]
    [InlineData("A4:16 | A4:16")]
    [InlineData("H4:16")]
    [InlineData("A4")]
    public void AMiswrittenMelodyIsRefused(string melody) =>
        Assert.Throws<FormatException>(() => Sine.Sings(melody).NotesIn(new Section("Am")).ToList());

    /// <summary>
    /// Each sample becomes two bytes, low byte first: 0.5 gives 0x4000, 1.5 stops at 0x7FFF and
    /// -1.5 at 0x8001, which is -32767.
    /// </summary>
    [Fact]
    public void SamplesBeyondFullScaleAreClippedAndNotWrapped() =>
        Assert.Equal([0, 0, 0x00, 0x40, 0xFF, 0x7F, 0x01, 0x80], Pcm.Encode([0, 0.5f, 1.5f, -1.5f]));

    /// <summary>
    /// Correlates the left channel with a turning phasor, so other frequencies average out. It
    /// needs 30,000 frames, and its result suits comparison only: a sine reads as half its
    /// amplitude, which cancels in a difference.
    /// </summary>
    private static float LevelAt(float[] samples, double hertz)
    {
        const int Frames = 30_000;
        var sum = Complex.Zero;
        for (var frame = 0; frame < Frames; frame++)
        {
            // Fades both ends to zero, so that a strong tone does not leak into the reading 100 Hz
            // away.
            var window = 1 - Math.Cos(Math.Tau * frame / Frames);
            sum += Complex.FromPolarCoordinates(samples[frame * 2] * window, Math.Tau * hertz * frame / SoundClip.SampleRate);
        }

        return Levels.Decibels((float)sum.Magnitude / Frames);
    }
}
