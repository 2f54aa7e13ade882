/*
 * Walks through the home screen's daily features by clicking its buttons, and photographs each
 * popup. ShootAll does the same round for a new and for a rich player, and leaves out features
 * that their data doesn't offer. Fill first brings the rich account to a late and busy state by
 * changing the data and the calendar directly. Offers is a separate walk through the offers, the
 * rating and the developer's tools. Clicks depend on what is on screen, so each popup must be
 * closed before the next button of the home screen is pressed.
 */
namespace Starwake.Playtest.Gallery;

/// <summary>The daily features of the home screen, the pass and the offers, for a new and for a rich player.</summary>
internal static class DailyScenes
{
    [GalleryScene]
    public static void DailyOfANewPlayer(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.PastTutorials);
        game.Run(1);
        ShootAll(game, studio, "daily/new");
    }

    /// <summary>Level 100, every zone open, a day after the last claim, with nine-digit holdings and rewards.</summary>
    [GalleryScene]
    public static void DailyOfARichPlayer(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Veteran);
        Fill(game);
        game.Run(1);
        studio.Shoot("daily/rich-home");
        ShootAll(game, studio, "daily/rich");
    }

    /// <summary>
    /// One unbroken walk: each step starts on the screen that the step before it left, so a step
    /// can't be moved or dropped alone. Developer mode is on for the cheats used in the second
    /// half.
    /// </summary>
    [GalleryScene]
    public static void Offers(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich, developerMode: true);
        game.Run(1);
        using var sheet = studio.Sheet("daily/offers", columns: 4);
        GameResources.IapPack.ResourcePack.SetAppear(GameResources.GearInventory.WeaponrySlot);
        PopupHUD.Instance.Show<ResourcesPackPopup>();
        game.Run(0.5f);
        sheet.Add("resource pack");
        game.PressBack();
        var gear = GameResources.GearInventory.WeaponrySlot.ItemEquip!;
        // The hold gets a second piece with the id and rank of the equipped weapon before the
        // offer is activated.
        GameResources.GearInventory.Add(gear.Id, gear.CurrentRank);
        GameResources.IapPack.SmartOffer.Active();
        PopupHUD.Instance.Show<SmartOfferPopup>().Initialize();
        game.Run(0.5f);
        sheet.Add("special offer");
        game.PressBack();
        PopupHUD.Instance.Show<RateUsPopup>();
        game.Run(0.5f);
        game.Click("Star 3");
        sheet.Add("rating, three stars");
        game.Click("RATE");
        game.Run(0.3f);
        sheet.Add("thanked");
        game.Click("CLOSE");
        game.Click("Cheats");
        game.Run(0.5f);
        sheet.Add("developer");
        game.Click("Test scene");
        // The scene loads after the click, so the wait lasts until there is a loader with a ship
        // in it.
        game.RunUntil(() => GameLoader.Current is { Ship: not null });
        game.Run(2);
        sheet.Add("the test scene, before a gun");
        game.Click("Guns");
        game.Run(0.5f);
        sheet.Add("guns to give");
        game.Click("Twisted Plasma");
        game.Run(1);
        sheet.Add("the test scene");
        game.Click("Bosses");
        game.Run(0.5f);
        sheet.Add("bosses to call");
        game.PressBack();
        game.Click("Enemies");
        game.Click("Champion");
        game.Run(0.5f);
        sheet.Add("champions to call");
        game.Click("E05 spreader");
        game.Click("Hide");
        game.Run(1);
        sheet.Add("tools hidden");
    }

    /// <summary>
    /// Expects the home screen with no popup over it, and returns to it, since each popup opened
    /// here is closed again. The number of pictures varies with the account, as the newcomer week,
    /// the login and the ship packs appear only when their data allows it.
    /// </summary>
    private static void ShootAll(HeadlessGame game, Studio studio, string name)
    {
        using var sheet = studio.Sheet(name, columns: 4);
        Open(game, "Missions", sheet, "daily missions");
        game.Click("Challenges");
        game.Run(0.3f);
        sheet.Add("challenges");
        game.PressBack();

        // A challenge claimed a moment ago rests, and counts down to the next.
        GameResources.Challenge.SetTimeReady(1);
        // The popup was closed before the time was set, and is opened anew to show it.
        game.Click("Missions");
        game.Click("Challenges");
        game.Run(0.3f);
        sheet.Add("a challenge resting");
        game.PressBack();
        if (!GameResources.RookieLoginData.IsCompleted)
        {
            Open(game, "Newcomer", sheet, "newcomer week");
            // With nothing to claim there is no second picture, but the popup must still be closed
            // below.
            if (GameResources.RookieLoginData.Claimable)
            {
                game.Click("CLAIM");
                game.DismissRewards();
                game.Run(0.5f);
                sheet.Add("newcomer gift taken");
            }

            game.PressBack();
        }

        if (GameResources.DailyLoginData.CanUnlock)
        {
            Open(game, "Login", sheet, "daily login");
            game.PressBack();
        }

        Open(game, "Patrol", sheet, "idle income");
        game.PressBack();
        Open(game, "Packs", sheet, "daily packs");
        // Each pack brings up a message that must be answered before the next can be clicked.
        foreach (var pack in new[] { "Morning Rations", "Flagship Convoy" })
        {
            game.Click(pack);
            game.Click("OK");
        }

        game.Run(0.6f);
        sheet.Add("packs taken");
        game.PressBack();
        Open(game, "Milestones", sheet, "zone milestones");
        game.PressBack();
        if (GameResources.ShipPackData.Status && GameResources.ShipPackData.FirstCondition)
        {
            Open(game, "Ship Pack", sheet, "ship packs");
            game.PressBack();
        }

        Open(game, "Pass", sheet, "the pass");
        game.PressBack();
        game.Run(0.5f);
    }

    /// <summary>
    /// Leaves the popup open for further clicks; closing it is up to the caller.
    /// </summary>
    private static void Open(HeadlessGame game, string button, ContactSheet sheet, string caption)
    {
        game.Click(button);
        game.Run(1.2f);
        sheet.Add(caption);
    }

    // A day has passed, the hold is full, and every number is as large as a long career makes it.
    private static void Fill(HeadlessGame game)
    {
        // Thirty hours pass at least one midnight, whatever the hour at the start.
        game.Restart(whileClosed: () => game.Calendar.Advance(TimeSpan.FromHours(30)));
        game.Run(1);
        CloseSelfShownPopups(game);

        // Late in the season, with the points at a tier's target, one short of taking it: the largest numbers the pass shows.
        var pass = GameResources.BattlePass;
        // Stops three short of the number of tiers: with 50 it would end at 47. The event must
        // move Progress on, or the loop would not end.
        while (pass.Progress < pass.ItemData.Count - 3)
        {
            GameResources.Inventory.Add(ItemId.PassExp, pass.ItemData[pass.Progress].PointTarget + 1);
            EventDispatcher.Instance.Dispatch(EventKey.OnPassExpChanged);
        }

        // Adds the bare target and sends no event, unlike the loop, so the slider is refreshed by
        // hand below.
        GameResources.Inventory.Add(ItemId.PassExp, pass.ItemData[pass.Progress].PointTarget);
        PanelHUD.Instance.GetActiveFrame<ConquerorPanel>()?.UpdateBattlePassSlider();
        foreach (var mission in GameResources.DailyMission.Datas.Take(5))
        {
            // Progress by the whole target completes a mission even from zero.
            mission.Upgrade(mission.PointTarget);
        }

        // Claims first and then moves on a day, so after six rounds the calendar stands on a day
        // not yet claimed.
        foreach (var day in Enumerable.Range(0, 6))
        {
            GameResources.RookieLoginData.Claim();
            game.Calendar.Advance(TimeSpan.FromDays(1));
        }

        // Each midnight passed at home opens the day's calendars and idle income, as arriving home does.
        game.Run(1);
        CloseSelfShownPopups(game);
    }

    /// <summary>
    /// One popup may follow another, so it goes back until none is left, with half a second between
    /// for the next to show.
    /// </summary>
    private static void CloseSelfShownPopups(HeadlessGame game)
    {
        while (PopupHUD.Instance.ActiveFrames.Count > 0)
        {
            game.PressBack();
            game.Run(0.5f);
        }
    }
}
