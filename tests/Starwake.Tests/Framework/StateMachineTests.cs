/*
 * Drives two kinds of state machine by hand: one described by a StateGraph over enum steps, and
 * one wired from state objects. Each test initializes a machine, calls Updating or sets a state
 * itself, then compares the current state and the lines that actions left in the log. The order of
 * those lines is the contract under test.
 */
using Starwake.Framework.States.Wired;
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class StateMachineTests : BareWorld
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> log = [];

    private enum Step
    {
        Idle,
        Attack,
        Dead,
        Gone,
    }

    [Fact]
    public void TheFirstTrueTransitionWinsAndRunsItsActionsInOrder()
    {
        // Start actions are off for the initial state, so "idle start" never reaches the log.
        var machine = Start(new StateGraph<Body>(Step.Idle, runStartActions: false)
            .Always(Note("always"))
            .State(Step.Idle, Note("idle start"), Note("idle update"), Note("idle end"))
            .To(Step.Gone, when: _ => false)
            .To(Step.Attack, before: Note("before"), during: Note("during"), after: Note("after"))
            .To(Step.Dead)
            .State(Step.Attack, Note("attack start"), Note("attack update")));
        machine.Updating();

        // The transition to Gone is skipped as its condition is false, and the one to Dead is not
        // reached. The new state's update action does not run in the update that enters it.
        Assert.Equal(["always", "idle update", "before", "idle end", "during", "attack start", "after"], log);
        Assert.True(machine.IsIn(Step.Attack));
    }

    [Fact]
    public void OneUpdateCanSwitchTwiceAndANewLifeSkipsTheOldEnd()
    {
        // The transition from any state moves Idle to Dead first; Dead's update and its own
        // transition to Gone then follow in the same update.
        var machine = Start(new StateGraph<Body>(Step.Idle)
            .FromAny(Step.Dead, when: _ => true)
            .State(Step.Idle, start: Note("born"))
            .State(Step.Dead, update: Note("dying")).To(Step.Gone)
            .State(Step.Gone, end: Note("never")));
        machine.Updating();
        Assert.Equal(Step.Gone, machine.CurrentState);
        // Initialize starts over at Idle without running Gone's end action, so "never" is not
        // logged.
        machine.Initialize();

        Assert.Equal(["born", "dying", "born"], log);
        Assert.Equal(0, machine.StateTimeElapsed);
    }

    [Fact]
    public void ATransitionToTheRunningStateDoesNothingButStillEndsTheScan()
    {
        // The transition to Idle holds and names the current state, so nothing runs, yet the one
        // to Dead is not tried.
        var machine = Start(new StateGraph<Body>(Step.Idle).State(Step.Idle, end: Note("end")).To(Step.Idle).To(Step.Dead));
        machine.Updating();
        Assert.Empty(log);
        Assert.Equal(Step.Idle, machine.CurrentState);
    }

    [Fact]
    public void AWiredMachineWaitsOnItsTimerAndAppliesEveryTransition()
    {
        WiredState start = new(), first = new() { StartActions = _ => log.Add("first") }, second = new();
        start.Transitions.Add(new WiredTransition(_ => true, first) { ElapsedTime = 0.04f });
        // While the machine is in start, the condition holds and its null target changes nothing.
        // Once the timed transition has moved it to first, the same update still evaluates this
        // one, finds the condition false and goes on to second.
        start.Transitions.Add(new WiredTransition(machine => machine.CurrentState == start, null, FalseState: second));
        var machine = new WiredStateController(start);

        // A second life, long after the last switch, waits out its timer afresh.
        for (var life = 1; life <= 2; life++)
        {
            machine.Initialize();
            // Three updates stay short of the 0.04 timer, and the fourth passes it.
            for (var update = 0; update < 3; update++)
            {
                machine.Updating();
            }

            Assert.Same(start, machine.CurrentState);
            machine.Updating();
            Assert.Same(second, machine.CurrentState);
            Assert.Equal(life, log.Count);
            // Lets time pass after the switch, so a timer not reset by Initialize would fire too
            // early in the second life.
            for (var update = 0; update < 5; update++)
            {
                machine.Updating();
            }
        }
    }

    [Fact]
    public void AForcedTransitionRunsBothStatesActionsAndAPlainSetRunsNone()
    {
        var machine = Start(new StateGraph<Body>(Step.Idle)
            .State(Step.Idle, end: Note("idle end"))
            .State(Step.Attack, start: Note("attack start"), end: Note("attack end")));
        machine.TransitionToState(Step.Attack);
        machine.SetCurrentState(Step.Idle);

        // "attack end" is missing because SetCurrentState only replaces the state.
        Assert.Equal(["idle end", "attack start"], log);
        Assert.Equal(Step.Idle, machine.CurrentState);
        // Gone is in the enum but was not added to this graph, so it cannot be a target.
        Assert.Throws<ArgumentException>(() => machine.TransitionToState(Step.Gone));
    }

    private static StateController<Body> Start(StateGraph<Body> graph)
    {
        var machine = Scene.Add("Machine").Add<Body>().Node.Add(new StateController<Body>(graph));
        // Initialize runs here, so the initial state's start action may be logged before the
        // test's first update.
        machine.Initialize();
        return machine;
    }

    private Action<Body> Note(string line) => _ => log.Add(line);
}
