/*
 * Plays enemies, minibosses and bosses through entry, attack, rage and death, and checks the state
 * they show on the way and leave behind. Tests enter a foe through Dummies or Duels, push it into
 * a state by damage or a direct call, and step the clock until the change shows. Foes, traps and
 * their parts are pooled, so entering the same kind again is how a test looks for leftovers. The
 * last two tests apply the same care over overlapping states to a shield and the camera shake.
 */
using Starwake.Content.Combat;

namespace Starwake.Tests.Game.Combat;

public sealed class HostileTests : BattleTest
{
    [Fact]
    public void AKnockbackEndsTheEntryFlightAndWanderingThenStaysInTheField()
    {
        var enemy = Dummies.Target.Enter();
        var move = enemy.EnemyMove;
        enemy.Spawn();
        move.StartMoveAppear();
        Game.Run(1);
        Assert.False(move.IsEndMove);

        move.Knockback(Vector2.Zero);
        // Runs for exactly the knockback's own length, by which time the entry flight must count
        // as ended.
        Game.Run(move.KnockbackDurantion);
        Assert.True(move.IsEndMove);

        move.Paths = [new PointPath(new Vector2(3, 0))];
        move.IdleMoveSpeed = 10;
        move.StartMoveIdle();
        // Sampled once a second: the enemy must have moved since the last sample, so it is not
        // stuck, and must still be inside the field.
        for (var second = 0; second < 15; second++)
        {
            var before = enemy.Position;
            Game.Run(1);
            Assert.NotEqual(before, enemy.Position);
            Assert.InRange(enemy.Position.X, -ConfigIngameData.BorderW / 2 - 2, ConfigIngameData.BorderW / 2);
        }
    }

    /// <summary>
    /// One counter is shared by a coroutine, a real-time timer and a tween, all due after one
    /// second. It must still be 0 after 1.5 seconds, so a failure in any of the three shows.
    /// </summary>
    [Fact]
    public void CancellingAScopeEndsItsWorkButSparesWhatHasBeenReused()
    {
        var enemy = Dummies.Target.Enter();
        var scope = enemy.EnemyAttack.Scope;
        var late = 0;
        IEnumerator<Wait> Later()
        {
            yield return Wait.Seconds(1);
            late++;
        }

        scope.Run(Later());
        scope.AfterRealTime(1, () => late++);
        scope.Own(Tween.Value(null, 0, 1, 1, _ => { }).Then(() => late++));
        var owned = scope.Own(Traps.Of(TrapKind.Saw).Enter(), Loader.DespawnTrap)!;
        var reused = scope.Own(Traps.Of(TrapKind.Vortex).Enter(), Loader.DespawnTrap)!;
        // The vortex is despawned and entered again while the scope still holds it. The Same check
        // proves the pool returned that very object, without which the test would say nothing
        // about reuse.
        reused.Despawn();
        Assert.Same(reused, Traps.Of(TrapKind.Vortex).Enter());

        // The enemy's end cancels its scope: the saw, still in its first life, is taken away, but
        // the vortex now belongs to a newer life and must stay.
        enemy.SelfDestruction();
        Game.Run(1.5f);

        Assert.Equal(0, late);
        Assert.False(owned.Node.IsActive);
        Assert.Equal([reused], Loader.Traps);
    }

    [Fact]
    public void AMinibossFreesTheShipsFireAndAlternatesItsSkills()
    {
        var attack = Dummies.Miniboss.Enter().MinibossAttack;
        Game.Run(1);
        Assert.False(Ship.ShipAttack.CanShot);

        AttackComponent? last = null;
        for (var use = 0; use < 4; use++)
        {
            Game.RunUntil(() => attack.IsAttacking);
            Assert.True(Ship.ShipAttack.CanShot);
            // Once its attack begins the ship may fire, so the miniboss is shielded to survive all
            // four uses.
            attack.EnemyBase.EnemyHitbox.TurnOnInvulnerable(CharacterHitbox.UntilTurnedOff);
            Assert.Contains(attack.CurrentAttack, attack.SkillAttacks);
            // On the first pass last is null, so this holds by itself; from the second on it
            // forbids the same skill twice running.
            Assert.NotSame(last, attack.CurrentAttack);
            last = attack.CurrentAttack;
            Game.RunUntil(() => !attack.IsAttacking);
        }
    }

    [Fact]
    public void AMinibossKilledInItsSpecialAttackStartsItsNextLifeClean()
    {
        var miniboss = Dummies.Miniboss.Enter();
        miniboss.IsSpecialState = true;
        miniboss.MinibossAttack.StartSpecialAttack();
        miniboss.MinibossAttack.Attack();
        // Killed while both the special state and an attack are on, so each has something to leave
        // behind for the next life.
        miniboss.Hurt(Dummies.Hp);
        Game.Tick();

        Assert.Same(miniboss, Dummies.Miniboss.Enter());
        Assert.False(miniboss.IsSpecialState || miniboss.MinibossAttack.IsAttacking);
        Assert.Null(miniboss.MinibossAttack.CurrentAttack);
    }

    [Fact]
    public void ABossEntersOnePhaseForEachHitAndIsUntouchableWhileItRages()
    {
        var rages = new List<bool>();
        EventDispatcher.Instance.AddListener<OnBossRage>(rage => rages.Add(rage.IsStart));
        var boss = Dummies.Boss.Enter();
        Game.RunUntil(() => boss.BossAttack.IsAttacking);
        // The ship's fire is stopped so that the test's own hits are the only ones to move the
        // health and the phases.
        Ship.ShipAttack.ChangeStateShot(false);

        // A blow of 750 leaves 250 but moves the boss on by one phase only. The 100 that follows
        // falls in the rage and takes nothing.
        boss.Hurt(750);
        Game.Run(0.6f);
        boss.Hurt(100);
        Assert.Equal((1, 250), (boss.CurrentPhaseIndex, boss.CharacterHealth.CurrentHp));
        Assert.Same(boss.BossAttack.RageAttack, boss.BossAttack.CurrentAttack);

        Game.RunUntil(() => !boss.IsInRageStatus);
        // With the rage over, a single point of damage is enough for the next phase, which shows
        // that the first blow had already gone deep enough for it.
        boss.Hurt(1);
        Game.RunUntil(() => !boss.IsInRageStatus);
        Assert.Equal(2, boss.CurrentPhaseIndex);
        // Each rage reports its start and its end, in that order and once each.
        Assert.Equal([true, false, true, false], rages);
    }

    /// <summary>
    /// Defeat is announced within the first second while OnDie still waits. Clearing the boss away
    /// in that gap cancels OnDie for good, but the list of enemies and the boss background must end
    /// up the same both ways.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABossIsDefeatedAtOnceButDiesOnlyAfterItsThroesUnlessItIsClearedAway(bool cleared)
    {
        var (defeats, deaths) = (0, 0);
        EventDispatcher.Instance.AddListener(EventKey.OnDefeatBoss, () => defeats++);
        var boss = Dummies.Boss.Enter();
        boss.OnDie += () => deaths++;
        Assert.True(BackgroundManager.Instance.BossBG.Enabled);

        boss.Hurt(Dummies.Hp);
        Game.Run(1);
        Assert.Equal((1, 0), (defeats, deaths));
        if (cleared)
        {
            Loader.DespawnAllEnemy(cheat: true);
        }

        Game.Run(2);
        Assert.Equal((1, cleared ? 0 : 1), (defeats, deaths));
        Assert.Empty(Loader.Enemies);
        Assert.False(BackgroundManager.Instance.BossBG.Enabled);
        // The next boss may be the same body, so no sprite may still carry a flash from the death.
        Assert.All(Dummies.Boss.Enter().Node.FindAllInChildren<SpriteView>(), sprite => Assert.Equal(0, sprite.Flash));
    }

    [Fact]
    public void ABossThatSitsOnTheShipTouchesItAgainAndAgain()
    {
        var boss = Dummies.Boss.Enter();
        Game.Tick();
        // Wandering is ended first, so that the boss stays on the ship instead of drifting off it.
        boss.EnemyMove.EndMoveIdle();
        boss.Position = Ship.Position;
        var hits = HitsOn(Ship);

        Game.Run(1.4f);

        Assert.Equal([100, 100, 100], hits);
    }


    // The Frostrunner's ram, the Ramhorn's rage, the Weaver's special and a sleigh's dash.
    [Theory]
    [InlineData("XB01", 1)]
    [InlineData("B09", 3)]
    [InlineData("MB14", 2)]
    [InlineData("XMB01", 0)]
    public void ACapitalThatChargesOffTheFieldComesBackFromTheTopAndNeverClimbsBackThroughTheShipsHalf(string kind, int attack)
    {
        Ship.MakeOnlooker();
        var foe = Duels.Enter(kind);
        var body = foe.Bodies()[0];
        Game.Begin(foe, attack);
        // Held on its own because the loop must watch this one attack, whatever the boss takes up
        // next.
        var charge = body.CapitalAttack.CurrentAttack!;
        var middle = Camera.VisibleBounds.Center.Y;
        var (wasAt, crossings, ticks, hasLeft) = (body.Position, 0, 0, false);
        while (charge.IsInUse)
        {
            // Counts ticks to stop after 30 seconds of game time, so an endless charge fails the
            // test instead of hanging it.
            Assert.True(++ticks < 30 * Clock.TicksPerSecond, "The charge never ended.");
            Game.Tick();
            // A body outside the view does not count as being in the ship's half, so it may move
            // up unseen to return from the top.
            var isInShipsHalf = Camera.VisibleBounds.Contains(body.Position) && body.Position.Y < middle;
            hasLeft |= !Camera.VisibleBounds.Contains(body.Position);
            // Climbing is allowed until the body has once left the view; after that, any rise
            // between two ticks in the ship's half fails.
            Assert.False(hasLeft && isInShipsHalf && body.Position.Y > wasAt.Y, $"It climbed from {wasAt} to {body.Position}.");
            // Counts a pass only on the tick that goes from the middle or above to below it, not
            // for each tick spent below.
            crossings += isInShipsHalf && wasAt.Y >= middle ? 1 : 0;
            wasAt = body.Position;
        }

        // Without this, an attack that never came down the field would pass the climbing check
        // unnoticed.
        Assert.True(crossings > 0, "No charge came down the field.");
        Assert.True(body.Position.Y > middle, $"It ended at {body.Position}, in the ship's half.");
    }
    [Fact]
    public void AShieldRaisedWhileItIsFadingStaysUp()
    {
        var shield = Dummies.Target.Enter().Node.AddBubble(new Shield(), Bubbles.Hostile, 2, GameTag.ShieldEnemy);
        shield.TurnOn();
        shield.TurnOff();
        // Turning off disables the collider at once, while the node stays active for the fade.
        Assert.True(shield.Node.IsActive && !shield.ShieldCollider!.Enabled);

        // Raised again in mid-fade, the shield must not be put away by the end of that fade. A
        // second later its collider still runs.
        shield.TurnOn();
        Game.Run(1);
        Assert.True(shield.ShieldCollider!.IsRunning);

        shield.TurnOff();
        Game.Run(1);
        Assert.False(shield.Node.IsActive);
    }

    [Fact]
    public void AWeakerShakeNeverCutsIntoAStrongerOneAndTheCameraComesToRest()
    {
        var shaker = CameraShakeManager.Instance;
        // The weak shake comes last, three ticks after the strong one, which must still be the
        // current one.
        foreach (var type in new[] { CameraShakeType.Normal, CameraShakeType.Strong, CameraShakeType.Weak })
        {
            shaker.ShakeCamera(type);
            Game.Tick(3);
        }

        // The picture moves; the camera that the rules measure by does not.
        var camera = shaker.Node.Get<Camera>();
        Assert.Equal(CameraShakeType.Strong, shaker.Current);
        Assert.NotEqual(Vector2.Zero, camera.Jolt);
        Assert.Equal(Vector2.Zero, shaker.Position);
        Assert.NotEqual(Camera.VisibleBounds, Camera.DrawnBounds);
        Game.Run(1);
        Assert.Equal(0, camera.Jolt.Length(), 0.0001f);
    }
}
