/*
 * Checks the inventory's rules on an account that starts without the items used: which events a
 * change raises and in what order, that amounts stay between 0 and the largest int, and that a
 * claim grants what it shows.
 */
namespace Starwake.Tests.Game.App;

public sealed class InventoryTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private static Inventory Inventory => GameResources.Inventory;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ChangesAreAnnouncedGeneralEventFirst()
    {
        var heard = new List<int>();
        foreach (var key in new[] { EventKey.OnGemChanged, EventKey.OnMaterialChanged, EventKey.OnInventoryChanged })
        {
            EventDispatcher.Instance.AddListener(key, () => heard.Add(key));
        }

        // An unknown id and a removal from an empty holding announce nothing, whereas adding 0 of
        // a known item below still does.
        Inventory.Add(99999, 1);
        Inventory.Remove(ItemId.Gem, 1);
        Assert.Empty(heard);

        Inventory.Add(ItemId.Gem, 3);
        Inventory.Add(ItemId.DroneMaterial, 0);
        Assert.Equal(
            [EventKey.OnInventoryChanged, EventKey.OnGemChanged, EventKey.OnInventoryChanged, EventKey.OnMaterialChanged],
            heard);
    }

    [Fact]
    public void APriceIsPaidWholeOrNotAtAllAndHoldingsStayInRange()
    {
        Inventory.Add(ItemId.Chip, 10);
        Assert.False(Inventory.TryPay(new ItemStack(ItemId.Chip, 11)));
        Assert.True(Inventory.TryPay(new ItemStack(ItemId.Chip, 7)));
        Assert.Equal(3, Inventory.AmountOf(ItemId.Chip));
        // 3 plus int.MaxValue would overflow, so the amount stops at the largest int; removing
        // more than is held stops at 0.
        Inventory.Add(ItemId.Chip, int.MaxValue);
        Assert.Equal(int.MaxValue, Inventory.AmountOf(ItemId.Chip));

        Inventory.Add(ItemId.Gem, 3);
        Inventory.Remove(ItemId.Gem, 10);
        Assert.Equal(0, Inventory.AmountOf(ItemId.Gem));
    }

    /// <summary>
    /// 2.5 becomes 2 but 1.5 also becomes 2, and 7.5 becomes 8.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 2)]
    [InlineData(3, 0.5f, 2)]
    [InlineData(3, 1.5f, 4)]
    [InlineData(5, 1.5f, 8)]
    public void AMultipliedClaimRoundsHalvesToEven(int amount, float multiplier, int granted)
    {
        new ItemClaim(ItemId.Gem, amount).Claim(multiplier);
        Assert.Equal(granted, Inventory.AmountOf(ItemId.Gem));
    }

    [Fact]
    public void ADoubledRandomClaimShowsExactlyWhatItGrants()
    {
        ItemClaim[] claims = [new(ItemId.Chip, 100), new(ItemId.RandomMaterial, 6), new(ItemId.Chip, 50)];
        Array.ForEach(claims, claim => claim.Claim(2));
        // Open after Claim must return the draw already granted and not draw again. Stacking joins
        // the chips, (100 + 50) times 2 = 300, and the 6 random materials double to 12 in all.
        var shown = claims.SelectMany(claim => claim.Open(2)).Stack();

        Assert.Equal(shown.Select(line => Inventory.AmountOf(line.Id)), shown.Select(line => line.Amount));
        Assert.Equal(300, shown[0].Amount);
        Assert.Equal(12, shown.Skip(1).Sum(line => line.Amount));
        Assert.Equal(12, Inventory.GetAllItem().Where(held => ItemId.IsMaterial(held.Id)).Sum(held => held.Amount));
    }
}
