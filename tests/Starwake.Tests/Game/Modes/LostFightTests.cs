using Starwake.Content.Projectiles;
using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Modes;

/// <summary>A duel lost: the revive offer freezes the field, which must run again before it is cleared and counted.</summary>
public sealed class LostFightTests
{
    [Fact]
    public void ALostDuelTakesTheReviveAndLeavesNothingOutOfItsPool()
    {
        using var game = new HeadlessGame(1, account: Account.Veteran);
        var kind = Duels.Kind("B02");
        var (_, _, multiplier) = game.StartProvingGroundFor(kind);
        var duel = new Duel(game, PilotSkill.Practised);
        duel.Ship.ShipStat.MaxHP.SetBaseValue(1, reset: true);

        duel.Fight(kind, multiplier);
        // Left at the offer, the field would stay frozen until the offer ran out and gave the run up.
        Assert.Equal(("lost", GameState.Playing, 1f), (duel.Outcome, GameManager.Instance.GameState, Clock.Scale));
        Assert.Empty(duel.Leaked);
    }

    [Fact]
    public void WhatTheOfferFrozeEndsOnceTheShipIsRevived()
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        game.StartProvingGround(rewards: true);
        var ship = game.AwaitShip();
        ship.Hurt(int.MaxValue / 2);
        // A shot still in the air strikes home just before the offer, three seconds after the death, stops the clock.
        game.Run(2.9f);
        var spark = GameLoader.Current.SpawnEffectExplosion(Hue.Blue.Hit, ship.Position)!;

        var offer = game.WaitFor<RevivePopup>();
        game.Run(2);
        Assert.Equal((0f, true), (Clock.Scale, PoolManager.HasSpawned(spark.Node)));

        offer.Hide(instant: true);
        GameManager.Instance.Revive();
        game.Run(1);
        Assert.False(PoolManager.HasSpawned(spark.Node));
        Assert.DoesNotContain(spark, GameLoader.Current.EffectExplosions);
    }
}
