using System.Diagnostics.CodeAnalysis;

namespace Starwake.Game.App.Items;

/// <summary>A named group of definitions, which drops and chests also draw from.</summary>
public sealed record ItemCollector(string NameCollector, IReadOnlyList<Item> Items);

/// <summary>Every item definition by id. Of two definitions with one id the first wins.</summary>
public sealed class ItemDatabase
{
    public const string Materials = "materials";

    /// <summary>Every gear definition, the drones last.</summary>
    public const string Gear = "gear";

    private readonly Dictionary<int, Item> itemsById = [];

    public ItemDatabase(params IReadOnlyList<ItemCollector> collectors)
    {
        Collectors = collectors;
        foreach (var item in collectors.SelectMany(collector => collector.Items))
        {
            itemsById.TryAdd(item.Id, item);
        }
    }

    public IReadOnlyList<ItemCollector> Collectors { get; }

    public ItemCollector Collector(string name) => Collectors.First(collector => collector.NameCollector == name);

    public Item? Find(int id) => itemsById.GetValueOrDefault(id);

    public bool TryGetItem(int id, [NotNullWhen(true)] out Item? item) => itemsById.TryGetValue(id, out item);

    public bool Constains(int id) => itemsById.ContainsKey(id);
}
