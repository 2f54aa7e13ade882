namespace Starwake.Content.Economy;

/// <summary>Short names for reward lines and prices.</summary>
internal static class Lines
{
    private const int MaterialKinds = 5;

    public static ItemClaim Chips(int amount) => new(ItemId.Chip, amount);

    /// <summary>Chips whose amount their owner sets from the idle income.</summary>
    public static ItemClaim IdleChips() => Chips(1);

    public static ItemClaim Gems(int amount) => new(ItemId.Gem, amount);

    public static ItemClaim Energy(int amount) => new(ItemId.Energy, amount);

    public static ItemClaim Keys(int amount) => new(ItemId.ChestKey, amount);

    public static ItemClaim EliteKeys(int amount) => new(ItemId.EliteChestKey, amount);

    public static ItemClaim Rerolls(int amount) => new(ItemId.RerollTicket, amount);

    /// <summary>Counting <paramref name="turn"/> up goes round the five materials.</summary>
    public static ItemClaim Material(int turn, int amount) => new(ItemId.WeaponMaterial + turn % MaterialKinds, amount);

    public static ItemClaim RandomMaterials(int amount) => new(ItemId.RandomMaterial, amount);

    /// <summary>Random materials whose amount their owner sets from the idle income.</summary>
    public static ItemClaim IdleMaterials() => RandomMaterials(1);
}
