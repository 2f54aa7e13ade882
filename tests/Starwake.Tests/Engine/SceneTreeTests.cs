/*
 * Exercises the world's life cycle: tick stages, thread ownership, removal inside hooks, scene
 * loads, poses, templates, pause and quit, saved preferences, input and random draws. Most tests
 * add Probe components that write to the shared journal, tick the world and compare the journal's
 * text. Expected strings thus fix the exact order of hooks, and a test that cares only about later
 * events clears the journal first or compares its end.
 */
using System.Text.Json;

namespace Starwake.Tests.Engine;

public sealed class SceneTreeTests : BareWorld
{
    private readonly List<string> journal = [];

    private string Journal => string.Join(' ', journal);

    /// <summary>
    /// Each stage leaves one word, and the calls before the tick are made in a different order from
    /// the expected one, so the result can only come from the tick's own order.
    /// </summary>
    [Fact]
    public void ATickRunsItsStagesInOrder()
    {
        var probe = Scene.Add("a").Add(new Probe(journal));
        probe.Run(Steps());
        Delay.Call(0, () => journal.Add("tween"));
        // Asked for before the tick, but carried out after its last stage: the node still gets its
        // first tick and its end-of-tick routine step.
        probe.Node.Destroy();
        World.InputLatched += () => journal.Add("input");

        Tick();

        Assert.Equal("a.created a.enabled input a.first a.physics a.tick routine tween a.late end a.disabled a.destroyed", Journal);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Tick;
            journal.Add("routine");
            yield return Wait.EndOfTick;
            journal.Add("end");
        }
    }

    [Fact]
    public void AWorldHandedToAnotherThreadRunsThereAndNowhereElse()
    {
        Scene.Add("a").Add(new Probe(journal));
        // The thread that holds the world cannot adopt it a second time, and another thread cannot
        // release it. Only after a release here may the other thread adopt it.
        Assert.Throws<InvalidOperationException>(World.Adopt);
        Assert.IsType<InvalidOperationException>(OnAnotherThread(World.Release));

        World.Release();
        Assert.Throws<InvalidOperationException>(() => World.Current);
        World? seenThere = null;
        Assert.Null(OnAnotherThread(() =>
        {
            World.Adopt();
            Tick();
            seenThere = World.Current;
            World.Release();
        }));

        World.Adopt();
        Assert.Same(World, seenThere);
        Assert.StartsWith("a.created a.enabled a.first", Journal, StringComparison.Ordinal);

        static Exception? OnAnotherThread(Action work)
        {
            // An exception that escaped the thread would bring down the test process, so it is
            // caught and handed back. Join makes sure the result is written before it is read.
            Exception? thrown = null;
            var thread = new Thread(() => thrown = Record.Exception(work));
            thread.Start();
            thread.Join();
            return thrown;
        }
    }

    [Fact]
    public void HooksMayRemoveThemselvesAndOthersAndThrow()
    {
        var (a, b, c) =
            (Scene.Add("a").Add(new Probe(journal)), Scene.Add("b").Add(new Probe(journal)), Scene.Add("c").Add(new Probe(journal)));
        // The action destroys its own node, switches off the next one in line and then throws. The
        // pass must skip b's tick, still reach c, and log the exception once.
        a.On["tick"] = () =>
        {
            a.Node.DestroyNow();
            b.Node.SetActive(false);
            throw new InvalidOperationException("on purpose");
        };
        // Switching back on from inside the disabled hook must win, so c ends up running after the
        // outer call returns.
        c.On["disabled"] = () => c.Node.SetActive(true);

        Tick();
        c.Node.SetActive(false);

        Assert.EndsWith("a.tick a.disabled a.destroyed b.disabled c.tick c.late c.disabled c.enabled", Journal);
        Assert.True(c.IsRunning);
        Assert.False(Component.IsAlive(a));
        Assert.True(Component.IsAlive(b));
        Assert.Contains("on purpose", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void ATrimAskedInsideAPassLeavesThatPassWhole()
    {
        // The 600 probes make the removal large: probe 500 destroys 1 to 400, which have already
        // ticked in this pass. The first tick must still list 600 entries, and the second the 200
        // survivors, namely 0 and 401 to 599.
        var probes = Enumerable.Range(0, 600).Select(i => Scene.Add($"p{i}").Add(new Probe(journal))).ToList();
        Tick();
        probes[500].On["tick"] = () =>
        {
            // Taken out first, so that the second tick does not destroy and trim again.
            probes[500].On.Remove("tick");
            probes[1..401].ForEach(probe => probe.Node.DestroyNow());
            World.TrimExcess();
        };
        journal.Clear();

        Tick(2);

        var survivors = probes.Where(probe => Component.IsAlive(probe)).Select(probe => $"{probe.Node.Name}.tick");
        Assert.Equal(
            [.. probes.Select(probe => $"{probe.Node.Name}.tick"), .. survivors],
            journal.Where(entry => entry.EndsWith(".tick", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASceneLoadHoldsThenSwapsAndDropsWhatTheOldSceneStarted()
    {
        // The new scene's x is enabled before y is created, and both get their first tick in the
        // same tick as the swap.
        World.Assets.AddScene(1, "Next", root =>
        {
            root.AddChild("x").Add(new Probe(journal));
            root.AddChild("y").Add(new Probe(journal));
        });
        Scene.Add("old").Add(new Probe(journal));
        var kept = Scene.Add("kept");
        Scene.Keep(kept);
        // Neither delay of 9 seconds can run out in this test. The one without an owner is dropped
        // with the old scene, while the one tied to the kept node lives on.
        var (ownerless, owned) = (Delay.Call(9, () => { }), Delay.Call(9, () => { }, kept));
        Clock.Scale = 0.5f;
        var load = Scene.Load(1, allowActivation: false);
        Tick(3);
        // Without permission to activate, progress stops at 0.9 and the old scene stays in place,
        // however many ticks pass.
        Assert.Equal(0.9f, load.Progress);

        load.AllowActivation = true;
        Tick();

        Assert.True(load.IsDone);
        Assert.EndsWith("old.disabled old.destroyed x.created x.enabled y.created y.enabled x.first y.first", Journal);
        Assert.Equal((false, true, true), (ownerless.IsAlive, owned.IsAlive, kept.IsActive));
        Assert.Equal(0.5f, Clock.Scale);
    }

    [Fact]
    public void PosesAreInheritedAndSurviveReparenting()
    {
        // A rotation of -270 reads back as 90. The child's offset (1, 0) is doubled to (2, 0),
        // turned to (0, 2) and added to (5, 0), which gives (5, 2).
        var parent = Scene.Add("parent");
        (parent.Position, parent.Rotation, parent.LocalScale) = (new Vector2(5, 0), -270, new Vector2(2));
        var child = parent.AddChild("child", new Vector2(1, 0));
        Assert.Equal(90, child.Rotation);
        Assert.True(child.Position.DistanceTo(new Vector2(5, 2)) < 1e-5f);
        Assert.True(child.Up.DistanceTo(Vector2.Left) < 1e-5f);

        child.SetParent(null, keepWorldPose: true);
        Assert.True(child.LocalPosition.DistanceTo(new Vector2(5, 2)) < 1e-5f);
        Assert.Equal(new Vector2(2), child.LocalScale);

        // With a parent scale of zero no local offset can bring back the old world position, since
        // it would be multiplied by zero; the child must land on the parent instead of getting an
        // undefined pose.
        parent.LocalScale = Vector2.Zero;
        child.SetParent(parent, keepWorldPose: true);
        Assert.Equal(parent.Position, child.Position);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1.5f, 0.75f)]
    public void AMovedNodeAndItsChildrenHaveTheExactPoseOfOneBuiltInPlace(float scaleX, float scaleY)
    {
        // A pose that is read between moves is kept up to date; one that never is, is worked out afresh. They must agree.
        (Node Child, Node Grandchild) Build(string name)
        {
            var parent = Scene.Add(name);
            (parent.Position, parent.Rotation, parent.LocalScale) = (new Vector2(3.1f, -7.3f), 33.3f, new Vector2(scaleX, scaleY));
            var child = parent.AddChild("child", new Vector2(0.7f, 1.9f));
            child.LocalRotation = 12.5f;
            return (child, child.AddChild("grandchild", new Vector2(-0.3f, 0.45f)));
        }

        var (moved, movedBelow) = Build("read between moves");
        var (placed, placedBelow) = Build("never read");
        for (var step = 1; step <= 5; step++)
        {
            // Reading both poses before each move keeps them worked out, so the moves have to
            // update them, through world and local position alike.
            _ = moved.Pose;
            _ = movedBelow.Pose;
            moved.Position += new Vector2(0.37f * step, -0.21f);
            moved.LocalPosition += new Vector2(0.01f, 0.13f * step);
        }

        // The other tree gets the final local position in one go, and equality is exact, so
        // rounding must not pile up over the five steps.
        placed.LocalPosition = moved.LocalPosition;
        Assert.Equal(placed.Pose, moved.Pose);
        Assert.Equal(placedBelow.Pose, movedBelow.Pose);
    }

    [Fact]
    public void TemplatesRunNoHooksAndHandlesSeeReuse()
    {
        // Asking for the prototype twice gives the same object and leaves the journal empty; hooks
        // run only for the copy.
        var template = new Template<Probe>("t", node => node.Add(new Probe(journal)));
        Assert.Same(template.Prototype, template.Prototype);
        Assert.Empty(journal);

        var copy = template.Create();
        Handle<Probe> handle = copy;
        Assert.Equal("t.created t.enabled", Journal);
        Assert.Same(template, copy.Node.Template);
        // The handle was taken while the copy was alive and must read as null once that life has
        // ended.
        copy.Node.EndLife();
        Assert.Null(handle.Target);
    }

    [Fact]
    public void PauseAndResumeArePairedAndNoTickRunsBetween()
    {
        Scene.Add("a").Add(new Probe(journal));
        journal.Clear();

        // A resume without a suspend, a second suspend and a second quit leave no line, and
        // neither does the tick while suspended.
        World.Resume();
        World.Suspend();
        World.Suspend();
        Tick();
        World.Resume();
        World.Quit();
        World.Quit();

        Assert.Equal("a.paused a.resumed a.quit", Journal);
    }

    [Fact]
    public void ARebootKeepsOnlyPreferencesAndSetsADamagedFileAside()
    {
        AppState<List<int>>.Value.Add(1);
        // An equal first draw after the reboot shows that the random sequence starts over from the
        // same seed.
        var firstDraw = Dice.Play.Fraction();
        Preferences.Current.Set("volume", 0.5f);
        World.Quit();
        Reboot();
        Assert.Empty(AppState<List<int>>.Value);
        Assert.Equal(firstDraw, Dice.Play.Fraction());
        Assert.Equal(0.5f, Preferences.Current.GetFloat("volume"));

        var path = Path.Combine(Folder, Preferences.FileName);
        // JSON cut off in the middle: the next start must come up without preferences and keep the
        // unreadable text beside the old path.
        File.WriteAllText(path, "{\"vol");
        Reboot();
        Assert.False(Preferences.Current.Has("volume"));
        Assert.Equal("{\"vol", File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void PreferencesAreWrittenAsJsonOfThemAllWhateverTheirLength()
    {
        // Longer than what the writer holds at a time, and with what JSON escapes.
        var values = new Dictionary<string, string>
        {
            ["lp"] = "{\"cl\":49}",
            ["git"] = string.Concat(Enumerable.Repeat("{\"i\":2001,\"ss\":[1,6]}+é\n", 600)),
            ["ENC-zXI0+KI8=="] = "1XyE\\Ost<kd>",
            ["name"] = new string('a', 255) + "\U0001F680 ok",
        };
        foreach (var (key, value) in values)
        {
            Preferences.Current.Set(key, value);
        }

        World.Quit();
        Assert.Equal(JsonSerializer.Serialize(values), File.ReadAllText(Path.Combine(Folder, Preferences.FileName)));
        Reboot();
        Assert.All(values, entry => Assert.Equal(entry.Value, Preferences.Current.GetString(entry.Key)));
    }

    [Fact]
    public void AClickShorterThanATickIsNotLost()
    {
        // Press, release and a further move happen between two ticks, yet are spread over three:
        // pressed at (10, 20), then released at the same place, and only then the pointer at (500,
        // 500).
        World.Input.MoveTo(new Vector2(10, 20));
        World.Input.Press();
        World.Input.Release();
        World.Input.MoveTo(new Vector2(500, 500));

        Tick();
        Assert.Equal((true, true, new Vector2(10, 20)), (Finger.WasPressed, Finger.IsDown, Finger.Position));
        Tick();
        Assert.Equal((true, new Vector2(10, 20)), (Finger.WasReleased, Finger.Position));
        Tick();
        Assert.Equal((false, new Vector2(500, 500)), (Finger.WasReleased, Finger.Position));
    }

    /// <summary>
    /// The first bound is included and the second is not, in either direction: from 0 to -10 gives
    /// -9 to 0. Equal bounds return that value. With 500 draws it is all but certain that both
    /// extremes turn up.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(4, 4, 4, 4)]
    [InlineData(0, -10, -9, 0)]
    public void IntegerDrawsExcludeTheSecondBound(int from, int to, int least, int most)
    {
        var draws = Enumerable.Range(0, 500).Select(_ => Dice.Play.Range(from, to)).ToList();
        Assert.Equal((least, most), (draws.Min(), draws.Max()));
    }
}
