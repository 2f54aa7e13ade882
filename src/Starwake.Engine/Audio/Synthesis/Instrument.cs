namespace Starwake.Engine.Audio.Synthesis;

/// <summary>Layers that sound together, and their place in the mix. Sends and shares run from 0 to 1.</summary>
public sealed record Instrument(string Name, float Decibels, params Patch[] Layers)
{
    /// <summary>From −1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>How far to either side of <see cref="Pan"/> its notes are scattered.</summary>
    public float Spread { get; init; }

    public float Reverb { get; init; }

    public float Echo { get; init; }

    public float Chorus { get; init; }

    /// <summary>The share of its level that it gives up whenever an instrument that <see cref="Pumps"/> strikes.</summary>
    public float Duck { get; init; }

    public bool Pumps { get; init; }

    public Instrument Softer(float decibels) => this with { Decibels = Decibels - decibels };
}

/// <summary>One note of a piece. Times are in seconds; pitch is in semitones, with middle C at 60.</summary>
public readonly record struct Note(Instrument Instrument, float Start, float Length = 1, int Pitch = 60, float Strength = 1);
