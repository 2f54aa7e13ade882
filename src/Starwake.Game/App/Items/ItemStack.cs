using System.Text.Json.Nodes;

namespace Starwake.Game.App.Items;

/// <summary>An item id and an amount: a price, a holding or a line in a list.</summary>
public class ItemStack(int id, int amount)
{
    public static ItemStack Empty => new(0, 0);

    public int Id { get; set; } = id;

    public int Amount { get; set; } = amount;

    public bool IsEmpty => Id == 0 || Amount <= 0;

    /// <summary>The definition; null for an id that the database does not hold.</summary>
    public Item? Item => GameResources.ItemDatabase.Find(Id);

    public string? Name => Item?.Name;

    public string? Description => Item?.Description;

    public Sprite? Icon => Item?.Icon;

    public override string ToString() => FormattableString.Invariant($"{Name} - {Amount}");

    public string ToShortString() => FormattableString.Invariant($"{Id}{Amount}");
}

/// <summary>A holding of the inventory. It never goes below 0, and a full one stays full rather than wrapping round.</summary>
public sealed class ItemSlot(int id) : ItemStack(id, 0)
{
    public void Stack(int amount) => Change(amount);

    public void Destack(int amount) => Change(-(long)amount);

    internal JsonObject Save2Json() => new() { ["i"] = Id, ["a"] = Amount };

    private void Change(long by) => Amount = (int)Math.Clamp(Amount + by, 0, int.MaxValue);
}

/// <summary>A reward line: a stack that can be granted.</summary>
public class ItemClaim(int id, int amount) : ItemStack(id, amount)
{
    public virtual void Claim() => Item?.Claim(Amount);

    public void Claim(float multiplier) => Item?.Claim(AmountTimes(multiplier));

    /// <summary>What a multiplied claim grants. Halves round to even.</summary>
    public int AmountTimes(float multiplier) => multiplier == 1 ? Amount : (int)Math.Round((double)(Amount * multiplier));
}
