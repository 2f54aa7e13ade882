using Starwake.Content.Combat;
using Starwake.Game.Bosses;

namespace Starwake.Playtest.Rigs;

/// <summary>The plainest hostiles there can be, for trying out what hits them and what they are built on.</summary>
public static class Dummies
{
    public const int Hp = 1000;

    /// <summary>Stays where it is put and never attacks.</summary>
    public static readonly Template<EnemyBase> Target = new("Target dummy", root =>
    {
        root.Add(new StateController<EnemyBase>(new StateGraph<EnemyBase>(CapitalState.Idle)
            .FromAny(CapitalState.Dead, when: enemy => enemy.IsDie())
            .State(CapitalState.Dead, start: enemy => enemy.Die())));
        var hull = Turned(root.AddSprite("enemies/e05-normal", SortingLayer.Enemy));
        return root.AddEnemy(new EnemyBase(), Hp, atk: 101).WithHull(hull, radius: 1);
    });

    public static readonly Template<MinibossBase> Miniboss = new("Miniboss dummy", root =>
    {
        root.Add(new StateController<MinibossBase>(CapitalGraph.Miniboss));
        root.Add(new MinibossAttack { SpecialAttack = root.Add<Feint>() });
        var hull = Turned(root.AddSprite("minibosses/mb02-portrait", SortingLayer.Enemy, width: 5));
        return root.AddMiniboss(new MinibossBase(), Hp, atk: 100, new Feint(), new Feint()).WithHull(hull, radius: 2);
    });

    /// <summary>Rages at 70 and at 30 percent.</summary>
    public static readonly Template<BossBase> Boss = new("Boss dummy", root =>
    {
        root.Add(new StateController<BossBase>(new BossGraph<BossBase>().Build()));
        var hull = Turned(root.AddSprite("bosses/b01-portrait", SortingLayer.Enemy, width: 11));
        root.Add(new BossMove { AppearArea = Area.Between(0.45f, 0.66f, 0.55f, 0.7f) });
        var boss = new BossBase { Phases = [new(100), new(70), new(30)], SpawnBorderType = AreaType.CenterTop };
        return root.AddBoss(boss, Hp, atk: 100, rage: new Feint(), new Feint(), new Feint())
            .WithHull(hull, radius: 3).WithShield(6.4f);
    });

    /// <summary>Brings a hostile into the run as a wave would.</summary>
    public static T Enter<T>(this Template<T> template, float x = 0, float y = 8) where T : EnemyBase
    {
        var enemy = GameLoader.Current.SpawnEnemy(template, new Vector2(x, y))!;
        enemy.ChangedStatWithMultipler(1);
        enemy.Initialize();
        return enemy;
    }

    /// <summary>A target that outlasts whatever is tried on it.</summary>
    public static EnemyBase Sturdy(float x = 0, float y = 8) => Target.Enter(x, y).WithHealth(1_000_000);

    /// <summary>Sets its greatest health, and heals it to that.</summary>
    public static T WithHealth<T>(this T enemy, int hp) where T : EnemyBase
    {
        enemy.EnemyStat.MaxHP.SetBaseValue(hp);
        enemy.CharacterHealth.CurrentHp = enemy.CharacterHealth.MaxHp;
        return enemy;
    }

    public static TrapBase Enter(this Template<TrapBase> template, float multiplier = 1)
    {
        var trap = GameLoader.Current.SpawnTrap(template, Vector2.Zero)!;
        trap.ChangedStatWithMultipler(multiplier);
        trap.Initialize();
        return trap;
    }

    public static ChestBase Enter(this Template<ChestBase> template)
    {
        var chest = GameLoader.Current.SpawnChest(template, Vector2.Zero)!;
        chest.Initialize();
        return chest;
    }

    /// <summary>Lands a hit down the whole damage road. A <paramref name="crit"/> factor makes it certain to be critical.</summary>
    public static void Hurt(this ObjectBase victim, int damage, ObjectBase? causer = null, float crit = 0) =>
        victim.Node.Get<IHitbox>().TakeHit(new HitInfor().SetInfor(damage, null, causer, crit > 0 ? 100 : 0, crit), victim.Position);

    /// <summary>Waits for the ship to fly in, then has it hold its fire.</summary>
    public static ShipBase QuietShip(this HeadlessGame game)
    {
        var ship = game.AwaitShip();
        ship.ShipAttack.ChangeStateShot(false);
        game.Run(1);
        return ship;
    }

    private static Node Turned(SpriteView view)
    {
        view.Node.LocalRotation = 180;
        return view.Node;
    }

    /// <summary>A skill that takes a second and does nothing.</summary>
    private sealed class Feint : AttackComponent
    {
        protected override IEnumerator<Wait> Fire()
        {
            yield return Wait.Seconds(1);
        }
    }
}
