using System.Runtime;
using System.Text.Json.Nodes;

namespace Starwake.Playtest.Bench;

/// <summary>
/// Watches the ticks of runs once their first second is over: the slowest, how many took over a quarter of a frame, and how
/// many methods the runtime compiled meanwhile, on any thread and on the game's own. The first second is left to the code a
/// run meets first, and a tick that begins behind a loading screen, which hides a pause, is not timed: going home lets the
/// fight go and collects its garbage there.
/// </summary>
public sealed class TickWatch
{
    /// <summary>A quarter of a frame: a tick longer than that leaves the frame too little of its time.</summary>
    public const double SlowTickMs = 4;

    private readonly HeadlessGame game;
    private readonly CompileLog? compileLog;
    private long ticksIntoRun = long.MinValue;
    private long compiledAtFirstSecond;
    private long compiledHereAtFirstSecond;
    private int collectionsSoFar;
    private bool covered;

    /// <param name="nameCompiled">Also names the methods compiled on the game's thread.</param>
    public TickWatch(HeadlessGame game, bool nameCompiled = false)
    {
        this.game = game;
        compileLog = nameCompiled ? new CompileLog() : null;
        game.Ticked += Observe;
    }

    public double WorstTickMs { get; private set; }

    public int SlowTicks { get; private set; }

    public long MethodsCompiled { get; private set; }

    /// <summary>Collections, of the youngest objects or more, that ran in the ticks watched.</summary>
    public int Collections { get; private set; }

    /// <summary>Of <see cref="MethodsCompiled"/>, those that the game's own thread waited for.</summary>
    public long MethodsCompiledOnGameThread { get; private set; }

    /// <summary>Begins a run: its first second is not watched.</summary>
    public void StartRun()
    {
        FinishRun();
        ticksIntoRun = 0;
    }

    /// <summary>Counts what was compiled up to now; <see cref="StartRun"/> does it too.</summary>
    public void FinishRun()
    {
        if (ticksIntoRun > Clock.TicksPerSecond)
        {
            compileLog?.End();
            MethodsCompiled += JitInfo.GetCompiledMethodCount() - compiledAtFirstSecond;
            MethodsCompiledOnGameThread += JitInfo.GetCompiledMethodCount(currentThread: true) - compiledHereAtFirstSecond;
        }

        ticksIntoRun = long.MinValue;
    }

    public void AddTo(Report report)
    {
        FinishRun();
        report.Add("worstTickMsAfterFirstSecond", WorstTickMs);
        report.Add("ticksOver4MsAfterFirstSecond", SlowTicks);
        report.Add("methodsCompiledAfterFirstSecond", MethodsCompiled);
        report.Add("methodsCompiledOnGameThreadAfterFirstSecond", MethodsCompiledOnGameThread);
        if (compileLog is not null)
        {
            report.Add("compiledOnGameThreadAfterFirstSecond", new JsonArray([.. compileLog.Names(MethodsCompiledOnGameThread).Select(name => (JsonNode)name)]));
            compileLog.Dispose();
        }

        report.Add("collectionsAfterFirstSecond", Collections);
    }

    private void Observe()
    {
        var begunCovered = covered;
        covered = SceneLoader.IsLoading;
        var collections = GC.CollectionCount(0) - collectionsSoFar;
        collectionsSoFar += collections;
        if (ticksIntoRun < 0)
        {
            return;
        }

        if (++ticksIntoRun == Clock.TicksPerSecond)
        {
            compiledAtFirstSecond = JitInfo.GetCompiledMethodCount();
            compiledHereAtFirstSecond = JitInfo.GetCompiledMethodCount(currentThread: true);
            compileLog?.Begin();
        }
        else if (ticksIntoRun > Clock.TicksPerSecond && !begunCovered)
        {
            var milliseconds = game.LastTick.TotalMilliseconds;
            WorstTickMs = Math.Max(WorstTickMs, milliseconds);
            SlowTicks += milliseconds > SlowTickMs ? 1 : 0;
            Collections += collections;
        }
    }
}
