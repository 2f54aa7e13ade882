namespace Starwake.Tests.Game.App;

public sealed class GearTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private static GearInventory Gear => GameResources.GearInventory;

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
        PlayerStatManager.Instance.LoadGearData();
        Assert.Equal(bare.Damage + 15, Stats.Damage);

        for (var fusion = 0; fusion < 6; fusion++)
        {
            blaster.Rankup();
        }

        Assert.Equal((4, 5), (blaster.CurrentRank, blaster.SecondStatIds.Count));
        Assert.True(Stats.Damage >= bare.Damage + 180);
        Gear.WeaponrySlot.UnEquipItem();
        Assert.Equal(bare, Stats);
        Assert.False(blaster.IsEquiped);
    }

    [Fact]
    public void DronesComeInTheAmountClaimedAndRememberTheirSide()
    {
        new ItemClaim(2401, 3).Claim();
        Assert.Equal(3, Gear.GetDrones().Count);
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
        var applied = slot.Stats.Select(stat => stat.Values[0]).ToList();
        foreach (var stat in slot.Stats)
        {
            EventDispatcher.Instance.AddListener((int)stat.StatData.StatEvent, payload => Apply((StatValueParam)payload!));
        }

        Assert.True(slot.EnoughLevel());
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

    [Theory]
    [InlineData(new[] { 3, 1 }, 2001)]
    [InlineData(new[] { 1, 3, 2 }, 2101)]
    [InlineData(new[] { 3, 1, 2 }, 2201)]
    public void TheOfferPicksTheLastPairThatOutranksItsNeighbour(int[] ranks, int expected)
    {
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
        Array.ForEach([(2005, 1), (2001, 2), (2101, 2), (2002, 2)], piece => Gear.Add(piece.Item1, piece.Item2));
        Gear.SortByRarety();
        Assert.Equal([2101, 2002, 2001, 2005], Gear.GearItems.Select(gear => gear.Id));
    }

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
