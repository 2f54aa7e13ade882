namespace Starwake.Game.App.Items;

/// <summary>The definition of something the player can be granted. The plain kind is counted in the inventory.</summary>
public class Item
{
    public int Id { get; init; } = 1;

    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public virtual Sprite? Icon { get; init; }

    public ItemStack Price { get; init; } = ItemStack.Empty;

    public virtual void Claim(int amount) => GameResources.Inventory.Add(Id, amount);
}

/// <summary>Account experience.</summary>
public sealed class EXPItem : Item
{
    public override void Claim(int amount) => GameResources.LevelProgress.AddExp(amount);
}

/// <summary>A ship; the amount claimed is its level index.</summary>
public sealed class ShipClaimItem : Item
{
    public int IdShip { get; init; }

    public override void Claim(int amount) => GameResources.Ship.BuyShip(IdShip, amount);
}

/// <summary>Stands for gear of a rank in a reward list. It grants nothing: whoever lists it grants the piece.</summary>
public sealed class GearClaimItem : Item
{
    public int RankIndex { get; init; }

    public override void Claim(int amount)
    {
    }
}
