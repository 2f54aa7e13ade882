namespace Starwake.Engine.Audio.Synthesis;

/// <summary>A sound effect: a few notes, and the time by which they have died away.</summary>
public sealed record Recipe(float Seconds, Acoustics Acoustics, params Note[] Notes)
{
    private const float FadingShare = 0.2f;

    public SoundClip ToClip(string name) => new(name, Seconds, () => [Render()]);

    private float[] Render()
    {
        var samples = Mixer.BufferFor(Seconds);
        new Mixer(Notes, Seconds, Acoustics).Fill(samples);
        var fading = (int)(samples.Length * FadingShare);
        for (var fromEnd = 0; fromEnd < fading; fromEnd++)
        {
            samples[^(fromEnd + 1)] *= (float)fromEnd / fading;
        }

        return samples;
    }
}
