using Starwake.Game.Minibosses;

namespace Starwake.Tests.Game.Minibosses;

public sealed class SeasonalBodiesTests
{
    // The winter's sleighs wait in their pool from before the run; the autumn's gourds are made as they first come.
    [Theory]
    [InlineData(GameMode.EventXmas, MinibossId.Sleighs, 2)]
    [InlineData(GameMode.EventHalloween, MinibossId.Gourds, 0)]
    public void TheSleighsAreReadyInTheirPoolWhenTheirSeasonsRunBegins(GameMode mode, int miniboss, int readyBodies)
    {
        var date = mode == GameMode.EventXmas ? new DateTimeOffset(2027, 12, 20, 18, 0, 0, TimeSpan.Zero) : new DateTimeOffset(2027, 10, 28, 18, 0, 0, TimeSpan.Zero);
        using var game = HeadlessGame.Start(Account.Veteran, date: date);
        var run = game.StartMode(mode);
        var whole = (BodiesParent)GameResources.EnemyData.Minibosses[miniboss].Template.Prototype;
        Assert.DoesNotContain(run.GameLoader.Enemies, static enemy => enemy is MinibossBase);
        Assert.Equal(readyBodies, PoolManager.Instance.IdleCount(whole.Child));
    }
}
