using Starwake.Engine.Audio.Notation;
using Starwake.Engine.Audio.Synthesis;
using static Starwake.Engine.Audio.Synthesis.Envelope;
using static Starwake.Engine.Audio.Synthesis.Waveform;

namespace Starwake.Content.Sound;

/// <summary>The sound effects. The frequent ones keep to A, D and G, which sit well over most of the music.</summary>
internal static class EffectRecipes
{
    private static readonly Instrument Chime = new(
        "chime", 0,
        new Patch(Sine, Struck(0.11f, attack: 0.002f)) { FmRatio = 3, FmDepth = new(0.9f, 0.05f) })
    { Reverb = 0.3f, Spread = 0.25f };

    public static Recipe Click() => Single(
        0.07f, -9,
        new Patch(Sine, Struck(0.013f)) { Hertz = 880, Bend = new(7, 0.004f), FmRatio = 2, FmDepth = new(0.8f, 0.006f) },
        new Patch(Sine, Struck(0.01f)) { Hertz = 294, Gain = 0.5f });

    /// <summary>Three mod reels at once play it on every tick, so it is faint, and over before the next.</summary>
    public static Recipe ReelTick() => Single(
        0.016f, -18,
        new Patch(Sine, Struck(0.0035f)) { Hertz = 880, FmRatio = 1.5f, FmDepth = new(0.8f, 0.003f) });

    // Shots sound several times a second all through a run: each is brief and dull, with no edge to its attack.
    public static Recipe BoltShot() => Single(
        0.11f, -14,
        new Patch(Sine, Struck(0.024f, attack: 0.003f)) { Hertz = 392, Bend = new(20, 0.022f), FmDepth = new(0.7f, 0.02f) });

    public static Recipe HeavyShot() => Single(
        0.12f, -17,
        new Patch(Square, Struck(0.026f, attack: 0.003f))
        {
            Hertz = 147,
            Bend = new(19, 0.02f),
            Filter = Filter.Low(600, 1, new(1.3f, 0.02f)),
        },
        new Patch(Noise, Struck(0.014f, attack: 0.003f)) { Filter = Filter.Band(1000, 1.5f), Gain = 0.8f });

    public static Recipe PlasmaShot() => Single(
        0.12f, -17,
        new Patch(Saw, Struck(0.028f, attack: 0.004f))
        {
            Hertz = 294,
            Unison = 2,
            Detune = 40,
            Bend = new(12, 0.035f),
            Filter = Filter.Low(600, 2, new(1.8f, 0.03f)),
        });

    public static Recipe EnemyBlast() => new(0.55f, new Acoustics(-8, ReverbSeconds: 0.7f), new Note(Blast(0.085f, 73), 0));

    /// <summary>Three hull breaches, then the core.</summary>
    public static Recipe BossBlast() => new(
        2.4f,
        new Acoustics(-6, ReverbSeconds: 1.8f),
        new Note(Blast(0.12f, 65), 0, Strength: 0.8f),
        new Note(Blast(0.07f, 90) with { Pan = -0.6f }, 0.13f, Strength: 0.55f),
        new Note(Blast(0.07f, 80) with { Pan = 0.6f }, 0.25f, Strength: 0.6f),
        new Note(Blast(0.42f, 41), 0.4f));

    /// <summary>A blast, and the engine winding down.</summary>
    public static Recipe ShipBlast()
    {
        var engine = new Instrument("engine", -9, new Patch(Saw, Struck(0.42f, attack: 0.02f))
        {
            Hertz = 55,
            Unison = 2,
            Detune = 35,
            Bend = new(46, 0.55f),
            Vibrato = 0.8f,
            Filter = Filter.Low(300, 2, new(3.3f, 0.6f)),
        })
        { Reverb = 0.4f };
        return new(1.7f, new Acoustics(-6, ReverbSeconds: 1.4f), new Note(Blast(0.24f, 49), 0), new Note(engine, 0.04f));
    }

    /// <summary>Short, as chips come in showers and a click is dropped while one rings.</summary>
    public static Recipe Chip()
    {
        var coin = new Instrument("coin", 0, new Patch(Sine, Struck(0.03f)) { FmRatio = 2, FmDepth = new(0.7f, 0.03f) });
        return new(0.17f, new Acoustics(-15), [.. Run(coin, 0.035f, "D6 A6")]);
    }

    public static Recipe Heal()
    {
        var bubble = new Instrument("bubble", 0, new Patch(Sine, Struck(0.09f, attack: 0.012f))
        {
            Bend = new(-4, 0.018f),
            FmDepth = new(0.5f, 0.1f),
        })
        { Reverb = 0.4f, Spread = 0.3f };
        return new(0.75f, new Acoustics(-13), [.. Run(bubble, 0.06f, "G4 D5 G5 A5 D6")]);
    }

    /// <summary>A run of chimes up to a held chord.</summary>
    public static Recipe LevelUp() => new(
        1.4f,
        new Acoustics(-13, ReverbSeconds: 1.3f),
        [
            .. Run(Chime, 0.055f, "D5 G5 A5 D6 G6"),
            .. Run(Band.Stab with { Decibels = -5 }, 0, "G4 D5 G5 B5", start: 0.275f),
            .. Run(Band.Bell with { Decibels = -7 }, 0.07f, "B5 G6", start: 0.275f),
        ]);

    private static Recipe Single(float seconds, float decibels, params Patch[] layers) =>
        new(seconds, new Acoustics(decibels), new Note(new Instrument("effect", 0, layers), 0));

    private static IEnumerable<Note> Run(Instrument instrument, float gap, string names, float start = 0) =>
        names.Split(' ').Select((name, index) => new Note(instrument, start + (index * gap), 0.35f, Pitches.Parse(name)));

    /// <summary>A crack, a falling thump, and a roar on either side that darkens as it dies.</summary>
    private static Instrument Blast(float decay, float thumpHertz)
    {
        var roar =
            new Patch(Noise, Struck(decay, attack: 0.003f)) { Filter = Filter.Low(320, 1, new(3.6f, decay * 1.3f)), Drive = 2 };
        return new Instrument(
            "blast", 0,
            roar,
            roar with { Lag = 0.012f },
            new Patch(Noise, Struck(0.012f)) { Filter = Filter.Band(2600), Gain = 0.6f },
            new Patch(Sine, Struck(decay * 0.8f)) { Hertz = thumpHertz, Bend = new(20, decay * 0.4f), Drive = 1.2f, Gain = 0.7f })
        { Reverb = 0.25f, Spread = 0.25f };
    }
}
