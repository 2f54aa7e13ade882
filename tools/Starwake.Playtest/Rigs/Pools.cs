namespace Starwake.Playtest.Rigs;

/// <summary>Ways to wear the pools' copies, so that a run can be played on copies that have lived before.</summary>
public static class Pools
{
    // Far off the field, where nothing aims at them or touches them.
    private static readonly Vector2 OffField = new(10_000, 10_000);

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Brings out, for one tick far off the field, as many copies of each pooled template as its pool holds idle: the
        /// idle copies themselves, which go back to their pools worn, or with <paramref name="wear"/> false as many new ones,
        /// which are destroyed. Either way the same hooks run and draw the same dice, so only the pools' copies differ.
        /// </summary>
        public void LetEveryCopyOutOnce(bool wear = true)
        {
            var pools = PoolManager.Instance;
            var copies = pools.Templates.ToList()
                .SelectMany(template => Enumerable.Range(0, pools.IdleCount(template)).Select(_ => template))
                .ToList()
                .Select(template => wear ? pools.Spawn(template, pools.Node, OffField, Vector2.One, 0, createPoolIfNeed: false) : New(template))
                .ToList();
            game.Tick();
            copies.ForEach(wear ? pools.Recycle : static copy => copy.Destroy());
        }
    }

    private static Node New(Template template)
    {
        var copy = template.BuildNode();
        copy.SetParent(PoolManager.Instance.Node);
        copy.Position = OffField;
        copy.SetActive(true);
        copy.Find<IPoolable>()?.OnSpawnCallback();
        return copy;
    }
}
