/*
 * Plays a seasonal event through the interface of a headless game and takes a picture at each
 * stop. Both scenes hand a name and a clock date to Season, which walks the whole route twice,
 * once for each account. The clicks form one path, and each relies on the screen that the one
 * before it left open. Season owns the game and the sheet; Fly takes the same game into the
 * event's fight and ends it, so that the sheet's last picture shows the outcome.
 */
using Starwake.Playtest.Piloting;

namespace Starwake.Playtest.Gallery;

/// <summary>The two seasonal events, each seen on a day of its season, on a new and a rich account.</summary>
internal static class SeasonScenes
{
    [GalleryScene]
    public static void SeasonHaunt(Studio studio) => Season(studio, "haunt", new DateTimeOffset(2027, 10, 28, 18, 0, 0, TimeSpan.Zero));

    [GalleryScene]
    public static void SeasonFrostfall(Studio studio) => Season(studio, "frostfall", new DateTimeOffset(2027, 12, 31, 18, 0, 0, TimeSpan.Zero));

    private static void Season(Studio studio, string name, DateTimeOffset date)
    {
        foreach (var account in new[] { Account.PastTutorials, Account.Rich })
        {
            using var game = HeadlessGame.Start(account, date: date);
            // Single throws unless exactly one season is open, so the date passed in must fall in
            // one season only.
            var season = GameResources.Seasons.Open.Single();
            if (account == Account.Rich)
            {
                Purse.Hold(season.Descriptor.CandyId, 2_450_000);
                // Each of the first four missions gets its own full target in one step, which
                // prepares the rich account for the CLAIM click further down.
                foreach (var mission in season.Missions.Missions.Take(4))
                {
                    mission.Upgrade(mission.PointTarget);
                }
            }

            using var sheet = studio.Sheet($"seasons/{name}-{account.ToString().ToLowerInvariant()}", columns: 4);
            game.Run(1);
            sheet.Add("home");
            if (account == Account.Rich)
            {
                // Its card among the modes, which open later than a new player's first days.
                game.Click("Modes");
                game.Run(1);
                sheet.Add("modes");
                game.Click("Battle");
                game.Run(1);
            }

            game.Click("Seasonal event");
            game.Run(0.6f);
            sheet.Add("event");
            if (account == Account.Rich)
            {
                game.Click("CLAIM");
                game.Run(0.4f);
                sheet.Add("claimed");
            }

            // With the tickets set to zero, both accounts meet the shortage on "Play event",
            // whatever they held before, and can go on to BUY.
            Purse.Hold(season.Descriptor.TicketId, 0);
            game.Click("Play event");
            game.Run(0.5f);
            sheet.Add("no tickets");
            game.Click("BUY");
            game.Run(0.3f);
            sheet.Add("bought");
            game.Click("close");
            game.Click("Event shop");
            game.Run(0.6f);
            sheet.Add("shop");
            if (account == Account.Rich)
            {
                game.Click("TRADE");
                game.Run(0.6f);
                sheet.Add("traded");
            }

            Fly(studio, game, season, $"seasons/{name}-{account.ToString().ToLowerInvariant()}-fight", win: account == Account.Rich);
            game.Run(4);
            sheet.Add(account == Account.Rich ? "won" : "lost");
        }
    }

    // A minute of the event's run, shot at its busiest; a rich account then wins it and a new one loses it.
    private static void Fly(Studio studio, HeadlessGame game, SeasonalEvent season, string picture, bool win)
    {
        var run = game.StartMode(season.Descriptor.Mode);
        var pilot = new Pilot(game);
        var peak = new CampaignScenes.Peak();
        // The minute is counted in game ticks, not in real time, and ticks spent choosing mods
        // count towards it.
        var end = game.TicksRun + (60 * Clock.TicksPerSecond);
        while (game.TicksRun < end)
        {
            GameLoader.Current.Ship!.ShipHitbox.InvulnerableCheat = true;
            if (game.IsOpen<ChooseModPopup>())
            {
                TakeAMod(game);
            }
            else
            {
                pilot.Fly();
                peak.Consider(run.GameLoader);
            }
        }

        // The picture is the frame that peak kept during the flight, not the present moment.
        // Choices still open are then worked off, so that the run ends with no mod popup in the
        // way.
        studio.Shoot(picture, peak.Frame);
        while (game.IsOpen<ChooseModPopup>())
        {
            TakeAMod(game);
        }

        if (win)
        {
            run.Win();
        }
        else
        {
            run.Lose(forceLose: true);
        }
    }

    private static void TakeAMod(HeadlessGame game)
    {
        if (game.LiveButtons.Find(button => button.Node.Name == "mod card") is { } card)
        {
            game.Click(card);
        }

        // The tick runs even when no card is live yet. Without it, the loops in Fly could wait
        // forever, as neither the tick count nor the popup would move on.
        game.Tick();
    }
}
