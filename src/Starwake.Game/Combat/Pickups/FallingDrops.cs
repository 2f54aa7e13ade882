namespace Starwake.Game.Combat.Pickups;

/// <summary>A pick-up that falls down the screen, even while it bursts out, and is lost once it is out of bounds.</summary>
public abstract class FallingDropController : BaseDropController
{
    public float MoveDownSpeed { get; init; } = 5;

    public override void Updating()
    {
        Position += Vector2.Down * (MoveDownSpeed * Clock.Delta);
        if (BorderHelper.IsOutBound(Position))
        {
            Destroy();
        }
    }
}

/// <summary>Experience for the ship.</summary>
public sealed class XpDropController : FallingDropController
{
    public int XpValue { get; set; }

    protected override void Reward(ShipBase ship) => ship.ShipLevel.AddExp(XpValue);
}

/// <summary>A piece of gear of the lowest rank.</summary>
public sealed class GearDropController(SpriteView icon) : FallingDropController
{
    private GearHardData? gearItemData;

    public void SetItem(Item item)
    {
        gearItemData = item as GearHardData ?? gearItemData;
        icon.Sprite = item.Icon;
    }

    protected override void Reward(ShipBase ship)
    {
        if (gearItemData is not null)
        {
            gearItemData.AddNewGear(0);
            GameManager.AddClaimedItem(gearItemData.Id, 1);
        }
    }
}

/// <summary>A stack of any item, shown by its icon.</summary>
public sealed class ItemDropController(SpriteView icon) : FallingDropController
{
    private int id;
    private int amount;

    public void SetItem(Item item, int amount)
    {
        id = item.Id;
        this.amount = amount;
        icon.Sprite = item.Icon;
    }

    protected override void Reward(ShipBase ship)
    {
        GameResources.Inventory.Add(id, amount);
        GameManager.AddClaimedItem(id, amount);
    }
}

/// <summary>A reroll token. It goes straight to the inventory and is not listed among the run's rewards.</summary>
public sealed class RerollDropController : FallingDropController
{
    protected override void Reward(ShipBase ship) => GameResources.Inventory.Add(ItemId.RerollTicket, 1);
}

/// <summary>A repair.</summary>
public sealed class WrenchDropController : FallingDropController
{
    /// <summary>In percent of the ship's maximum health.</summary>
    public float Hp { get; set; }

    protected override void Reward(ShipBase ship)
    {
        ship.ShipHealth.AddHpWithHealingEffect((int)MathF.Ceiling(Hp * ship.ShipHealth.MaxHp * 0.01f), hasHpUp: true);
        SoundManager.PlayHealTake();
    }
}

/// <summary>
/// One candy of a seasonal event, whose missions listen for <paramref name="eventKey"/>. It is paid at once, and listed
/// among the run's rewards so that the result shows what was paid.
/// </summary>
public sealed class CandyDropController(int itemId, int eventKey) : FallingDropController
{
    protected override void Reward(ShipBase ship)
    {
        GameResources.Inventory.Add(itemId, 1);
        GameManager.AddClaimedItem(itemId, 1);
        EventDispatcher.Instance.Dispatch(eventKey);
    }
}
