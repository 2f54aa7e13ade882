namespace Starwake.Game.Modes.Waves;

/// <summary>
/// The pause before a wave or a miniboss tops its enemies up: the fuller the field, the longer. A death only ever shortens it.
/// </summary>
public struct RefillTimer
{
    private Countdowner delay;

    public void Shorten(int enemies, int limit, float secondsWhenFull = 3)
    {
        var seconds = (float)enemies / limit * secondsWhenFull;
        if (delay.IsTimeOut || seconds < delay.Countdown)
        {
            delay.StartCountdown(seconds);
        }
    }

    /// <summary>A pause of so many seconds from now, whatever was left of the last one.</summary>
    public void Start(float seconds) => delay.StartCountdown(seconds);

    /// <summary>Counts one tick; true while the pause is over.</summary>
    public bool Tick()
    {
        delay.Countdowning();
        return delay.IsTimeOut;
    }
}
