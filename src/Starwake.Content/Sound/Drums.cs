/*
 * Builds the percussion once, as shared static instruments that the track classes import by name
 * and turn into lines with calls such as Plays, Closes and Opens. Each drum stacks one or more
 * layers, with filtered noise for snap and hiss and a sine for body or ring. An edit here is heard
 * in each track that uses the drum.
 */
using Starwake.Engine.Audio.Synthesis;
using static Starwake.Engine.Audio.Synthesis.Envelope;
using static Starwake.Engine.Audio.Synthesis.Waveform;

namespace Starwake.Content.Sound;

/// <summary>The percussion that the tracks share.</summary>
internal static class Drums
{
    /// <summary>
    /// The sine, with its positive Bend, is a falling thump. The noise layer decays in 0.004
    /// against 0.075, so it marks only the attack.
    /// </summary>
    public static readonly Instrument Kick = new(
        "kick", -9,
        new Patch(Sine, Struck(0.075f)) { Hertz = 52, Bend = new(26, 0.022f), Drive = 0.8f },
        new Patch(Noise, Struck(0.004f)) { Filter = Filter.Band(3000), Gain = 0.4f })
    { Pumps = true };

    /// <summary>
    /// Gentler than Kick: it has no noise layer and no Drive, and its 0.003 attack rounds off the
    /// start.
    /// </summary>
    public static readonly Instrument SoftKick = new(
        "soft kick", -11,
        new Patch(Sine, Struck(0.09f, attack: 0.003f)) { Hertz = 54, Bend = new(16, 0.022f) })
    { Pumps = true };

    public static readonly Instrument Snare = new(
        "snare", -11,
        new Patch(Noise, Struck(0.07f)) { Filter = Filter.Band(3000, 0.55f) },
        new Patch(Sine, Struck(0.045f)) { Hertz = 185, Bend = new(7, 0.012f), Gain = 0.7f })
    { Reverb = 0.3f };

    /// <summary>Three pairs of hands, not quite together.</summary>
    public static readonly Instrument Clap = new(
        "clap", -4,
        new Patch(Noise, Struck(0.006f)) { Filter = Filter.Band(1300, 1.4f) },
        new Patch(Noise, Struck(0.006f)) { Filter = Filter.Band(1500, 1.4f), Lag = 0.01f },
        new Patch(Noise, Struck(0.06f)) { Filter = Filter.Band(1400, 1.1f), Lag = 0.02f })
    { Reverb = 0.35f, Spread = 0.2f };

    /// <summary>
    /// A ratio of 2.7 is not whole, so the FM partials fall off the harmonics of 440 and it knocks
    /// instead of singing.
    /// </summary>
    public static readonly Instrument Rim = new(
        "rim", -13,
        new Patch(Sine, Struck(0.016f)) { Hertz = 440, FmRatio = 2.7f, FmDepth = new(2, 0.01f) },
        new Patch(Noise, Struck(0.025f)) { Filter = Filter.Band(2200, 1.2f), Gain = 0.8f })
    { Reverb = 0.5f, Pan = -0.15f };

    public static readonly Instrument Hat = new(
        "hat", -14,
        new Patch(Noise, Struck(0.018f)) { Filter = Filter.Band(9000, 1.3f) })
    { Pan = 0.3f };

    public static readonly Instrument OpenHat = new(
        "open hat", -19,
        new Patch(Noise, Struck(0.07f)) { Filter = Filter.Band(8500, 1.5f) })
    { Pan = -0.25f, Reverb = 0.1f };

    /// <summary>
    /// Panned close to Hat, 0.35 to 0.3, but no section plays both.
    /// </summary>
    public static readonly Instrument Shaker = new(
        "shaker", -18,
        new Patch(Noise, Struck(0.03f, attack: 0.012f)) { Filter = Filter.Band(6500, 1.5f) })
    { Pan = 0.35f, Reverb = 0.2f };

    /// <summary>
    /// Its sine sets Transpose and no Hertz, so its pitch is not fixed here. Tracks write its
    /// patterns with h, m and l.
    /// </summary>
    public static readonly Instrument Tom = new(
        "tom", -16,
        new Patch(Sine, Struck(0.13f)) { Transpose = -3, Bend = new(8, 0.04f), Drive = 0.7f },
        new Patch(Noise, Struck(0.02f)) { Filter = Filter.Band(900), Gain = 0.7f })
    { Reverb = 0.4f, Spread = 0.3f };

    /// <summary>
    /// 659 Hz is E5, the home note of Dreadnought, the one track that uses it.
    /// </summary>
    public static readonly Instrument Anvil = new(
        "anvil", -22,
        new Patch(Sine, Struck(0.09f)) { Hertz = 659, FmRatio = 2.41f, FmDepth = new(3, 0.12f) })
    { Reverb = 0.5f, Echo = 0.2f, Spread = 0.5f };

    /// <summary>
    /// The lower band decays sooner, 0.35 against 0.5, so the tail thins out to the top.
    /// </summary>
    public static readonly Instrument Crash = new(
        "crash", -23,
        new Patch(Noise, Struck(0.5f)) { Filter = Filter.Band(7500, 1) },
        new Patch(Noise, Struck(0.35f)) { Filter = Filter.Band(4500, 1.5f) })
    { Reverb = 0.3f, Spread = 0.6f };

    /// <summary>Rises for as long as it is held, to lead into a section.</summary>
    public static readonly Instrument Riser = new(
        "riser", -17,
        new Patch(Noise, new(1.8f, 1, 1, 0.08f)) { Filter = Filter.Band(7000, 2, new(-4, 1)) })
    { Reverb = 0.5f, Echo = 0.3f };
}
