namespace Starwake.Game.App.Items;

/// <summary>Turns reward lines into what the player is shown: random items opened, equal items merged.</summary>
public static class ItemExtension
{
    /// <summary>
    /// The lines that a claim comes to, multiplier included. A random item is drawn and GRANTED by this call, once;
    /// any other line is only described.
    /// </summary>
    public static IReadOnlyList<ItemClaim> Open(this ItemClaim claim, float multiplier = 1)
    {
        var amount = claim.AmountTimes(multiplier);
        if (claim.Item is not RandomItem random)
        {
            return [amount == claim.Amount ? claim : new ItemClaim(claim.Id, amount)];
        }

        return [.. Enumerable.Range(0, Math.Max(amount, 0)).Select(_ => new ItemClaim(random.GetItem().Id, 1))];
    }

    /// <summary>
    /// As <see cref="Open"/>, for a grant of the calendar's rather than of a fight's: the random items are drawn from
    /// <paramref name="dice"/>, and count toward no run's result even when one is being flown.
    /// </summary>
    public static IReadOnlyList<ItemClaim> OpenApartFromRuns(this ItemClaim claim, Dice dice) => claim.Item is RandomItem random
        ? [.. Enumerable.Range(0, Math.Max(claim.Amount, 0)).Select(_ => new ItemClaim(random.Grant(dice).Id, 1))]
        : [claim];

    /// <summary>One new line for each id, in the order first seen.</summary>
    public static IReadOnlyList<ItemClaim> Stack(this IEnumerable<ItemStack> lines) =>
        [.. lines.GroupBy(line => line.Id, (id, same) => new ItemClaim(id, same.Sum(line => line.Amount)))];
}
