/*
 * Turns engine callbacks into text that tests can compare: the overrides go through Note, which
 * adds the node's name, a dot and a short hook name to the list given by the test. Probes that
 * share a list therefore record one common order.
 */
namespace Starwake.Tests.Engine;

/// <summary>Writes each of its hooks to a journal, and can act from inside one.</summary>
internal sealed class Probe(List<string> journal) : Component
{
    /// <summary>
    /// Keyed by the short names passed to Note, such as "began"; a hook without an entry is only
    /// written down.
    /// </summary>
    public Dictionary<string, Action> On { get; } = [];

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnFirstTick() => Note("first");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnTick() => Note("tick");

    protected override void OnLateTick() => Note("late");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnContactBegan(Trigger other) => Note("began");

    protected override void OnContactHeld(Trigger other) => Note("held");

    protected override void OnContactEnded(Trigger other) => Note("ended");

    protected override void OnAppPause(bool paused) => Note(paused ? "paused" : "resumed");

    protected override void OnAppQuit() => Note("quit");

    private void Note(string hook)
    {
        // Written before the action runs, so the line is there even when the action throws or
        // destroys the node.
        journal.Add($"{Node.Name}.{hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }
}
