/*
 * Lists the live pattern bullets, moves them and takes them back. GetBullet spawns and lists one,
 * PelkTimer drives UpdateBullets each tick, and removals here go through ReleaseBullet, so that
 * list and recycling stay in step.
 */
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
        // Only a listed bullet is recycled, so a second release, such as from its own OnDisabled,
        // does nothing.
        if (ActiveBullets.Remove(bullet))
        {
            bullet.Recycle();
        }
    }

    /// <summary>Clears the hostile bullets away.</summary>
    public void RemoveAllBullet() => Release(static bullet => bullet.IsHostile);

    public void ReleaseAllBullet() => Release(static _ => true);

    public List<PelkBullet> GetActiveBulletsList(Template<PelkBullet> template) =>
        [.. ActiveBullets.Where(bullet => bullet.Node.Template == template)];

    internal void UpdateBullets(float deltaTime)
    {
        // Runs backwards because a bullet that reaches its release time leaves the list during its
        // own move.
        for (var i = ActiveBullets.Count - 1; i >= 0; i--)
        {
            ActiveBullets[i].UpdateMove(deltaTime);
        }
    }

    // Its bullets move only while the clock exists.
    protected override void OnAwake() => PelkTimer.Instance.Preload();

    private void Release(Predicate<PelkBullet> isDue)
    {
        for (var i = ActiveBullets.Count - 1; i >= 0; i--)
        {
            if (isDue(ActiveBullets[i]))
            {
                ReleaseBullet(ActiveBullets[i]);
            }
        }
    }
}
