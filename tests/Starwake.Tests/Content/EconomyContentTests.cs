/*
 * Checks the tables behind the shop, chests, wheels, missions, challenges, abilities and skills
 * for what the game's rules rely on: valid rewards and prices, odds that sum to 100, matching
 * lengths, unique ids and icons that exist. The tests read them through GameResources and share no
 * results. The ability test also changes state, since it levels the nodes up, so each test works
 * in its own HeadlessGame.
 */
namespace Starwake.Tests.Content;

public sealed class EconomyContentTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryRewardAndPriceNamesAnItemThatItsRoadCanGrant()
    {
        var shop = GameResources.ShopData;
        var wheels = GameResources.AdsSpin;
        // These lines are held to one rule more than those in the second array: none may be a
        // random item. Which array a new source goes into decides whether it may pay one.
        IEnumerable<ItemStack>[] neverInThePopup =
        [
            shop.Packs.Concat(shop.Gems).Concat(shop.Chips.Packs).Concat(shop.Rerolls.Packs).SelectMany(pack => pack.ItemClaims),
            shop.GetAllChest().SelectMany(chest => new[] { chest.Price, chest.NextPrice, chest.KeyOpen }),
            [shop.PriceChests, shop.OldPriceChests, GameResources.AbilityData.ResetPrice, GameResources.SkillSystemData.Pack.Price],
        ];
        IEnumerable<ItemStack>[] shown =
        [
            shop.DailyFree.Lines,
            shop.RewardAds.Packs.Concat<PackItem>(shop.RewardAds.ProgressPacks).SelectMany(pack => pack.ItemClaims),
            GameResources.RookieLoginData.Days.Concat(GameResources.DailyLoginData.Days).SelectMany(day => day.Rewards),
            GameResources.DailyPacksData.Packs.SelectMany(pack => pack.Rewards),
            GameResources.ShipPackData.Packs.SelectMany(pack => pack.Rewards),
            GameResources.IapPack.ResourcePack.Rewards,
            GameResources.DailyMission.ProgressData.SelectMany(milestone => milestone.Rewards),
            GameResources.Challenge.Datas.SelectMany(pool => pool).SelectMany(task => task.Rewards),
            GameResources.Challenge.SpecialReward,
            GameResources.BattlePass.ItemData.SelectMany(tier => new[] { tier.FreeReward, tier.PurchaseReward }),
            wheels.LuckyData.SelectMany(slot => slot.Lines).Concat(wheels.BonusData.Select(slot => slot.Reward)),
        ];

        // A line without an item gets past this check and is caught by the next.
        Assert.All(neverInThePopup.SelectMany(lines => lines), line => Assert.IsNotType<RandomItem>(line.Item));
        // The pattern also refuses classes derived from the two it names, and an amount of 0.
        Assert.All(
            neverInThePopup.Concat(shown).SelectMany(lines => lines),
            line => Assert.True(line is { Amount: > 0, Item: not (null or GearClaimItem or MaterialIG) }, $"{line.Id} x {line.Amount}"));
    }

    [Fact]
    public void OddsAddUpAndTablesAreLongEnough()
    {
        var shop = GameResources.ShopData;
        var wheels = GameResources.AdsSpin;
        var challenges = GameResources.Challenge;
        var chestOdds = shop.GetAllChest().SelectMany(chest => new[] { chest.NormalData, chest.SpecialData });
        // The normal and the special odds of a chest must each reach 100 by themselves.
        Assert.All(chestOdds, odds => Assert.Equal(100, odds.Sum(row => row.Probability)));
        Assert.All(
            [wheels.LuckyPercent, wheels.BonusPercent],
            odds => Assert.Equal((100, wheels.LuckyData.Count), (odds.Sum(), odds.Count)));
        // The bonus odds were measured against the lucky wheel's length above; this ties them to
        // the bonus slots too.
        Assert.Equal(wheels.LuckyData.Count, wheels.BonusData.Count);
        Assert.All(
            [challenges.PercentCreateItemNormal, challenges.PercentCreateItemOnSkip],
            odds => Assert.Equal((100, challenges.Datas.Count), (odds.Sum(), odds.Count)));
        // Strictly more, so a pool still has a task to spare when all the challenges at hand came
        // from it.
        Assert.All(challenges.Datas, pool => Assert.True(pool.Count > ChallengeData.MaxChallenge));
        // The added 0 makes that id count as taken, so a task with id 0 fails as a duplicate.
        Assert.Distinct(challenges.Datas.SelectMany(pool => pool).Select(task => task.ChallengeID).Append(0));
        // GetValues is in ascending order, so the sorted missions match only if there is exactly
        // one for each type.
        Assert.Equal(Enum.GetValues<MissionType>(), GameResources.DailyMission.Datas.Select(mission => mission.Type).Order());
        Assert.Equal(RookieLoginData.Count, GameResources.RookieLoginData.Days.Count);
        Assert.Equal(DailyLoginData.Count, GameResources.DailyLoginData.Days.Count);
        // Packs with 3, 2 and 5 turns can carry the progress to 10, so a last milestone of 11
        // would be out of reach.
        Assert.True(
            shop.RewardAds.Packs.Sum(pack => pack.MaxTurn) >= shop.RewardAds.ProgressPacks.Max(milestone => milestone.Target));
    }

    [Fact]
    public void EveryAbilityHasItsOwnPlaceAndCanBeReached()
    {
        var nodes = GameResources.AbilityData.Datas;
        Assert.Distinct(nodes.Select(node => node.Place));
        // The order is part of the check: each node is asked whether it can unlock only once all
        // nodes of lower rows are at their last level. One that depends on a higher row fails.
        foreach (var node in nodes.OrderBy(node => node.Place.Row))
        {
            Assert.True(node.CanUnlock, node.Name);
            while (!node.IsMaxLevel)
            {
                node.LevelUp();
            }
        }
    }

    [Fact]
    public void EverySkillDescribesEachRankAndRechargesAfterItEnds()
    {
        var skills = GameResources.SkillSystemData.AllSkills;
        Assert.Distinct(skills.Select(skill => skill.Id).Append(0));
        foreach (var skill in skills)
        {
            var descriptions = skill.SkillRankData.Select((_, rank) => skill.GetDescriptionByIndex(rank));
            // Two ranks that read the same fail, so each rank must tell the player of some change.
            Assert.Distinct(descriptions);
            // Passive skills are exempt. For the others a cooldown of 12 with a duration of 5
            // passes, and 5 with 5 does not; a rank without a duration counts as 0.
            Assert.All(skill.SkillRankData, rank => Assert.True(
                skill.IsPassive || rank.GetStat(SkillRankItemType.CoolDown) > rank.Datas.GetValueOrDefault(SkillRankItemType.Duration),
                skill.Name));
        }
    }

    [Fact]
    public void EveryIconIsDrawn()
    {
        var shop = GameResources.ShopData;
        IEnumerable<Item> items =
        [
            .. shop.Packs, .. shop.Gems, .. shop.Chips.Packs, .. shop.DailyFree.Packs, .. shop.Rerolls.Packs, .. shop.RewardAds.Packs,
            .. shop.GetAllChest(), .. GameResources.SkillSystemData.AllSkills,
        ];
        IEnumerable<Sprite?> icons =
        [
            .. items.Select(item => item.Icon),
            .. GameResources.DailyPacksData.Packs.Select(pack => pack.Icon),
            .. GameResources.DailyMission.Datas.Select(mission => mission.Icon),
            .. GameResources.DailyMission.ProgressData.Select(milestone => milestone.Icon),
            .. GameResources.Challenge.Datas.SelectMany(pool => pool).Select(task => task.Icon),
            .. GameResources.AbilityData.Datas.Select(node => node.Icon),
        ];
        // A missing icon fails as well as one whose sprite does not exist, but only the latter has
        // a name to report.
        Assert.All(icons, icon => Assert.True(icon is { Exists: true }, icon?.Name));
    }
}
