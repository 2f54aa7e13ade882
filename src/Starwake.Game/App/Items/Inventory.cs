using System.Text.Json.Nodes;

namespace Starwake.Game.App.Items;

/// <summary>The player's holdings: an amount for each item id, in the order first held.</summary>
public sealed class Inventory : ISaveLoadable
{
    private readonly OrderedDictionary<int, ItemSlot> holdings = [];

    /// <summary>Ids that read as unlimited.</summary>
    public HashSet<int> InfiniteItemIds { get; } = [];

    public IEnumerable<ItemStack> GetAllItem() => holdings.Values;

    /// <summary>The live holding, if there is one: writing its amount changes the inventory and raises no event.</summary>
    public ItemStack GetItem(int id) =>
        !InfiniteItemIds.Contains(id) && holdings.TryGetValue(id, out var stack) ? stack : new ItemStack(id, AmountOf(id));

    public int AmountOf(int id) => InfiniteItemIds.Contains(id) ? int.MaxValue : holdings.GetValueOrDefault(id)?.Amount ?? 0;

    /// <summary>Ids that the item database does not hold are ignored.</summary>
    public void Add(int id, int amount)
    {
        if (Store(id, amount))
        {
            Announce(id);
        }
    }

    public void Add(params IEnumerable<ItemStack> items)
    {
        foreach (var item in items)
        {
            Add(item.Id, item.Amount);
        }
    }

    /// <summary>Never takes a holding below 0.</summary>
    public void Remove(int id, int amount)
    {
        if (holdings.TryGetValue(id, out var stack))
        {
            stack.Destack(amount);
            Announce(id);
        }
    }

    public void Remove(params IEnumerable<ItemStack> items)
    {
        foreach (var item in items)
        {
            Remove(item.Id, item.Amount);
        }
    }

    /// <summary>Whether the price could be paid. Takes nothing.</summary>
    public bool EnoughPrice(ItemStack price) => AmountOf(price.Id) >= price.Amount;

    /// <summary>Pays the price and calls <paramref name="onEnough"/>, or takes nothing and calls <paramref name="onFail"/>.</summary>
    public void EnoughPrice(ItemStack price, Action? onEnough, Action? onFail = null) =>
        (TryPay(price) ? onEnough : onFail)?.Invoke();

    public bool TryPay(ItemStack price)
    {
        if (!EnoughPrice(price))
        {
            return false;
        }

        Remove(price.Id, price.Amount);
        return true;
    }

    /// <summary>Empties the inventory, with no event.</summary>
    public void Reload() => holdings.Clear();

    public JsonNode Save2Json() => holdings.Values.ToJsonArray(stack => stack.Save2Json());

    /// <summary>Replaces what is held, so that a member loaded again from the backup holds only the backup's items.</summary>
    public void LoadFJson(SaveNode node)
    {
        holdings.Clear();
        foreach (var stack in node.Elements)
        {
            Store(stack["i"].Int(), stack["a"].Amount());
        }
    }

    public JsonNode SaveToJson() => new JsonObject { ["i"] = Save2Json() };

    public void LoadFromJson(SaveNode record) => LoadFJson(record["i"]);

    private static void Announce(int id)
    {
        EventDispatcher.Instance.Dispatch(EventKey.OnInventoryChanged);
        int? itemEvent = id switch
        {
            ItemId.Chip => EventKey.OnChipChanged,
            ItemId.Gem => EventKey.OnGemChanged,
            ItemId.Energy => EventKey.OnEnergyChanged,
            ItemId.HalloweenTicket => EventKey.OnHTicketChanged,
            ItemId.HalloweenCandy => EventKey.OnHCandyChanged,
            ItemId.XmasTicket => EventKey.OnXTicketChanged,
            ItemId.XmasCandy => EventKey.OnXCandyChanged,
            _ => ItemId.IsMaterial(id) ? EventKey.OnMaterialChanged : null,
        };
        if (itemEvent is { } key)
        {
            EventDispatcher.Instance.Dispatch(key);
        }
    }

    private bool Store(int id, int amount)
    {
        if (!GameResources.ItemDatabase.Constains(id))
        {
            return false;
        }

        if (!holdings.TryGetValue(id, out var stack))
        {
            holdings[id] = stack = new ItemSlot(id);
        }

        stack.Stack(amount);
        return true;
    }
}
