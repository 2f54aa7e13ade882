/*
 * Checks which mods a generator offers and when a ship may take them. Some tests use the game's
 * own generator and its content; others call Generator to build a small one from a few mods, so
 * that random draws have few possible results. Marker makes bare mods that carry little more than
 * an id, a rarity and requirements. Ship state matters throughout, as a mod taken can change what
 * is eligible for the next offer.
 */
namespace Starwake.Tests.Game.Ship;

public sealed class ModOfferTests : IDisposable
{
    private readonly HeadlessGame game = new(account: Account.PastTutorials);
    private readonly ShipBase ship;
    private readonly ModGenerator generator;

    public ModOfferTests()
    {
        ship = game.LaunchShip();
        generator = GameResources.ModGenerator;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryModIsSoundContent()
    {
        var mods = generator.GetAllModUnlocked(int.MaxValue);
        var ids = mods.Select(mod => mod.ModId).ToList();
        Assert.Equal(ids.Distinct(), ids);
        Assert.Distinct(mods.Select(mod => mod.Icon.Name));
        Assert.All(mods, mod =>
        {
            Assert.Contains(Sprite.All, sprite => sprite.Name == mod.Icon.Name);
            // Except leaves the ids that no mod has, so a requirement or exclusion that points
            // nowhere fails here.
            Assert.Empty(mod.RequireMods.Concat(mod.RequireBetweenMods).Concat(mod.NotContainMods).Except(ids));
        });
        Assert.Empty(generator.Specials.Except(ids));
        Assert.All([1, 2, 3, 4, 5, 16, 17], id => Assert.True(generator.GetMod(id).CanApplyTo(ship)));
    }

    [Fact]
    public void OfferAfterAnAccountLevelLeadsWithItsNewMods()
    {
        var extraLife = generator.GetMod(ModIds.ExtraLife);
        // Puts the account exactly at the level that unlocks the mod, which makes it new for this
        // offer. It takes one card and the only other mod fills the remaining two.
        GameResources.LevelProgress.CurrentLv = extraLife.LevelRequire;
        var small = Generator([generator.GetMod(ModIds.AttackUp), extraLife], ModRarity.Low);
        Assert.Equal([ModIds.AttackUp, ModIds.AttackUp, ModIds.ExtraLife], Ids(small.GetRandomModDatasOnLevelUp(false)).Order());
    }

    [Fact]
    public void EligibilityFollowsLevelRequirementsAndStacks()
    {
        ModData[] mods =
        [
            Marker(900, level: 50),
            Marker(901, all: [ModIds.AttackUp, ModIds.CriticalStrike]),
            Marker(902, any: [ModIds.AttackUp, ModIds.CriticalStrike]),
            Marker(903, none: [ModIds.AttackUp]),
            generator.GetMod(ModIds.CriticalStrike),
            generator.GetMod(ModIds.AttackUp),
        ];
        // The query runs again each time its result is read, so each call reflects the mods the
        // ship has by then.
        IEnumerable<int> Eligible() => mods.Where(mod => mod.CanApplyTo(ship)).Select(mod => mod.ModId);

        Assert.Equal([903, ModIds.CriticalStrike, ModIds.AttackUp], Eligible());
        // One AttackUp would do for the requirements; twenty also show that it stays on offer
        // without reaching a limit.
        ship.Take([.. Enumerable.Repeat(ModIds.AttackUp, 20)]);
        Assert.Equal([902, ModIds.CriticalStrike, ModIds.AttackUp], Eligible());
        // The third CriticalStrike reaches its limit and drops out, while 901 now has both its
        // requirements.
        ship.Take(ModIds.CriticalStrike, ModIds.CriticalStrike, ModIds.CriticalStrike);
        Assert.Equal([901, 902, ModIds.AttackUp], Eligible());
        Assert.Equal(60, ship.ShipStat.CritChance.Value);
    }

    // A kill mod adds a live state of its own at each pick; the picks still count towards its limit.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AModThatAddsAStateAtEachPickIsOfferedUntilItIsTakenAsOftenAsItsLimit(int limit)
    {
        var leech = new LifeLeechModData
        {
            ModId = 900,
            NameMod = "Leech",
            ModDescription = "",
            Icon = "mods/pattern",
            HpPercent = 0.01f,
            MaxStack = limit,
        };
        var picks = 0;
        // The count lets the loop run one pick past the limit at most: if a limit of 3 were
        // ignored, it would stop at 4 and fail below instead of running for ever.
        while (leech.CanApplyTo(ship) && picks <= limit)
        {
            leech.ApplyTo(ship);
            picks++;
        }

        Assert.Equal(limit, picks);
        Assert.Equal(limit, ship.ShipSkill.KillMods.Count);
    }

    [Fact]
    public void FirstPickOffersThreeDifferentPatternsAndARerollChangesThem()
    {
        Assert.True(ship.ShipLevel.HasMustChooseAttackMod);
        var offer = generator.GetRandomModDatas(isGetPatternMod: true);
        Assert.Equal(3, offer.OfType<PatternModData>().Distinct().Count());

        var reroll = generator.GetRerollRandomModDatas(isGetPatternMod: true, offer, isSpecial: false);
        Assert.NotEmpty(reroll.Except(offer));

        var pick = (PatternModData)reroll[0];
        pick.ApplyTo(ship);
        Assert.Equal(pick.PatternType, ship.ShipAttack.PatternType);
        Assert.Equal(pick.PatternType, ship.ShipAttack.CurrentPattern.Template.PatternData.Type);

        // No pattern follows this one, so even a call for patterns gets ordinary mods.
        Assert.Equal(3, generator.GetRandomModDatas(isGetPatternMod: true).Count(mod => mod is not PatternModData));
    }

    [Fact]
    public void BulletUpIsForcedByItsChanceTableAndRaritiesFallBack()
    {
        var other = Marker(900, ModRarity.Med);
        var small = Generator([generator.GetMod(ModIds.AttackUp), generator.GetMod(ModIds.BulletUp), other], ModRarity.High);
        Assert.Equal([1, 1, 1], Ids(small.GetModDatasInTrial(9)));

        // Past the table's end and then past its stack limit, high cards fall to the next rarity.
        ship.Take(ModIds.BulletUp);
        Assert.Equal([1, 1, 1], Ids(small.GetModDatasInTrial(9)));
        ship.Take(ModIds.BulletUp, ModIds.BulletUp);
        Assert.Equal([900, 900, 900], Ids(small.GetRandomModDatas(false)));
    }

    [Fact]
    public void ModMayFillTwoCardsButNotThreeAndRerollsAvoidTheOldOffer()
    {
        var small = Generator([.. Enumerable.Range(900, 9).Select(id => Marker(id)), Marker(950, ModRarity.High)], ModRarity.Low);
        // ToList draws the offers once; without it, each check below would draw new ones.
        var offers = Enumerable.Range(0, 100).Select(_ => small.GetRandomModDatas(false)).ToList();
        Assert.Equal([2, 3], offers.Select(offer => offer.Distinct().Count()).Distinct().Order());
        // Nine Low markers less the three at most in the old offer leave six or more to draw from.
        Assert.All(offers, offer => Assert.Empty(small.GetRerollRandomModDatas(false, offer, isSpecial: false).Intersect(offer)));

        Assert.Single(small.GetRerollRandomModDatas(false, offers[0], isSpecial: true), mod => mod.ModId == 950);
        // Taking the special once is enough to keep it out of later special rerolls, though Marker
        // sets no limit for it.
        small.GetMod(950).ApplyTo(ship);
        Assert.DoesNotContain(950, Ids(small.GetRerollRandomModDatas(false, offers[0], isSpecial: true)));
    }

    [Fact]
    public void ScriptedOffersHoldTheirFixedCards()
    {
        Assert.Equal([103, 101, 102], Ids(generator.GetModDatasInTutorialIntroduce(2)));
        Assert.Equal([2, 3, 16], Ids(generator.GetModDatasInTutorialIntroduce(3)));
        Assert.Equal([2, 1, 16], Ids(generator.GetModDatasInTutorialIntroduce(4)));
        Assert.Equal([101, 102, 103], Ids(generator.GetModDatasInTutorialPlayGame(2)));
        // Turns the ids into flags, as only the middle card is fixed: it must be BulletUp and its
        // neighbours must not.
        Assert.Equal([false, true, false], Ids(generator.GetModDatasInTutorialPlayGame(3)).Select(id => id == 1));
        // Covers levels 4 to 7; the next check has BulletUp back at level 8, on exactly one card.
        Assert.DoesNotContain(1, Enumerable.Range(4, 4).SelectMany(level => Ids(generator.GetModDatasInTutorialPlayGame(level))));
        Assert.Single(Ids(generator.GetModDatasInTutorialPlayGame(8)), 1);
        (int Level, int Id)[] trial = [(3, 1), (4, 3), (5, 1), (6, 4), (7, 5), (8, 1)];
        Assert.All(trial, row => Assert.Contains(row.Id, Ids(generator.GetModDatasInTrial(row.Level))));
        Assert.Equal(17, generator.GetRandomModDatasWithIndexs([17])?.ModId);
    }

    [Fact]
    public void StarvedPoolsOfferWhatThereIs()
    {
        // Level 5 normally keeps BulletUp out, but with nothing else in the pool it fills all
        // three cards.
        var onlyBulletUp = Generator([generator.GetMod(ModIds.BulletUp)], ModRarity.Low);
        Assert.Equal([1, 1, 1], Ids(onlyBulletUp.GetModDatasInTutorialPlayGame(5)));

        var empty = Generator([], ModRarity.Low);
        Assert.Empty(empty.GetRandomModDatas(false));
        Assert.Empty(empty.GetModDatasInTrial(3));
        Assert.Null(empty.GetRandomModDatasWithIndexs([2]));
    }

    private static IEnumerable<int> Ids(ModData[] offer) => offer.Select(mod => mod.ModId);

    /// <summary>
    /// Lists left out become empty, which means no condition. A ship must have all of one list, at
    /// least one of the next and none of the last.
    /// </summary>
    private static AttackModData Marker(
        int id, ModRarity rarity = ModRarity.Low, int level = 0, int[]? all = null, int[]? any = null, int[]? none = null) => new()
        {
            ModId = id,
            NameMod = "Marker",
            ModDescription = "",
            Icon = "mods/pattern",
            Rarity = rarity,
            LevelRequire = level,
            RequireMods = all ?? [],
            RequireBetweenMods = any ?? [],
            NotContainMods = none ?? [],
        };

    /// <summary>
    /// Builds a generator with three slots of one rarity, so a test knows which rarity each card is
    /// drawn from first. The special chance is 100 and 950 is the sole special, so a special reroll
    /// brings it when the pool has it and the ship doesn't.
    /// </summary>
    private ModGenerator Generator(ModData[] mods, ModRarity rarity) => new()
    {
        AllMods = mods,
        PatternMods = generator.PatternMods,
        Slots = [new(rarity), new(rarity), new(rarity)],
        SpecialModChances = [100],
        Specials = [950],
    };
}
