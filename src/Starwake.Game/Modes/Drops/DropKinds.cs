namespace Starwake.Game.Modes.Drops;

/// <summary>Chips, which are also the ship's experience.</summary>
/// <param name="chipInIcon">What one pick-up is worth at the moment.</param>
public sealed class ChipDrop(Template<ChipDropController> prefab, Func<int> chipInIcon) : BaseDrop<ChipDropController>(prefab)
{
    /// <summary>A chest's spill: no chance and no quota.</summary>
    public void Spill(Vector2 position, int numberIcon, int chipsEach)
    {
        for (var i = 0; i < numberIcon && Spawn(position) is { } pickup; i++)
        {
            Load(pickup, chipsEach);
        }
    }

    protected override void Fill(ChipDropController pickup, EnemyType type) => Load(pickup, chipInIcon());

    private static void Load(ChipDropController pickup, int chips)
    {
        pickup.NumberChip = chips;
        GameManager.Instance.IsDroping = true;
    }
}

/// <summary>A piece of gear, drawn evenly from a collector.</summary>
public sealed class GearDrop(Template<GearDropController> prefab, ItemCollector gearCollector) : BaseDrop<GearDropController>(prefab)
{
    protected override bool HasPayload => gearCollector.Items.Count > 0;

    /// <summary>Enough drop points earn one piece, whatever the chances and the quota.</summary>
    public void OnEnoughDropPoint(OnEnoughDropPoint earned) => DropOne(earned.Position, EnemyType.Normal);

    protected override void Fill(GearDropController pickup, EnemyType type) => pickup.SetItem(Dice.Play.Pick(gearCollector.Items));
}

/// <summary>One material. The collector's last entry, the random material, never drops.</summary>
public sealed class MaterialDrop(Template<ItemDropController> prefab, ItemCollector materialCollector)
    : BaseDrop<ItemDropController>(prefab)
{
    protected override bool HasPayload => materialCollector.Items.Count > 0;

    protected override void Fill(ItemDropController pickup, EnemyType type) =>
        pickup.SetItem(materialCollector.Items[Dice.Play.Range(0, materialCollector.Items.Count - 1)], 1);
}

/// <summary>A repair.</summary>
/// <param name="healPercent">The share of the ship's maximum health that a tier's wrench restores, in percent.</param>
public sealed class WrenchDrop(Template<WrenchDropController> prefab, Func<EnemyType, float> healPercent)
    : BaseDrop<WrenchDropController>(prefab)
{
    protected override void Fill(WrenchDropController pickup, EnemyType type) => pickup.Hp = healPercent(type);
}

/// <summary>A pick-up that needs no payload, such as a reroll.</summary>
public sealed class PlainDrop<TPickup>(Template<TPickup> prefab) : BaseDrop<TPickup>(prefab) where TPickup : BaseDropController
{
    protected override void Fill(TPickup pickup, EnemyType type)
    {
    }
}
