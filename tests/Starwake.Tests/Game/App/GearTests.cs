/*
 * Checks gear from single pieces to the slots that wear them: equipping, fusing, levelling, the
 * generated price and stat tables, the fusion offer, sorting and the text of stats. Pieces live in
 * GearInventory and the stats of worn gear reach PlayerStatManager, whose totals the tests compare
 * before and after a change or a restart. The table tests build slots of their own with the Slot
 * helper, because LoadPrice and LoadStats fill in the slot they are called on.
 */
namespace Starwake.Tests.Game.App;

public sealed class GearTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private static GearInventory Gear => GameResources.GearInventory;

    /// <summary>
    /// The tuple copies the numbers, so a result kept in a variable stays as it was while the
    /// manager changes.
    /// </summary>
    private static (int Damage, int HP, float Crit, float FireRate) Stats =>
        (PlayerStatManager.Instance.Damage, PlayerStatManager.Instance.HP,
            PlayerStatManager.Instance.CritRate, PlayerStatManager.Instance.FireRate);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EquippedStatsComeOnceAndLeaveWithoutATrace()
    {
        var bare = Stats;
        var blaster = Gear.Add(2001);
        Gear.WeaponrySlot.EquipItem(blaster);
        // Equipping has already applied the blaster, so loading the gear again must not add a
        // second 15.
        PlayerStatManager.Instance.LoadGearData();
        Assert.Equal(bare.Damage + 15, Stats.Damage);

        for (var fusion = 0; fusion < 6; fusion++)
        {
            blaster.Rankup();
        }

        Assert.Equal((4, 5), (blaster.CurrentRank, blaster.SecondStatIds.Count));
        Assert.True(Stats.Damage >= bare.Damage + 180);
        // Taking the piece off must also undo what the fusions added, as the whole tuple has to
        // equal the bare one, floats included.
        Gear.WeaponrySlot.UnEquipItem();
        Assert.Equal(bare, Stats);
        Assert.False(blaster.IsEquiped);
    }

    [Fact]
    public void DronesComeInTheAmountClaimedAndRememberTheirSide()
    {
        new ItemClaim(2401, 3).Claim();
        Assert.Equal(3, Gear.GetDrones().Count);
        // The pieces share an id, so a saved side has to lead back to one particular piece: after
        // the restart the right slot holds the second entry of the list, as the same object and
        // not a copy.
        Gear.DroneLSlot.EquipItem(Gear.GearItems[0]);
        Gear.DroneRSlot.EquipItem(Gear.GearItems[1]);
        Gear.DroneLSlot.UnEquipItem();
        game.Restart();
        Assert.Null(Gear.DroneLSlot.ItemEquip);
        Assert.Same(Gear.GearItems[1], Gear.DroneRSlot.ItemEquip);
    }

    [Fact]
    public void ASlotStopsAtItsLastLevelWithTheStatsThatALoadGives()
    {
        var slot = Gear.DroneLSlot;
        // Mirrors the modifiers in force. The level 0 values count as applied, each add event
        // appends one, and each removal must find its equal. After the last level just the values
        // at index 99 may remain, one for each stat.
        var applied = slot.Stats.Select(stat => stat.Values[0]).ToList();
        foreach (var stat in slot.Stats)
        {
            EventDispatcher.Instance.AddListener((int)stat.StatData.StatEvent, payload => Apply((StatValueParam)payload!));
        }

        Assert.True(slot.EnoughLevel());
        // 120 steps run past the last level, 99, so the surplus calls must change nothing.
        for (var step = 0; step < 120; step++)
        {
            slot.Levelup();
            Gear.ShieldSlot.Levelup();
        }

        var raised = Stats;
        Assert.Equal((99, false, false), (slot.CurrentLevel, slot.Enhanceable(), slot.EnoughLevel()));
        Assert.Equal(slot.Stats.Select(stat => stat.Values[99]), applied);
        Assert.True(raised.HP > 1000);
        game.Restart();
        Assert.Equal(raised, Stats);

        void Apply(StatValueParam change)
        {
            if (change.IsAdd)
            {
                applied.Add(change.Value);
            }
            else
            {
                Assert.True(applied.Remove(change.Value));
            }
        }
    }

    [Fact]
    public void AGeneratedPriceTableCostsTwoHundredChipsAndOneMaterialMoreAtEachStep()
    {
        var (material, other, extra) = (ItemId.WeaponMaterial, ItemId.ShieldMaterial, new ItemStack(ItemId.Gem, 7));
        // The first step lists no material and gets one of the slot's own. The others keep their
        // material's id while its 50 becomes the step's number, and whatever follows it, here 7
        // gems, is left alone.
        LevelGear[] written =
        [
            new(new ItemStack(ItemId.Gem, 1), []),
            new(new ItemStack(ItemId.Gem, 1), [new ItemStack(other, 50)]),
            new(new ItemStack(ItemId.Gem, 1), [new ItemStack(other, 50), extra]),
        ];
        var slot = Slot(material, written, Gear.WeaponrySlot.Stats);

        slot.LoadPrice();

        Assert.Equal([(ItemId.Chip, 200), (ItemId.Chip, 400), (ItemId.Chip, 600)], slot.Levels.Select(step => (step.PriceUpgrade.Id, step.PriceUpgrade.Amount)));
        Assert.Equal(
            [[(material, 1)], [(other, 2)], [(other, 3), (ItemId.Gem, 7)]],
            slot.Levels.Select(step => step.EnhanceRequire.Select(stack => (stack.Id, stack.Amount)).ToArray()));
        // Generating makes new entries, so the written table passed in keeps its 50.
        Assert.Equal(50, written[1].EnhanceRequire[0].Amount);
    }

    [Fact]
    public void AGeneratedStatTableGrowsFasterAtEveryTwentiethLevelForEachStatFromItsOwnInputs()
    {
        var (health, power) = (Gear.DroneLSlot.DroneHealth, Gear.DroneLSlot.DronePower);
        LevelStatData[] written = [health with { Values = Table(StatModType.Flat) }, power with { Values = Table(StatModType.PercentAdd) }];
        var slot = Slot(ItemId.DroneMaterial, [], written, (10, 2, 1), (100, 25, 18));

        slot.LoadStats();

        // Each level adds the offset, and from level 20 the amplitude as well: 10 + 19 times 2 is
        // 48, then 3 more each make 51 and 54. The second stat gives 100 + 19 times 25 = 575, then
        // 43 more for 618.
        Assert.Equal([10f, 48f, 51f, 54f], new[] { 0, 19, 20, 21 }.Select(level => slot.Stats[0].Values[level].Value));
        Assert.Equal([100f, 575f, 618f], new[] { 0, 19, 20 }.Select(level => slot.Stats[1].Values[level].Value));
        Assert.Equal([StatModType.Flat, StatModType.PercentAdd], slot.Stats.Select(stat => stat.Values[21].Type));
        Assert.Equal([health.StatData, power.StatData], slot.Stats.Select(stat => stat.StatData));

        // Each core stat needs inputs of its own.
        Assert.Throws<InvalidOperationException>(Slot(ItemId.DroneMaterial, [], written, (10, 2, 1)).LoadStats);

        // The -1 values must be overwritten by LoadStats, while the type beside them must be kept.
        static StatModifier[] Table(StatModType type) => [.. Enumerable.Range(0, 22).Select(_ => new StatModifier(-1, type))];
    }

    // What the balance page says of the written tables: their stats grow as the generator's with these inputs, and their
    // materials are the generator's, but their chip price adds the square of the step, times 20, to the generator's.
    [Fact]
    public void TheWrittenSlotTablesAreTheGeneratorsButForAChipPriceThatAlsoGrowsWithTheSquareOfTheStep()
    {
        (int, int, int)[][] inputs =
        [
            [(0, 8, 10)], [(0, 80, 100)], [(0, 6, 8)], [(0, 60, 80)], [(100, 25, 18), (100, 25, 18)], [(100, 25, 18), (100, 25, 18)],
        ];
        // Zip stops at the shorter list, so a slot is compared only if it has a row of inputs, in
        // the order of Gear.Slots.
        foreach (var (written, input) in Gear.Slots.Zip(inputs))
        {
            var generated = Slot(written.MaterialID, written.Levels, written.Stats, input);
            generated.LoadStats();
            generated.LoadPrice();

            Assert.Equal(written.Stats.Select(Values), generated.Stats.Select(Values));
            Assert.Equal(written.Levels.Select(Materials), generated.Levels.Select(Materials));
            // The difference is 20, 80 and 180 at the first three steps, so the written prices are
            // 220, 480 and 780 chips.
            Assert.Equal(
                written.Levels.Index().Select(step => 20 * (step.Index + 1) * (step.Index + 1)),
                written.Levels.Zip(generated.Levels, (mine, its) => mine.PriceUpgrade.Amount - its.PriceUpgrade.Amount));
        }

        static float[] Values(LevelStatData stat) => [.. stat.Values.Select(value => value.Value)];

        static (int, int)[] Materials(LevelGear step) => [.. step.EnhanceRequire.Select(stack => (stack.Id, stack.Amount))];
    }

    /// <param name="inputs">The generator's start, offset and amplitude for each core stat.</param>
    private static GearSlotData Slot(
        int material, IReadOnlyList<LevelGear> levels, IReadOnlyList<LevelStatData> stats, params (int Start, int Offset, int Amplitude)[] inputs) => new()
        {
            GearSlotName = "Tested",
            GearType = stats.Count > 1 ? GearType.Drone1 : GearType.Weapon,
            MaterialID = material,
            Levels = levels,
            Stats = stats,
            Start = [.. inputs.Select(input => input.Start)],
            Offset = [.. inputs.Select(input => input.Offset)],
            Amplitude = [.. inputs.Select(input => input.Amplitude)],
        };

    [Theory]
    [InlineData(new[] { 3, 1 }, 2001)]
    [InlineData(new[] { 1, 3, 2 }, 2101)]
    [InlineData(new[] { 3, 1, 2 }, 2201)]
    public void TheOfferPicksTheLastPairThatOutranksItsNeighbour(int[] ranks, int expected)
    {
        // Each slot wears one piece, and a second of the same id and rank lies beside it to make a
        // pair. Ranks 3, 1, 2 give the third slot, whose 2 exceeds the 1 before it, although the
        // first slot's 3 is higher.
        foreach (var (slot, rank) in ranks.Index())
        {
            Gear.Slots[slot].EquipItem(Gear.Add(2001 + 100 * slot, rank));
            Gear.Add(2001 + 100 * slot, rank);
        }

        Assert.Equal(expected, Gear.GearEquipCanCombo()!.Id);
    }

    [Fact]
    public void SortingGoesByRankThenTypeThenOrder()
    {
        // Rank 2 comes before rank 1, then 2101 before the 2000s, then 2002 before 2001.
        // SortByRarety reorders the inventory's own list.
        Array.ForEach([(2005, 1), (2001, 2), (2101, 2), (2002, 2)], piece => Gear.Add(piece.Item1, piece.Item2));
        Gear.SortByRarety();
        Assert.Equal([2101, 2002, 2001, 2005], Gear.GearItems.Select(gear => gear.Id));
    }

    /// <summary>
    /// The unit is left out of the flat prefix line but shown in the short form, and percentages
    /// drop it in both. 0.15f and 0.3f are not exact, so a clean 15% or 30% needs rounding.
    /// </summary>
    [Theory]
    [InlineData(StatFormat.PrefixFlat, 120, "+ 120 Speed", "120s")]
    [InlineData(StatFormat.PrefixPercent, 0.15f, "+ 15% Speed", "15%")]
    [InlineData(StatFormat.SuffixFlat, 2.5f, "Speed + 2.5s", "2.5s")]
    [InlineData(StatFormat.SuffixPercent, 0.3f, "Speed + 30%", "30%")]
    public void StatsReadCleanly(StatFormat format, float value, string line, string alone)
    {
        var stat = new StatHardData(1, "Speed", StatEvent.None, format, "s");
        Assert.Equal((line, alone), (stat.GetDescription(value), stat.GetValueString(value)));
    }
}
