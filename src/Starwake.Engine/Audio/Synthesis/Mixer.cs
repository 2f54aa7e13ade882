/*
 * Renders notes into interleaved stereo, one block at a time. For each block, Fill starts the
 * notes that are due, mixes the sounding tones into the left and right buffers and the effects'
 * inputs, and passes the sum through the limiter, which puts out the block before. Position, tones
 * and effects are kept between calls, so each call goes on where the last one ended.
 */
namespace Starwake.Engine.Audio.Synthesis;

/// <summary>The room that a piece is played in, and its overall level.</summary>
public sealed record Acoustics(float Decibels = 0, float ReverbSeconds = 1, float EchoSeconds = 0.1f);

/// <summary>Plays notes round and round. Nothing is reset between rounds, so the tails of one ring on into the next.</summary>
internal sealed class Mixer(IEnumerable<Note> notes, float seconds, Acoustics acoustics)
{
    private const int BlockSamples = Block.Frames * SoundClip.Channels;

    private static readonly Envelope Pump = Envelope.Struck(decay: 0.11f, attack: 0.005f);

    private readonly Note[] notes = [.. notes.OrderBy(note => note.Start)];
    private readonly int roundBlocks = Block.CountIn(seconds);
    private readonly List<Tone> tones = [];
    private readonly float[] samples = new float[Block.Frames];
    private readonly float[] left = new float[Block.Frames];
    private readonly float[] right = new float[Block.Frames];
    private readonly Chorus chorus = new();
    private readonly Echo echo = new(acoustics.EchoSeconds);
    private readonly Reverb reverb = new(acoustics.ReverbSeconds);
    private readonly Limiter limiter = new(Levels.Gain(acoustics.Decibels));
    private int block;
    private int nextNote;
    private float sincePump = float.PositiveInfinity;

    /// <summary>A buffer that <see cref="Fill"/> can take, of about the given length.</summary>
    public static float[] BufferFor(float seconds) => new float[Block.CountIn(seconds) * BlockSamples];

    public void Fill(float[] output)
    {
        // The length must be a multiple of BlockSamples, as from BufferFor, or the last AsSpan
        // throws.
        for (var at = 0; at < output.Length; at += BlockSamples)
        {
            StartNotes();
            MixBlock();
            limiter.Pass(left, right, output.AsSpan(at, BlockSamples));
            if (++block == roundBlocks)
            {
                (block, nextNote) = (0, 0);
            }
        }
    }

    private void StartNotes()
    {
        // Relies on the notes being sorted by start, since it stops at the first that is not yet
        // due. Starts round to the nearest block: 0.01 s is 13.8 blocks, so block 14.
        for (; nextNote < notes.Length && Block.CountIn(notes[nextNote].Start) <= block; nextNote++)
        {
            var note = notes[nextNote];
            for (var layer = 0; layer < note.Instrument.Layers.Length; layer++)
            {
                tones.Add(new Tone(note, note.Instrument.Layers[layer], seed: nextNote + layer));
            }

            if (note.Instrument.Pumps)
            {
                sincePump = 0;
            }
        }
    }

    private void MixBlock()
    {
        Array.Clear(left);
        Array.Clear(right);
        // Infinity, the value before any strike, stays infinite here; a strike in this block reads
        // as one block old.
        sincePump += Block.Seconds;
        var pump = Pump.At(sincePump, heldSeconds: 1);
        foreach (var tone in tones)
        {
            tone.Render(samples, pump);
            Block.Add(samples, tone.Left, left);
            Block.Add(samples, tone.Right, right);
            Block.Add(samples, tone.Instrument.Chorus, chorus.Input);
            Block.Add(samples, tone.Instrument.Echo, echo.Input);
            Block.Add(samples, tone.Instrument.Reverb, reverb.Input);
        }

        // Done after the loop, because removing from the list during the foreach would make it
        // throw.
        tones.RemoveAll(static tone => tone.HasEnded);
        foreach (var effect in (ReadOnlySpan<SendEffect>)[chorus, echo, reverb])
        {
            effect.AddTo(left, right);
            // Block.Add adds to what is there, so an input left uncleared would be heard again in
            // the next block.
            Array.Clear(effect.Input);
        }
    }
}
