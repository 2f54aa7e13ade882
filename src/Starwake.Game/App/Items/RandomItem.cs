namespace Starwake.Game.App.Items;

/// <summary>Stands for one item drawn from a pool. Claiming it grants nothing: <see cref="ItemExtension.Open"/> does.</summary>
public sealed class RandomItem : Item
{
    private const int MaxPicks = 10;

    public required ItemCollector MaterialCollector { get; init; }

    public override void Claim(int amount)
    {
    }

    /// <summary>Draws one item and grants it.</summary>
    public Item GetItem()
    {
        var item = Draw();
        item.Claim(1);
        RunItem.Tally(item.Id, 1);
        return item;
    }

    /// <summary>Draws without granting.</summary>
    public IEnumerable<Item> GetItem(int amount)
    {
        for (var draw = 0; draw < amount; draw++)
        {
            yield return Draw();
        }
    }

    private Item Draw()
    {
        var pool = MaterialCollector.Items;
        for (var pick = 0; pick < MaxPicks; pick++)
        {
            var item = Dice.Play.Pick(pool);
            if (item is not RandomItem)
            {
                return item;
            }
        }

        return pool[0];
    }
}
