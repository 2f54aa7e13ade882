using Starwake.Game.Bosses.B14;

namespace Starwake.Tests.Game.Bosses;

public sealed class DiveLauncherTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InDeveloperModeEachPressOfGThrowsTheCitadelsNextPodAtTheShipAndOtherwiseNone(bool developerMode)
    {
        using var game = new HeadlessGame(developerMode: developerMode);
        game.StartProvingGround(rewards: true);
        game.QuietShip().MakeOnlooker();
        var boss = (B14Base)Duels.Enter("B14");
        var launcher = boss.Node.Get<B14Test>();
        game.RunUntil(() => boss.EnemyMove.IsEndMove);
        var thrown = new List<int>();

        // A letter typed, as a held key repeats it, and another key, throw nothing.
        game.World.Input.Type('g');
        game.World.Input.PressKey('h');
        game.Tick();
        thrown.Add(launcher.E.Count(static pod => pod.IsDiving));
        for (var press = 0; press < launcher.E.Count + 1; press++)
        {
            game.World.Input.PressKey('G');
            game.Tick();
            thrown.Add(launcher.E.Count(static pod => pod.IsDiving));
        }

        // One more pod with each press, the first with the first, and none once all are out.
        int[] expected = developerMode ? [0, .. Enumerable.Range(1, launcher.E.Count), launcher.E.Count] : new int[launcher.E.Count + 2];
        Assert.Equal(expected, thrown);
        Assert.Equal(developerMode, launcher.E[0].IsDiving);
    }
}
