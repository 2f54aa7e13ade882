using Microsoft.Xna.Framework.Audio;

namespace Starwake.Desktop.Audio;

/// <summary>Gets a clip's samples from the thread that makes them to the device.</summary>
internal interface IClipFeed
{
    /// <summary>Null until there is something to play.</summary>
    SoundEffectInstance? Open(bool loop);

    /// <summary>Called once a frame while what was opened plays.</summary>
    void TopUp();
}
