namespace Starwake.Game.Popups.Run;

/// <summary>
/// Stops the run and offers three mods for each pending level-up. Open it through <see cref="CombatPanel.OfferChoice"/>, which
/// waits until the run can be stopped. Its steps are routines in real time, so that a reroll or a pick cancels what was to come.
/// A click anywhere while an offer comes in shows it whole at once, and the offers that follow a pick come whole: each
/// level-up of a chain takes one click.
/// </summary>
public sealed class ChooseModPopup : GlissaFrame
{
    private const float Darkness = 0.75f;
    private const float DarkenSeconds = 0.2f;
    private const float StepSeconds = 0.5f;
    private const float PopSeconds = 0.1f;
    private const float ShieldSeconds = 2;

    /// <summary>After a click has turned the cards at once, so that the rest of a double click takes nothing unseen.</summary>
    private const float HurriedSeconds = 0.25f;
    private const int FirstZoneWithRerolls = 2;
    private const int HintedCard = 1;

    /// <summary>Seconds before each card's reel starts, from the one before.</summary>
    private static readonly float[] RevealGaps = [0.3f, 0.3f, 0.4f];

    private readonly Image background = Wash(Palette.Ink);
    private readonly Label levelUpText = Headline().Tinted(Palette.Gold);
    private readonly Label chooseModText = Paragraph("Choose a mod").Tinted(Palette.Quiet);
    private readonly bool isTutorialPlayGame =
        GameResources.TutorialSytemData.FinishTutorialIntroduce && GameResources.ConquerorData.IsTutPlayGame;

    private ModItemDisplayer[] cards = [];
    private RerollChooseModFrame rerollFrame = null!;
    private ButtonBase hurry = null!;
    private Element header = null!;
    private Element content = null!;
    private Action? onComplete;
    private bool isStartPattern;
    private bool holdsPause;
    private bool isDealing;
    private bool isSettling;
    private bool isHurried;
    private bool isDrawn;

    public IReadOnlyList<ModItemDisplayer> Cards => cards;

    /// <summary>The offer, in card order.</summary>
    public IReadOnlyList<ModData> Mods { get; private set; } = [];

    private static CombatPanel Panel => CombatPanel.Current;

    private static ShipBase Ship => GameLoader.Current.Ship!;

    /// <summary>Runs once, when the popup has closed; at once if it could not open.</summary>
    public ChooseModPopup AddOnComplete(Action? callback)
    {
        if (Showed)
        {
            onComplete = callback;
        }
        else
        {
            callback?.Invoke();
        }

        return this;
    }

    /// <summary>Makes the coming pick the one that an ability grants at the start of a run: it uses up no level-up.</summary>
    public void SetStartPattern(bool isAbilityPick = true) => isStartPattern = isAbilityPick && Showed;

    /// <summary>There is no way out but to choose.</summary>
    public override void OnBack()
    {
    }

    protected override Element Build()
    {
        cards = [.. RevealGaps.Select((_, index) => new ModItemDisplayer(() => Pick(index), () => ClickWhileDealing(index)))];
        rerollFrame = new RerollChooseModFrame(RerollMods);
        header = Layered(Sunburst(Palette.Amber, 760).Faded(0.6f), Halo(Palette.Amber, 1080, 420))
            .CenteredAt(Anchor.Center, 0, 600).WithEmbers(Palette.Gold, new Vector2(800, 260))
            .Containing(levelUpText, chooseModText.CenteredAt(Anchor.Bottom, 0, -40));
        content = Column(cards).Gap(44).CenteredAt(Anchor.Center, 0, -20);
        HideAnimation = new GlissaAnimation(Glissa.Fade(Element, 1, 0, 0.15f)).InRealTime();
        hurry = new ButtonBase(background, OnClickAround) { ClickScale = 1 }.Fill().Named("hurry");
        return Layered(hurry, header, content, rerollFrame.CenteredAt(Anchor.Center, 0, -570));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        if (!GameManager.Instance.IsState(GameState.Playing) || GameLoader.Current.Ship is null)
        {
            Hide(instant: true);
            return;
        }

        ClearOffer();
        base.OnShow(onCompleted, instant);
        holdsPause = true;
        GameManager.Instance.Pause();
        Run(FirstOffer());
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        StopRoutines();
        base.OnHide(onCompleted, instant);
        if (!holdsPause)
        {
            return;
        }

        holdsPause = false;
        GameManager.Instance.Resume();
        Ship.ShipMove.ForceTouchDown |= PrefSaver.MoveFocus;
        Ship.ShipLevel.EndLeveluping();
        Panel.RemoveCanvasPlayerLevelBar();
        if (!Panel.PlayerLevelBar.CanChooseMod)
        {
            Panel.ShowModInfo.ShowNewMod();
        }
    }

    private void ClearOffer()
    {
        isDrawn = false;
        hurry.SetState(true);
        header.SetActive(false);
        content.SetActive(false);
        rerollFrame.NewOffer();

        (Panel as ConquerorCombatPanel)?.HideIntroPlayGame();
        Panel.AddCanvasPlayerLevelBar();
    }

    private IEnumerator<Wait> FirstOffer()
    {
        background.Faded(0).FadeTo(Darkness, DarkenSeconds).Eased(Ease.Linear).InRealTime();
        yield return Wait.RealSeconds(DarkenSeconds);
        yield return Wait.For(Offer());
    }

    private IEnumerator<Wait> Offer()
    {
        Panel.PlayerLevelBar.PlayFocusLevelEffect();
        yield return Wait.RealSeconds(StepSeconds);
        ShowHeader();
        yield return Wait.RealSeconds(StepSeconds);
        yield return Wait.For(Deal(atOnce: false));
    }

    // The offer is drawn once, whether it comes in its time or at a click.
    private void ShowHeader()
    {
        if (isDrawn)
        {
            return;
        }

        isDrawn = true;
        Mods = DrawOffer();
        levelUpText.Text = Panel.GetLevelText();
        header.Hidden(false).Pop(0, PopSeconds).Eased(Ease.Linear);
        chooseModText.Hidden(false).Faded(0).FadeTo(1, 0.2f).Delayed(1).InRealTime();
    }

    private IEnumerator<Wait> Deal(bool atOnce)
    {
        ShowHeader();
        content.SetActive(true);
        PopCards();
        if (!atOnce)
        {
            yield return Wait.For(Reveal());
        }
        else if (SetUpCards())
        {
            Hurry();
        }
    }

    private ModData[] DrawOffer()
    {
        var (generator, progress) = (GameResources.ModGenerator, GameResources.LevelProgress);
        var mustBePattern = Ship.ShipLevel.HasMustChooseAttackMod;
        if (GameManager.Instance.IsTrial)
        {
            return generator.GetModDatasInTrial(Panel.ChoiceLevel);
        }

        if (!GameResources.TutorialSytemData.FinishTutorialIntroduce)
        {
            return generator.GetModDatasInTutorialIntroduce(Panel.ChoiceLevel);
        }

        if (isTutorialPlayGame && GameManager.Instance.GameMode == GameMode.Conqueror)
        {
            return generator.GetModDatasInTutorialPlayGame(Panel.ChoiceLevel);
        }

        if (!progress.NewLevelUnlock)
        {
            return generator.GetRandomModDatas(mustBePattern);
        }

        // A pattern offer has no room for the account's new mods: they wait for the next one.
        progress.NewLevelUnlock = mustBePattern;
        return generator.GetRandomModDatasOnLevelUp(mustBePattern);
    }

    private IEnumerator<Wait> Reveal()
    {
        if (!SetUpCards())
        {
            yield break;
        }

        for (var index = 0; index < Mods.Count; index++)
        {
            yield return Wait.RealSeconds(RevealGaps[index]);
            cards[index].Showing(
                ModItemDisplayer.ReelEnd, Mods[index].Icon, ModItemDisplayer.ReelStep, index == Mods.Count - 1 ? () => Run(EndState()) : null);
        }
    }

    // Covers a card for each mod of the offer; an offer of nothing closes the popup.
    private bool SetUpCards()
    {
        if (Mods.Count == 0)
        {
            Close();
            return false;
        }

        (isDealing, isSettling, isHurried) = (true, false, false);
        foreach (var (index, card) in cards.Index())
        {
            card.SetActive(index < Mods.Count);
            if (index < Mods.Count)
            {
                card.SetMod(Mods[index], Ship.ShipSkill.GetCountMod(Mods[index].ModId));
            }
        }

        return true;
    }

    private IEnumerator<Wait> EndState(float seconds = StepSeconds)
    {
        isSettling = true;
        ShowTutorial();
        if (!GameManager.Instance.IsTrial && GameResources.ConquerorData.UnlockZone >= FirstZoneWithRerolls)
        {
            rerollFrame.Activate();
        }

        yield return Wait.RealSeconds(seconds);
        isDealing = isSettling = false;
        hurry.SetState(false);
        SetCardsUsable(true);
        if (GameResources.AutoPlay)
        {
            Pick(Dice.Play.Range(0, Mods.Count));
        }
    }

    private void ShowTutorial()
    {
        var canHint = GameManager.Instance.GameMode == GameMode.Conqueror && Mods.Count > HintedCard && !GameResources.AutoPlay;
        if (canHint && TutorialSystem.HintAtMod(cards[HintedCard], Panel.ChoiceLevel, isTutorialPlayGame))
        {
            chooseModText.SetActive(false);
            cards[HintedCard].SetFrameEffectStatus(true);
        }
    }

    // A card that shows its mod is taken at once; one that still turns turns them all at once. An offer that a tutorial points
    // into always waits for its hint.
    private void ClickWhileDealing(int index)
    {
        var isHinted = !GameResources.TutorialSytemData.FinishTutorialIntroduce || isTutorialPlayGame;
        if (!isDealing || isHurried || GameResources.AutoPlay)
        {
            return;
        }

        if (cards[index].IsRevealed && !isHinted)
        {
            StopRoutines();
            foreach (var card in cards)
            {
                card.StopRoutines();
            }

            isDealing = isSettling = false;
            Pick(index);
        }
        else if (!isSettling)
        {
            Hurry();
        }
    }

    // A click beside the cards: before they are dealt it deals them turned; while they turn it turns them all.
    private void OnClickAround()
    {
        if (GameResources.AutoPlay)
        {
            return;
        }

        if (!content.IsSwitchedOn && holdsPause)
        {
            StopRoutines();
            Run(Deal(atOnce: true));
        }
        else if (isDealing && !isHurried && !isSettling)
        {
            Hurry();
        }
    }

    // Turns every card at once; they can be taken after a moment, so that the rest of a double click takes nothing unseen.
    private void Hurry()
    {
        StopRoutines();
        foreach (var card in cards.Where(card => card.Element.IsSwitchedOn))
        {
            card.Settle();
        }

        isHurried = true;
        hurry.SetState(false);
        Run(EndState(HurriedSeconds));
    }

    private void RerollMods(bool isSpecial)
    {
        StopRoutines();
        SetCardsUsable(false);
        Mods = GameResources.ModGenerator.GetRerollRandomModDatas(Ship.ShipLevel.HasMustChooseAttackMod, Mods, isSpecial);
        Run(Redeal());
    }

    private IEnumerator<Wait> Redeal()
    {
        hurry.SetState(true);
        foreach (var card in cards)
        {
            card.HideInfo();
            card.Node.ScaleTo(0, PopSeconds).InRealTime();
        }

        yield return Wait.RealSeconds(0.3f);
        PopCards();
        yield return Wait.RealSeconds(0.2f);
        yield return Wait.For(Reveal());
    }

    private void Pick(int index)
    {
        SetCardsUsable(false);
        rerollFrame.SetUsable(false);
        Mods[index].ApplyTo(Ship);
        if (isStartPattern)
        {
            isStartPattern = false;
            Ship.ShipLevel.EnableAbilityStartPattern();
        }
        else
        {
            Panel.PlayerLevelBar.SetNumberLevelUp(-1);
            Ship.ShipLevel.CurrentUpgradeLevel++;
        }

        Run(TakeCard(index));
    }

    private IEnumerator<Wait> TakeCard(int index)
    {
        var chosen = cards[index];
        foreach (var other in cards.Where(card => card != chosen))
        {
            other.Discard();
        }

        chosen.Take();
        yield return Wait.RealSeconds(ModItemDisplayer.TakeSeconds);
        Panel.ShowModInfo.AddModInfor(Mods[index]);
        if (Panel.PlayerLevelBar.CanChooseMod)
        {
            ClearOffer();
            Panel.PlayerLevelBar.PlayFocusLevelEffect();
            yield return Wait.For(Deal(atOnce: true));
        }
        else
        {
            Close();
        }
    }

    private void Close()
    {
        var callback = onComplete;
        onComplete = null;
        Hide();
        callback?.Invoke();
        Ship.ShipHitbox.TurnOnProtectShield(ShieldSeconds);
    }

    private void PopCards()
    {
        foreach (var card in cards)
        {
            card.Element.Pop(0, PopSeconds);
        }
    }

    private void SetCardsUsable(bool usable)
    {
        foreach (var card in cards)
        {
            card.CanClick(usable);
        }
    }
}
