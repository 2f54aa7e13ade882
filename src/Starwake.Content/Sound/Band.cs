/*
 * Describes the shared instruments as data for the synthesizer. Each has a name, a level, one or
 * two patches that sound together, and its share of effects such as reverb, echo and ducking. The
 * patches shape the tone through waveform, envelope, filter and frequency modulation. Tracks use
 * these same objects, so changing a level or envelope here is heard in every track that plays the
 * instrument, and shifts its balance against the rest.
 */
using Starwake.Engine.Audio.Synthesis;
using static Starwake.Engine.Audio.Synthesis.Envelope;
using static Starwake.Engine.Audio.Synthesis.Waveform;

namespace Starwake.Content.Sound;

/// <summary>The pitched instruments that the tracks share, balanced against each other.</summary>
internal static class Band
{
    /// <summary>
    /// The sine carries the note; the noise patch is a short breath at its start, gone long before
    /// a held note ends.
    /// </summary>
    public static readonly Instrument Flute = new(
        "flute", -19,
        new Patch(Sine, new(0.04f, 0.4f, 0.75f, 0.09f)) { FmDepth = new(0.9f, 1.5f), Vibrato = 0.13f },
        new Patch(Noise, Struck(0.07f, attack: 0.02f)) { Filter = Filter.Band(2400, 2), Gain = 0.2f })
    { Reverb = 0.45f, Echo = 0.22f };

    /// <summary>
    /// The square sounds an octave lower, at half the frequency, with the same envelope as the
    /// saws, so the two are heard as one voice. Change both envelopes together.
    /// </summary>
    public static readonly Instrument SawLead = new(
        "saw lead", -18,
        new Patch(Saw, new(0.006f, 0.25f, 0.7f, 0.05f))
        {
            Unison = 2,
            Detune = 12,
            Vibrato = 0.16f,
            Filter = Filter.Low(2600, 1, new(1, 0.15f)),
        },
        new Patch(Square, new(0.006f, 0.25f, 0.7f, 0.05f)) { Transpose = -12, Gain = 0.35f, Filter = Filter.Low(1500) })
    { Reverb = 0.25f, Echo = 0.25f, Chorus = 0.25f, Duck = 0.15f };

    /// <summary>
    /// The bend starts each note a little flat and brings it up to pitch within 0.02 seconds, which
    /// sharpens the attack without a slower envelope.
    /// </summary>
    public static readonly Instrument SquareLead = new(
        "square lead", -21,
        new Patch(Square, new(0.004f, 0.2f, 0.65f, 0.045f))
        {
            Bend = new(-0.8f, 0.02f),
            Vibrato = 0.2f,
            Filter = Filter.Low(2400, 1.2f, new(1, 0.1f)),
        })
    { Reverb = 0.25f, Echo = 0.3f, Chorus = 0.2f, Duck = 0.1f };

    /// <summary>
    /// The filter's sweep starts from a negative amount, unlike the plucked sounds, so the tone
    /// opens up as the note begins instead of closing.
    /// </summary>
    public static readonly Instrument Horn = new(
        "horn", -17,
        new Patch(Saw, new(0.025f, 0.5f, 0.8f, 0.07f))
        {
            Unison = 3,
            Detune = 14,
            Bend = new(-0.6f, 0.04f),
            Vibrato = 0.1f,
            Filter = Filter.Low(2000, 1.1f, new(-2, 0.05f)),
        })
    { Reverb = 0.4f, Echo = 0.12f, Chorus = 0.2f };

    /// <summary>
    /// The upper patch is tuned just over an octave up, at 12.04 semitones. For a note of 440 Hz
    /// that is about 882 Hz instead of 880, and the slight mismatch keeps the ring from sounding
    /// like one pure tone.
    /// </summary>
    public static readonly Instrument Bell = new(
        "bell", -19,
        new Patch(Sine, Struck(0.55f, attack: 0.002f)) { FmRatio = 4, FmDepth = new(0.65f, 0.14f) },
        new Patch(Sine, Struck(0.25f, attack: 0.002f)) { Transpose = 12.04f, Gain = 0.25f })
    { Reverb = 0.55f, Echo = 0.3f, Pan = 0.15f };

    /// <summary>
    /// The sustain of 0 lets a note die away even while it is held, so writing longer notes does
    /// not make it ring on past its decay.
    /// </summary>
    public static readonly Instrument Mallet = new(
        "mallet", -16,
        new Patch(Sine, new(0.002f, 0.45f, 0, 0.16f)) { FmRatio = 3, FmDepth = new(1.5f, 0.07f) })
    { Reverb = 0.35f, Echo = 0.3f };

    public static readonly Instrument Keys = new(
        "keys", -26,
        new Patch(Sine, new(0.004f, 0.9f, 0.1f, 0.1f)) { FmDepth = new(1.7f, 0.5f) })
    { Reverb = 0.3f, Chorus = 0.45f, Spread = 0.3f };

    public static readonly Instrument Harp = new(
        "harp", -21,
        new Patch(Saw, Struck(0.28f, attack: 0.003f)) { Filter = Filter.Low(800, 0.7f, new(2, 0.08f)) })
    { Reverb = 0.45f, Echo = 0.3f, Spread = 0.45f };

    /// <summary>
    /// It also has no sustain, and its decay of 0.11 seconds is about a quarter of the mallet's,
    /// which leaves room for the strong echo in fast runs.
    /// </summary>
    public static readonly Instrument Pluck = new(
        "pluck", -20,
        new Patch(Saw, new(0.002f, 0.11f, 0, 0.05f)) { Filter = Filter.Low(900, 1.8f, new(2.6f, 0.06f)) })
    { Reverb = 0.2f, Echo = 0.35f, Spread = 0.5f, Duck = 0.35f };

    /// <summary>
    /// A square wave holds only odd harmonics, so the sine an octave up supplies the missing second
    /// one.
    /// </summary>
    public static readonly Instrument Organ = new(
        "organ", -27,
        new Patch(Square, new(0.003f, 0.1f, 0.6f, 0.025f)) { Filter = Filter.Low(2200) },
        new Patch(Sine, new(0.003f, 0.1f, 0.6f, 0.025f)) { Transpose = 12, Gain = 0.6f })
    { Reverb = 0.35f, Chorus = 0.35f, Spread = 0.4f, Duck = 0.2f };

    public static readonly Instrument Stab = new(
        "stab", -24,
        new Patch(Saw, new(0.004f, 0.16f, 0.3f, 0.05f)) { Unison = 3, Detune = 24, Filter = Filter.Low(1300, 1, new(1.8f, 0.09f)) })
    { Reverb = 0.3f, Echo = 0.15f, Spread = 0.55f, Duck = 0.25f };

    /// <summary>
    /// The attack takes 0.45 seconds, so shorter notes end before reaching full level. Use it for
    /// held chords.
    /// </summary>
    public static readonly Instrument WarmPad = new(
        "warm pad", -31,
        new Patch(Saw, new(0.45f, 1, 1, 0.3f)) { Unison = 2, Detune = 13, Filter = Filter.Low(950, 0.7f, new(-0.8f, 0.8f)) })
    { Reverb = 0.5f, Chorus = 0.5f, Spread = 0.5f, Duck = 0.15f };

    public static readonly Instrument Strings = new(
        "strings", -28,
        new Patch(Saw, new(0.08f, 1, 0.85f, 0.13f)) { Unison = 3, Detune = 22, Filter = Filter.Low(2300) })
    { Reverb = 0.35f, Chorus = 0.4f, Spread = 0.6f, Duck = 0.6f };

    /// <summary>The two lowest resonances of a sung "ah".</summary>
    public static readonly Instrument Choir = new(
        "choir", -23,
        new Patch(Saw, new(0.4f, 1, 1, 0.25f)) { Unison = 2, Detune = 14, Vibrato = 0.1f, Filter = Filter.Band(650, 2.5f) },
        new Patch(Saw, new(0.5f, 1, 1, 0.25f)) { Vibrato = 0.14f, Filter = Filter.Band(1100, 4), Gain = 0.8f })
    { Reverb = 0.7f, Chorus = 0.5f, Spread = 0.5f, Duck = 0.2f };

    /// <summary>
    /// Sets no reverb, echo or ducking, so nothing here makes it give way to other sounds as the
    /// two basses below do.
    /// </summary>
    public static readonly Instrument RoundBass = new(
        "round bass", -16,
        new Patch(Sine, new(0.008f, 0.6f, 0.55f, 0.05f)) { FmDepth = new(1.4f, 0.7f), Drive = 0.6f, Filter = Filter.Low(700) });

    public static readonly Instrument DriveBass = new(
        "drive bass", -15,
        new Patch(Saw, new(0.003f, 0.15f, 0.7f, 0.02f)) { Filter = Filter.Low(380, 1.4f, new(2.4f, 0.06f)) })
    { Duck = 0.55f };

    /// <summary>
    /// The sine patch has no drive or filter, so it keeps a clean low note under the distorted
    /// saws. Its envelope equals theirs, and the two should be changed together.
    /// </summary>
    public static readonly Instrument GrowlBass = new(
        "growl bass", -16,
        new Patch(Saw, new(0.004f, 0.25f, 0.7f, 0.025f))
        {
            Unison = 2,
            Detune = 20,
            Drive = 4,
            Filter = Filter.Low(600, 1.3f, new(1.8f, 0.08f)),
        },
        new Patch(Sine, new(0.004f, 0.25f, 0.7f, 0.025f)) { Gain = 0.4f })
    { Duck = 0.45f };
}
