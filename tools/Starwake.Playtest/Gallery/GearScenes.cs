/*
 * Plays through the gear screen as a new and as a rich player, and shoots each popup on the way.
 * Pieces are added straight to the inventory, while equipping, enhancing and assigning go through
 * clicks. Each scene is one long path in which later shots rely on what earlier steps equipped,
 * levelled or closed.
 */
namespace Starwake.Playtest.Gallery;

/// <summary>The gear screen and its popups.</summary>
internal static class GearScenes
{
    [GalleryScene]
    public static void GearOfANewPlayer(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.PastTutorials);
        // Kept so that this very piece can be opened from its tab later.
        var shield = GameResources.GearInventory.Add(2101);
        game.OpenGear();
        Shoot(game, studio, "new-empty");
        game.Click("Shield tab");
        Shoot(game, studio, "new-first-piece");
        game.OpenPiece(shield);
        Shoot(game, studio, "new-detail");
        game.Click("Equip");
        Shoot(game, studio, "new-equipped", after: 0.2f);
        game.OpenSlot(GearType.Weapon);
        game.Click("Enhance");
        Shoot(game, studio, "new-slot-short");
        game.Run(2);
        game.Click("Assign");
        Shoot(game, studio, "new-assign");
        game.Click("close");
        game.Click("close");

        // The material that was short is offered as the slot closes.
        game.WaitFor<ResourcesPackPopup>();
        Shoot(game, studio, "new-resource-pack", after: 0.5f);
        game.PressBack();
        GameResources.GearInventory.DroneLSlot.Levelup();
        game.OpenSlot(GearType.Drone1);
        Shoot(game, studio, "new-slot-locked");
        game.Click("close");
        game.Click(PanelHUD.Instance.GetFrame<GearPanel>().Node.FindInChildren<GearMaterialContainer>()!);
        Shoot(game, studio, "new-material");
        game.PressBack();

        // A drone asks on which side it flies.
        var drones = new[] { 2401, 2402, 2403 }.Select(id => GameResources.GearInventory.Add(id)).ToList();
        // The popup is looked for before each drone, so if equipping the second opens it, the
        // third is left alone and the popup stays up for the shot.
        foreach (var drone in drones.TakeWhile(_ => !game.IsOpen<DroneSidePopup>()))
        {
            game.OpenPiece(drone);
            game.Click("Equip");
            game.Run(0.3f);
        }

        Shoot(game, studio, "new-drone-side");
    }

    [GalleryScene]
    public static void GearOfARichPlayer(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var gear = GameResources.GearInventory;
        // Two pieces alike in id and rank go into the hold before the screen is opened.
        gear.Add(2002, rank: 2);
        gear.Add(2002, rank: 2);
        var drone = gear.Add(2403, rank: 1);
        var panel = game.OpenGear();
        Shoot(game, studio, "rich");
        game.OpenPiece(gear.WeaponrySlot.ItemEquip!);
        Shoot(game, studio, "rich-detail");
        game.Click("close");
        game.OpenPiece(drone);
        Shoot(game, studio, "rich-drone");
        game.Click("Equip");
        Shoot(game, studio, "rich-drone-side");
        // Answers the question of the side, which has to be gone before a slot can be opened.
        game.Click("RIGHT");
        game.OpenSlot(GearType.Shield);
        game.Click("Enhance");
        Shoot(game, studio, "rich-enhance", after: 0.15f);
        game.Click("Change");
        Shoot(game, studio, "rich-assign");
        game.Click("close");
        game.Click("close");
        // Levels the slot directly, without clicks or materials, until it reports its highest
        // level.
        while (!gear.DroneRSlot.IsMaxLevel)
        {
            gear.DroneRSlot.Levelup();
        }

        game.OpenSlot(GearType.Drone2);
        Shoot(game, studio, "rich-slot-max");
        game.Click("close");
        game.Click(panel.Node.FindInChildren<GearMaterialContainer>()!);
        Shoot(game, studio, "rich-material");
    }

    /// <summary>
    /// The wait comes before the shot, so a small value catches what a click sets off, and the
    /// default of half a second lets a popup settle.
    /// </summary>
    private static void Shoot(HeadlessGame game, Studio studio, string name, float after = 0.5f)
    {
        game.Run(after);
        studio.Shoot("gear/" + name);
    }
}
