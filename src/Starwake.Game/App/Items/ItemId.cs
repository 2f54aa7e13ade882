namespace Starwake.Game.App.Items;

/// <summary>The three currencies; the values are their item ids.</summary>
public enum CurrencyType
{
    Chip = ItemId.Chip,
    Gem = ItemId.Gem,
    Energy = ItemId.Energy,
}

/// <summary>The item ids that rules compare with or grant. Saves store them: never renumber one.</summary>
public static class ItemId
{
    public const int Chip = 1;
    public const int Gem = 2;
    public const int Energy = 3;
    public const int AccountExp = 4;
    public const int ShipExp = 5;

    /// <summary>Chips won in a run, which also count toward the run's tally.</summary>
    public const int SpinChipReward = 6;
    public const int RunMaterial = 7;
    public const int RunGem = 8;
    public const int Heal = 9;
    public const int HalloweenTicket = 18;
    public const int HalloweenCandy = 19;
    public const int XmasTicket = 20;
    public const int XmasCandy = 21;
    public const int ChestKey = 111;
    public const int EliteChestKey = 112;
    public const int PassExp = 113;
    public const int RerollTicket = 114;
    public const int WeaponMaterial = 900;
    public const int ShieldMaterial = 901;
    public const int ReactorMaterial = 902;
    public const int PropulsionMaterial = 903;
    public const int DroneMaterial = 904;
    public const int RandomMaterial = 906;

    public static bool IsMaterial(int id) => id is >= WeaponMaterial and <= RandomMaterial;

    public static bool IsGear(int id) => id is > 2000 and <= 2998;

    /// <summary>The item that grants a ship; its amount is the ship's level index.</summary>
    public static int ShipClaim(int shipId) => 7000 + shipId;
}
