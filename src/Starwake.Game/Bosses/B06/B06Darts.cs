namespace Starwake.Game.Bosses.B06;

/// <summary>
/// The darts that one use has made ahead of time. It hands back only those still out from this use: a dart that has left by
/// the border, or been spent on the ship, may already serve another volley.
/// </summary>
public sealed class B06Darts
{
    private readonly List<Handle<RotateFrontBullet>> darts = [];

    public int Count => darts.Count;

    /// <summary>The darts still out, in the order they were made; one that is gone is skipped and keeps its place.</summary>
    public IEnumerable<(int Index, RotateFrontBullet Dart)> Out =>
        darts.Select((handle, index) => (index, handle.Target)).Where(entry => entry.Target is not null)!;

    /// <summary>Makes a dart that deals the attack value times the whole part of the factor, parked where it is made.</summary>
    public RotateFrontBullet? Make(Template<RotateFrontBullet> template, Vector2 at, CapitalBase owner, float damagePercent, float scale)
    {
        var dart = GameManager.Instance.GameLoader.SpawnBullet(template, at);
        if (dart is not null)
        {
            dart.SetHitInfor(owner.EnemyStat.Atk.Value * (int)damagePercent, null, owner);
            dart.ResetSpeed(useSpeedBase: false);
            dart.SetSize(scale);
            darts.Add(dart);
        }

        return dart;
    }

    /// <summary>Brings the darts still out home over <paramref name="seconds"/>, each closing its share of the way every tick.</summary>
    public IEnumerator<Wait> CallHome(Func<Vector2> home, float seconds)
    {
        for (var time = 0f; time < seconds; time += Clock.Delta)
        {
            var share = Scalars.Saturate(Clock.Delta / Math.Max(seconds - time, Clock.Delta));
            foreach (var (_, dart) in Out)
            {
                dart.Position = Vector2.Lerp(dart.Position, home(), share);
            }

            yield return Wait.Tick;
        }
    }

    public void HandBack()
    {
        foreach (var (_, dart) in Out.ToArray())
        {
            GameManager.Instance.GameLoader.RemoveBullet(dart);
        }

        darts.Clear();
    }

    public void HandBack(RotateFrontBullet dart)
    {
        if (Out.Any(entry => entry.Dart == dart))
        {
            GameManager.Instance.GameLoader.RemoveBullet(dart);
        }
    }
}
