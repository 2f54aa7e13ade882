using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Content;

/// <summary>Every miniboss and boss of the roster, cut short in the thick of each of its attacks.</summary>
public sealed class CapitalInterruptionTests : BattleTest
{
    // The playtests sweep every tenth of a second; here a coarser step keeps the suite short.
    private const float Step = 0.3f;
    private const float Window = 7;

    public CapitalInterruptionTests()
    {
        Ship.MakeOnlooker();
    }

    public static TheoryData<string> Kinds => [.. Duels.Kinds.Select(kind => kind.Name)];

    /// <summary>
    /// Through each skill and the rage or special, at steps into it, the fight is cut short: the ship is killed, or the foe is,
    /// or it is taken off the field. Nothing it started may outlast it, and the next one from the pool starts clean. The run is
    /// ended last, deep in the rage.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void CutShortAtAnyMomentOfAnAttackItLeavesNothingBehindAndTheNextStartsClean(string kind)
    {
        var attacks = Interruptions.AttackCount(kind);
        var sample = 0;
        for (var attack = 0; attack < attacks; attack++)
        {
            for (var seconds = 0f; seconds < Window; seconds += Step, sample++)
            {
                var way = (CutShort)(sample % 3);
                var fault = Game.CutShortAt(kind, attack, seconds, way);
                Assert.True(fault is null, $"{way} {seconds:0.0} s into attack {attack + 1}: {fault}");
            }
        }

        Game.Begin(Duels.Enter(kind), attacks - 1);
        Game.Run(2);
        Run.Lose();
        Loader.DeSpawnAll();
        Game.Run(4);
        Assert.Empty(PoolManager.Instance.Outstanding());
    }
}
