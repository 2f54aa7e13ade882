using Starwake.Content.Ship.Mods;
using static Starwake.Game.Ship.Mods.ModRarity;

namespace Starwake.Content.Ship;

/// <summary>Registers the mod generator. A new family of mods joins the offers by one more entry in its list.</summary>
public static class ShipContent
{
    public static void Register(Assets assets) => assets.Add(() => new ModGenerator
    {
        AllMods =
        [
            .. StatMods.All(), .. ShotMods.All(), .. KillMods.All(), .. AuraMods.All(), .. SatelliteMods.All(),
            .. ShieldMods.All(), .. TurretMods.All(), .. DroneMods.All(),
        ],
        PatternMods = PatternMods.All(),
        Slots = [new(Low, Low, Med), new(Low, Med, Med), new(Med, High, High)],
        SpecialModChances = [60, 40, 25],
        Specials = [ModIds.ExtraLife],
    });
}
