/*
 * Drives the ship with a simulated pointer and checks where it ends up, in both the mode that
 * brings it to the pointer and the one that follows only the drag. Tests place the pointer and
 * press, run some ticks or seconds, then compare positions. Presses stay held until a test
 * releases them, which several cases about loading, death, locking and buttons depend on.
 */
namespace Starwake.Tests.Game.Ship;

public sealed class SteeringTests : IDisposable
{
    private readonly HeadlessGame game = new(account: Account.PastTutorials);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ShipIsGluedToThePointer()
    {
        var ship = game.LaunchShip();
        Assert.Equal(new Vector2(0, -5), ship.Position);

        Press(-10, 0);
        game.Tick(2);
        Assert.True(ship.Position.X < -0.5f, "It answers on the frame after the press.");
        game.Run(0.5f);

        var rest = ship.Position;
        Assert.Equal(-10, rest.X, 0.001f);
        // The pointer's height is 0, so the ship's own height shows the offset it keeps from the
        // pointer.
        Assert.Equal(ship.ShipMove.TargetMoveOffsetRange.StartValue, rest.Y, 0.001f);
        for (var tick = 0; tick < 30; tick++)
        {
            game.Tick();
            // Compared without a tolerance: a resting ship must not tremble at all.
            Assert.Equal(rest, ship.Position);
        }

        game.PointAt(-9.4f, 0);
        game.Tick();
        // A step of 0.6 is covered within a single tick once the ship has caught up with the
        // pointer.
        Assert.Equal(-9.4f, ship.Position.X, 0.001f);

        var start = Clock.Time;
        game.PointAt(40, 0);
        // The pointer is far outside, so the ship must stop exactly at the field's edge, and the
        // crossing from -9.4 has to take about a third of a second.
        game.RunUntil(() => ship.Position.X == BorderHelper.FieldSize.X / 2, withinSeconds: 1);
        Assert.InRange(Clock.Time - start, 0.28f, 0.38f);
    }

    [Fact]
    public void ButtonHeldThroughTheFlightInSteersAsSoonAsTheShipArrives()
    {
        IngameData.CurrentZoneIndex = 0;
        IngameData.PlayGame(GameMode.Conqueror);
        game.RunUntil(() => SceneLoader.IsLoading);
        // Pressed while the scene is still loading, before there is a ship to steer.
        Press(-8, 0);
        game.AwaitRun();
        var ship = game.AwaitShip();
        game.Run(0.6f);
        Assert.Equal(-8, ship.Position.X, 0.001f);

        // And again after a revival, held through the death and the flight back.
        ship.AddLives();
        ship.ShipHealth.CurrentHp = 0;
        game.RunUntil(() => ship.IsReviving, withinSeconds: 2);
        game.PointAt(7, 0);
        game.RunUntil(() => !ship.IsReviving, withinSeconds: 5);
        game.Run(0.6f);
        Assert.Equal(7, ship.Position.X, 0.001f);
    }

    [Fact]
    public void ShipGlidesToItsTargetAfterTheRelease()
    {
        var ship = game.LaunchShip();
        Press(9, 10);
        game.Tick(3);
        game.World.Input.Release();
        game.Tick();
        // With the button up, moving the pointer must not change the target set by the press.
        game.PointAt(-9, -9);
        Assert.True(ship.ShipMove.IsShipMoving);

        game.RunUntil(() => !ship.ShipMove.IsShipMoving, withinSeconds: 1);
        Assert.Equal(9, ship.Position.X, 0.001f);
    }

    [Fact]
    public void RelativeSteeringMovesByTheDragAlone()
    {
        PrefSaver.MoveFocus = false;
        var ship = game.LaunchShip();
        Press(8, 12);
        game.Run(0.3f);
        // The press alone moves nothing, however far from the ship it lands.
        Assert.Equal(new Vector2(0, -5), ship.Position);

        game.PointAt(5, 14);
        game.Run(0.3f);
        // The drag from (8, 12) to (5, 14) is (-3, 2), which takes the ship from (0, -5) to (-3,
        // -3).
        Assert.True(ship.Position.DistanceTo(new Vector2(-3, -3)) < 0.001f);
    }

    [Fact]
    public void LockedTouchIgnoresAPressUntilItIsForced()
    {
        var ship = game.LaunchShip();
        ship.ShipMove.LockTouch(true);
        Press(6, 0);
        game.Run(0.2f);
        // The button is still down, but a press begun under the lock does not count once the lock
        // is lifted.
        ship.ShipMove.LockTouch(false);
        game.Run(0.2f);
        Assert.Equal(0, ship.Position.X);

        ship.ShipMove.ForceTouchDown = true;
        game.Run(0.3f);
        Assert.Equal(6, ship.Position.X, 0.001f);
    }

    [Fact]
    public void ShipThatDiedInMidMoveStillFliesBackIn()
    {
        var ship = game.LaunchShip();
        ship.AddLives();
        Press(9, 12);
        game.Tick(3);
        ship.ShipHealth.CurrentHp = 0;
        game.Run(0.5f);
        Assert.True(ship.IsReviving);
        // The unfinished move towards 9 must not pull the returning ship sideways.
        Assert.Equal(0, ship.Position.X);

        // Released before the arrival, or the held press would steer the ship away from its
        // starting place.
        game.World.Input.Release();
        game.Run(1);
        Assert.False(ship.IsReviving);
        Assert.Equal(new Vector2(0, -5), ship.Position);
    }

    [Fact]
    public void PressOnAButtonStartsNoDrag()
    {
        var ship = game.LaunchShip();
        game.Run(1);
        Press(-9, 16.7f);
        game.Tick(2);
        Assert.True(UiPointer.IsOverUi);

        // The button is still held while the pointer enters the field, yet a press begun on the
        // interface must not become a drag.
        game.PointAt(5, 0);
        game.Run(0.3f);
        Assert.Equal(new Vector2(0, -5), ship.Position);
    }

    private void Press(float x, float y)
    {
        // The pointer moves first, so that the press begins at the given point.
        game.PointAt(x, y);
        game.World.Input.Press();
    }
}
