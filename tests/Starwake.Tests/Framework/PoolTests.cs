/*
 * Checks how copies of a template pass through the pool: reuse order, reset pose, hooks, scene
 * changes, trimming and destruction. Spawn takes an idle copy or makes one, Recycle hands it back,
 * and PoolManager.Instance keeps the idle copies of each template. Where the pool destroys copies,
 * the tests run a Tick before looking at the result.
 */
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class PoolTests : BareWorld
{
    private static readonly Template<Body> Plain = new("Plain", root => root.Add<Body>());
    private static readonly Template<Diary> Poolable = new("Poolable", root => root.Add<Diary>());

    [Fact]
    public void CopiesComeBackOldestFirstInAFreshPose()
    {
        Plain.RegisterPool(2);
        // Registering the same size again adds nothing: two spawns leave no idle copy, where a
        // pool that had grown to four would leave two.
        Plain.RegisterPool(2);
        var (first, second) = (Plain.Spawn(), Plain.Spawn());
        Assert.Equal(0, PoolManager.Instance.IdleCount(Plain));
        second.Node.LocalScale = new Vector2(3);
        second.Node.Rotation = 90;
        var tween = second.Node.MoveTo(Vector2.One, 5);
        // The second copy is recycled first, so it is the oldest idle one and the next Spawn must
        // return it.
        second.Recycle();
        first.Recycle();
        // Recycling ends the running move, which would otherwise go on shifting the copy in its
        // next use.
        Assert.False(tween.IsAlive);

        var parent = Scene.Add("Parent");
        parent.Position = new Vector2(9, 9);
        Assert.Same(second, Plain.Spawn(parent, new Vector2(1, 2)));
        Assert.Equal((new Vector2(1, 2), Vector2.One, 0f), (second.Position, second.Node.LocalScale, second.Node.Rotation));
    }

    [Fact]
    public void RecyclingTwiceOrFromAHookListsACopyOnce()
    {
        var copy = Poolable.Spawn(registerPoolIfNeed: false);
        copy.Recycle();
        copy.Recycle();
        Tick();

        // The recycle hook runs while the copy is still active, before it is disabled. The
        // repeated Recycle calls add no further lines.
        Assert.Equal(["enabled", "spawned", "recycled while active", "disabled"], copy.Lines);
        Assert.Same(copy, Poolable.Spawn());
        // Had the copy been listed twice, this second Spawn would return it while it is still in
        // use.
        Assert.NotSame(copy, Poolable.Spawn());
    }

    [Fact]
    public void IdleCopiesOutliveTheSceneAndDestroyedOnesAreSkipped()
    {
        // With no pool registered for Plain, recycling this copy destroys it instead of keeping
        // it.
        var unpooled = Plain.Spawn(registerPoolIfNeed: false);
        unpooled.Recycle();
        Tick();
        Assert.True(unpooled.IsDestroyed);

        // One copy is destroyed while idle, one stays idle and one stays in use. The scene change
        // takes only the one in use, and Spawn passes over the destroyed copy although it was
        // recycled first.
        var (lost, kept, left) = (Plain.Spawn(), Plain.Spawn(), Plain.Spawn());
        lost.Recycle();
        kept.Recycle();
        lost.Node.DestroyNow();
        World.Assets.AddScene(0, "Next", _ => { });
        Scene.Load(0);
        Tick();
        Assert.True(left.IsDestroyed);
        Assert.Same(kept, Plain.Spawn());
    }

    [Fact]
    public void ARegisterFillsItsPoolsWhenToldAndTakesEveryCopyWithIt()
    {
        var register = Scene.Add("Pools").Add(new PoolRegister(StartupPoolMode.OnFirstTick, (Plain, 2)));
        Assert.False(PoolManager.Instance.IsRegistered(Plain));
        Tick();
        var copy = Plain.Spawn(registerPoolIfNeed: false);
        // The first Tick made two copies, and one of them is now spawned.
        Assert.Equal(1, PoolManager.Instance.IdleCount(Plain));

        // This takes the spawned copy and the register itself along with the idle copy.
        register.UnRegisterPools(destroyOnFinished: true);
        Tick();
        Assert.Equal((true, true, 0), (copy.IsDestroyed, register.IsDestroyed, PoolManager.Instance.IdleCount(Plain)));
    }

    [Fact]
    public void TrimmingKeepsTheStandingCopiesAndDestroysTheRest()
    {
        Plain.RegisterPool(2);
        // Records two as the standing size of Plain. The later rise to four and the copies made on
        // demand do not change it, and Poolable has no pool yet, so it keeps none.
        PoolManager.Instance.SetStandingSizes();
        Plain.RegisterPool(4);
        // Six spawns from a pool of four force two more copies to be made, so six are idle once
        // all are recycled.
        var rush = Enumerable.Range(0, 6).Select(_ => Plain.Spawn()).ToList();
        var (busy, onDemand) = (Poolable.Spawn(), Poolable.Spawn());
        rush.ForEach(copy => copy.Recycle());
        onDemand.Recycle();
        Assert.Equal((6, 1), (PoolManager.Instance.IdleCount(Plain), PoolManager.Instance.IdleCount(Poolable)));

        PoolManager.Instance.TrimToStandingSizes();
        Tick();
        Assert.Equal((2, 0), (PoolManager.Instance.IdleCount(Plain), PoolManager.Instance.IdleCount(Poolable)));
        // Six idle copies less the two standing ones leaves four destroyed. The busy Poolable copy
        // is not idle, so trimming leaves it alone.
        Assert.Equal(4, rush.Count(copy => copy.IsDestroyed));
        Assert.Equal((true, false), (onDemand.IsDestroyed, busy.IsDestroyed));
        Assert.Contains(Plain.Spawn(), rush);

        // Asked again, the pool fills up again.
        Plain.RegisterPool(4);
        // The Spawn above left one copy idle, and registering tops the idle copies up to four.
        Assert.Equal(4, PoolManager.Instance.IdleCount(Plain));
    }

    [Fact]
    public void DestroyingAllTakesIdleAndBusyCopiesAndLosesNone()
    {
        var (idle, busy) = (Plain.Spawn(), Poolable.Spawn());
        idle.Recycle();
        PoolManager.Instance.DestroyAll();
        Tick();

        Assert.True(idle.IsDestroyed && busy.IsDestroyed);
        Assert.Empty(PoolManager.Instance.Outstanding());
    }

    [Fact]
    public void SpawningDispatchingAndReadingStatsAllocateNothing()
    {
        var (stat, bonus, total) = (new IntStat(50), new StatModifier(0.2f, StatModType.PercentAdd), 0);
        EventDispatcher.Instance.AddListener<OnBuyShip>(bought => total += bought.ID);
        EventDispatcher.Instance.AddListener(EventKey.OnLogin, () => total++);
        // The first pass creates the pool and does other one-time work that allocates, so only the
        // second pass is measured.
        Work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Work();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each pass adds 61, the stat's 50 raised by 20 percent and rounded up from just above 60,
        // and 1 for the login event.
        Assert.Equal(2 * 62, total);

        void Work()
        {
            Plain.Spawn().Recycle();
            stat.AddModifier(bonus);
            EventDispatcher.Instance.Dispatch(new OnBuyShip(stat.Value));
            EventDispatcher.Instance.Dispatch(EventKey.OnLogin);
            stat.RemoveModifier(bonus);
        }
    }

    private sealed class Diary : Component, IPoolable
    {
        public List<string> Lines { get; } = [];

        public void OnSpawnCallback() => Lines.Add("spawned");

        public void OnRecycleCallback() => Lines.Add(IsRunning ? "recycled while active" : "recycled too late");

        protected override void OnEnabled() => Lines.Add("enabled");

        protected override void OnDisabled()
        {
            Lines.Add("disabled");
            // Calls Recycle from within the recycling that disabled this copy, the re-entrant case
            // that must not list it twice.
            this.Recycle();
        }
    }
}
