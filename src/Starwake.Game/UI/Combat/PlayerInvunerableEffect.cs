/*
 * Pulses an edge glow for a given time, ignoring further ShowFade calls until StopShowFadeConfig
 * clears the flag.
 */
namespace Starwake.Game.UI.Combat;

/// <summary>The cyan pulse while nothing can hurt the ship.</summary>
public sealed class PlayerInvunerableEffect() : Widget(new EdgeGlow(Palette.Accent))
{
    private const float LongestSeconds = 1000;

    private bool isPlaying;

    private EdgeGlow Glow => (EdgeGlow)Element;

    /// <param name="totalTime">Seconds, or <see cref="CharacterHitbox.UntilTurnedOff"/>.</param>
    public void ShowFade(float totalTime)
    {
        if (!isPlaying)
        {
            isPlaying = true;
            // UntilTurnedOff is swapped for 1000 seconds; other times go to the pulse as they are.
            Glow.Pulse(0.06f, 0.24f, period: 1, totalTime == CharacterHitbox.UntilTurnedOff ? LongestSeconds : totalTime);
        }
    }

    public void StopShowFadeConfig()
    {
        isPlaying = false;
        Glow.Stop(fadeSeconds: 1);
    }
}
