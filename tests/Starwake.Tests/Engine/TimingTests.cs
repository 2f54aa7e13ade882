/*
 * Checks that routines, delays, tweens and scheduled calls keep time, stop when they should and
 * survive faults. Sixty ticks make one second, so the tests advance the clock by tick counts and
 * compare counters, positions or callback order. The constructor supplies one owner node for
 * routines and tweens to hang on, and Repeat is the endless routine most counts rely on.
 */
namespace Starwake.Tests.Engine;

public sealed class TimingTests : BareWorld
{
    private readonly Probe owner;

    /// <summary>
    /// The owner's hooks are of no interest here, so its probe gets a list that nobody reads.
    /// </summary>
    public TimingTests() => owner = Scene.Add("owner").Add(new Probe([]));

    /// <summary>
    /// A wait of 0.02 is 1.2 ticks, and rounding it up to whole ticks would give 30 rounds instead
    /// of 50. A wait of 0.01 needs more than one round in some ticks, while zero still means one
    /// round per tick.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 50)]
    [InlineData(0.01f, 100)]
    [InlineData(0.5f, 2)]
    [InlineData(0, 60)]
    public void ALoopOfWaitsTakesItsNominalTime(float wait, int timesInASecond)
    {
        var count = 0;
        owner.Run(Repeat(Wait.Seconds(wait), () => count++));
        Tick(60);
        Assert.Equal(timesInASecond, count);
    }

    [Fact]
    public void APauseStopsGameTimeOnly()
    {
        var (game, real, calls) = (0, 0, "");
        // At scale 0 only real time moves: one second holds ten waits of 0.1, and Delay.Call fires
        // while the game-time delay does not.
        Clock.Scale = 0;
        owner.Run(Repeat(Wait.Seconds(0.1f), () => game++));
        owner.Run(Repeat(Wait.RealSeconds(0.1f), () => real++));
        Delay.Call(0.5f, () => calls += "real");
        Delay.InGameTime(0.5f, () => calls += "game");
        Tick(60);
        Assert.Equal((0, 10, "real"), (game, real, calls));
    }

    [Fact]
    public void ARoutineOutlivesItsComponentsSwitchButNotItsNodes()
    {
        var count = 0;
        // The outer routine waits for the inner one, so stopping it must stop both. Switching off
        // the component leaves them running for two counts; switching off the node ends them for
        // good, and a routine started on the inactive node never runs.
        var routine = owner.Run(Nested());
        owner.Enabled = false;
        Tick(2);
        owner.Node.SetActive(false);
        Assert.False(owner.Run(Repeat(Wait.Tick, () => count++)).IsRunning);
        owner.Node.SetActive(true);
        Tick(2);
        Assert.Equal((2, false), (count, routine.IsRunning));

        IEnumerator<Wait> Nested()
        {
            yield return Wait.For(Repeat(Wait.Tick, () => count++));
        }
    }

    [Theory]
    [InlineData(false, "killed", 0)]
    [InlineData(true, "completed killed", 10)]
    public void KillNeverCompletesAndEachCallbackRunsOnce(bool complete, string expected, float x)
    {
        var calls = new List<string>();
        var tween = owner.Node.MoveTo(new Vector2(10, 0), 1).Then(() => calls.Add("completed")).WhenKilled(() => calls.Add("killed"));
        // A plain kill leaves the node at its start and skips the completion callback; with
        // completion it first jumps to x = 10. The calls to Kill and Complete after that must
        // change nothing.
        owner.Node.KillTweens(complete);
        tween.Kill();
        tween.Complete();
        Assert.Equal((expected, x), (string.Join(' ', calls), owner.Position.X));
    }

    [Fact]
    public void ATweenGoesOnWhileHiddenAndEndsWithItsTargetsLife()
    {
        var child = owner.Node.AddChild("child");
        // By speed, the 5 is units per second instead of a duration. After 90 ticks, 1.5 seconds
        // less the delay of 0.5 leaves 1 second of movement, so x = 5.
        var tween = child.MoveLocalTo(new Vector2(10, 0), 5).BySpeed().Eased(Ease.Linear).Delayed(0.5f);
        owner.Node.SetActive(false);
        Tick(90);
        Assert.Equal(5, child.LocalPosition.X, 0.01f);
        owner.Node.EndLife();
        Assert.False(tween.IsAlive);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 1)]
    [InlineData(LoopMode.BackAndForth, 0)]
    [InlineData(LoopMode.Incremental, 2)]
    public void TwoLoopsEndWhereTheirModeSays(LoopMode mode, float end)
    {
        var value = -1f;
        // Two loops of half a second fill the 60 ticks: restarting ends at 1, going back ends at
        // 0, and adding up ends at 2.
        var tween = Tween.Value(null, 0, 1, 0.5f, v => value = v).Looped(2, mode);
        Tick(60);
        Assert.Equal((end, false), (value, tween.IsAlive));
    }

    [Fact]
    public void EveryEaseIsContinuous()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie 0.001 apart and may differ by 0.05, so steep curves pass
            // and jumps do not.
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.05f));
        }
    }

    [Fact]
    public void PathsKeepTheirSpeedAndSurviveZeroLength()
    {
        var (still, round) = (Scene.Add("still"), Scene.Add("round"));
        var done = false;
        // Paths without length have no direction to face and no distance to divide by; they must
        // finish, or go on, with finite positions and a rotation of 0.
        still.FlyThrough([Vector2.Zero, Vector2.Zero], 3, faceAlong: true).BySpeed().Then(() => done = true);
        round.Position = Vector2.One;
        round.FlyThrough([Vector2.One, Vector2.One], 1, closed: true, faceAlong: true);
        // At 6 units a second each tick covers 0.1. The 120 ticks cover 12 units, less than the
        // path's length of over 16, so the end is never reached while measuring.
        owner.Node.FlyThrough([Vector2.Zero, new(4, 1), new(5, 6), new(12, 9)], 6).BySpeed().Eased(Ease.Linear);
        for (var i = 0; i < 120; i++)
        {
            var before = owner.Position;
            Tick();
            Assert.Equal(0.1f, before.DistanceTo(owner.Position), 0.01f);
        }

        Assert.Equal((true, Vector2.Zero, 0f), (done, still.Position, still.Rotation));
        Assert.Equal((Vector2.One, 0f), (round.Position, round.Rotation));
    }

    [Fact]
    public void PunchAndShakeEndWhereTheyBegan()
    {
        owner.Position = new Vector2(3, 4);
        owner.Node.Shake(PosePart.Position, Vector2.One, 0.5f);
        owner.Node.Punch(PosePart.Scale, Vector2.One, 0.5f);
        Tick(5);
        Assert.NotEqual(new Vector2(3, 4), owner.Position);
        Tick(25);
        Assert.Equal((new Vector2(3, 4), Vector2.One), (owner.Position, owner.Node.LocalScale));
    }

    [Fact]
    public void AFaultInARoutineATweenOrACallIsLoggedOnceAndTheTickGoesOn()
    {
        var count = 0;
        // Each of the three faulty items throws when first run and is then dropped, which is why
        // five ticks log three errors. The healthy routine beside them still counts all five.
        owner.Run(Repeat(Wait.Tick, () => throw new InvalidOperationException("routine")));
        Tween.Value(owner.Node, 0, 1, 1, _ => throw new InvalidOperationException("tween"));
        Delay.Call(0.01f, () => throw new InvalidOperationException("call"));
        owner.Run(Repeat(Wait.Tick, () => count++));
        Tick(5);

        Assert.Equal((5, 3), (count, Errors.Count));
        Errors.Clear();
    }

    [Fact]
    public void WorkFromAnotherThreadRunsOnTheGamesOwnAndKeepsToItsClock()
    {
        var (executor, gameThread) = (Excutor.Instance, Environment.CurrentManagedThreadId);
        List<string> done = [];
        var other = new Thread(() =>
        {
            executor.Schedule(Note, "game", 0.1f, ignoreTimeScale: false);
            executor.Schedule(Note, "real", 0.2f);
            executor.Schedule(Note, "now");
        });
        other.Start();
        other.Join();
        Clock.Scale = 0;
        // Half a second passes, enough for the 0.2 second call, which ignores the time scale by
        // default. The game-time call has to wait until the scale is back at 1.
        Tick(30);
        Assert.Equal(["now", "real"], done);

        Clock.Scale = 1;
        Tick(10);
        Assert.Equal(["now", "real", "game"], done);

        void Note(string what) => done.Add(Environment.CurrentManagedThreadId == gameThread ? what : "wrong thread");
    }

    /// <summary>
    /// Waits before each step, so a count equals the number of finished waits. It never ends by
    /// itself; whoever runs it must stop it.
    /// </summary>
    private static IEnumerator<Wait> Repeat(Wait wait, Action step)
    {
        while (true)
        {
            yield return wait;
            step();
        }
    }
}
