namespace Starwake.Engine.Tweens;

/// <summary>Steps a world's tweens in the order they were started, so the newest writes last.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    // A stack shared by all kills in progress: callbacks may start and kill more tweens.
    private readonly List<Tween> dying = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void TrimExcess()
    {
        tweens.TrimExcess();
        dying.TrimExcess();
    }

    public void Step(TimeState time)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween.IsAlive)
                {
                    tween.Step(time);
                }
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Error(exception);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsAlive);
    }

    public void KillAll(List<Tween> victims, bool complete)
    {
        var start = dying.Count;
        dying.AddRange(victims);
        for (int i = start, end = dying.Count; i < end; i++)
        {
            if (complete)
            {
                dying[i].Complete();
            }
            else
            {
                dying[i].Kill();
            }
        }

        dying.RemoveRange(start, dying.Count - start);
    }

    public void KillUnowned() => KillAll(tweens.FindAll(static tween => !tween.HasTarget), complete: false);
}
