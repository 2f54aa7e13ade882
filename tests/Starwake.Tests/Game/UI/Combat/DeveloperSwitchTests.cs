/*
 * Plays a headless run in developer mode with the no-damage and auto-play switches on, and checks
 * that the ship keeps full health after a hit, moves by itself, gets past the support wave and
 * takes a mod with no click from the test.
 */
namespace Starwake.Tests.Game.UI.Combat;

public sealed class DeveloperSwitchTests
{
    [Fact]
    public void TheSwitchesTakeAnUnhurtShipPastItsModsAndTheAngelUnattended()
    {
        using var game = new HeadlessGame(developerMode: true, account: Account.PastTutorials);
        var wave = -1;
        EventDispatcher.Instance.AddListener<GameStartWaveParam>(start => wave = start.CurrentWaveIndex);
        game.StartRun();
        var ship = game.AwaitShip();
        var angelWave = GameResources.ConquerorData.CurrentZone.WaveDatas.Index().First(each => each.Item is SupportConquerorWaveData).Index;
        game.Click("No damage");
        game.Click("Auto-play");
        ship.Hurt(50);
        ship.ShipLevel.AddExp(30);
        var startX = ship.Position.X;

        // Waiting for both the wave's number and a live enemy ties each click to the wave it
        // skips; the support wave itself is left to play out.
        for (var next = 0; next < angelWave; next++)
        {
            game.RunUntil(() => wave == next && GameLoader.Current.Enemies.Count > 0);
            game.Click("NEXT WAVE");
        }

        game.RunUntil(() => wave > angelWave);
        Assert.Equal(ship.ShipHealth.MaxHp, ship.ShipHealth.CurrentHp);
        Assert.NotEqual(startX, ship.Position.X);

        CombatPanel.Current.OfferChoice();
        game.RunUntil(() => ship.ShipSkill.Mods.Count > 0 && GameManager.Instance.IsState(GameState.Playing));
    }
}
