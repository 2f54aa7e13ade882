using Starwake.Game.Modes.Actions;

namespace Starwake.Content.Economy;

/// <summary>The visitors who call between waves, and where in a zone they call.</summary>
internal static class VisitorContent
{
    /// <summary>
    /// Asked in this order after a wave: a ship fallen low is offered the healer before the wheel, and the merchant always comes,
    /// so he is last.
    /// </summary>
    public static IReadOnlyList<WaveCondition> BetweenWaves() =>
        [new WaveFullHealCondition(), new WaveAdsSpinCondition(), new WaveMysteryStationCondition(), new WaveSpaceMerchantCondition()];

    public static FullHealData FullHeal() => new() { PercentHpCondition = 0.35f };

    /// <summary>The station sells only mods that stack without end, so its offer is never one the ship cannot take.</summary>
    public static MysteryStationData MysteryStation() => new()
    {
        Mods = [ModIds.AttackUp, ModIds.AttackSpeedUp, ModIds.CriticalDamage, ModIds.Regeneration],
        MaxTrade = 2,
        PercentMaxHP = new StatModifier(-0.1f, StatModType.PercentMult),
    };

    /// <summary>Gear sells dearer than a chest's draw, since the buyer sees what he gets.</summary>
    public static SpaceMerchantData SpaceMerchant() => new()
    {
        RateTypes = [45, 35, 15, 4, 1],
        GearCollector = [.. GameResources.ItemDatabase.Collector(ItemDatabase.Gear).Items.Cast<GearHardData>()],
        SpaceMerchantPacks = [.. Enum.GetValues<GearType>().Where(type => type != GearType.All).Select(type => new SpaceMerchantPack(type,
        [
            new(Rarety.Basic, Gems(40)),
            new(Rarety.Common, Gems(90)),
            new(Rarety.Rare, Gems(220)),
            new(Rarety.Elite, Gems(600)),
            new(Rarety.Legend, Gems(1500)),
        ]))],
    };

    private static ItemStack Gems(int amount) => new(ItemId.Gem, amount);
}
