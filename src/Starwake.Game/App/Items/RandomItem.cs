namespace Starwake.Game.App.Items;

/// <summary>Stands for one item drawn from a pool. Claiming it grants nothing: <see cref="ItemExtension.Open"/> does.</summary>
public sealed class RandomItem : Item
{
    private const int MaxPicks = 10;

    public required ItemCollector MaterialCollector { get; init; }

    public override void Claim(int amount)
    {
    }

    /// <summary>Draws one item and grants it, counted toward the result of the run in progress, if there is one.</summary>
    public Item GetItem()
    {
        var item = Grant(Dice.Play);
        RunItem.Tally(item.Id, 1);
        return item;
    }

    /// <summary>Draws one item from <paramref name="dice"/> and grants it, apart from any run.</summary>
    public Item Grant(Dice dice)
    {
        var item = Draw(dice);
        item.Claim(1);
        return item;
    }

    /// <summary>Draws without granting.</summary>
    public IEnumerable<Item> GetItem(int amount)
    {
        for (var draw = 0; draw < amount; draw++)
        {
            yield return Draw(Dice.Play);
        }
    }

    private Item Draw(Dice dice)
    {
        var pool = MaterialCollector.Items;
        for (var pick = 0; pick < MaxPicks; pick++)
        {
            var item = dice.Pick(pool);
            if (item is not RandomItem)
            {
                return item;
            }
        }

        return pool[0];
    }
}
