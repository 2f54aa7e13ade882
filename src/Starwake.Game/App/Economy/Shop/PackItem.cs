namespace Starwake.Game.App.Economy.Shop;

/// <summary>A bundle of reward lines sold as one. The plain kind is a value offer.</summary>
public class PackItem : Item
{
    /// <summary>At least one line; a row that shows an amount shows the first.</summary>
    public required IReadOnlyList<ItemClaim> ItemClaims { get; init; }

    /// <summary>Grants every line once, whatever the amount.</summary>
    public override void Claim(int amount) => ItemClaims.ClaimAll();
}

/// <summary>A pack of gems, doubled on its first purchase.</summary>
public sealed class GemPackItem : PackItem
{
    public bool IsBought { get; set; }

    public override void Claim(int amount)
    {
        var multiplier = IsBought ? 1 : 2;
        IsBought = true;
        ItemClaims.ClaimAll(multiplier);
    }
}
