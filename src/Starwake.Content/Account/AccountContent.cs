/*
 * Hands the account's data to Assets in one pass, mostly as methods and lambdas that build an
 * object when called. The larger tables come from the sibling content classes, while the small
 * ones are built here.
 */
namespace Starwake.Content.Account;

/// <summary>Registers the player's account: items, gear, ships, levels, energy and campaign.</summary>
internal static class AccountContent
{
    /// <summary>
    /// Serves as both the cap and the tutorial's energy reward. At 5 energy a launch, 30 pays for
    /// six.
    /// </summary>
    private const int EnergyBar = 30;

    public static void Register(Assets assets)
    {
        assets.Add(() => new Bootstrap());
        assets.Add(ItemContent.Database);
        assets.Add(() => new Inventory());
        assets.Add(GearContent.Tables);
        assets.Add(GearContent.Inventory);
        assets.Add(() => new ShipData { Datas = ShipRoster.Ships() });
        assets.Add(LevelContent.Progress);
        assets.Add(CampaignContent.Campaign);
        assets.Add(Energy);
        assets.Add(() => new TutorialSytemData { RewardKey = new(ItemId.ChestKey, 1), RewardEnergy = new(ItemId.Energy, EnergyBar) });
        assets.Add(Economy.AbilityContent.Older);
        assets.Add(() => new RankInfinityData());
        assets.Add(() => new UserProfile());
    }

    /// <summary>
    /// A gem purchase gives 20 energy, four launches' worth; an ad gives 10, or two.
    /// </summary>
    private static EnergyData Energy() => new()
    {
        MaxEnergy = EnergyBar,
        EnergyNeedToPlay = new(ItemId.Energy, 5),
        GemBuy = new(item: new(ItemId.Energy, 20), price: new(ItemId.Gem, 50), remainADay: 5),
        AdsBuy = new(item: new(ItemId.Energy, 10), price: ItemStack.Empty, remainADay: 5),
    };
}
