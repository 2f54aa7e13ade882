namespace Starwake.Playtest.Rigs;

/// <summary>Reads and sets how much of an item the player has.</summary>
public static class Purse
{
    public static int Held(int itemId) => GameResources.Inventory.AmountOf(itemId);

    public static void Hold(int itemId, int amount) => GameResources.Inventory.Add(itemId, amount - Held(itemId));
}
