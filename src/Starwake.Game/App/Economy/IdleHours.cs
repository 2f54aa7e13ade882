namespace Starwake.Game.App.Economy;

/// <summary>Sizes rewards in hours of idle income, so that they grow with the account level.</summary>
public static class IdleHours
{
    private const float SecondsPerHour = 3600;

    /// <summary>Sets the amount of every line of one item. Materials follow the material rate, all else the chip rate.</summary>
    public static void ScaleToIdleHours(this IEnumerable<ItemStack> lines, int itemId, float hours, int atLeast = 1)
    {
        var perSecond = ItemId.IsMaterial(itemId) ? GameResources.MaterialPerSecond : GameResources.ChipPerSecond;
        var amount = Math.Max(atLeast, CorvelHelper.ConvertToInt(perSecond * SecondsPerHour * hours));
        foreach (var line in lines.Where(line => line.Id == itemId))
        {
            line.Amount = amount;
        }
    }
}
