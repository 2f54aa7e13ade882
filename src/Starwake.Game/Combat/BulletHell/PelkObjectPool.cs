namespace Starwake.Game.Combat.BulletHell;

/// <summary>The live bullets of the bullet-hell patterns, which the run's registry does not list.</summary>
public sealed class PelkObjectPool : SingletonFree<PelkObjectPool>
{
    public LiveList<PelkBullet> ActiveBullets { get; } = new();

    public PelkBullet GetBullet(Template<PelkBullet> template, Vector2 position)
    {
        var bullet = template.Spawn(Node, position);
        ActiveBullets.Add(bullet);
        return bullet;
    }

    public void ReleaseBullet(PelkBullet bullet)
    {
        if (ActiveBullets.Remove(bullet))
        {
            bullet.Recycle();
        }
    }

    /// <summary>Clears the hostile bullets away.</summary>
    public void RemoveAllBullet()
    {
        for (var i = ActiveBullets.Count - 1; i >= 0; i--)
        {
            if (ActiveBullets[i].IsHostile)
            {
                ReleaseBullet(ActiveBullets[i]);
            }
        }
    }

    internal void UpdateBullets(float deltaTime)
    {
        for (var i = ActiveBullets.Count - 1; i >= 0; i--)
        {
            ActiveBullets[i].UpdateMove(deltaTime);
        }
    }

    // Its bullets move only while the clock exists.
    protected override void OnAwake() => PelkTimer.Instance.Preload();
}
