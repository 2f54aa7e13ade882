namespace Starwake.Playtest.Rigs;

/// <summary>Takes a headless game through the daily features of the home screen, with the pointer, as a player would.</summary>
public static class Dailies
{
    private const int MostBackPresses = 60;

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Closes whatever popups are open, those that opened by themselves included, with the back key. Returns the kinds of
        /// popup closed, in the order in which they came to the front.
        /// </summary>
        public List<Type> DismissPopups()
        {
            var closed = new List<Type>();
            game.Run(0.5f);
            for (var presses = 0; PopupHUD.Instance.ActiveFrames.FirstOrDefault() is { } popup; presses++)
            {
                if (presses == MostBackPresses)
                {
                    throw new TimeoutException($"{popup.GetType().Name} will not close.");
                }

                closed.Add(PopupHUD.Instance.FrameOnTop!.GetType());
                game.PressBack();
                game.Run(0.5f);
            }

            return closed;
        }

        /// <summary>Claims today's day of whichever calendars are open to the player. Returns how many it claimed.</summary>
        public int ClaimCalendars()
        {
            var claimed = 0;
            if (GameResources.RookieLoginData is { IsCompleted: false, Claimable: true })
            {
                game.Click("Newcomer");
                game.Click("CLAIM ×2");
                game.DismissPopups();
                claimed++;
            }

            if (GameResources.DailyLoginData is { CanUnlock: true, IsCompleted: false, Claimable: true } daily)
            {
                game.Click("Login");
                game.Click($"Claim day {(daily.CurrentDay + 1).Plain()}");
                game.DismissPopups();
                claimed++;
            }

            return claimed;
        }

        /// <summary>Collects the idle income, doubled when the hold is full.</summary>
        public void ClaimIdle()
        {
            game.Click("Patrol");
            game.WaitFor<AfkPopup>();
            game.Click(GameResources.AFK.Maxable ? "CLAIM ×2" : "CLAIM");
            game.DismissPopups();
        }

        /// <summary>Claims every mission and challenge that can be claimed. Returns how many.</summary>
        public int ClaimMissions()
        {
            var challenges = GameResources.Challenge;
            var claimable = GameResources.DailyMission.Datas.Count(mission => mission.Claimable)
                + OpenChallenges().Count(task => task.Claimable);
            if (claimable == 0)
            {
                return 0;
            }

            game.Click("Missions");
            game.WaitFor<MissionPopup>();
            if (GameResources.DailyMission.Claimable)
            {
                game.Click("CLAIM ALL");
                game.Run(2);
                game.DismissRewards();
            }

            game.Click("Challenges");
            while (OpenChallenges().FirstOrDefault(task => task.Claimable) is { } task)
            {
                game.Click("Claim " + task.GradedName);
                game.DismissRewards();
            }

            game.DismissPopups();
            return claimable;

            // Once the bar is full the page shows the finished set, and what its slots still hold waits for the next set.
            IEnumerable<ChallengeItemData> OpenChallenges() => challenges.IsComplete ? [] : challenges.GetFullChallenge();
        }

        /// <summary>Claims every reward of the pass that can be claimed, and comes back home.</summary>
        public bool ClaimPass()
        {
            if (!GameResources.BattlePass.Claimable())
            {
                return false;
            }

            game.Click("Pass");
            game.WaitFor<BattlePassPopup>();
            game.Click("CLAIM ALL");
            game.DismissRewards();
            game.PressBack();
            game.Run(0.5f);
            return true;
        }

        /// <summary>Closes the reward popups that a claim opened, and no other popup.</summary>
        public void DismissRewards()
        {
            game.Run(0.5f);
            while (PopupHUD.Instance.GetActiveFrame<RewardPopup>() is not null)
            {
                game.Click("OK");
                game.Run(0.5f);
            }
        }
    }
}
