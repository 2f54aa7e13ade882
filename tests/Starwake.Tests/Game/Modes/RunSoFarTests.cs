using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Modes;

/// <summary>A duel's ship comes to its fight with what the run has made of it by then.</summary>
public sealed class RunSoFarTests
{
    [Fact]
    public void TheBossIsMetWithALevelForEachWaveBeforeItAndEveryChoiceMade()
    {
        using var game = new HeadlessGame(3, account: Account.Veteran);
        var (zone, wave, _) = game.StartProvingGroundFor(Duels.Kind("B01"));
        var ship = game.AwaitShip();

        RunSoFar.Gather(game, new Sortie(game, 3), zone, wave);

        // Each wave that pays chips pays about a level; the bonus wave's chips are money, and the angels give a mod or a mend.
        var waves = GameResources.ConquerorData.ZoneDatas[zone].WaveDatas.Take(wave).ToList();
        var paying = waves.Count(data => data is BasicConquerorWaveData or BossConquerorWaveData);
        var angels = waves.Count(data => data is SupportConquerorWaveData);
        var level = ship.ShipLevel.CurrentLevel;
        Assert.InRange(level, paying, paying + 2);
        Assert.InRange(ship.ShipSkill.Mods.Count, level - 1, level - 1 + angels);
        Assert.False(ship.ShipLevel.HasUpgradePoint);
        Assert.Equal(GameState.Playing, GameManager.Instance.GameState);
        Assert.False(game.IsOpen<ChooseModPopup>() || game.IsOpen<AngleOfferPopup>());
    }
}
