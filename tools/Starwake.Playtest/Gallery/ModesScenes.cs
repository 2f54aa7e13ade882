/*
 * Photographs the endless and daily modes: their screens, the height of a fight in each, the
 * header of a run and the results. Screens stays in the menus, while the other scenes enter a run
 * through StartMode. Results are forced by winning or losing the run from code, and only Fights
 * plays its runs out, with a Sortie at the controls. GameResources is reached statically, so a
 * game is disposed before the next one starts.
 */
using Starwake.Game.Modes.Infinity;
using Starwake.Playtest.Piloting;

namespace Starwake.Playtest.Gallery;

/// <summary>The endless mode and the daily modes: their screens, their fights and their results.</summary>
internal static class ModesScenes
{
    /// <summary>
    /// The order matters to Fights, which takes its seeds from the positions: moving a mode changes
    /// how its fight is played.
    /// </summary>
    private static readonly GameMode[] Modes = [GameMode.Infinity, GameMode.EventBoss, GameMode.EventGear, GameMode.EventMaterial];

    [GalleryScene]
    public static void Screens(Studio studio)
    {
        using var sheet = studio.Sheet("modes/screens", columns: 4);
        // The block closes this game before the rich one starts, while the sheet outlives both.
        using (var game = HeadlessGame.Start(Account.PastTutorials))
        {
            game.Run(1);
            game.Click("Endless");
            game.Run(0.3f);
            sheet.Add("endless, locked");
            game.Run(2);
            game.Click("Modes");
            game.Run(0.3f);
            sheet.Add("modes, locked");
        }

        using var rich = HeadlessGame.Start(Account.Rich);
        rich.Run(1);
        rich.Click("Endless");
        rich.Run(1);
        sheet.Add("endless, a new name");
        // The name is typed one character at a time, as from a keyboard, into the popup that asks
        // for it.
        foreach (var character in "Nova 7")
        {
            rich.World.Input.Type(character);
        }

        rich.Run(0.2f);
        rich.Click("OK");
        GameResources.RankInfinityData.RankPoint = 3_200;
        GameResources.UserProfile.SetPoint(1_234_500);
        // The rank and the points were set in the data while the panel was already open, so it is
        // told to read them again.
        rich.WaitFor<InfinityPanel>().UpdateUI();
        rich.Run(0.5f);
        sheet.Add("endless, named and ranked");
        // The whole amount is remembered, removed for one picture and given back, so that the
        // pictures after it do not show the shortage.
        var energy = GameResources.Inventory.AmountOf(ItemId.Energy);
        GameResources.Inventory.Remove(ItemId.Energy, energy);
        rich.Run(0.5f);
        sheet.Add("endless, out of energy");
        GameResources.Inventory.Add(ItemId.Energy, energy);
        rich.Click("back");
        rich.Run(0.5f);
        rich.Click("Modes");
        rich.Run(1);
        sheet.Add("the daily modes");
        // Adding the negative of what remains brings the boss mode to zero, so 3 attempts become
        // 0; the gear mode loses just one.
        GameResources.BossModeData.ChangeTurnRemain(-GameResources.BossModeData.TurnRemain);
        GameResources.GearModeData.ChangeTurnRemain(-1);
        // Leaves the tab and comes back, so that it is opened anew with the changed attempts.
        rich.Click("Shop");
        rich.Run(0.5f);
        rich.Click("Modes");
        rich.Run(1);
        sheet.Add("attempts spent");
        // The day changes while the tab stays open, with no click in between, to show that the
        // screen follows by itself.
        rich.Calendar.Advance(TimeSpan.FromHours(12));
        rich.Run(1);
        sheet.Add("left open past midnight");
    }

    [GalleryScene]
    public static void Fights(Studio studio)
    {
        foreach (var (index, mode) in Modes.Index())
        {
            using var game = HeadlessGame.Start(Account.Rich);
            var loader = game.StartMode(mode).GameLoader;
            var peak = new CampaignScenes.Peak();
            // Peak looks at the fight after each tick and keeps a frame, which is shot once play
            // is over. The seeds run from 1 to 4 and are fixed.
            new Sortie(game, seed: index + 1) { AfterTick = () => peak.Consider(loader) }.Play();
            studio.Shoot($"modes/fight-{mode}", peak.Frame);
        }
    }

    // What each mode shows under its header, with a level-up waiting for its mod.
    [GalleryScene]
    public static void Headers(Studio studio)
    {
        // The material mode twice: on the headless calendar's Wednesday, which pays one material, and on a Sunday, which pays
        // three under one counter.
        using var sheet = studio.Sheet("modes/headers", columns: 6);
        var sunday = new DateTimeOffset(2027, 3, 14, 12, 0, 0, TimeSpan.Zero);
        // Six headers in all, one for each column: the campaign, the four modes on the default
        // date, and the material mode again on the Sunday. The cast gives the tuples a nullable
        // date, so that null can stand for the default.
        foreach (var (mode, date) in Modes.Prepend(GameMode.Conqueror).Select(mode => (mode, (DateTimeOffset?)null)).Append((GameMode.EventMaterial, sunday)))
        {
            using var game = HeadlessGame.Start(Account.Rich, date: date);
            game.StartMode(mode);
            game.Run(3);
            CombatPanel.Current.PlayerLevelBar.SetNumberLevelUp(1);
            game.Run(1.5f);
            var screen = Camera.VisibleBounds;
            // Cuts out the top strip, the screen's full width and 9 units high: for a screen from
            // (-10, -18) to (10, 18), that is (-10, 9) to (10, 18).
            sheet.Add(date is null ? $"{mode}" : $"{mode} on Sunday", closeUp: new Rect(screen.Max - new Vector2(screen.Width, 9), screen.Max));
        }
    }

    [GalleryScene]
    public static void Results(Studio studio)
    {
        using var sheet = studio.Sheet("modes/results", columns: 4);
        // Eight endings of two pictures each fill four rows of four. The endless mode appears only
        // as lost.
        foreach (var (account, mode, win) in new[]
        {
            (Account.Rich, GameMode.Infinity, false), (Account.Rich, GameMode.EventBoss, true), (Account.Rich, GameMode.EventGear, true),
            (Account.Rich, GameMode.EventMaterial, true), (Account.PastTutorials, GameMode.Infinity, false),
            (Account.PastTutorials, GameMode.EventBoss, false), (Account.PastTutorials, GameMode.EventGear, false),
            (Account.PastTutorials, GameMode.EventMaterial, false),
        })
        {
            using var game = HeadlessGame.Start(account);
            var run = game.StartMode(mode);
            game.Run(20);

            // A choice still open would hold the run in its pause, where it can be neither won nor lost.
            while (game.IsOpen<ChooseModPopup>())
            {
                game.Click("mod card");
                game.Run(1);
            }

            if (run.GameController is InfinityController endless)
            {
                endless.AddScore(4_321);
            }

            if (win)
            {
                run.Win();
            }
            else
            {
                run.Lose(forceLose: true);
            }

            // The first picture is taken with the result left to itself for four seconds, the
            // second after a press of back has skipped the rest.
            game.Run(4);
            var player = account == Account.Rich ? "rich" : "new";
            sheet.Add($"{mode}, {(win ? "won" : "lost")}, {player}");
            game.PressBack();
            game.Run(1);
            sheet.Add($"{mode}, skipped to the end, {player}");
        }
    }
}
