namespace Starwake.Game.Modes.Waves;

/// <summary>The pause before a wave tops its enemies up: the fuller the field, the longer. A death only ever shortens it.</summary>
public struct RefillTimer
{
    private const float SecondsWhenFull = 3;

    private Countdowner delay;

    public void Shorten(int enemies, int limit)
    {
        var seconds = (float)enemies / limit * SecondsWhenFull;
        if (delay.IsTimeOut || seconds < delay.Countdown)
        {
            delay.StartCountdown(seconds);
        }
    }

    /// <summary>Counts one tick; true while the pause is over.</summary>
    public bool Tick()
    {
        delay.Countdowning();
        return delay.IsTimeOut;
    }
}
