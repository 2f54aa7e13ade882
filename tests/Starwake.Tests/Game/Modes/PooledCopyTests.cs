using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Modes;

/// <summary>A copy back from its pool starts as a new one would, so a run plays the same whichever it is given.</summary>
public sealed class PooledCopyTests
{
    // Zone 1 fields meteors that break into pieces mid-tick, and the guardian between waves.
    [Fact]
    public void ARunPlaysTheSameOnCopiesThatHaveLivedBeforeAsOnNewOnes()
    {
        Assert.Equal(Play(wornCopies: false), Play(wornCopies: true));
    }

    // A meteor breaks into pieces in the physics step, when a shot kills it: the pieces must fly off in that tick either way.
    [Fact]
    public void AnEnemyThatEntersBeforeTheTicksTurnTakesItInThatTickNewOrFromItsPool()
    {
        using var game = HeadlessGame.Start(Account.PastTutorials, seed: 1);
        game.StartRun(0);
        var lives = new List<(Node Copy, float Turn)>();
        for (var life = 0; life < 2; life++)
        {
            EnemyBase? enemy = null;
            var before = 0f;
            void Enter()
            {
                game.World.PhysicsStepping -= Enter;
                enemy = Dummies.Target.Enter();
                before = enemy.StateController.StateTimeElapsed;
            }

            game.World.PhysicsStepping += Enter;
            game.Tick();
            lives.Add((enemy!.Node, enemy.StateController.StateTimeElapsed - before));
            GameLoader.Current.DespawnEnemy(enemy, cheat: false);
            game.Tick();
        }

        Assert.Same(lives[0].Copy, lives[1].Copy);
        Assert.All(lives, life => Assert.True(life.Turn > 0, "The enemy sat out the tick it entered in."));
    }

    private static (ulong Checksum, bool Won, int Wave) Play(bool wornCopies)
    {
        using var game = HeadlessGame.Start(Account.PastTutorials, seed: 1);
        game.StartRun(0);
        game.LetEveryCopyOutOnce(wear: wornCopies);
        var sortie = new Sortie(game, seed: 1);
        sortie.Play();
        Assert.Empty(PoolManager.Instance.Outstanding());
        return (sortie.Checksum, sortie.Won, sortie.Wave);
    }
}
