/*
 * Checks how singletons of three kinds are made, kept and let go: a plain object, a component
 * added to a scene, and a component made from a template asset on first use. Each is held
 * statically by its type, so the tests look at when that hold ends: on disposal, on destruction of
 * the node, or on a reboot of the app.
 */
using System.Runtime.CompilerServices;
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class SingletonTests : BareWorld
{
    [Fact]
    public void ADuplicateDestroysItselfAndLeavesTheKeptOneKnown()
    {
        var kept = Scene.Add("First").Add<Bound>();
        var duplicate = Scene.Add("Second").Add<Bound>();

        Assert.True(duplicate.Node.IsDestroyed);
        // The duplicate is destroyed while it is being added, before its OnAwake runs, and the
        // first one stays registered.
        Assert.Equal((true, false), (kept.Woke, duplicate.Woke));
        Assert.Same(kept, Bound.InstanceOrNull);
        kept.Node.DestroyNow();
        Assert.False(Bound.Initialized);
    }

    [Fact]
    public void ADestroyedSingletonIsLetGo()
    {
        var destroyed = DestroyOne();
        Tick();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(destroyed.IsAlive);

        // Without inlining, the only local reference to the component ends with this method's
        // frame. Inlined, it could stay alive in the test's own frame and keep the object from
        // being collected.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference DestroyOne()
        {
            var bound = Scene.Add("Bound").Add<Bound>();
            bound.Node.DestroyNow();
            return new WeakReference(bound);
        }
    }

    [Fact]
    public void AMissingSingletonIsReportedEvenWithLoggingOff()
    {
        Assert.Null(Bound.Instance);
        Assert.Null(FromTemplate.Instance);
        Assert.Equal(
            [
                "[SingletonQuelt][Bound] must be added to scene before run! Instance=null",
                "[SingletonQuelt][FromTemplate] Wrong resources path: Prefabs/FromTemplate/FromTemplate!",
            ],
            Errors);
        Errors.Clear();
    }

    [Fact]
    public void AnAliveSingletonOutlivesItsSceneButNotItsApp()
    {
        // The asset must be registered under ResourcePath before Instance is first read, since
        // that read makes the singleton from it.
        World.Assets.Add(FromTemplate.ResourcePath, () => new Template<FromTemplate>("Made", root => root.Add<FromTemplate>()));
        World.Assets.AddScene(0, "Next", _ => { });
        var made = FromTemplate.Instance;
        Scene.Load(0);
        Tick();
        Assert.Same(made, FromTemplate.InstanceOrNull);
        Reboot();
        Assert.False(FromTemplate.Initialized);
    }

    [Fact]
    public void DisposingAStaleSingletonLeavesItsSuccessorAlone()
    {
        var first = Plain.Instance;
        first.Dispose();
        Assert.False(Plain.Initialized);

        var second = Plain.Instance;
        // A second Dispose of the old object must not clear the static hold, which by now belongs
        // to its successor.
        first.Dispose();
        Assert.NotSame(first, second);
        Assert.Same(second, Plain.Instance);
    }

    private sealed class Plain : Singleton<Plain>;

    private sealed class Bound : SingletonBind<Bound>
    {
        public bool Woke { get; private set; }

        protected override void OnAwake() => Woke = true;
    }

    private sealed class FromTemplate : SingletonResourcesPrefabAlive<FromTemplate>;
}
