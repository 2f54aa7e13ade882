/*
 * Builds the template for a chest enemy that crosses the field. The root gets its collider, mover,
 * stat and health first, and the ChestBase added last is what the template returns.
 */
namespace Starwake.Content.Combat;

/// <summary>The carriers of the bonus waves.</summary>
public static class Chests
{
    public static readonly Template<ChestBase> Chip = new("Chip chest", root =>
    {
        root.Layer = GameLayer.Enemy;
        root.Tag = GameTag.Enemy;
        root.Add(new CircleTrigger(1.15f) { Sweeps = false });
        root.Add(new CrossingMove { MoveSpeed = new(5.5f), AppearArea = Area.Between(0.25f, 0.45f, 0.75f, 0.7f) });
        root.Add(new CharacterStat { MaxHP = new(400) });
        root.Add<CharacterHealth>();
        root.Add<HostileHitbox>();
        // With isLarge left false the hull flashes at strength 0.8, not the 0.17 of capitals.
        root.Add(new EnemyEffect { EnemyHitEffect = root.AddSprite("chests/chip-carrier", SortingLayer.Enemy).Node.AddHitEffect() });
        root.Add(new StateController<ChestBase>(ChestBase.Graph));
        return root.Add(new ChestBase
        {
            SpawnBorderType = AreaType.OneThirds,
            SpawnBorderOffset = 2,
            Blast = DeathBlasts.Chest,
            NumberChipFake = 8,
        });
    });
}
