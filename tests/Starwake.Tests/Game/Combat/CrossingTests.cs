/*
 * Sends traps and chests through a live battle and checks what they do to the ship and what
 * remains once they are gone. Each test enters a hazard through Traps or Chests, steps the game
 * with Run, Tick or RunUntil, then reads Loader's lists, the scene tree or the physics world.
 * Where contact matters, the ship or a target is placed by hand on the hazard, so nothing depends
 * on steering. AssertNoHazardIsLeft is the closing check shared by the trap lives and the clearing
 * of the scene.
 */
using Starwake.Content.Combat;

namespace Starwake.Tests.Game.Combat;

public sealed class CrossingTests : BattleTest
{
    /// <summary>
    /// Added to a sign's position before the view test, so a sign passes only if there is still
    /// that much visible room above it.
    /// </summary>
    private const float BelowTheHud = HudLayers.Headroom;

    [Theory]
    [InlineData(TrapKind.RockCluster)]
    [InlineData(TrapKind.LaserGrid)]
    [InlineData(TrapKind.Saw)]
    [InlineData(TrapKind.Vortex)]
    public void EveryTrapWarnsThenHurtsAndLeavesNothingBehindInEachOfItsLives(TrapKind kind)
    {
        // The second life doubles the multiplier, so damage left over from the first would show as
        // 150 where 300 is expected.
        foreach (var multiplier in new[] { 1.5f, 3f })
        {
            // Parked far below the field, the ship is out of reach until the test moves it; the
            // refill makes up for the hit of the life before.
            Ship.Position = new Vector2(0, -100);
            Ship.ShipHealth.AddFullHP();
            var trap = Traps.Of(kind).Enter(multiplier);
            Game.Run(0.5f);
            Assert.Contains(
                Scene.Root.FindAllInChildren<TrapWarning>(),
                sign => sign.IsRunning && CameraHelper.ObjectInsideCameraView(sign.Position + Vector2.Up * BelowTheHud));

            // A grid counts as ready when its first beam is drawn, the other kinds when they have
            // come down below y 8.
            Game.RunUntil(() => trap is T02Base grid ? grid.Lasers[0].LaserLine.Enabled : trap.Position.Y < 8);
            var hits = HitsOn(Ship);
            Ship.Position = trap switch
            {
                T01Base cluster => cluster.Parts[0].Position,
                T02Base grid => grid.Lasers[0].Anchor,
                _ => trap.Position + trap.Node.Up * 1.2f,
            };
            // Only the first hit is compared, since a trap such as the vortex may strike again
            // before the ship is moved off.
            Game.RunUntil(() => hits.Count > 0, withinSeconds: 0.5f);
            Assert.Equal(100 * multiplier, hits[0]);

            Ship.Position = new Vector2(0, -100);
            Game.RunUntil(() => Loader.Traps.Count == 0);
            AssertNoHazardIsLeft();
        }
    }

    [Fact]
    public void EachTrapKindComesInTheFormAskedForAndEachFormLaysMoreBeamsThanTheOneBefore()
    {
        EnemyType[] forms = [EnemyType.Normal, EnemyType.Elite, EnemyType.Champion];
        foreach (var kind in Enum.GetValues<TrapKind>())
        {
            Assert.Equal(forms, forms.Select(form => Traps.Of(kind, form).Enter().Type));
            Game.Tick();
            Loader.DespawnAllTrap();
        }

        // The list is built once because it is read three times below; a lazy query would enter
        // three new grids at each reading.
        var beams = forms.Select(form => ((T02Base)Traps.Of(TrapKind.LaserGrid, form).Enter()).NumberLaser).ToList();
        // Sorted order alone would let equal counts through: 2, 2, 3 is in order but has two
        // distinct values. Both checks together prove a strict rise.
        Assert.Equal(beams.Order(), beams);
        Assert.Equal(3, beams.Distinct().Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => Traps.Of(TrapKind.Saw, EnemyType.Boss));
    }

    /// <summary>
    /// The five parts go from 100 each to 100, 50, 50, 50, 50 at the first contact, to 100, 50, 25,
    /// 25, 25 at the second, and to 100, 50, 12, 12, 12 at the third, where 25 halves to 12.
    /// </summary>
    [Fact]
    public void EachContactHalvesThePartsOfAClusterThatHaveNotTouchedAnything()
    {
        var cluster = (T01Base)Traps.Of(TrapKind.RockCluster).Enter();
        foreach (var (index, part) in cluster.Parts.Index())
        {
            // Spacing the parts 10 apart lets each target meet just the part it is placed on.
            part.Node.LocalPosition = new Vector2(10 * index, 0);
        }

        Game.Tick(2);
        // Part 0 comes round twice to show that a part which has already touched something keeps
        // its damage, yet still halves the untouched ones.
        foreach (var index in new[] { 0, 1, 0 })
        {
            var enemy = Dummies.Target.Enter(cluster.Parts[index].Position.X, cluster.Parts[index].Position.Y);
            Game.Tick(2);
            Assert.Equal(Dummies.Hp - cluster.Parts[index].ObjectStat.Atk.Value, enemy.CharacterHealth.CurrentHp);
            enemy.SelfDestruction();
        }

        Assert.Equal([100, 50, 12, 12, 12], cluster.Parts.Select(part => part.ObjectStat.Atk.Value));
    }

    [Fact]
    public void AShipRestingInAVortexIsHitAgainAndAgain()
    {
        var vortex = Traps.Of(TrapKind.Vortex).Enter();
        Game.RunUntil(() => vortex.Position.Y < 10);
        var hits = HitsOn(Ship);
        for (var tick = 0; tick < 120; tick++)
        {
            // The vortex keeps moving, so the ship is put back at the same offset before every
            // tick.
            Ship.Position = vortex.Position + new Vector2(2.2f, 0);
            Game.Tick();
        }

        Assert.True(hits.Count >= 3);
    }

    [Fact]
    public void NoGridLaysABeamOrASignUnderTheHeader()
    {
        var header = CameraHelper.View.Max.Y - HudLayers.Headroom;
        for (var grids = 0; grids < 25; grids++)
        {
            var grid = (T02Base)Traps.Of(TrapKind.LaserGrid, EnemyType.Champion).Enter();
            Game.Run(0.5f);
            // Upright beams are left out; only the height of a level beam's anchor is held to the
            // header.
            Assert.All(grid.Lasers.Where(laser => !laser.IsVertical), laser => Assert.InRange(laser.Anchor.Y, float.MinValue, header));
            Assert.All(
                Scene.Root.FindAllInChildren<TrapWarning>().Where(sign => sign.IsRunning),
                sign => Assert.InRange(sign.Position.Y, float.MinValue, header));
            grid.Destroy();
        }
    }

    [Fact]
    public void LeavingTheSceneTakesAFiringGridAndAFlyingChestWithIt()
    {
        var grid = (T02Base)Traps.Of(TrapKind.LaserGrid, EnemyType.Champion).Enter();
        var chest = Chests.Chip.Enter();
        // Waiting for the beam's collider makes sure the grid is cleared while it can hurt, not
        // during its warning.
        Game.RunUntil(() => grid.Lasers[0].EdgeCollider.Enabled);

        Loader.DeSpawnAll();

        Assert.Empty(grid.Lasers);
        Assert.False(chest.IsInitialized || chest.Node.IsActive);
        AssertNoHazardIsLeft();
    }

    [Fact]
    public void AChestGetsAwayWithItsChipsUnlessItIsDestroyed()
    {
        var escapes = 0;
        Ship.Position = new Vector2(0, -100);
        var chest = Chests.Chip.Enter();
        chest.OnRemove += _ => escapes++;
        Game.RunUntil(() => CameraHelper.ObjectInsideCameraView(chest.Position));
        // One point short of the chest's 400, so it flies off alive and must drop nothing.
        chest.Hurt(399);
        Game.RunUntil(() => Loader.Chests.Count == 0);
        Assert.Empty(Loader.Drops);

        // The pool hands back the same chest, which must have full health again. The removal count
        // stays at 1 to the end, so the second life, ended by destruction, adds no escape.
        Assert.Same(chest, Chests.Chip.Enter());
        Assert.Equal(400, chest.ChestHealth.CurrentHp);
        chest.Hurt(400);
        Game.Tick();

        Assert.Empty(Loader.Chests);
        Assert.Equal(chest.NumberChipFake, Loader.Drops.Count);
        Assert.Equal(1, escapes);
    }

    private void AssertNoHazardIsLeft()
    {
        Assert.True(Game.World.Physics.TriggersOn(GameLayer.Trap).IsEmpty && Game.World.Physics.TriggersOn(GameLayer.Hazard).IsEmpty);
        Assert.DoesNotContain(Scene.Root.FindAllInChildren<T02Laser>(), laser => laser.IsRunning);
    }
}
