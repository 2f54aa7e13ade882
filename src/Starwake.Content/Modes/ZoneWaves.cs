using Starwake.Content.Economy;

namespace Starwake.Content.Modes;

/// <summary>The rhythm that every zone follows, and how its waves grow harder and richer.</summary>
internal sealed class ZoneWaves(int zoneIndex, ZonePlan plan)
{
    /// <summary>The ship's firepower grows with every mod, so the hostiles of each wave are this much stronger than the first's.</summary>
    private const float GrowthPerWave = 0.045f;

    /// <summary>Chips are experience: a wave's chips are this share of the next level.</summary>
    private const float LevelsPerWave = 0.95f;

    private static readonly SetEventWaveData[] Twists =
    [
        new(),
        new(Hp: -0.3f, Limit: 0.4f, Size: -0.15f),
        new(Hp: 0.5f, Limit: -0.3f, Size: 0.2f),
        new(Atk: 0.2f, Hp: -0.15f),
    ];

    private readonly List<ConquerorWaveData> waves = [];
    private int expectedLevel = 1;

    /// <summary>0 at the zone's first wave and 1 at its last.</summary>
    private float Progress => waves.Count / 19f;

    /// <summary>Money alone, so it can follow the prices of the slots without levelling the ship.</summary>
    private int BonusChips => 600 + (1200 * zoneIndex) + (100 * zoneIndex * zoneIndex);

    public ZoneWaves(int zoneIndex)
        : this(zoneIndex, ZonePlans.All[zoneIndex])
    {
    }

    /// <summary>Numbers in <see cref="Fight"/> are places in the zone's own list of kinds.</summary>
    public IReadOnlyList<ConquerorWaveData> Campaign()
    {
        Fight(0);
        Fight(0, 1);
        Fight(1, 2);
        Visitors();
        Fight(0, 1, 2);
        Angel();
        Fight(1, 3);
        Bonus();
        Miniboss(plan.Minibosses.First);
        Visitors();
        Fight(2, 3, 4);
        Fight(0, 3, 4);
        Traps();
        Fight(1, 5);
        Fight(2, 4, 5);
        Visitors();
        Miniboss(plan.Minibosses.Second);
        Angel();
        Fight(0, 3, 5);
        Fight(1, 2, 4, 5);
        Fortified();
        Fight(0, 1, 2, 3, 4, 5);
        Angel();
        Boss();
        return waves;
    }

    /// <summary>A seasonal event's run: half a zone long, with the event's candies to collect in every wave.</summary>
    public IReadOnlyList<ConquerorWaveData> Event()
    {
        Fight(0);
        Candies(3, 5);
        Fight(0, 1);
        Candies(3, 5);
        Fight(1, 2);
        Candies(4, 6);
        Visitors();
        Traps();
        Candies(2, 3);
        Fight(2, 3);
        Candies(4, 6);
        Miniboss(plan.Minibosses.First);
        Candies(8, 10);
        Fight(3, 4);
        Candies(4, 6);
        Fight(4, 5);
        Candies(5, 7);
        Visitors();
        Traps();
        Candies(2, 3);
        Miniboss(plan.Minibosses.Second);
        Candies(8, 10);
        Fight(0, 1, 2, 3, 4, 5);
        Candies(6, 8);
        Boss();
        Candies(15, 20);
        return waves;
    }

    /// <summary>A short outing that shows a ship off.</summary>
    public IReadOnlyList<ConquerorWaveData> Trial()
    {
        Fight(0, 1);
        Fight(1, 2);
        Fight(2, 3, 4);
        Fight(0, 3, 5);
        Miniboss(plan.Minibosses.First);
        return waves;
    }

    private void Fight(params int[] kinds)
    {
        var crowd = 4 + (int)(4 * Progress) + (zoneIndex / 4);
        Add(new BasicConquerorWaveData
        {
            EnemyIds = [.. kinds.Select(kind => plan.Enemies[kind])],
            DifficultPercents = new(Tiers()),
            ConfigModeWaves = new(LimitRange: new(crowd, crowd + 1), TimeRange: new(11, 14)),
            TrapIds = plan.Traps,
            TrapDifficultPercents = new(LimitTrap: waves.Count % 3 == 0 && waves.Count > 5 ? 1 + (zoneIndex / 5) : 0, Tiers()),
            SetEventRules = waves.Count < 5 ? [] : Twists,
            RangeChip = NextLevelInChips(),
            RangeHealOrb = new(0, 1),
            RangeMaterial = new(1 + (zoneIndex / 2), 2 + zoneIndex),
            RangeGear = new(0, waves.Count % 8 == 1 ? 1 : 0),
            RangeReroll = new(0, waves.Count % 4 == 0 ? 1 : 0),
        });
    }

    private void Miniboss(int id) => AddDuel(BossConquerorWaveData.Miniboss(id), pickups: 14, materials: 4 + (2 * zoneIndex), gear: new(0, 1));

    private void Boss() => AddDuel(BossConquerorWaveData.Boss(plan.Boss), pickups: 30, materials: 5 + (2 * zoneIndex), gear: new(1, 1));

    private void AddDuel(BossConquerorWaveData duel, int pickups, int materials, RangeIntValue gear)
    {
        var chips = NextLevelInChips();
        Add(duel with
        {
            RangeChip = chips,
            ChipInIcon = Math.Max(1, chips.EndValue / pickups),
            RangeHealOrb = new(1, 1),
            RangeMaterial = new(materials, materials + 2),
            RangeGear = gear,
            RangeReroll = new(0, 1),
        });
    }

    private void Bonus() => Add(new BonusWaveData
    {
        ChestCount = new(7, 9),
        WaveTime = new(12, 12),
        MaxChestInCamera = new(3, 4),
        ChipPercent = [0.1f, 0.2f, 0.4f],
        RangeChip = new(BonusChips, BonusChips),
    });

    private void Traps() => Add(new TrapConquerorWaveData
    {
        WaveTime = new(12, 14),
        TrapIds = plan.Traps,
        TrapDifficultPercents = new(LimitTrap: 0, Tiers()),
        DeltaTime = 1.8f - (0.05f * zoneIndex),
    });

    /// <summary>The zone's turrets hold the field in the last wave added.</summary>
    private void Fortified() => waves[^1] = (BasicConquerorWaveData)waves[^1] with { Turrets = plan.Turrets };

    private void Angel() => Add(new SupportConquerorWaveData());

    private void Candies(int least, int most) => waves[^1] = waves[^1] with { RangeHItem = new(least, most) };

    /// <summary>After the last wave added, one of the visitors calls.</summary>
    private void Visitors() => waves[^1] = waves[^1] with { PreEndCondition = VisitorContent.BetweenWaves() };

    private void Add(ConquerorWaveData wave) => waves.Add(wave with { WaveMultipler = 1 + (GrowthPerWave * waves.Count) });

    private TypeEnemyPercent[] Tiers()
    {
        var elite = (int)(Progress * (30 + (2 * zoneIndex)));
        var champion = (int)(Math.Max(0, Progress - 0.4f) * (15 + (2 * zoneIndex)));
        return [new(EnemyType.Normal, 100 - elite - champion), new(EnemyType.Elite, elite), new(EnemyType.Champion, champion)];
    }

    private RangeIntValue NextLevelInChips()
    {
        var chips = (int)MathF.Ceiling(LevelsPerWave * WaveController.ExpShipNeed(expectedLevel++, zoneIndex)) + 1;
        return new(chips, chips + (chips / 10));
    }
}
