namespace Starwake.Game.App.Items;

/// <summary>An item that is granted during a run, to its ship or its tally.</summary>
public abstract class RunItem : Item
{
    protected static ShipBase? RunShip => GameManager.InstanceOrNull?.GameLoader.Ship;

    /// <summary>Counts a grant toward the result of the run in progress, if there is one.</summary>
    internal static void Tally(int id, int amount)
    {
        GameManager.InstanceOrNull?.AddClaimedItem(id, amount);
    }
}

/// <summary>Experience for the run's ship.</summary>
public sealed class XPItem : RunItem
{
    public override void Claim(int amount)
    {
        RunShip?.ShipLevel.AddExp(amount);
    }
}

/// <summary>Chips collected by the run's ship.</summary>
public sealed class ChipIG : RunItem
{
    public override void Claim(int amount)
    {
        if (RunShip is not { } ship)
        {
            return;
        }

        ship.AddChip(amount);
        Tally(ItemId.Chip, amount);
        GameResources.Inventory.Add(ItemId.Chip, amount);
    }
}

/// <summary>Gems won in a run.</summary>
public sealed class GemIG : RunItem
{
    public override void Claim(int amount)
    {
        Tally(ItemId.Gem, amount);
        GameResources.Inventory.Add(ItemId.Gem, amount);
    }
}

/// <summary>Random materials won in a run. They are only tallied: the inventory gets none.</summary>
public sealed class MaterialIG : RunItem
{
    public override void Claim(int amount) => Tally(ItemId.RandomMaterial, amount);
}

/// <summary>A repair of the run's ship.</summary>
public sealed class HealItem : RunItem
{
    /// <summary>The share of the ship's maximum HP that one unit restores.</summary>
    public float PercentHeal { get; init; }

    public override void Claim(int amount)
    {
        if (RunShip?.ShipHealth is { } health)
        {
            health.AddHpWithHealingEffect((int)(PercentHeal * health.MaxHp * amount), hasBloodSucking: true);
        }
    }
}

/// <summary>A mod granted outside a level-up.</summary>
public sealed class ModItem : RunItem
{
    public required int ModId { get; init; }

    public override void Claim(int amount)
    {
        if (RunShip is { } ship)
        {
            var mod = GameResources.ModGenerator.GetMod(ModId);
            mod.ApplyTo(ship);
            CombatPanel.Current.ShowModInfo.AddModInfor(mod);
        }
    }
}
