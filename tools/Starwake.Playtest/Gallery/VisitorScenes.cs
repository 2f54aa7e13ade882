/*
 * Brings each visitor to a ship in flight and photographs its stay. Visit builds the game,
 * prepares the ship, triggers the offer and hands back both the game and the open popup; the
 * caller must dispose of the game. The scenes then alternate between waiting for a state of the
 * popup, clicking, and calling Moments for pictures at set times. VisitorsToANewcomer goes through
 * Offer instead, which takes a single picture of each visitor on a poorer account.
 */
using Starwake.Game.Modes.Actions;

namespace Starwake.Playtest.Gallery;

/// <summary>The four visitors between waves, from their arrival to their leave.</summary>
internal static class VisitorScenes
{
    [GalleryScene]
    public static void VisitorWheel(Studio studio)
    {
        using var game = Visit<AdsSpinPopup>(out var popup);
        using var sheet = studio.Sheet("visitors/wheel", columns: 4);
        // Moments adds its waits up, so these pictures come 1.2 and 2.8 seconds after the popup
        // was found.
        Moments(game, sheet, "Arriving", 1.2f, 1.6f);
        // Waiting on the popup's own state keeps the click from coming too early, even if the
        // length of the arrival changes.
        game.RunUntil(() => popup.SpinLayout.SpinButton.Interactable);
        game.Run(0.5f);
        sheet.Add("Lucky wheel");
        // The popup has two wheels, each with a SPIN button, so the search is limited to the
        // layout that is meant.
        game.Click("SPIN", within: popup.SpinLayout);
        Moments(game, sheet, "Spinning", 0.8f);
        game.RunUntil(() => popup.SpinLayout.Landed is not null, withinSeconds: 15);
        Moments(game, sheet, "Landed", 0.25f);
        game.RunUntil(() => game.IsOpen<RewardPopup>(), withinSeconds: 15);
        Moments(game, sheet, "Prize", 0.6f);
        game.Click("OK");
        game.RunUntil(() => popup.BonusLayout.Element.IsActive);
        Moments(game, sheet, "Bonus wheel", 0.5f);
        game.Click("SPIN", within: popup.BonusLayout);
        // The argument is evaluated first: the game runs until the second prize is open, and only
        // then is its OK clicked.
        game.Click("OK", within: game.WaitFor<RewardPopup>(withinSeconds: 15));
        Moments(game, sheet, "Bonus spun", 0.5f);
        game.Click("Fly on");
        Moments(game, sheet, "Leaving", 0.8f);
    }

    [GalleryScene]
    public static void VisitorMedic(Studio studio)
    {
        // A quarter of the full health gives the medic something to repair.
        using var game = Visit<FullHealPopup>(out var popup, ship => ship.ShipHealth.CurrentHp = ship.ShipHealth.MaxHp / 4);
        using var sheet = studio.Sheet("visitors/medic", columns: 4);
        Moments(game, sheet, "Arriving", 0.6f);
        game.RunUntil(() => popup.IsOffering);
        Moments(game, sheet, "Offer", 0.4f);
        game.Click("REPAIR");
        Moments(game, sheet, "Leaving", 0.4f, 0.8f);
    }

    [GalleryScene]
    public static void VisitorStation(Studio studio)
    {
        using var game = Visit<MysteryStationPopup>(out var popup);
        using var sheet = studio.Sheet("visitors/station", columns: 4);
        Moments(game, sheet, "Assembling", 1.2f, 1.6f);
        Moments(game, sheet, "Docking", 1.5f);
        game.RunUntil(() => popup.IsOffering);
        Moments(game, sheet, "Offer", 0.4f);
        game.Click("TRADE");
        Moments(game, sheet, "Leaving", 1, 2.5f);
    }

    [GalleryScene]
    public static void VisitorMerchant(Studio studio)
    {
        using var game = Visit<SpaceMerchantOffer>(out var popup);
        // The gems are set before the shelf is shown, so that the purchase below can be paid for.
        Purse.Hold(ItemId.Gem, 2_450_000);
        using var sheet = studio.Sheet("visitors/merchant", columns: 4);
        Moments(game, sheet, "Arriving", 0.5f, 1.2f);
        game.RunUntil(() => popup.IsOffering);
        Moments(game, sheet, "Shelf", 0.5f);
        // Several items may carry a BUY button; this picks the one at index 1, the second on the
        // shelf.
        game.Click("BUY", within: popup.Items[1]);
        Moments(game, sheet, "Bought", 1.2f);
        game.Click("FLY ON");
        Moments(game, sheet, "Leaving", 0.6f);
    }

    /// <summary>Each visitor's offer to a player in their first zone, with no gems to spend and a ship of the first level.</summary>
    [GalleryScene]
    public static void VisitorsToANewcomer(Studio studio)
    {
        using var sheet = studio.Sheet("visitors/newcomer", columns: 4);
        // The wheel is judged by its button and its layout being active, where the other three
        // visitors report IsOffering.
        Offer<AdsSpinPopup>(sheet, "Lucky wheel", popup => popup.SpinLayout.SpinButton.Interactable && popup.SpinLayout.Element.IsActive);
        Offer<FullHealPopup>(sheet, "Medic", popup => popup.IsOffering, ship => ship.ShipHealth.CurrentHp = ship.ShipHealth.MaxHp / 4);
        Offer<MysteryStationPopup>(sheet, "Station", popup => popup.IsOffering);
        Offer<SpaceMerchantOffer>(sheet, "Merchant", popup => popup.IsOffering);
    }

    private static void Offer<T>(Pictures.ContactSheet sheet, string label, Func<T, bool> isOffering, Action<ShipBase>? prepare = null)
        where T : VisitorPopup, new()
    {
        // The game is disposed of when Offer returns, so each visitor meets a fresh account and
        // ship, while the sheet belongs to the caller and stays open.
        using var game = Visit<T>(out var popup, prepare, Account.PastTutorials);
        game.RunUntil(() => isOffering(popup), withinSeconds: 15);
        game.Run(0.5f);
        sheet.Add(label);
    }

    private static HeadlessGame Visit<T>(out T popup, Action<ShipBase>? prepare = null, Account account = Account.Rich)
        where T : VisitorPopup, new()
    {
        var game = new HeadlessGame(account: account);
        game.StartProvingGround(rewards: true);
        var ship = GameLoader.Current.Ship!;
        // The ship must outlast the two seconds of flight below and the visit itself, which some
        // scenes stretch over many seconds.
        ship.ShipHitbox.InvulnerableCheat = true;
        ship.Take(ModIds.BulletUp, ModIds.ProtectSatellite);
        game.Run(2);
        // The preparation comes after the flight and right before the offer, so that a health
        // value set here is still the one the visitor finds.
        prepare?.Invoke(ship);
        new WaveOfferAction<T>().Execute(ship);
        popup = game.WaitFor<T>();
        return game;
    }

    private static void Moments(HeadlessGame game, Pictures.ContactSheet sheet, string label, params float[] waits)
    {
        foreach (var seconds in waits)
        {
            game.Run(seconds);
            sheet.Add(label);
        }
    }
}
