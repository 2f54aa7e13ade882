/*
 * Checks how owning, choosing, levelling and trying out ships changes the player's stats. Each
 * test changes ships through ShipData or announces a stat event, then reads the outcome from
 * PlayerStatManager. Both are reached through statics, and a HeadlessGame is made and disposed
 * with each test case, because xUnit builds the class anew for each one.
 */
namespace Starwake.Tests.Game.App;

public sealed class ShipDataTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private static ShipData Ships => GameResources.Ship;

    private static PlayerStatManager Stats => PlayerStatManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void NoShipOrTrialLeavesItsSpecialsBehind()
    {
        var starter = AllStats();
        Assert.Equal((100, 1000, 0.5f), (Stats.Damage, Stats.HP, Stats.CritDamage));
        foreach (var ship in Ships.Datas.Skip(1))
        {
            Ships.BuyShip(ship.ID, level: 45);
            Select(ship.ID);
            var once = AllStats();
            // Choosing the same ship again must not apply its specials a second time.
            Select(ship.ID);
            Assert.Equal(once, AllStats());
            Select(1);
            Assert.Equal(starter, AllStats());
        }

        Ships.SetTrial(true, 7, fromShipPack: true);
        PlayerStatManager.Announce(StatEvent.LifeSteal, new StatModifier(3, StatModType.Flat), isAdd: true);
        // Index 6 is the ship with ID 7, and index 79 is the top level, the same at which a claim
        // of 500 stops. The life steal announced during the trial must be gone after it as well.
        Assert.Equal((4, (int)Ships.Datas[6].Levels[79].Attack), (Stats.Bounce, Ships.GetCurrentShip().GetTrialDamage()));
        Ships.SetTrial(false, 0, fromShipPack: false);
        Assert.Equal(starter, AllStats());
    }

    [Fact]
    public void ASpecialIsReplacedWhileOtherStatsAddUp()
    {
        var change = new StatModifier(2.9f, StatModType.Flat);
        for (var time = 0; time < 2; time++)
        {
            PlayerStatManager.Announce(StatEvent.Bounce, change, isAdd: true);
            PlayerStatManager.Announce(StatEvent.Attack, change, isAdd: true);
        }

        // Bounce keeps only the last 2.9, which reads as 2. Attack adds both to the starter's 100,
        // and 105.8 reads as 106.
        Assert.Equal((2, 106), (Stats.Bounce, Stats.Damage));
    }

    /// <summary>
    /// Levels count from zero. Owned at 30, a claim of 9 changes nothing; at 0, a claim of 19 lifts
    /// the ship to 19, past the evolution there, so 40 is next; 500 is cut to 79, where no
    /// evolution is left.
    /// </summary>
    [Theory]
    [InlineData(30, 9, 30, 40)]
    [InlineData(0, 19, 19, 40)]
    [InlineData(0, 500, 79, null)]
    public void ClaimingAShipNeverLowersIt(int owned, int claimed, int level, int? nextEvolution)
    {
        Ships.BuyShip(3, owned);
        new ItemClaim(ItemId.ShipClaim(3), claimed).Claim();
        Assert.Equal((level, nextEvolution), (Ships.Datas[2].CurrentLevel, Ships.Datas[2].GetShipEvolution()?.Level));
    }

    [Fact]
    public void TheTwentiethLevelEvolvesAShip()
    {
        var ship = Ships.GetCurrentShip();
        // Level 18 is the nineteenth, so the single Enhance below reaches the twentieth, where the
        // icon and the special change.
        Ships.BuyShip(1, level: 18);
        var damage = Stats.Damage;
        Assert.True(ship.CheckEnvoluration());
        Ships.Enhance(1);
        Assert.Equal(("ships/ship-1-0", "ships/ship-1-1"), (ship.GetOldIcon().Name, ship.GetIcon().Name));
        Assert.Equal("+10% attack and +7% crit chance", ship.GetCurrentSpecialText());
        Assert.True(Stats.Damage > damage);
    }

    private static void Select(int id)
    {
        // The ship is set before the event goes out, so listeners find the new choice in place.
        Ships.SetCurrentShip(id);
        EventDispatcher.Instance.Dispatch(new OnShipChange(id));
    }

    /// <summary>
    /// Reflection reads every public property, so a stat added later is compared without a change
    /// here.
    /// </summary>
    private static object?[] AllStats() => [.. typeof(PlayerStatManager).GetProperties().Select(stat => stat.GetValue(Stats))];
}
