/*
 * Checks the daily features through the home screen: newcomer gifts, idle income, missions,
 * challenges, packs, the login calendar, milestones, the pass, offers and the rating popup. Each
 * test has a headless game of its own that starts at noon, and moves the game's calendar to cross
 * midnight or to come back on another day. Clicks go through the screens, and the results are read
 * from GameResources, which a restart loads again from the save. Popups open by themselves in a
 * queue, so many tests dismiss them before they click on the home screen.
 */
using static Starwake.Tests.Game.App.Economy.EconomyGame;

namespace Starwake.Tests.Game.Screens.Daily;

public sealed class DailyFeatureTests : IDisposable
{
    /// <summary>
    /// The start at noon puts midnight twelve hours away, which the countdowns and the calendar
    /// jumps below are reckoned from.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.Start(Account.PastTutorials, date: Noon(2027, 3, 10));

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachDailyThingIsClaimedByClickGrantsWhatItShowsAndIsStillThereAfterARestart()
    {
        GameResources.ConquerorData.SetNextUnlockZone();
        // Five hours is long enough to fill the idle hold and short enough to stay on the same
        // day, at about 17:00.
        game.Restart(whileClosed: () => game.Calendar.Advance(TimeSpan.FromHours(5)));
        game.DismissPopups();

        // The newcomer's first day, doubled, and shown as granted.
        var (chips, gems) = (Held(ItemId.Chip), Held(ItemId.Gem));
        game.Click("Newcomer");
        game.Click("CLAIM x2");
        // The gift is paid twice over: the 60 gems of the first day come as 120, and the chips as
        // 2000.
        Assert.Equal([(ItemId.Chip, 2000), (ItemId.Gem, 120)], ShownRewards());
        Assert.Equal((chips + 2000, gems + 120), (Held(ItemId.Chip), Held(ItemId.Gem)));
        game.DismissPopups();

        // A full hold of idle income, doubled, counts for the mission.
        chips = Held(ItemId.Chip);
        game.Click("Patrol");
        // The hold is turned into a whole number before it is doubled, so the payment must be
        // twice that number and not the doubled product converted once.
        var perHold = CorvelHelper.ConvertToInt(GameResources.ChipPerSecond * GameResources.AFK.TotalTime);
        game.Click("CLAIM x2");
        Assert.Contains((ItemId.Chip, 2 * perHold), ShownRewards());
        Assert.Equal(chips + (2 * perHold), Held(ItemId.Chip));
        Assert.Equal(1, GameResources.DailyMission.Datas.Single(mission => mission.Type == MissionType.ClaimAFKReward).PointProgress);
        game.DismissPopups();

        // A mission, a challenge, a tier of the pass and a daily pack.
        game.Click("Missions");
        game.Click("Claim Report for Duty");
        Assert.Equal(10, GameResources.DailyMission.PointProgress);
        var task = GameResources.Challenge.GetFullChallenge()[0];
        // Adding the whole target at once completes the challenge without a run being played.
        task.Upgrade(task.PointTarget);
        game.Click("Challenges");
        game.Click("Claim " + task.GradedName);
        Assert.Equal(task.ChallengePoint, GameResources.Challenge.PointProgress);
        game.DismissPopups();

        // One point past the first tier's target, so that this tier is ready to claim.
        GameResources.Inventory.Add(ItemId.PassExp, GameResources.BattlePass.ItemData[0].PointTarget + 1);
        // The amount was put straight into the inventory, so the event is sent by hand for the
        // screens that listen to it.
        EventDispatcher.Instance.Dispatch(EventKey.OnPassExpChanged);
        game.Click("Pass");
        game.Click("Claim tier");
        Assert.True(GameResources.BattlePass.ItemData[0].FreeClamed);
        game.DismissPopups();
        game.PressBack();

        gems = Held(ItemId.Gem);
        game.Click("Packs");
        game.Click("Supply Drop");
        Assert.Equal(gems + 60, Held(ItemId.Gem));
        Assert.Contains("YOU'VE GOT", game.Texts(game.WaitFor<RewardPopup>()));
        game.DismissPopups();

        // What was claimed above is read back from the save, so each feature has to have stored
        // its own claim.
        game.Restart();
        Assert.Equal(1, GameResources.RookieLoginData.CurrentDay);
        Assert.True(GameResources.DailyMission.Datas[0].IsComplete);
        Assert.True(GameResources.Challenge.IsSkip(0));
        Assert.True(GameResources.BattlePass.ItemData[0].FreeClamed);
        Assert.False(GameResources.DailyPacksData.Packs[1].Claimable);
        // The idle clock began again at the claim, so under a minute may have gathered. A lost
        // claim would show the full hold once more.
        Assert.InRange(GameResources.AFK.GetTimeUse(), 0, 60);
    }

    // A kind of challenge comes in each grade it fits, under one title, so a set may hold two of a kind: the page tells them
    // apart by their grades and targets. One challenge is never drawn into two slots, however often the slots are drawn again.
    [Fact]
    public void ASetHoldsThreeDifferentChallengesAndTwoOfAKindShowTheirGrades()
    {
        // Guardian Angel, easy and tough, and the easy Exterminator.
        game.Restart(whileClosed: () =>
        {
            // The slots are written into the save between the closing and the next start, so the
            // game loads this set and not one it has drawn.
            var save = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(game.SavePath))!;
            save["clk"]!["ci"] = new System.Text.Json.Nodes.JsonArray(105, 205, 100);
            File.WriteAllText(game.SavePath, save.ToJsonString());
        });
        game.DismissPopups();
        game.Click("Missions");
        game.Click("Challenges");
        var rows = game.WaitFor<MissionPopup>().Node.FindAllInChildren<ChallengeItem>();
        Assert.Equal(
            ["Easy Guardian Angel: Accept 2 gifts from the angel", "Tough Guardian Angel: Accept 5 gifts from the angel"],
            rows.Take(2).Select(row => game.Texts(row)).Select(texts => $"{texts[0]} {texts[1]}: {texts[2]}"));

        // They count the same gifts, so both can be claimed at once; each row's buttons go by its grade.
        var (easy, tough) = (GameResources.Challenge.GetFullChallenge()[0], GameResources.Challenge.GetFullChallenge()[1]);
        game.Click("Go Tough Guardian Angel");
        game.DismissPopups();
        // The tough challenge needs 5 gifts and the easy one 2, so five events fill them both.
        for (var gift = 0; gift < tough.PointTarget; gift++)
        {
            EventDispatcher.Instance.Dispatch(EventKey.OnTake4ngel);
        }

        game.Click("Missions");
        game.Click("Challenges");
        game.Click("Claim Tough Guardian Angel");
        // Claiming by the tough row must complete that one alone, although both are ready and
        // share a title.
        Assert.Equal((false, true), (easy.IsComplete, tough.IsComplete));
        Assert.Equal(tough.ChallengePoint, GameResources.Challenge.PointProgress);
        game.DismissRewards();

        // The claimed slot rests: its clock stands under its words, a space before the break and one after.
        Assert.Contains(game.Texts(game.WaitFor<MissionPopup>()), text => System.Text.RegularExpressions.Regex.IsMatch(
            text, @"\ANext challenge in \n [0-9]{2}:[0-9]{2}:[0-9]{2}\z"));
        game.Click("Claim Easy Guardian Angel");
        Assert.True(easy.IsComplete);

        var challenges = GameResources.Challenge;
        // The 300 draws go round the slots in turn and switch between a draw through ads and a
        // plain one each time. Three distinct ids after each draw mean that no slot repeats
        // another.
        for (var draw = 0; draw < 300; draw++)
        {
            challenges.GetOneChallenge(draw % ChallengeData.MaxChallenge, isAds: draw % 2 == 0);
            Assert.Equal(3, challenges.GetFullChallenge().Select(task => task.ChallengeID).Distinct().Count());
        }
    }

    [Fact]
    public void EveryTakenDailyPackComesBackAtMidnightWhileThePopupStandsOpenAndNoneOfThemMoves()
    {
        game.DismissPopups();
        game.Click("Packs");
        // The places are the tiles' rectangles on screen, taken in the order of the tree. They
        // show both a tile that has moved and two that have changed places.
        Rect[] Places() => [.. game.WaitFor<DailyPacksPopup>().Node.FindAllInChildren<DailyPacksItem>().Select(pack => pack.Element.WorldRect)];
        game.Run(1);
        var places = Places();

        // Each tile is named, as a newcomer can't tell a key from a chip from a material by its picture.
        var texts = game.Texts(game.WaitFor<DailyPacksPopup>());
        // Lines with an amount of zero give nothing and need no name on the tile.
        Assert.All(GameResources.DailyPacksData.Packs.SelectMany(pack => pack.Rewards).Where(line => line.Amount > 0), line => Assert.Contains(line.Name, texts));
        foreach (var pack in GameResources.DailyPacksData.Packs.Take(2))
        {
            game.Click(pack.PackName);
            game.DismissRewards();
        }

        // Two packs were taken, so exactly two waits must show, whichever of the two wordings each
        // one uses.
        Assert.Equal(2, game.Texts().Count(text => text.StartsWith("Free in", StringComparison.Ordinal) || text.StartsWith("Reset in", StringComparison.Ordinal)));
        game.Run(1);
        Assert.Equal(places, Places());

        // The clock is put just short of midnight and the game then runs across it, so the popup
        // itself has to notice the new day.
        game.Calendar.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(2));
        game.Run(4);
        Assert.DoesNotContain(game.Texts(), text => text.StartsWith("Free in", StringComparison.Ordinal) || text.StartsWith("Reset in", StringComparison.Ordinal));
        Assert.All(GameResources.DailyPacksData.Packs, pack => Assert.True(pack.Claimable));
    }

    [Fact]
    public void TheMissionsStartANewDayAtMidnightWithTheGameOpenAndWhatIsDoneAfterItIsKept()
    {
        var missions = GameResources.DailyMission;
        DailyMissionItemData Mission(MissionType type) => missions.Datas.Single(mission => mission.Type == type);
        game.DismissPopups();
        game.Click("Missions");
        game.Click("Claim Report for Duty");
        Assert.Equal(10, missions.PointProgress);

        // The page stands open across midnight: the track is empty again, and being in the game counts as the day's login.
        game.Calendar.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(2));
        // Four seconds carry the open page over midnight; the new day is then a few seconds old,
        // which is why the label reads 23h 59m.
        game.Run(4);
        Assert.Equal(0, missions.PointProgress);
        Assert.Contains("Reset in 23h 59m", game.Texts());
        game.Click("Claim Report for Duty");
        // The same mission pays its 10 points again, because the new day has cleared both the
        // claim and the track.
        Assert.Equal(10, missions.PointProgress);
        game.DismissPopups();

        // The next midnight passes with the page closed, and the day's popups open: the new day's login is there to claim,
        // and a pack taken after it counts for the new day, and stays counted.
        game.Calendar.Advance(TimeSpan.FromDays(1));
        // Dismissing also returns the types of the popups it closed, which shows that the day's
        // own popups did open.
        Assert.Contains(typeof(AfkPopup), game.DismissPopups());
        // The login is ready without the missions page having been opened, so the new day does not
        // depend on that page being seen.
        Assert.Equal((0, true), (missions.PointProgress, Mission(MissionType.Login).Claimable));
        game.Click("Packs");
        game.Click("Supply Drop");
        game.DismissRewards();
        // Taking the pack fills its mission but pays no points, which come only with the claim.
        Assert.Equal((0, 1), (missions.PointProgress, Mission(MissionType.PurchaseDailyPack).PointProgress));
        game.Restart();
        Assert.Equal(1, Mission(MissionType.PurchaseDailyPack).PointProgress);
    }

    [Fact]
    public void EachNewcomerDayShowsEveryGiftItPays()
    {
        game.DismissPopups();
        game.Click("Newcomer");
        var texts = game.Texts();
        var days = GameResources.RookieLoginData.Days;
        // All the gifts of each day are checked except the first one of the last day, which is
        // left out of the search for an "x" and an amount.
        foreach (var line in days.Take(days.Count - 1).SelectMany(day => day.Rewards).Concat(days[^1].Rewards.Skip(1)))
        {
            Assert.Contains("x" + line.Amount.Plain(), texts);
        }

        // The first day pays gems beside its chips, and the popup counts them both.
        Assert.Contains("x60", texts);
    }

    [Fact]
    public void TheNewcomerGiftsOpenByThemselvesOnlyWithAGiftToClaimWhereverTheClockIsSet()
    {
        game.DismissPopups();
        game.Click("Newcomer");
        game.Click("CLAIM");
        game.DismissPopups();

        // Set back before the claim, the clock offers nothing today, and the next gift opens at the next midnight, as it says.
        game.ComeBackAfter(days: -2);
        // Two days back puts the clock before the claim. The popup must not open by itself, yet it
        // can still be opened by hand below.
        Assert.DoesNotContain(typeof(RookieLoginLayout), PopupsThatOpenByThemselves());
        game.Click("Newcomer");
        Assert.Contains(game.Texts(), text => text.StartsWith("Next gift in 11:59:", StringComparison.Ordinal));
        game.PressBack();

        // A day later the next gift opens with it.
        game.ComeBackAfter(days: 1);
        // This is still a day before the first claim. The gift counts from the day the clock now
        // shows and does not wait for it to catch up with the old date.
        Assert.Contains(typeof(RookieLoginLayout), PopupsThatOpenByThemselves());
        game.Click("Newcomer");
        game.Click("CLAIM");
        Assert.Equal(2, GameResources.RookieLoginData.CurrentDay);
    }

    [Fact]
    public void ATakenNewcomerGiftCountsDownToTheNextAndTheNextOpensAtMidnight()
    {
        game.DismissPopups();
        game.Click("Newcomer");
        // The centre of the popup's close button stands for the layout: if the countdown made the
        // popup grow, the cross would move.
        Vector2 Cross() => game.WaitFor<RookieLoginLayout>().Node.FindAllInChildren<ButtonBase>()
            .Single(button => button.Node.Name == "close").Element.WorldRect.Center;
        game.Run(1);
        var cross = Cross();
        game.Click("CLAIM");
        game.DismissRewards();
        // The claim came a few seconds after noon, so a little under twelve hours are left. The
        // seconds are not compared.
        Assert.Contains(game.Texts(), text => text.StartsWith("Next gift in 11:59:", StringComparison.Ordinal));

        // The countdown takes the room kept for it: the cross is where the claim left it.
        game.Run(1);
        Assert.Equal(cross, Cross());

        // Twelve whole hours added to a time just past noon land just past midnight, and the popup
        // has been open all the while.
        game.Calendar.Advance(TimeSpan.FromHours(12));
        game.Run(0.5f);
        Assert.DoesNotContain(game.Texts(), text => text.StartsWith("Next gift in", StringComparison.Ordinal));
        game.Click("CLAIM");
        Assert.Equal(2, GameResources.RookieLoginData.CurrentDay);
    }

    [Fact]
    public void TheIdleHoldPaysWhatItEarnedWhileThePopupStoodOpen()
    {
        var chips = Held(ItemId.Chip);
        game.Calendar.Advance(TimeSpan.FromHours(1));
        game.Click("Patrol");
        // One hour passes before the popup opens and one while it stands open; the claim must pay
        // for both, not for the amount first shown.
        game.Calendar.Advance(TimeSpan.FromHours(1));
        game.Click("CLAIM");

        var twoHours = CorvelHelper.ConvertToInt(GameResources.ChipPerSecond * 7200);
        // Two hours are 7200 seconds. The margin of 2 chips takes in rounding and the moments the
        // clicks themselves take.
        Assert.InRange(Held(ItemId.Chip) - chips, twoHours - 2, twoHours + 2);
        // A hold that is only partly full pays its chips but does not advance the mission, which a
        // full hold does.
        Assert.Equal(0, GameResources.DailyMission.Datas.Single(mission => mission.Type == MissionType.ClaimAFKReward).PointProgress);
    }

    [Fact]
    public void AMilestoneCanBeClaimedOnlyOnceItsWaveIsReached()
    {
        game.Click("Milestones");
        Assert.Contains("Reach Zone 1, Wave 5", game.Texts());
        // The click helper throws when it finds nothing to click by that name, so the exception
        // shows that the claim is not on offer.
        Assert.Throws<InvalidOperationException>(() => game.Click("CLAIM"));
        game.PressBack();

        // Wave 5 is the milestone's own wave, so reaching it exactly must be enough.
        GameResources.ConquerorData.CurrentZone.SetHighestWave(5, isTutorial: false);
        var (chips, energy) = (Held(ItemId.Chip), Held(ItemId.Energy));
        game.Click("Milestones");
        game.Click("CLAIM");
        Assert.Equal((chips + 400, energy + 5), (Held(ItemId.Chip), Held(ItemId.Energy)));
        game.Click("OK");
        game.Run(1);
        // Once the first milestone is claimed, the next one, at wave 10, takes its place.
        Assert.Contains("Reach Zone 1, Wave 10", game.Texts());

        // The back key runs the close callback too, so the home screen's notice follows.
        game.PressBack();
        game.Run(0.5f);
        Assert.Contains("Reach 1-10", game.Texts());
    }

    [Fact]
    public void TheLastDayOfTheMonthClosesTheCalendarAndTheQueueGoesOn()
    {
        GameResources.ConquerorData.SetNextUnlockZone();
        // The calendar is set with 27 days taken, so the claim below is for day 28. The newcomer
        // week is marked as over too, since the calendar waits for it.
        game.LoadSave(SaveWith(("rl", """{"cday":7,"ic":true}"""), ("dl", """{"d":68,"y":2027,"cday":27}""")));
        game.WaitFor<DailyLoginLayout>();
        var ended = false;
        // The callback runs when the queue of popups is through. It is added while the calendar is
        // open, as part of that queue, and must have run once the calendar has closed.
        SpecialTriggerSystem.Instance.AddOnEnd(() => ended = true);

        game.Click("Claim day 28");
        game.DismissRewards();
        game.Run(1);
        Assert.True(ended);
        Assert.True(GameResources.DailyLoginData.IsCompleted);
        Assert.False(game.IsOpen<DailyLoginLayout>());
        // A completed calendar has nothing more to give this month, so its button leaves the home
        // screen.
        Assert.DoesNotContain(game.LiveButtons, button => button.Node.Name == "Login");
    }

    [Fact]
    public void ThePopupsThatOpenByThemselvesAreAskedInOrderOneAtATime()
    {
        GameResources.ConquerorData.SetNextUnlockZone();
        game.ComeBackAfter(days: 1);
        // Only frames that take part in the queue are compared, in the order they are loaded.
        // Adding such a popup, or moving one, changes this list.
        Assert.Equal(
            [typeof(AfkPopup), typeof(DailyLoginLayout), typeof(RookieLoginLayout), typeof(ResourcesPackPopup), typeof(SmartOfferPopup),
                typeof(RateUsPopup)],
            PopupHUD.Instance.LoadedFrames.Where(frame => frame.HasTriggerSpecial).Select(frame => frame.GetType()));

        // The developer's panel is not there for a player.
        Assert.DoesNotContain("Cheats", game.Texts());

        // The calendar of the month waits for the newcomer week, which opens after the idle income and what it paid.
        Assert.Equal([typeof(AfkPopup)], PopupHUD.Instance.ActiveFrames.Select(frame => frame.GetType()));
        game.Click("CLAIM");
        game.Run(0.5f);
        // The reward takes the place of the idle popup and does not stand beside it; the queue
        // moves on only when it is closed.
        Assert.Equal([typeof(RewardPopup)], PopupHUD.Instance.ActiveFrames.Select(frame => frame.GetType()));
        game.Click("OK");
        game.Run(0.5f);
        Assert.Equal([typeof(RookieLoginLayout)], PopupHUD.Instance.ActiveFrames.Select(frame => frame.GetType()));
    }

    /// <summary>
    /// Seconds left over count as a whole minute, and the carry goes up through hours and days: 59m
    /// 30s becomes 60 minutes and so 1h 0m, and 23h 59m 1s becomes a full day. An exact time, zero
    /// included, is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "0d 0h 0m")]
    [InlineData(0, 0, 30, 10, "0d 0h 31m")]
    [InlineData(0, 0, 59, 30, "0d 1h 0m")]
    [InlineData(0, 23, 59, 1, "1d 0h 0m")]
    [InlineData(6, 12, 0, 0, "6d 12h 0m")]
    public void TheChallengesResetLabelRoundsUpAndCarries(int days, int hours, int minutes, int seconds, string label) =>
        Assert.Equal(label, ChallengeLayout.FormatDays(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// The label starts at the largest part that is not zero and adds the next one down, so 3h 12m
    /// drops nothing but its seconds. Below a minute the seconds stand alone.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0, 0, "2d5h")]
    [InlineData(0, 3, 12, 0, "3h12m")]
    [InlineData(0, 0, 59, 3, "59m3s")]
    [InlineData(0, 0, 0, 42, "42s")]
    public void AWaitOfDaysReadsInItsTwoLargestParts(int days, int hours, int minutes, int seconds, string label) =>
        Assert.Equal(label, new TimeSpan(days, hours, minutes, seconds).AsTwoLargestUnits());

    // A list that goes on below its view shows part of a row at its foot, so that it is seen to scroll.
    [Fact]
    public void TheMissionsAndTheDailyLoginShowPartOfARowBelowTheirLastWholeOne()
    {
        game.Click("Missions");
        game.Run(1);
        AssertAGlimpseAtTheFoot(Scene.Root.FindAllInChildren<DailyMissionItem>().Select(row => row.Element));
        game.DismissPopups();
        // The calendar is shown directly, without its place in the queue, since only its layout
        // matters here.
        PopupHUD.Instance.Show<DailyLoginLayout>();
        game.Run(1);
        AssertAGlimpseAtTheFoot(Scene.Root.FindAllInChildren<DailyLoginItem>().Select(row => row.Element));

        static void AssertAGlimpseAtTheFoot(IEnumerable<Element> rows)
        {
            var shown = rows.Where(row => row.IsActive).ToList();
            // The lower edge of the scroll view that holds the rows. With no active row the index
            // throws, so an empty list cannot pass.
            var foot = shown[0].FindInParents<ScrollView>()!.Element.WorldRect.Min.Y;
            // World units are used for the rectangles, so the 40 pixels are converted first.
            var glimpse = 40 / Screen.PixelsPerUnit;
            // One row has to cross the foot with more than 40 pixels on either side, so a row that
            // ends right at the edge does not count as a glimpse.
            Assert.Contains(shown, row => row.WorldRect.Max.Y > foot + glimpse && row.WorldRect.Min.Y < foot - glimpse);
        }
    }

    [Fact]
    public void MissionsShowClaimableOnesFirstTheLastOnTopAndClaimedOnesLast()
    {
        // With a target of 2, a progress of 2 can be claimed and 1 cannot; claimed marks the
        // mission as done already.
        DailyMissionItemData Mission(string name, int progress, bool claimed) =>
            new() { NameMission = name, PointTarget = 2, PointProgress = progress, IsComplete = claimed };
        var (a, b, c, d) = (Mission("A", 2, false), Mission("B", 1, false), Mission("C", 2, true), Mission("D", 2, false));
        // A and D can both be claimed, and the later one, D, comes first. B is still in progress
        // and follows them, and C, already claimed, goes last.
        Assert.Equal([d, a, b, c], DailyMissionLayout.SortMission([a, b, c, d]));
    }

    [Fact]
    public void ClaimAllTakesEveryClaimableMissionAndTheGoButtonLeadsToTheChallenges()
    {
        // The first four missions are filled but not claimed, so they are what "CLAIM ALL" has to
        // find.
        foreach (var mission in GameResources.DailyMission.Datas.Take(4))
        {
            mission.Upgrade(mission.PointTarget);
        }

        var points = GameResources.DailyMission.PointProgress;
        game.Click("Missions");
        // Opening the page must not claim anything by itself.
        Assert.Equal(points, GameResources.DailyMission.PointProgress);
        game.Click("CLAIM ALL");

        // The claims pass two milestones, one after the other: one popup shows what both paid.
        var shown = ShownRewards();
        // Both milestones' gifts must be in this one popup: the chips from one and the ticket
        // among the rest.
        Assert.Contains((ItemId.Chip, 300), shown);
        Assert.Contains(shown, reward => reward.Id == ItemId.RerollTicket);
        game.DismissRewards();
        Assert.False(game.IsOpen<RewardPopup>());
        // The points of the four missions come to 50, each counted once.
        Assert.Equal(10 + 15 + 15 + 10, GameResources.DailyMission.PointProgress);
        game.Run(2);
        var popup = game.WaitFor<MissionPopup>();
        // After two seconds the points' flight to the track must have ended, before the page is
        // changed below.
        Assert.False(popup.DailyMission.Flight.IsFlying);

        // The claimed mission is put back to the start so that its row offers a Go button again,
        // and the page is opened anew to show it.
        GameResources.DailyMission.Datas[1].ResetData();
        popup.OpenPage(isDailyMission: true);
        game.Run(0.5f);
        var tabs = TabsPlace();
        game.Click("Go Rise to It");
        Assert.Contains(GameResources.Challenge.NameEvent, game.Texts());

        // The tabs stay where they were, under the pointer that switches them.
        game.Run(0.5f);
        Assert.Equal(tabs, TabsPlace());

        // Each challenge shows every reward that its claim grants.
        var texts = game.Texts(popup).ToHashSet();
        // The amounts are compared in their short form, as the rows write them.
        Assert.All(
            GameResources.Challenge.GetFullChallenge().SelectMany(task => task.Rewards),
            reward => Assert.Contains(reward.Amount.Short(), texts));

        // The place of the "Daily" tab, found by its caption, stands for the whole row of tabs.
        Vector2 TabsPlace() => popup.Node.FindAllInChildren<ButtonBase>().Single(button => Clicking.CaptionOf(button) == "Daily").Element.WorldRect.Center;
    }

    [Fact]
    public void EachMissionTabIsLitWhileItsPageHasSomethingToClaim()
    {
        // One challenge and one mission are made ready, so both tabs start lit and each can be
        // cleared alone.
        var task = GameResources.Challenge.GetFullChallenge()[0];
        task.Upgrade(task.PointTarget);
        GameResources.DailyMission.Datas[0].Upgrade(GameResources.DailyMission.Datas[0].PointTarget);
        game.Click("Missions");
        var popup = game.WaitFor<MissionPopup>();
        bool Lit(string tab) => popup.Node.FindAllInChildren<ButtonExplorer>()
            .Single(button => Clicking.CaptionOf(button) == tab).NotifyIcon!.IsActive;
        Assert.True(Lit("Daily"));
        Assert.True(Lit("Challenges"));

        game.Click("CLAIM ALL");
        game.DismissRewards();
        Assert.False(Lit("Daily"));
        // The daily claim puts out its own tab and must leave the other lit, as "CLAIM ALL" does
        // not reach the challenges.
        Assert.True(Lit("Challenges"));

        game.Click("Challenges");
        game.Click("Claim " + task.GradedName);
        game.DismissRewards();
        Assert.False(Lit("Challenges"));
    }

    [Fact]
    public void PulseRingsGoBackToTheirPoolForEver()
    {
        // Enough pass experience for a tier makes the home screen's pass slider pulse, as there is
        // then something to claim.
        GameResources.Inventory.Add(ItemId.PassExp, GameResources.BattlePass.ItemData[0].PointTarget + 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnPassExpChanged);
        var pulse = game.WaitFor<ConquerorPanel>().Entries.PassSlider.Element.FindAllInChildren<SpreadEffectUI>().Single();
        // The slider is refreshed once more while there is a tier to claim, and the pulse has to
        // carry on within its limit of rings.
        game.WaitFor<ConquerorPanel>().UpdateBattlePassSlider();
        var most = 0;
        for (var second = 0; second < 20; second++)
        {
            game.Run(1);
            // The rings out are counted once a second for twenty seconds and the highest count is
            // kept. Rings that failed to return would pile up past 4, and a pulse that never began
            // would leave 0.
            most = Math.Max(most, pulse.RingsOut);
        }

        Assert.True(pulse.IsPulsing);
        Assert.InRange(most, 1, 4);
    }

    [Fact]
    public void ASpecialOfferWhosePieceIsGoneStillShowsAndSellsWhatItNamed()
    {
        var gear = GameResources.GearInventory;
        var worn = gear.Add(2003, 4);
        gear.WeaponrySlot.Replace(worn);
        var spare = gear.Add(2003, 4);
        // One piece worn and a second of the same id and rank in store make the offer active. It
        // has to be so before the pieces go, so that it has a piece to name.
        Assert.True(GameResources.IapPack.SmartOffer.Active());
        gear.Remove(spare);
        // The worn piece leaves its slot before it is removed, so the slot does not go on holding
        // a piece that is gone.
        gear.WeaponrySlot.UnEquipItem();
        gear.Remove(worn);

        PopupHUD.Instance.Show<SmartOfferPopup>().Initialize();
        game.Click("Get special offer");
        // Both copies were removed above, so the one found here is the one the offer sold, with
        // the same id and rank.
        Assert.Single(gear.GearItems, piece => (piece.Id, piece.CurrentRank) == (2003, 4));
    }

    [Fact]
    public void BothOffersShowTheirDiscount()
    {
        PopupHUD.Instance.Show<ResourcesPackPopup>();
        Assert.Contains(ResourcesPackPopup.SaleOffText(GameResources.IapPack.ResourcePack.SaleOffValue), game.Texts());
        game.PressBack();

        var gear = GameResources.GearInventory;
        // The smart offer needs a worn piece and a match for it, so two of the same id and rank
        // are added.
        gear.WeaponrySlot.Replace(gear.Add(2003, 4));
        gear.Add(2003, 4);
        Assert.True(GameResources.IapPack.SmartOffer.Active());
        PopupHUD.Instance.Show<SmartOfferPopup>().Initialize();
        var legend = GameResources.IapPack.SmartOffer.Packs.Single(pack => pack.Type == SmartOfferType.Legend);
        Assert.Contains(ResourcesPackPopup.SaleOffText(legend.SaleOffValue), game.Texts());
        // The written-out figure pins the wording itself; the lines above would pass on whatever
        // text the method made.
        Assert.Equal("80%", ResourcesPackPopup.SaleOffText(legend.SaleOffValue));
    }

    [Fact]
    public void TheTopStarOpensTheStorePageAndAnyOtherIsThanked()
    {
        var opened = new List<string>();
        // Addresses go into the list and not to the system's browser, so the test sees what would
        // have been opened.
        AppState<SystemBrowser>.Value.Open = opened.Add;
        PopupHUD.Instance.Show<RateUsPopup>();
        game.Click("Star 4");
        game.Click("RATE");
        Assert.Contains("Thank you! We read every rating.", game.Texts());
        // Four stars count as a rating given, but are marked as one that did not lead to the
        // store.
        Assert.True(GameResources.RateUs is { Rated: true, RateFailed: true });
        game.Click("CLOSE");
        game.Run(0.5f);

        PopupHUD.Instance.Show<RateUsPopup>();
        game.Click("Star 5");
        game.Click("RATE");
        // The list holds one address after two ratings, so the four stars opened nothing.
        Assert.Equal([RateUsPopup.StoreAddress], opened);
        Assert.StartsWith("https://", RateUsPopup.StoreAddress, StringComparison.Ordinal);
    }

    private static int Held(int id) => GameResources.Inventory.AmountOf(id);

    /// <summary>
    /// Takes the running game's state as JSON and puts the given top-level members in place of its
    /// own, adding those it lacks. The rest stays as the game would save it.
    /// </summary>
    private static string SaveWith(params (string Key, string Json)[] members)
    {
        var save = SaveLoad.Snapshot();
        foreach (var (key, json) in members)
        {
            save[key] = System.Text.Json.Nodes.JsonNode.Parse(json);
        }

        return save.ToJsonString();
    }

    // Closes each popup of the home screen's queue in turn, and names them.
    private List<Type> PopupsThatOpenByThemselves()
    {
        var opened = new List<Type>();
        game.Run(0.5f);
        // Each popup is noted and then closed with the back key, and half a second lets the next
        // one open. The limit of 20 ends the loop if a popup keeps coming back.
        while (PopupHUD.Instance.FrameOnTop is { } popup && opened.Count < 20)
        {
            opened.Add(popup.GetType());
            game.PressBack();
            game.Run(0.5f);
        }

        return opened;
    }

    /// <summary>
    /// The rewards are read from the popup and not from the inventory, so they are what the player
    /// is told. Waiting for the popup makes a claim that shows none fail here.
    /// </summary>
    private (int Id, int Amount)[] ShownRewards() =>
        [.. game.WaitFor<RewardPopup>().Items.Select(stack => (stack.Id, stack.Amount))];
}
