using Starwake.Content.Ship;
using static Starwake.Content.Account.StatKinds;

namespace Starwake.Content.Account;

/// <summary>The gear, its rarities and stat values, and the six slots.</summary>
internal static class GearContent
{
    private const int SlotLevels = 100;

    public static GearData Tables() => new()
    {
        Rarities = [.. Enum.GetValues<Rarety>().Select(rarity => new RaretyData(rarity, rarity.ToString(), Palette.Rarity((int)rarity)))],
        // A piece holds one stat more for each rank, and a chest's piece is the one thing that makes the ship stronger at a
        // stroke. The shares of attack and health are kept small, so that a lucky chest helps without leaping the ship a whole
        // zone ahead: the slots, the ship's levels and the tree, which grow run by run, make most of its strength. A legendary
        // piece, which no chest holds (it is fused from three elite ones, or bought dear from the merchant), keeps a share
        // worth the chase: the campaign is seldom won with one, and it is what the endless mode's late waves ask for.
        RankStatData = new([
            Added(Attack, 15, 30, 55, 100, 180),
            Added(Hp, 150, 300, 550, 1000, 1800),
            Scaled(AttackPercent, 0.025f, 0.04f, 0.055f, 0.075f, 0.14f),
            Scaled(HpPercent, 0.03f, 0.045f, 0.06f, 0.08f, 0.15f),
            Added(FireRate, 0.05f, 0.07f, 0.09f, 0.12f, 0.15f),
            Added(CritChance, 4, 5, 6, 8, 10),
            Added(CritDamage, 0.15f, 0.2f, 0.3f, 0.4f, 0.5f),
            Added(Armour, 0.02f, 0.025f, 0.03f, 0.035f, 0.04f),
            Added(Dodge, 2, 3, 4, 5, 6),
            Added(Healing, 0.1f, 0.15f, 0.2f, 0.25f, 0.35f),
            Added(Chips, 0.06f, 0.09f, 0.12f, 0.16f, 0.2f),
            Added(Experience, 0.03f, 0.04f, 0.06f, 0.08f, 0.1f),
            Added(BulletSize, 0.06f, 0.09f, 0.12f, 0.15f, 0.2f),
            Added(BulletSpeed, 1.5f, 2, 3, 4, 5),
            Added(BlastRadius, 0.1f, 0.14f, 0.18f, 0.24f, 0.3f),
        ]),
        TypeIcons = new()
        {
            [GearType.All] = "gear/slot-all",
            [GearType.Weapon] = "gear/slot-weapon",
            [GearType.Shield] = "gear/slot-shield",
            [GearType.Reactor] = "gear/slot-reactor",
            [GearType.Propulsion] = "gear/slot-propulsion",
            [GearType.Drone1] = "gear/slot-drone",
            [GearType.Drone2] = "gear/slot-drone",
        },
    };

    /// <summary>The drones stay last: chests that hold no drones draw from the first twenty.</summary>
    public static GearHardData[] Pieces() =>
    [
        Piece(GearType.Weapon, 1, "Pulse Blaster", Attack, "Standard issue, and it has never once jammed."),
        Piece(GearType.Weapon, 2, "Twin Cannon", AttackPercent, "Two barrels that make the most of any ship."),
        Piece(GearType.Weapon, 3, "Rotary Gun", FireRate, "Spins up before launch and never spins down."),
        Piece(GearType.Weapon, 4, "Rail Lance", CritChance, "Finds the seam in any armour."),
        Piece(GearType.Weapon, 5, "Missile Rack", BlastRadius, "Whatever explodes, explodes wider."),
        Piece(GearType.Shield, 1, "Hull Plate", Hp, "A slab of alloy between you and the void."),
        Piece(GearType.Shield, 2, "Buckler", Armour, "Small, dense and angled to turn a shot."),
        Piece(GearType.Shield, 3, "Hex Barrier", HpPercent, "A lattice that grows with the hull it wraps."),
        Piece(GearType.Shield, 4, "Deflector", Dodge, "Now and then a shot simply slides past."),
        Piece(GearType.Shield, 5, "Aegis", Healing, "Its nanites make every repair go further."),
        Piece(GearType.Reactor, 1, "Power Cell", Attack, "Sends its spare charge straight to the guns."),
        Piece(GearType.Reactor, 2, "Fusion Ring", FireRate, "A captive star that keeps the guns fed."),
        Piece(GearType.Reactor, 3, "Crystal Core", CritDamage, "Stores light, and lets it go all at once."),
        Piece(GearType.Reactor, 4, "Atom Cage", Experience, "Its sensors learn from every wreck."),
        Piece(GearType.Reactor, 5, "Singularity", BulletSize, "Shots leave heavier than they were loaded."),
        Piece(GearType.Propulsion, 1, "Thruster", Hp, "So sturdy that it counts as armour."),
        Piece(GearType.Propulsion, 2, "Twin Jets", BulletSpeed, "Lends its own speed to every shot."),
        Piece(GearType.Propulsion, 3, "Ion Drive", CritChance, "Flies so smoothly that the guns never waver."),
        Piece(GearType.Propulsion, 4, "Scoop Turbine", Chips, "Sifts stray chips out of your wake."),
        Piece(GearType.Propulsion, 5, "Warp Fin", Dodge, "For a blink, the ship is somewhere else."),
        Drone(1, "Wasp", attack: 32, hp: 400, fireRate: 1.4f, reborn: 10, "A loyal wingman with a quick, straight gun."),
        Drone(2, "Mortar", attack: 72, hp: 550, fireRate: 0.35f, reborn: 12, "Lobs shells that burst among the enemy."),
        Drone(3, "Prism", attack: 32, hp: 350, fireRate: 0.4f, reborn: 12, "Lines up its shot, then burns the first foe in the beam."),
        Drone(4, "Gemini", attack: 20, hp: 450, fireRate: 2, reborn: 9, "Twin muzzles take turns firing piercing bolts."),
        Drone(5, "Buzzsaw", attack: 36, hp: 600, fireRate: 0.35f, reborn: 11, "Throws slow blades that grind through everything."),
        Drone(6, "Watcher", attack: 20, hp: 350, fireRate: 0.4f, reborn: 12, "Locks its laser on the nearest enemy."),
    ];

    public static GearInventory Inventory() => new()
    {
        Slots =
        [
            Slot("Weapon", GearType.Weapon, ItemId.WeaponMaterial, Growing(Attack, 0, step: 8, faster: 10)),
            Slot("Shield", GearType.Shield, ItemId.ShieldMaterial, Growing(Hp, 0, step: 80, faster: 100)),
            Slot("Core", GearType.Reactor, ItemId.ReactorMaterial, Growing(Attack, 0, step: 6, faster: 8)),
            Slot("Engine", GearType.Propulsion, ItemId.PropulsionMaterial, Growing(Hp, 0, step: 60, faster: 80)),
            DroneSlot("Left Drone", GearType.Drone1),
            DroneSlot("Right Drone", GearType.Drone2),
        ],
    };

    private static GearHardData Piece(GearType type, int number, string name, StatHardData firstStat, string description)
    {
        var icon = FormattableString.Invariant($"gear/{type.ToString().ToLowerInvariant()}-{number}");
        return new GearHardData
        {
            Id = 1900 + 100 * (int)type + number,
            Name = name,
            Description = description,
            Icon = icon,
            IconSpecial = icon + "-2",
            GearType = type,
            Order = number,
            FirstRankStatData = firstStat,
            Levels = Prices(ItemId.WeaponMaterial + (type - GearType.Weapon)),
        };
    }

    private static DroneGearHardData Drone(
        int number, string name, int attack, int hp, float fireRate, float reborn, string description) => new()
        {
            Id = 2400 + number,
            Name = name,
            Description = description,
            Icon = FormattableString.Invariant($"gear/drone-{number}"),
            GearType = GearType.Drone1,
            Order = number,
            DronePrefab = DroneTemplates.Of(number),
            FirstRankStatData = DroneAttackPercent,
            Levels = Prices(ItemId.DroneMaterial),
            PrimaryStatDatas = [GrownBySlot(DroneAttack, attack), GrownBySlot(DroneHp, hp)],
            FireRate = fireRate,
            RebornCooldown = reborn,
            SecondStats = DroneRankStats(),
        };

    /// <summary>Each rank brings one more stat. A drone is given all five, so those it has not reached are 0.</summary>
    private static RankStatData DroneRankStats() => new([
        Scaled(DroneAttackPercent, 0.1f, 0.3f, 0.55f, 0.9f, 1.3f),
        Scaled(DroneHpPercent, 0, 0.25f, 0.45f, 0.6f, 0.8f),
        Scaled(DroneFireRate, 0, 0, 0.15f, 0.22f, 0.3f),
        Added(DroneHp, 0, 0, 0, 300, 600),
        Added(DroneAttack, 0, 0, 0, 0, 20),
    ]);

    /// <summary>A drone's strength at each level of its slot, in percent of that at the first.</summary>
    private static LevelStatData DroneGrowth(StatHardData stat) => Growing(stat with { Special = "%" }, 100, step: 25, faster: 18);

    private static LevelStatData GrownBySlot(StatHardData stat, int start) =>
        new(stat, [.. DroneGrowth(stat).Values.Select(percent => new StatModifier(start * percent.Value / 100, StatModType.Flat))]);

    private static GearSlotData DroneSlot(string name, GearType side) =>
        Slot(name, side, ItemId.DroneMaterial, DroneGrowth(DroneHp), DroneGrowth(DroneAttack));

    private static GearSlotData Slot(string name, GearType type, int material, params LevelStatData[] stats) =>
        new() { GearSlotName = name, GearType = type, MaterialID = material, Levels = Prices(material), Stats = stats };

    private static LevelGear[] Prices(int material) =>
    [
        .. Enumerable.Range(1, SlotLevels)
            .Select(step => new LevelGear(new ItemStack(ItemId.Chip, (200 * step) + (20 * step * step)), [new ItemStack(material, step)])),
    ];

    /// <summary>A value for every slot level. The step grows by <paramref name="faster"/> at every twentieth level.</summary>
    private static LevelStatData Growing(StatHardData stat, int start, int step, int faster)
    {
        var values = new StatModifier[SlotLevels];
        var value = start;
        for (var level = 0; level < SlotLevels; level++)
        {
            values[level] = new StatModifier(value, StatModType.Flat);
            value += step + faster * ((level + 1) / 20);
        }

        return new LevelStatData(stat, values);
    }

    private static RankStat Added(StatHardData stat, params float[] byRank) =>
        new(stat, [.. byRank.Select(value => new StatModifier(value, StatModType.Flat))]);

    private static RankStat Scaled(StatHardData stat, params float[] byRank) =>
        new(stat, [.. byRank.Select(value => new StatModifier(value, StatModType.PercentAdd))]);
}
