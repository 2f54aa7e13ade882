using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Modes;

/// <summary>A duel lost: the revive offer freezes the field, which must run again before it is cleared and counted.</summary>
public sealed class LostFightTests
{
    [Fact]
    public void ALostDuelTakesTheReviveAndLeavesNothingOutOfItsPool()
    {
        using var game = new HeadlessGame(1, account: Account.Veteran);
        var kind = Duels.Kinds.First(template => template.Name.StartsWith("B02", StringComparison.Ordinal));
        var (zone, multiplier) = Duels.Strength(kind);
        game.StartProvingGround(zone, rewards: true);
        var duel = new Duel(game, PilotSkill.Practised);
        duel.Ship.ShipStat.MaxHP.SetBaseValue(1, reset: true);

        duel.Fight(kind, multiplier);
        // Left at the offer, the field would stay frozen until the offer ran out and gave the run up.
        Assert.Equal(("lost", GameState.Playing, 1f), (duel.Outcome, GameManager.Instance.GameState, Clock.Scale));
        Assert.Empty(duel.Leaked);
    }
}
