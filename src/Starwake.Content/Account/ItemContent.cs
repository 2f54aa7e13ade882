/*
 * Builds the item database from named groups of items. Currencies, run pickups, tokens and
 * materials are written out here, whereas wheel items, gear and ship claims come from the classes
 * that own them, so a new gear piece or ship gets its item without a change here. Plain and
 * Describe fill in the fields that simple items share; items that need more are built with their
 * own initializers.
 */
using Starwake.Content.Economy;

namespace Starwake.Content.Account;

/// <summary>The item database. An id that is missing here is dropped from the inventory, also when a save loads.</summary>
internal static class ItemContent
{
    /// <summary>
    /// The text of the Repair item is typed by hand: its 10% has to follow PercentHeal, which is
    /// the fraction 0.1.
    /// </summary>
    public static ItemDatabase Database() => new(
        new ItemCollector("currencies", [
            Plain(ItemId.Chip, "Chips", "chip", "The fleet's everyday money. Buys upgrades of every kind."),
            Plain(ItemId.Gem, "Gems", "gem", "Rare crystals. They open chests and buy the finest ships."),
            Plain(ItemId.Energy, "Energy", "energy", "Fuels every launch, and recharges by itself."),
            Describe<EXPItem>(ItemId.AccountExp, "Experience", "experience", "Raises your pilot level."),
        ]),
        new ItemCollector("run", [
            Describe<XPItem>(ItemId.ShipExp, "Combat Data", "experience", "Brings your ship closer to its next mod."),
            Describe<ChipIG>(ItemId.SpinChipReward, "Chips", "chip", "Chips salvaged in battle."),
            Describe<MaterialIG>(ItemId.RunMaterial, "Salvage", "material-random", "Sorted into materials after the battle."),
            Describe<GemIG>(ItemId.RunGem, "Gems", "gem", "Gems salvaged in battle."),
            new HealItem
            {
                Id = ItemId.Heal,
                Name = "Repair",
                Description = "Restores 10% of your ship's HP.",
                Icon = "mods/heal",
                PercentHeal = 0.1f,
            },
        ]),
        new ItemCollector("tokens", [
            Plain(ItemId.HalloweenTicket, "Haunt Ticket", "ticket-halloween", "One flight into the autumn event."),
            Plain(ItemId.HalloweenCandy, "Haunt Candy", "candy-halloween", "Trade it in the autumn event's shop."),
            Plain(ItemId.XmasTicket, "Frost Ticket", "ticket-xmas", "One flight into the winter event."),
            Plain(ItemId.XmasCandy, "Frost Candy", "candy-xmas", "Trade it in the winter event's shop."),
            Plain(ItemId.ChestKey, "Normal Key", "key-normal", "Opens one normal chest in the shop."),
            Plain(ItemId.EliteChestKey, "Elite Key", "key-elite", "Opens one elite chest in the shop."),
            Plain(ItemId.PassExp, "Pass Points", "pass-point", "Fill the tiers of the battle pass."),
            Plain(ItemId.RerollTicket, "Reroll", "reroll", "Deals three new mods when you level up in battle."),
        ]),
        Materials(),
        WheelContent.ModItems(),
        new ItemCollector(ItemDatabase.Gear, GearContent.Pieces()),
        new ItemCollector("ships", [.. ShipRoster.Ships().Select(ShipClaim)]));

    /// <summary>
    /// Puts the same five material objects into two collectors: the inner one belongs to the random
    /// item, the outer one is the group in the database.
    /// </summary>
    private static ItemCollector Materials()
    {
        // Level rewards choose a material as WeaponMaterial plus 0 to 4, and gear prices add the
        // gear type's offset in the same way, so the ids of these materials must stay consecutive.
        Item[] materials =
        [
            Plain(ItemId.WeaponMaterial, "Weapon Parts", "material-weapon", "Enhance the weapon slot."),
            Plain(ItemId.ShieldMaterial, "Shield Plating", "material-shield", "Enhances the shield slot."),
            Plain(ItemId.ReactorMaterial, "Core Fuel", "material-reactor", "Enhances the core slot."),
            Plain(ItemId.PropulsionMaterial, "Engine Parts", "material-propulsion", "Enhance the engine slot."),
            Plain(ItemId.DroneMaterial, "Drone Circuits", "material-drone", "Enhance both drone slots."),
        ];
        // Its own pool holds just the plain materials, so a pick from it cannot give another
        // random item.
        var random = new RandomItem
        {
            Id = ItemId.RandomMaterial,
            Name = "Random Material",
            Description = "Turns into one of the five upgrade materials.",
            Icon = "items/material-random",
            MaterialCollector = new ItemCollector("plain materials", materials),
        };

        // The random one stays last: drops skip the last entry.
        return new ItemCollector(ItemDatabase.Materials, [.. materials, random]);
    }

    /// <summary>
    /// Derives the claim from the roster entry, so name and text cannot drift apart. Icons[0] is
    /// the picture of the ship before it evolves, such as "ships/ship-3-0" for ship 3, and IdShip
    /// keeps the roster's id beside the item's separate one.
    /// </summary>
    private static ShipClaimItem ShipClaim(ShipInfor ship) => new()
    {
        Id = ItemId.ShipClaim(ship.ID),
        Name = ship.Name,
        Description = ship.Description,
        Icon = ship.Icons[0],
        IdShip = ship.ID,
    };

    /// <summary>
    /// For items that need no class of their own.
    /// </summary>
    private static Item Plain(int id, string name, string icon, string description) => Describe<Item>(id, name, icon, description);

    /// <summary>
    /// Adds the "items/" folder to the icon, so callers pass "chip" and get "items/chip". An item
    /// whose picture lies elsewhere, such as Repair with "mods/heal", cannot be made through this
    /// method.
    /// </summary>
    private static T Describe<T>(int id, string name, string icon, string description) where T : Item, new() =>
        new() { Id = id, Name = name, Description = description, Icon = "items/" + icon };
}
