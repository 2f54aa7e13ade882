/*
 * Checks when the home screen's badges light and go out. The first tests watch the toolbar's tabs
 * themselves, while the later ones ask the conditions in BadgeConditions directly. Both work by
 * changing the account in GameResources, mostly through Hold, which sets how much of an item is
 * held, and reading the badge again after each change. The steps within a test build on each
 * other, so their order matters.
 */
using Starwake.Game.Modes.Actions;
using Starwake.Tests.Game.Screens.Home;
using static Starwake.Game.UI.Badges.BadgeConditions;

namespace Starwake.Tests.Game.UI.Badges;

public sealed class BadgeTests : HomeTest
{
    [Fact]
    public void TheShopTabShowsAKeyBeforeAFreePackAndNothingOnceAllIsTaken()
    {
        var (tab, shop) = (Toolbar.GetTabObject(ToolBarType.Shop), GameResources.ShopData);
        // The pair is the dot, then the FREE label. A free offer alone shows the label; a held key
        // replaces it with the dot.
        Assert.Equal((false, true), Badges());
        Hold(ItemId.EliteChestKey, 1);
        Assert.Equal((true, false), Badges());
        Hold(ItemId.EliteChestKey, 0);

        // These lines use up the chests' free openings, the daily gift and the keys, so the free
        // pack of chips is the only thing left to light the tab. Taking it must clear both badges.
        shop.NormalChest.ResetFreeOpen();
        shop.EliteChest.ResetFreeOpen();
        shop.DailyFree.Claim();
        Hold(ItemId.ChestKey, 0);
        Game.Click("Shop");
        Assert.Equal((false, true), Badges());
        Game.Click(shop.Chips.Packs.First(pack => pack.IsFree).Name);
        Assert.Equal((false, false), Badges());

        (bool Dot, bool Free) Badges() => (tab.NotifyIcon!.IsActive, Game.Texts(tab).Contains("FREE"));
    }

    [Fact]
    public void TheGearTabShowsNewGearUntilItIsSeenAndAnEnhancementWhileItIsAffordable()
    {
        var dot = Toolbar.GetTabObject(ToolBarType.Gears).NotifyIcon!;
        Assert.False(dot.IsActive);
        GameResources.GearInventory.Add(2001);
        Assert.True(dot.IsActive);
        Game.Click("Gear");
        Game.WaitFor<GearPanel>();
        Assert.False(dot.IsActive);

        Hold(ItemId.WeaponMaterial, 100);
        Hold(ItemId.Chip, 10_000);
        Assert.True(dot.IsActive);
        // The chips are spent while the toolbar is off, so the dot has to be brought up to date
        // when the toolbar comes back.
        Toolbar.SetActive(false);
        Hold(ItemId.Chip, 0);
        Toolbar.SetActive(true);
        Assert.False(dot.IsActive);
    }

    [Fact]
    public void TheGearTabDoesNotPointAtASlotThatWaitsForThePlayersLevel()
    {
        var dot = Toolbar.GetTabObject(ToolBarType.Gears).NotifyIcon!;
        Hold(ItemId.WeaponMaterial, 100);
        Hold(ItemId.Chip, 10_000);
        Game.OpenGear();
        Game.OpenSlot(GearType.Weapon);
        Game.Click("Enhance");
        Assert.False(dot.IsActive);

        // Materials and chips are left alone here, so the dot that now lights was held back by the
        // level only.
        GameResources.LevelProgress.AddExp(GameResources.LevelProgress.GetExpNextLevel());
        Assert.True(dot.IsActive);
    }

    [Fact]
    public void AMilestoneIsDueFromItsWaveUntilItIsClaimed()
    {
        var (campaign, milestones) = (GameResources.ConquerorData, GameResources.LevelProgress.Rewards);
        // One wave short of the milestone is not enough; reaching its wave exactly is.
        campaign.CurrentZone.SetHighestWave(milestones[0].Wave - 1, isTutorial: false);
        Assert.False(IsDue());
        campaign.CurrentZone.SetHighestWave(milestones[0].Wave, isTutorial: false);
        Assert.True(IsDue());
        milestones[0].Claimed = true;
        Assert.False(IsDue());
        // The first milestone is claimed by now, so unlocking the next zone must make another one
        // due without a new highest wave being set.
        campaign.SetNextUnlockZone();
        Assert.True(IsDue());
        milestones.ToList().ForEach(milestone => milestone.Claimed = true);
        Assert.False(IsDue());

        static bool IsDue() => ZoneProgressClaimableCondition.CheckCondition(null);
    }

    [Fact]
    public void TheDailyGiftsAreDueUntilTakenAndAgainTheNextDay()
    {
        GameCondition[] gifts = [RookieLoginClaimableCondition, DailyLoginClaimableCondition, DailyPacksClaimableCondition];
        Assert.All(gifts, gift => Assert.True(gift.CheckCondition(null)));
        GameResources.RookieLoginData.Claim();
        GameResources.DailyLoginData.Claim();
        GameResources.DailyPacksData.GetFreePack().ToList().ForEach(pack => pack.Claim());
        Assert.All(gifts, gift => Assert.False(gift.CheckCondition(null)));
        Game.Calendar.Advance(TimeSpan.FromDays(1));
        Assert.All(gifts, gift => Assert.True(gift.CheckCondition(null)));
    }

    [Fact]
    public void AShipCanBeEnhancedOnlyWhileItsLevelIsBelowTheAccountsIndex()
    {
        var (ship, account) = (GameResources.Ship.GetCurrentShip(), GameResources.LevelProgress);
        GameResources.Ship.BuyShip(1, level: 20);
        var price = ship.GetPrice(ship.CurrentLevel + 1);
        // Each of the first two cases fails on one count: the full price with the account level
        // equal to the ship's, then one level ahead but one unit short. Only a lead of one with
        // the exact price is due.
        foreach (var (lead, held, isDue) in new[] { (0, price.Amount, false), (1, price.Amount - 1, false), (1, price.Amount, true) })
        {
            account.CurrentLv = ship.CurrentLevel + lead;
            Hold(price.Id, held);
            Assert.Equal(isDue, EnhanceAnyShipCondition.CheckCondition(null));
        }
    }

    [Fact]
    public void AShipThatWasSeenIsNewsAgainAfterASpellWithNothingOnOffer()
    {
        var ship = GameResources.Ship.Datas[1];
        var price = ship.GetPrice(0);
        GameResources.LevelProgress.CurrentLv = ship.CanUnlockLevel;
        ship.IsSeeChecked = true;
        // The order carries the test. The ship is marked as seen, so the full price is no news at
        // first; after a spell at one unit short, the very same price is news again.
        foreach (var (held, isDue) in new[] { (price.Amount, false), (price.Amount - 1, false), (price.Amount, true) })
        {
            Hold(price.Id, held);
            Assert.Equal(isDue, SeeSelectShipCondition.CheckCondition(ship));
        }
    }
}
