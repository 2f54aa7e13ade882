namespace Starwake.Content.Economy;

/// <summary>Everything that the player earns and buys between runs.</summary>
/// <remarks>
/// The scale: a normal chest is worth 60 gems and an elite one 300; a gem is worth about one hour of idle chips.
/// A random material is drawn only by the reward popup, so it belongs only in lists that are shown there.
/// </remarks>
internal static class EconomyContent
{
    public static void Register(Assets assets)
    {
        assets.Add(ShopContent.Shop);
        assets.Add(OfferContent.Idle);
        assets.Add(OfferContent.DailyPacks);
        assets.Add(OfferContent.ShipPacks);
        assets.Add(OfferContent.Offers);
        assets.Add(WheelContent.Wheels);
        assets.Add(SeasonContent.Events);
        assets.Add(VisitorContent.FullHeal);
        assets.Add(VisitorContent.MysteryStation);
        assets.Add(VisitorContent.SpaceMerchant);
        assets.Add(LoginContent.Rookie);
        assets.Add(LoginContent.Daily);
        assets.Add(TaskContent.Missions);
        assets.Add(TaskContent.Challenges);
        assets.Add(PassContent.Season);
        assets.Add(AbilityContent.Tree);
        assets.Add(SkillContent.Catalogue);
        assets.Add(() => new RateUsData());
    }
}
