/*
 * Checks how a run offers a choice of mods after levels are gained: when the offer opens, how its
 * cards turn and can be taken, and what a reroll costs. The usual path is Launch, GainLevels to
 * make levels pending, then OfferChoice on the combat panel, after which the tests act on
 * ChooseModPopup and read the result from the ship's list of mods. Only the first test lets the
 * end of a wave bring the offer by itself. Abilities, tickets, zones and trials are set up before
 * the run starts, because the run is to begin with them.
 */
namespace Starwake.Tests.Game.Popups.Run;

public sealed class ModChoiceTests : RunPopupTest
{
    /// <summary>
    /// The tests find this name only while a card can be taken. It is missing while the cards turn,
    /// which is why waiting for it comes before a pick, and why cards still turning are reached
    /// through popup.Cards.
    /// </summary>
    private const string Card = "mod card";

    [Fact]
    public void TheEndOfAWaveOffersEachPendingLevelInOnePauseAndThenGoesOn()
    {
        Launch();
        Run.GameController.StartGame();
        Assert.Contains("WAVE 1", Game.Texts());
        GainLevels(2);
        Game.RunUntil(() =>
        {
            // The condition also does work: each time it is tried it removes the enemies on the
            // field, so the wave runs to its end without any fighting.
            Run.GameLoader.DespawnAllEnemy(cheat: false);
            return Game.IsOpen<ChooseModPopup>();
        }, withinSeconds: 60);
        // Read once, when the offer has opened. Both offers are compared with it, so a game that
        // ran on for even a moment between them would fail.
        var stoppedAt = Clock.Time;

        foreach (var level in new[] { 2, 3 })
        {
            Game.RunUntil(() => Find(Card) is not null);
            // The back key must not dismiss the offer, so the level's headline is looked for right
            // after it.
            Game.PressBack();
            Assert.Contains($"LEVEL {level}!", Game.Texts());
            Assert.Null(Find("REROLL"));
            Assert.Equal(stoppedAt, Clock.Time);
            Hammer(Card);
            // Level 2 brings the first mod and level 3 the second. Hammering on the card must not
            // spill over into the next offer.
            Assert.Equal(level - 1, Ship.ShipSkill.Mods.Count);
        }

        Assert.IsAssignableFrom<PatternModData>(Ship.ShipSkill.Mods[0]);
        Assert.Equal(GameState.Playing, Run.GameState);
        Assert.True(Ship.ShipHitbox.IsProtected);
        Game.RunUntil(() => Game.Texts().Contains("WAVE 2"), withinSeconds: 2);
        Assert.Contains(" 2/20", Game.Texts());
        Game.RunUntil(() => GameResources.ConquerorData.CurrentZone.CurrentWave == 2, withinSeconds: 3);
    }

    [Fact]
    public void AChoiceThatFallsDueInAPauseWaitsForItsEnd()
    {
        Launch();
        GainLevels(1);
        Game.Click("pause");
        CombatPanel.Current.OfferChoice();
        // The popup is asked for both through the panel and directly, and neither request may open
        // it over the pause. After RESUME the two requests still lead to a single mod.
        PopupHUD.Instance.Show<ChooseModPopup>();
        Game.Run(2);
        Assert.Equal((GameState.Pause, false), (Run.GameState, Game.IsOpen<ChooseModPopup>()));

        Game.Click("RESUME");
        Hammer(Card);
        Assert.Equal((GameState.Playing, 1), (Run.GameState, Ship.ShipSkill.Mods.Count));
    }

    [Fact]
    public void ARerollCostsOneTicketLocksTheCardsAndIsLockedByAPick()
    {
        var popup = OfferWithRerolls(tickets: 5);
        Game.RunUntil(() => Find("REROLL") is not null);
        var first = popup.Mods;
        Game.Click("REROLL");
        Assert.Null(Find(Card));
        Game.Run(1.5f);
        // In the middle of the deal only the button that hurries it is live, so neither a card nor
        // another reroll can be clicked.
        Assert.Equal(["hurry"], Game.LiveButtons.Select(button => button.Node.Name));
        Assert.NotEqual(first, popup.Mods);

        Hammer("REROLL", seconds: 1);
        // Five tickets less one for the single click and one for the whole second of hammering
        // leaves three.
        Assert.Equal(3, Held(ItemId.RerollTicket));

        Game.RunUntil(() => Find(Card) is not null);
        // The place of the reroll button is noted before the pick, so that the click after it
        // lands there whether or not the button can still be found.
        var (reroll, chosen) = (Clicking.PointOn(Find("REROLL")!)!.Value, popup.Mods[1]);
        Game.Click(popup.Cards[1]);
        Game.ClickAt(reroll);
        Game.Run(1);
        Assert.Equal(3, Held(ItemId.RerollTicket));
        Assert.Equal([chosen], Ship.ShipSkill.Mods);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheFreeRerollComesOnceAndOnlyToATicketHolder(int tickets)
    {
        Unlock<AbilityFreeReroll>();
        OfferWithRerolls(tickets);
        Game.RunUntil(() => Find(Card) is not null);
        // Without a ticket neither button is shown. With one ticket only the free reroll is, and
        // the paid one waits until the free one is used.
        Assert.Equal((tickets > 0, false), (Find("FREE REROLL") is not null, Find("REROLL") is not null));
        if (tickets > 0)
        {
            Hammer("FREE REROLL");
            Game.RunUntil(() => Find(Card) is not null);
            // The ticket is still there after the free reroll, and the paid button has taken the
            // place of the free one.
            Assert.Equal((1, false, true), (Held(ItemId.RerollTicket), Find("FREE REROLL") is not null, Find("REROLL") is not null));
        }
    }

    [Fact]
    public void AClickWhileTheCardsTurnTakesACardThatShowsItsModAndOtherwiseTurnsThemAll()
    {
        Launch();
        GainLevels(2);
        CombatPanel.Current.OfferChoice();
        var popup = Game.WaitFor<ChooseModPopup>();
        var cards = popup.Cards;

        // The last card still turns: a click on it shows all three, and takes nothing, even clicked twice.
        Game.RunUntil(() => cards[0].IsRevealed);
        // A card still turning is not found by name, so the click point is taken from the button
        // inside it. The same point serves all three clicks on this card.
        var last = Clicking.PointOn(cards[2].Element.FindInChildren<ButtonBase>()!)!.Value;
        Assert.False(cards[2].IsRevealed);
        Game.ClickAt(last);
        Assert.All(cards, card => Assert.True(card.IsRevealed));
        Game.ClickAt(last);
        Assert.Empty(Ship.ShipSkill.Mods);
        Game.Run(0.3f);
        var offered = popup.Mods[2];
        // The 0.3 seconds have let the turned cards become open to a pick, so the same click that
        // took nothing before now takes the card.
        Game.ClickAt(last);
        Assert.Equal([offered], Ship.ShipSkill.Mods);

        // The next level's offer follows the pick whole, and one click takes a card of it.
        var taken = popup.Mods;
        // The old offer must give way as soon as the taken card has left, with a tenth of a second
        // to spare.
        Game.RunUntil(() => popup.Mods != taken, withinSeconds: ModItemDisplayer.TakeSeconds + 0.1f);
        Assert.All(cards, card => Assert.True(card.IsRevealed));
        Game.RunUntil(() => Find(Card) is not null, withinSeconds: 0.5f);
        offered = popup.Mods[0];
        Game.ClickAt(Clicking.PointOn(cards[0].Element.FindInChildren<ButtonBase>()!)!.Value);
        Assert.Equal(offered, Ship.ShipSkill.Mods[^1]);
        Game.Run(1);
        Assert.Equal(2, Ship.ShipSkill.Mods.Count);
        Assert.Equal(GameState.Playing, Run.GameState);
    }

    [Fact]
    public void AClickBesideTheCardsAsTheOfferComesInDealsThemTurned()
    {
        Launch();
        GainLevels(1);
        CombatPanel.Current.OfferChoice();
        var popup = Game.WaitFor<ChooseModPopup>();
        Assert.Null(Find(Card));
        Game.Click("hurry");
        Assert.All(popup.Cards, card => Assert.True(card.IsRevealed));
        Assert.Empty(Ship.ShipSkill.Mods);

        // The rest of a double click takes nothing; a click once the cards can be taken takes one.
        Game.Run(0.1f);
        Assert.Null(Find(Card));
        Game.RunUntil(() => Find(Card) is not null, withinSeconds: 0.5f);
        // Read before the click, because the popup may change its mods once a card is taken.
        var offered = popup.Mods[1];
        Game.Click(popup.Cards[1]);
        Assert.Equal([offered], Ship.ShipSkill.Mods);
    }

    [Fact]
    public void TheStartingPatternUsesUpNoLevel()
    {
        Unlock<AbilityStartedPattern>();
        Game.StartProvingGround();
        Hammer(Card);
        Assert.IsAssignableFrom<PatternModData>(Assert.Single(Ship.ShipSkill.Mods));
        // The pattern is a gift: no level is pending and the ship stands at upgrade level 1, as if
        // nothing had been chosen.
        Assert.Equal((0, 1), (CombatPanel.Current.PlayerLevelBar.NumberLevelup, Ship.ShipLevel.CurrentUpgradeLevel));
        Assert.False(Ship.ShipLevel.HasMustChooseAttackMod);
        Assert.Equal(GameState.Playing, Run.GameState);
    }

    [Fact]
    public void EveryModIsReadableOnItsCardAndItsBanner()
    {
        var card = OfferWithRerolls(tickets: 0).Cards[0];
        Game.RunUntil(() => Find(Card) is not null);
        var announcer = CombatPanel.Current.ShowModInfo;
        // The level limit of int.MaxValue lets in mods of any unlock level. Those with ids 1001 to
        // 1004 are left out.
        var mods = GameResources.ModGenerator.GetAllModUnlocked(int.MaxValue).FindAll(mod => mod.ModId is < 1001 or > 1004);
        // The mods are queued in the order of the loop below, so that the banner and the card can
        // go through them side by side.
        mods.ForEach(announcer.AddModInfor);
        announcer.ShowNewMod();
        List<string> tooSmall = [];
        foreach (var mod in mods)
        {
            card.SetMod(mod, 0).SetAlphaAll(0);
            // The fitted font size follows from the layout, so both layouts are brought up to date
            // before the labels are measured.
            card.Element.LayOutNow();
            announcer.Element.LayOutNow();
            var labels = Clicking.LabelsIn(card.Node).Concat(Clicking.LabelsIn(announcer.Node));
            // Texts that are too small are gathered rather than asserted one at a time, so a
            // failure lists them all. Empty labels are passed over.
            tooSmall.AddRange(
                labels.Where(label => label is { Text.Length: > 0, FittedFontSize: < 29.5f }).Select(label => label.Text));

            // Opening, holding and closing.
            for (var step = 0; step < 3; step++)
            {
                // Finishing a movement lets the next one begin. Three of them take the banner from
                // one mod to the next, so leaving one out would put it out of step with the card.
                announcer.Node.FindInChildren<Shutter>()!.Node.KillTweens(complete: true);
            }
        }

        Assert.Empty(tooSmall);
    }

    [Fact]
    public void TheModsOfANewAccountLevelComeInTheFirstOfferAfterThePatterns()
    {
        var (progress, generator) = (GameResources.LevelProgress, GameResources.ModGenerator);
        // Looks through levels 2 to 31 for the first that unlocks a mod, and throws if there is
        // none.
        var level = Enumerable.Range(2, 30).First(level => progress.UnlockFeatures.GetUnlockMods(level).Any());
        (progress.CurrentLv, progress.NewLevelUnlock) = (level - 1, true);
        Launch();
        GainLevels(2);
        CombatPanel.Current.OfferChoice();
        Game.RunUntil(() => Find(Card) is not null);
        Game.Click(Card);
        // The first offer holds the patterns, so the mark for new mods must outlast it. It is
        // cleared by the second offer, which shows them.
        Assert.True(progress.NewLevelUnlock);

        Game.RunUntil(() => Find(Card) is not null);
        var unlocked = progress.UnlockFeatures.GetUnlockMods(level).Select(generator.GetMod);
        Assert.NotEmpty(Game.WaitFor<ChooseModPopup>().Mods.Intersect(unlocked));
        Assert.False(progress.NewLevelUnlock);
    }

    [Fact]
    public void ATrialOffersItsScriptedMods()
    {
        GameResources.Ship.SetTrial(true, 2, fromShipPack: false);
        Launch();
        GainLevels(2);
        CombatPanel.Current.OfferChoice();
        Hammer(Card);
        Game.RunUntil(() => Find(Card) is not null);

        Assert.IsAssignableFrom<PatternModData>(Assert.Single(Ship.ShipSkill.Mods));
        Assert.Contains(Game.WaitFor<ChooseModPopup>().Mods, mod => mod.ModId == ModIds.BulletUp);
    }

    private static void Unlock<T>() where T : NewAbilityItemData => GameResources.AbilityData.Datas.OfType<T>().First().LevelUp();

    private void GainLevels(int count)
    {
        for (var level = 0; level < count; level++)
        {
            // The amount is asked for again on each pass, because it depends on the level just
            // reached.
            Ship.ShipLevel.AddExp(Ship.ShipLevel.ExpNeedNextLevel());
        }

        Game.Run(1);
    }

    private ChooseModPopup OfferWithRerolls(int tickets)
    {
        GameResources.ConquerorData.SetNextUnlockZone();
        GameResources.ConquerorData.SetNextUnlockZone();
        // Clears what the account already holds, so that the run starts with exactly the given
        // number of tickets.
        GameResources.Inventory.Remove(ItemId.RerollTicket, Held(ItemId.RerollTicket));
        GameResources.Inventory.Add(ItemId.RerollTicket, tickets);
        Launch();
        GainLevels(1);
        CombatPanel.Current.OfferChoice();
        return Game.WaitFor<ChooseModPopup>();
    }
}
