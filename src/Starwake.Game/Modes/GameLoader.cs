using Starwake.Game.Modes.Material;
using Starwake.Game.Modes.Waves;
using Starwake.Game.Ship.Drones;

namespace Starwake.Game.Modes;

/// <summary>
/// The one door through which combat objects enter and leave the field. It keeps a live list of each kind; the pools own
/// the objects. Every spawn gives null once the run has ended.
/// </summary>
public sealed class GameLoader : Component
{
    private const float FarthestEnemy = 100;

    private readonly List<EnemyBase> enemies = [];

    /// <summary>The registry of the run in progress.</summary>
    public static GameLoader Current => GameManager.Instance.GameLoader;

    public bool IsBlockSpawn { get; private set; }

    public LiveList<ParticleEmitter> EffectExplosions { get; } = new();

    /// <summary>Null until the intro has played. It stays set after the ship has died or left.</summary>
    public ShipBase? Ship { get; private set; }

    /// <summary>The left drone, dead or alive; null while there is none.</summary>
    public DroneBase? Drone1 { get; private set; }

    /// <summary>The right drone.</summary>
    public DroneBase? Drone2 { get; private set; }

    /// <summary>In spawn order, minibosses and bosses included.</summary>
    public IReadOnlyList<EnemyBase> Enemies => enemies;

    public LiveList<TrapBase> Traps { get; } = new();

    /// <summary>The material mode's zones, which stay until the scene is left.</summary>
    public LiveList<ObstacleBase> Obstacles { get; } = new();

    public LiveList<ChestBase> Chests { get; } = new();

    public LiveList<BaseDropController> Drops { get; } = new();

    public LiveList<BulletBase> Bullets { get; } = new();

    public LiveList<Explosioner> Explosioners { get; } = new();

    /// <summary>The ship is not pooled, nor are its companions: it is built for its run, and ends with the scene.</summary>
    public void SpawnShip(Template<ShipBase> template, Vector2 position)
    {
        if (!IsBlockSpawn)
        {
            Ship = template.Create(Node);
            Ship.Position = position;
            Ship.Initialize();
        }
    }

    public void SpawnDrone1(Node anchor) => Drone1 = SpawnDrone(GameResources.GearInventory.DroneLSlot, anchor);

    public void SpawnDrone2(Node anchor) => Drone2 = SpawnDrone(GameResources.GearInventory.DroneRSlot, anchor);

    /// <summary>Plays a pooled particle effect, which must remove itself.</summary>
    public ParticleEmitter? SpawnEffectExplosion(Template<ParticleEmitter>? template, Vector2 position)
    {
        if (template is null || Take(template, position) is not { } effect)
        {
            return null;
        }

        EffectExplosions.Add(effect);
        effect.Play();
        return effect;
    }

    /// <summary>Plays a string of effects, <paramref name="delta"/> seconds apart, scattered within a radius.</summary>
    public void SpawnEffectExplosions(Template<ParticleEmitter>? template, Vector2 position, float number, float radius, float delta)
    {
        // Most deaths play one: it needs no routine, which would cost an enemy's every death a few objects.
        if (number is > 0 and <= 1)
        {
            if (!IsBlockSpawn)
            {
                SpawnEffectExplosion(template, position + (Dice.Cosmetic.InDisc() * radius));
            }

            return;
        }

        Run(Burst());

        IEnumerator<Wait> Burst()
        {
            for (var i = 0; i < number && !IsBlockSpawn; i++)
            {
                SpawnEffectExplosion(template, position + (Dice.Cosmetic.InDisc() * radius));
                yield return Wait.Seconds(delta);
            }
        }
    }

    public void DeSpawnEffectExplosion(ParticleEmitter effect)
    {
        EffectExplosions.Remove(effect);
        effect.Stop(clear: true);
        effect.Recycle();
    }

    public void DespawnAllEffectExplosion() => DespawnEach(EffectExplosions, DeSpawnEffectExplosion);

    /// <summary>The caller scales the enemy's stats and then initialises it.</summary>
    public T? SpawnEnemy<T>(Template<T> template, Vector2 position) where T : EnemyBase
    {
        var enemy = Take(template, position);
        if (enemy is not null)
        {
            enemies.Add(enemy);
        }

        return enemy;
    }

    /// <summary>Spawns a boss, a miniboss or an enemy with its stats scaled, initialised. Null when spawning is blocked.</summary>
    public EnemyBase? SpawnScaled(Template<EnemyBase> template, Vector2 position, float multiplier)
    {
        if (SpawnEnemy(template, position) is not { } enemy)
        {
            return null;
        }

        enemy.ChangedStatWithMultipler(multiplier);
        enemy.Initialize();
        return enemy;
    }

    /// <summary>Scales the trap before it is initialised, since its parts take their damage from it then.</summary>
    public void SpawnScaledTrap(IReadOnlyList<TrapKind> kinds, DifficultSpawnTrap forms, Vector2 position, float scale, float multiplier)
    {
        if (GameResources.EnemyData.GetTrapRandom(kinds, forms.Draw()) is { } template && SpawnTrap(template, position) is { } trap)
        {
            trap.ChangeStatTutorial(scale);
            trap.ChangedStatWithMultipler(multiplier);
            trap.Initialize();
        }
    }

    /// <summary>Hands the wave's chips to one more living enemy that may carry them, drawn evenly.</summary>
    public void ChooseEnemyDropChip()
    {
        EnemyBase? carrier = null;
        for (int i = 0, candidates = 0; i < enemies.Count; i++)
        {
            // The nth candidate takes over with a chance of one in n, which draws evenly in one pass.
            var enemy = enemies[i];
            if (!enemy.IsDie() && enemy.EnableDropChip && !enemy.CanDropChip && Dice.Play.Range(0, ++candidates) == 0)
            {
                carrier = enemy;
            }
        }

        carrier?.CanDropChip = true;
    }

    /// <param name="cheat">True to leave the removal unreported.</param>
    public void DespawnEnemy(EnemyBase enemy, bool cheat)
    {
        // Whatever a death sets off may have cleared the field already.
        if (!enemies.Remove(enemy) && !enemy.Node.IsActive)
        {
            return;
        }

        enemy.Destroy();
        enemy.Recycle();
        if (!cheat)
        {
            GameManager.Instance.RemoveEnemy(new EnemyInfo(enemy.Score));
        }
    }

    /// <param name="cheat">True to leave the removals unreported.</param>
    public void DespawnAllEnemy(bool cheat) => DespawnEach(enemies, enemy => DespawnEnemy(enemy, cheat));

    /// <summary>Of those with a body to aim at.</summary>
    public EnemyBase? GetRandomEnemy()
    {
        var pick = RandomHelper.RandomInCollection(enemies);
        return pick is { HasBody: false } ? enemies.Find(static enemy => enemy.HasBody) : pick;
    }

    /// <summary>The first of equals wins, and so does the first listed when all are very far. Null with no enemy.</summary>
    public EnemyBase? GetNearestEnemy(Vector2 origin)
    {
        var nearest = enemies.Find(static enemy => enemy.HasBody);
        var best = FarthestEnemy;
        foreach (var enemy in enemies)
        {
            if (!enemy.HasBody)
            {
                continue;
            }

            var distance = origin.DistanceTo(enemy.Position);
            if (distance < best)
            {
                (nearest, best) = (enemy, distance);
            }
        }

        return nearest;
    }

    /// <summary>The caller scales the trap and only then initialises it.</summary>
    public T? SpawnTrap<T>(Template<T> template, Vector2 position) where T : TrapBase => TakeInto(Traps, template, position);

    public void DespawnTrap(TrapBase trap) => TearDown(Traps, trap);

    public void DespawnAllTrap() => DespawnEach(Traps, DespawnTrap);

    /// <summary>A zone, switched on; the caller sizes it and gives it its configuration.</summary>
    public ObstacleBase? SpawnObstacle(Template<ObstacleBase> template, Vector2 position)
    {
        var zone = TakeInto(Obstacles, template, position);
        zone?.Initialize();
        return zone;
    }

    /// <summary>The caller initialises the chest.</summary>
    public T? SpawnChest<T>(Template<T> template, Vector2 position) where T : ChestBase => TakeInto(Chests, template, position);

    public void DespawnChest(ChestBase chest)
    {
        TearDown(Chests, chest);

        // Clearing the field behind a run must not win its bonus wave.
        if (!IsBlockSpawn)
        {
            GameManager.Instance.RemoveChest();
        }
    }

    public void DespawnAllChest() => DespawnEach(Chests, DespawnChest);

    /// <summary>The pick-up is ready as it comes, but for its value.</summary>
    public T? SpawnDropItem<T>(Template<T> template, Vector2 position) where T : BaseDropController => TakeInto(Drops, template, position);

    public void DespawnDropItem(BaseDropController drop) => Release(Drops, drop);

    public void DespawnAllDropItem() => DespawnEach(Drops, DespawnDropItem);

    /// <summary>The caller gives the bullet its hit, and then shoots it.</summary>
    public T? SpawnBullet<T>(Template<T> template, Vector2 position) where T : BulletBase => TakeInto(Bullets, template, position);

    /// <summary>For a template whose kind of bullet the caller does not know.</summary>
    public BulletBase? SpawnBullet(Template template, Vector2 position)
    {
        var bullet = IsBlockSpawn ? null : template.SpawnNode(Node, position).Get<BulletBase>();
        if (bullet is not null)
        {
            Bullets.Add(bullet);
        }

        return bullet;
    }

    /// <summary>Takes a bullet off the field without any effect or event.</summary>
    public void RemoveBullet(BulletBase bullet) => Release(Bullets, bullet);

    public void DespawnAllBullet()
    {
        DespawnEach(Bullets, RemoveBullet);
        PelkObjectPool.InstanceOrNull?.ReleaseAllBullet();
    }

    public void DespawnAllEnemyBullet()
    {
        DespawnEach(Bullets.Where(bullet => bullet.IsHostile).ToList(), RemoveBullet);
        PelkObjectPool.InstanceOrNull?.RemoveAllBullet();
    }

    /// <summary>The caller gives the blast its hit and its radius, and then sets it off.</summary>
    public T? SpawnExplosion<T>(Template<T> template, Vector2 position) where T : Explosioner =>
        TakeInto(Explosioners, template, position);

    public void DespawnExplosion(Explosioner explosioner) => Release(Explosioners, explosioner);

    public void DespawnAllExplosion() => DespawnEach(Explosioners, DespawnExplosion);

    /// <summary>The run is over: nothing more spawns, and the combatants leave without being reported.</summary>
    public void DespawnEndSeason()
    {
        IsBlockSpawn = true;
        DroneManager.Instance.DismissAll();
        Ship?.SelfDestruction();
        DespawnAllEnemy(cheat: true);
    }

    /// <summary>The scene is being left: everything else goes back to its pool.</summary>
    public void DeSpawnAll()
    {
        IsBlockSpawn = true;
        DespawnAllDropItem();
        DespawnAllTrap();
        DespawnEach(Obstacles, zone => Release(Obstacles, zone));
        DespawnAllChest();
        DespawnAllBullet();
        DespawnAllExplosion();
        DespawnAllEffectExplosion();
        foreach (var fleeting in Scene.Root.FindAllInChildren<IFleeting>())
        {
            fleeting.Node.Recycle();
        }
    }

    // From the end, reading the count afresh: one removal may take others with it.
    private static void DespawnEach<T>(IReadOnlyList<T> list, Action<T> despawn)
    {
        for (var i = list.Count - 1; i >= 0; i = Math.Min(i, list.Count) - 1)
        {
            despawn(list[i]);
        }
    }

    private static void Release<T>(LiveList<T> list, T listed) where T : Component
    {
        if (list.Remove(listed))
        {
            listed.Recycle();
        }
    }

    private static void TearDown<T>(LiveList<T> list, T body) where T : ObjectBase
    {
        if (list.Remove(body))
        {
            body.Destroy();
            body.Recycle();
        }
    }

    private DroneBase? SpawnDrone(GearSlotData slot, Node anchor)
    {
        if (IsBlockSpawn || slot.ItemEquip is not { GearHardData: DroneGearHardData gear } piece)
        {
            return null;
        }

        var drone = gear.DronePrefab.Create(Node);
        drone.Position = anchor.Position;
        drone.DroneMove.Anchor = anchor;
        drone.DroneStat.InitData(gear, slot.CurrentLevel);
        drone.Initialize();
        DroneManager.Instance.Enlist(drone, gear, piece.CurrentRank);
        return drone;
    }

    private T? TakeInto<T, TListed>(LiveList<TListed> list, Template<T> template, Vector2 position)
        where T : TListed
        where TListed : Component
    {
        var taken = Take(template, position);
        if (taken is not null)
        {
            list.Add(taken);
        }

        return taken;
    }

    private T? Take<T>(Template<T> template, Vector2 position) where T : Component => IsBlockSpawn ? null : template.Spawn(Node, position);
}
