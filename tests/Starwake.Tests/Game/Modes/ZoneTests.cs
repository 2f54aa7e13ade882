/*
 * Runs a headless game and checks what a zone obstacle does to the ship inside it, and that
 * leaving takes it back. Place spawns a circular zone at Inside with the action under test; the
 * tests then move the ship between Inside and Away by writing its position, and let game time pass
 * so that the zone can react. The proving ground has to be started first, because Ship and Place
 * both reach the loaded game through GameManager. xUnit builds a new instance for each test case,
 * so no zone or modifier carries over from one to the next.
 */
using Starwake.Game.Modes.Material;

namespace Starwake.Tests.Game.Modes;

public sealed class ZoneTests : IDisposable
{
    private static readonly Vector2 Inside = new(0, -5);
    private static readonly Vector2 Away = new(6, -14);

    private readonly HeadlessGame game = new(account: Account.Rich);

    public void Dispose() => game.Dispose();

    private static ShipBase Ship => GameManager.Instance.GameLoader.Ship!;

    [Fact]
    public void LeavingARepeatedStatZoneTakesBackEveryCopyItAdded()
    {
        game.StartProvingGround();
        var attack = Ship.ShipStat.Atk;
        var before = attack.Value;
        // A period of 0.5 without a limit lets the action repeat, so the 2.2 seconds below leave
        // room for several copies.
        var zone = Place(new ModesBuffAttack(0.2f, StatModType.PercentAdd), isLimit: false, period: 0.5f);

        Ship.Position = Inside;
        game.Run(2.2f);
        var stacked = attack.StatModifiers.Count(modifier => modifier.Source == zone);
        Ship.Position = Away;
        game.Run(0.5f);

        // A zone that took back just one modifier would pass the next assertion if only one had
        // been added, so at least two are required.
        Assert.True(stacked > 1, $"{stacked} copies");
        Assert.Equal(before, attack.Value);
        Assert.False(zone.HasShip);
    }

    [Fact]
    public void OnlyTheShipsOwnHullStartsOrEndsAZonesEffect()
    {
        game.StartProvingGround();
        var zone = Place(new ModesBuffImmortal(), isLimit: true, period: 0);
        Ship.Position = Inside;
        game.Run(2);
        Assert.True(Ship.ShipHitbox.IsProtected);

        // A drone or a turret of ours passing through is no reason to lift the ship's protection.
        var other = GameManager.Instance.GameLoader.Node.AddChild("Passer-by", Inside);
        other.Layer = GameLayer.Ship;
        other.Add(new CircleTrigger(0.3f));
        game.Run(0.3f);
        other.Position = Away;
        game.Run(0.3f);
        Assert.True(Ship.ShipHitbox.IsProtected);

        Ship.Position = Away;
        game.Run(0.3f);
        Assert.False(Ship.ShipHitbox.IsProtected);
        Assert.False(zone.HasShip);
    }

    [Fact]
    public void OnlyTheProtectShieldWardsOffABurningField()
    {
        game.StartProvingGround();
        Place(new ModesDebuffAttackLaser(-0.04f, deltaTime: 1), isLimit: false, period: 0);
        var health = Ship.ShipHealth;

        // Untouchable as behind an energy shield or in an invulnerability zone, it burns all the same.
        Ship.ShipHitbox.HoldProtection(this);
        var before = health.CurrentHp;
        Hold(Inside, seconds: 1.5f);
        // Two burns fall within 1.5 seconds, as the interval is one second and the first comes on
        // entry. The product is negative, so Ceiling rounds towards zero: a MaxHp of 110 gives
        // -4.4, thus -4 a burn and -8 in all.
        Assert.Equal(before + (2 * (int)MathF.Ceiling(health.MaxHp * -0.04f)), health.CurrentHp);

        // The shield's 10 seconds outlast the 3 seconds of the hold, so it cannot run out before
        // the check.
        Ship.ShipHitbox.TurnOnProtectShield(10);
        before = health.CurrentHp;
        Hold(Inside, seconds: 3);
        Assert.Equal(before, health.CurrentHp);
    }

    [Fact]
    public void AOneOffZoneActsOnceAsEachStayBeginsAndIsUndoneAsItEnds()
    {
        game.StartProvingGround();
        var action = new CountingAction();
        Place(action, isLimit: true, period: 0);
        foreach (var stay in new[] { 1, 2 })
        {
            Hold(Inside, seconds: 1);
            // Over both stays the pair runs (1, 0), (1, 1), (2, 1), (2, 2).
            Assert.Equal((stay, stay - 1), (action.Done, action.Undone));

            Hold(Away, seconds: 0.3f);
            Assert.Equal((stay, stay), (action.Done, action.Undone));
        }
    }

    // The ship is still flying in to its place, so it is held where the test puts it.
    private void Hold(Vector2 at, float seconds)
    {
        // A fraction of a tick counts as a whole one. The position is written before each tick, so
        // the tick works with the held place.
        for (var tick = 0; tick < seconds * Clock.TicksPerSecond; tick++)
        {
            Ship.Position = at;
            game.Tick();
        }
    }

    private static ObstacleBase Place(ModesAction action, bool isLimit, float period)
    {
        var data = new MaterialWaveObstacle(
            MaterialModeBuffType.IncreaseAttack, MaterialModeBuffShape.Circle, MaterialModeBuffSize.Medium, [], action, isLimit, "zone", new(1, 1));
        var zone = GameManager.Instance.GameLoader.SpawnObstacle(GameResources.EnemyData.Obstacles.Circle, Inside)!;
        zone.ChangeRange(data.Scale);
        zone.SetData(data);
        zone.DurationTime = period;
        return zone;
    }

    private sealed class CountingAction : ModesAction
    {
        public int Done { get; private set; }

        public int Undone { get; private set; }

        public override void Execute(ObstacleBase target, object? user = null, Action? onCompleted = null) => Done++;

        public override void RemoveExecute(ObstacleBase target, object? user = null, Action? onCompleted = null) => Undone++;
    }
}
