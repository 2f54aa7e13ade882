/*
 * Builds the templates of the things a ship can collect. Most go through Token, which draws the
 * frame, starts a twinkle and calls Collectable for the layer and trigger; Chip calls Collectable
 * directly and so has no twinkle. Within the default layer the orders stack as chip 10, frame 11,
 * icon 12, gear dot 13 and twinkle 14.
 */
namespace Starwake.Content.Combat;

/// <summary>The pick-ups: gold or green, so that none is mistaken for a shot.</summary>
public static class Pickups
{
    /// <summary>
    /// Collectable returns the root, so the controller lands there, while the sprite sits on a
    /// child node that the controller is given separately.
    /// </summary>
    public static readonly Template<ChipDropController> Chip = new("Chip", root => root.Collectable(0.35f).Add(new ChipDropController
    {
        Sprite = root.AddSprite("pickups/chip", SortingLayer.Default, order: 10).Node,
        AppearSpeedRange = new(7, 0),
        AppearDuration = 0.45f,
        DelayMoveToTarget = 0.6f,
        SpeedBase = 2200,
        SpeedRange = new(20, 48),
        AppearRotateSpeedRange = new(240, 540),
        AppearRotateAcclerRange = new(-400, -200),
        AppearRotateLimitRange = new(90, 540),
        MoveTargetRotateSpeedRange = new(300, 500),
        MoveTargetRotateAccelerRange = new(300, 600),
    }));

    public static readonly Template<XpDropController> Experience =
        new("Experience", root => root.Token("pickups/experience", 0.5f).Add(new XpDropController { MoveDownSpeed = 7 }));

    public static readonly Template<GearDropController> Gear = new("Gear", root =>
    {
        // Token returns the root too, so the dot hangs beside the frame and not under it. Its
        // radius of 0.94 keeps it just inside the trigger's radius of 1.
        var dot = root.Token("pickups/gear-frame", 1).AddSprite("pickups/dot", SortingLayer.Default, order: 13, width: 0.9f);
        dot.Node.Add(new GearDropMoveDot(radius: 0.94f));
        return root.Add(new GearDropController(root.Icon(1.4f)) { MoveDownSpeed = 4 });
    });

    public static readonly Template<ItemDropController> Item =
        new("Item", root => root.Token("pickups/item-frame", 0.75f).Add(new ItemDropController(root.Icon(1.15f))));

    public static readonly Template<RerollDropController> Reroll =
        new("Reroll", root => root.Token("pickups/reroll", 0.75f).Add(new RerollDropController()));

    public static readonly Template<WrenchDropController> Wrench =
        new("Wrench", root => root.Token("pickups/wrench", 0.7f).Add(new WrenchDropController { MoveDownSpeed = 4.5f }));

    /// <summary>
    /// Both candies use the same controller type and differ in item id and event key, so change
    /// those two together.
    /// </summary>
    public static readonly Template<CandyDropController> HalloweenCandy = new("Halloween candy", root =>
        root.Token("pickups/pumpkin-candy", 0.6f).Add(new CandyDropController(ItemId.HalloweenCandy, EventKey.OnDropHalloweenCandy)));

    public static readonly Template<CandyDropController> XmasCandy = new("Christmas candy", root =>
        root.Token("pickups/candy-cane", 0.6f).Add(new CandyDropController(ItemId.XmasCandy, EventKey.OnDropXmasCandy)));

    /// <summary>
    /// Six a second, living about half a second each, keep roughly three sparkles showing on a
    /// token.
    /// </summary>
    private static readonly ParticleRecipe Twinkle = new("effects/flash")
    {
        Rate = 6,
        Duration = 1,
        Loop = true,
        Radius = (0.5f, 1),
        Life = (0.35f, 0.6f),
        Size = (0.5f, 0.9f),
        FadeIn = 0.3f,
        Color = Color.Hex(0xfff3b8),
    };

    private static Node Collectable(this Node root, float radius)
    {
        root.Layer = GameLayer.Pickup;
        root.Add(new CircleTrigger(radius));
        return root;
    }

    /// <summary>
    /// The radius sizes the trigger only. The sprite is given no width, so changing one does not
    /// resize the other.
    /// </summary>
    private static Node Token(this Node root, Sprite sprite, float radius)
    {
        root.AddSprite(sprite, SortingLayer.Default, order: 11);
        root.AddParticles(Twinkle).On(SortingLayer.Default, 14).Playing();
        return root.Collectable(radius);
    }

    /// <summary>
    /// Sets no sprite; Gear and Item pass the view to their controller's constructor.
    /// </summary>
    private static SpriteView Icon(this Node root, float width) =>
        root.AddChild("Icon").Add(new SpriteView { Width = width, Sorting = new(SortingLayer.Default, 12) });
}
