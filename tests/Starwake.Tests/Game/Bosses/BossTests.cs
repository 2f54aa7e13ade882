using Starwake.Game.Bosses.B01;
using Starwake.Game.Bosses.B02;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Bosses;

public sealed class BossTests : BattleTest
{
    public BossTests()
    {
        Ship.ShipHitbox.InvulnerableCheat = true;
        Ship.ShipStat.Atk.SetBaseValue(0, reset: true);
    }

    [Theory]
    [InlineData("B01", true)]
    [InlineData("B02", false)]
    public void WhenTheIdleEndsAsARageFallsDueTheKindSaysWhichComesFirst(string kind, bool attacksFirst)
    {
        var boss = (BossBase)Duels.Enter(kind);
        Game.RunUntil(() => boss.IdleLeft > 0 && boss.IdleLeft <= Clock.Delta);
        boss.WearDown(0.6f);
        Game.Tick();
        Assert.Equal(attacksFirst, boss.BossAttack.CurrentAttack is not null);

        Game.Tick();
        Assert.True(boss.IsInEffectRage);
        Assert.Null(boss.BossAttack.CurrentAttack);
    }

    [Theory]
    [InlineData(GameMode.Conqueror, 3)]
    [InlineData(GameMode.EventBoss, 4)]
    public void TheBossEventHasItsOwnTable(GameMode mode, int seekers)
    {
        IngameData.CurrentGameMode = mode;
        var skill = (VolleyAttack)Duels.Enter("B02").CapitalAttack.SkillAttacks[0];
        var fired = 0;
        skill.OnVolley += () => fired++;
        Game.AwaitSkill(skill);
        Game.RunUntil(() => !skill.IsInUse);

        Assert.Equal(seekers, fired);
    }

    [Theory]
    [InlineData(0, -12, 6)]
    [InlineData(-9, -17, 7)]
    [InlineData(9, 0, -12)]
    public void TheLancersChargeLeavesTimeToStepAsideAndBringsItInAfresh(float x, float y, float step)
    {
        var (boss, rage) = Enraged<B01RageAttackComponent>("B01");
        var hits = 0;
        Ship.Position = new Vector2(x, y);
        Game.Run(rage.AimTime);
        Loader.DespawnAllEnemyBullet();
        Ship.AddListener<OnShipHitDamage>(() => hits++);
        Game.Run(0.9f);
        Assert.False(rage.IsCharging);

        Ship.Position += new Vector2(step, 0);
        Game.RunUntil(() => !rage.IsInUse, withinSeconds: 3);
        Assert.Equal(0, hits);
        Assert.True(boss.Position.Y > CameraHelper.TopPosition.Y);
        Assert.False(boss.BossHitbox.IsInvulnerable);
    }

    [Fact]
    public void AChargeThatStopsShortOfTheBorderStillEndsTheRage()
    {
        var (boss, rage) = Enraged<B01RageAttackComponent>("B01");
        BorderHelper.FieldSize = new Vector2(500);
        Game.RunUntil(() => !rage.IsInUse, withinSeconds: 6);
        Game.Tick();

        Assert.False(boss.IsInRageStatus || boss.BossHitbox.IsInvulnerable);
    }

    [Fact]
    public void TheBastionsTurretsUnfoldFireAtTheShipAndFoldAway()
    {
        var (boss, rage) = Enraged<B02RageAttackComponent>("B02");
        var row = rage.Tuning.At(1);
        Loader.DespawnAllEnemyBullet();
        Ship.Position = new Vector2(7, -10);
        Game.Run(rage.FireRate - 0.1f);
        Assert.DoesNotContain(Loader.Bullets, bullet => bullet.IsHostile);

        Game.Run(0.6f);
        var burst = Loader.Bullets.Where(bullet => bullet.IsHostile).Cast<FrontBullet>().ToList();
        Assert.Equal(rage.Miniguns.Length * row.NumberShot, burst.Count);
        Assert.All(burst, shot => Assert.InRange(shot.Direction.AngleTo(Ship.Position - shot.Position), 0, 3));

        Game.Run(row.LifeDuration - rage.FireRate + 0.3f);
        Assert.True(boss.BossHitbox.IsInvulnerable);
        Assert.DoesNotContain(rage.Miniguns, gun => gun.Node.IsActive);
        Game.Run(0.3f);
        Assert.False(boss.BossHitbox.IsInvulnerable);
    }

    [Fact]
    public void AStepAsideAfterEachBurstGetsThroughTheBastionsLastBarrage()
    {
        var (boss, rage) = Enraged<B02RageAttackComponent>("B02");
        Game.RunUntil(() => !boss.IsInRageStatus);
        boss.WearDown(0.3f);
        Game.AwaitSkill(rage);
        Loader.DespawnAllEnemyBullet();
        var hits = 0;
        Ship.AddListener<OnShipHitDamage>(() => hits++);

        Ship.Position = new Vector2(-2, -12);
        Game.Run(0.6f);
        for (var burst = 0; burst < 7; burst++)
        {
            Game.Run(rage.FireRate);
            Ship.Position = Ship.Position with { X = -Ship.Position.X };
        }

        Assert.Equal((false, 0), (rage.IsInUse, hits));
    }

    private (BossBase Boss, T Rage) Enraged<T>(string kind) where T : AttackComponent
    {
        var boss = (BossBase)Duels.Enter(kind);
        var rage = (T)boss.BossAttack.RageAttack!;
        boss.WearDown(0.6f);
        Game.AwaitSkill(rage);
        return (boss, rage);
    }
}
