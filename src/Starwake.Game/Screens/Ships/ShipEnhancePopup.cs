/*
 * Shows a ship's level, base stats and specials, and raises the level by one for each successful
 * tap. A caller shows the popup, may register a close callback, and must pass a ship to UpdateUI,
 * since the rest reads Data. OnEnhance checks the price, raises the ship, takes the payment,
 * redraws and announces the upgrade. CheckEnvoluration runs last, both there and in UpdateUI, and
 * opens the evolution popup when the ship stands at its evolution level.
 */
namespace Starwake.Game.Screens.Ships;

/// <summary>Raises an owned ship one level a tap, never past the account's level, and hands over to the evolution.</summary>
public sealed class ShipEnhancePopup : BasePopup
{
    /// <summary>
    /// The length of half a pulse: the text grows for 0.2 and shrinks for 0.2, so a whole pulse
    /// takes 0.4.
    /// </summary>
    private const float TimeScaleText = 0.2f;

    private static readonly ParticleRecipe[] EnhanceBurst =
    [
        new("fx/glow") { Burst = 1, Size = 8, Growth = 1.8f, Life = 0.35f },
        new("fx/spark") { Burst = 30, Radius = 1.8f, Speed = (8, 22), Drag = 4, Life = (0.3f, 0.6f), Size = 0.3f, Stretch = 0.05f },
    ];

    private readonly ItemTile shipIcon = new(240);
    private readonly Label shipLevelText = Heading().Tinted(Palette.Accent);
    private readonly Label shipAttackValueText = Heading();
    private readonly Label shipAttackIncreaseValueText = Figure().Tinted(Palette.Good);
    private readonly Label shipHPValueText = Heading();
    private readonly Label shipHPIncreaseValueText = Figure().Tinted(Palette.Good);
    private readonly Label levelReachText = Figure().Tinted(Palette.Gold);
    private readonly List<ShipEnhanceItem> items = [];
    private Element container = null!;
    private Element maxText = null!;
    private Element warning = null!;
    private TextButton enhanceButton = null!;
    private ParticleEmitter enhanceEffect = null!;
    private Action? onClose;

    public ShipInfor Data { get; private set; } = null!;

    /// <summary>
    /// A zero-based index into Data.Levels: index 0 is shown as "Level 1". Special and evolution
    /// levels count from one, so they are compared with Level + 1.
    /// </summary>
    private int Level => Data.CurrentLevel;

    /// <summary>Runs once, however the popup is closed.</summary>
    public ShipEnhancePopup AddOnClose(Action? callback)
    {
        // There is one slot, so a second call before the popup closes replaces the first callback.
        onClose = callback;
        return this;
    }

    public ShipEnhancePopup UpdateUI(ShipInfor ship)
    {
        Data = ship;
        SetTile(ship.Name.ToUpperInvariant());
        UpdateUIInforShip();
        GenerateItem();
        CheckEnvoluration();
        return this;
    }

    protected override Element Build()
    {
        enhanceEffect = shipIcon.Element.AddFieldEffect(EnhanceBurst);
        enhanceEffect.Tint = Palette.Accent;
        enhanceButton = Button("Enhance", OnEnhance).Primary().Named("Enhance").Wide(640);
        maxText = Banner(Icon("icons/crown"), Heading("MAX LEVEL").Tinted(Palette.Gold));
        warning = Row(Icon("icons/lock", 52), Figure("Reach pilot level"), levelReachText).Gap(12);
        container = Column().Gap(8);
        // The button, the warning and the max banner share one place in the layout;
        // EnhanceStatusUI sees to it that one of the three is visible.
        return Popup("",
            Row(
                shipIcon,
                Column(
                    shipLevelText,
                    StatLine("icons/attack", shipAttackValueText, shipAttackIncreaseValueText),
                    StatLine("icons/health", shipHPValueText, shipHPIncreaseValueText),

                    // The hangar shows what the ship flies with; here it is the level's own, which the specials add to.
                    Caption("Base stats, before specials").Tinted(Palette.Quiet)).Gap(14).AlignLeft().Grow()).Gap(36),
            Well(Caption("Specials").Tinted(Palette.Quiet), container).Gap(8),
            Layered(enhanceButton, warning, maxText).Tall(130));
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        var callback = onClose;
        // Cleared before the call, so the next hide can't run it again and a callback registered
        // during the call is kept.
        onClose = null;
        callback?.Invoke();
    }

    private static Element StatLine(Sprite icon, Label value, Label increase) => Row(Icon(icon, 52), value, increase).Gap(14);

    private void UpdateUIInforShip()
    {
        // The rarity is the stage plus one, capped at 4: stage 0 gives 1, and stage 3 or above
        // gives 4.
        shipIcon.Show(Data.GetIcon(), rarity: Math.Min(Data.Stage + 1, 4));
        shipLevelText.Text = $"Level {(Level + 1).Plain()}";
        shipAttackValueText.Text = ((int)Data.Levels[Level].Attack).Grouped();
        shipAttackIncreaseValueText.Text = $"(+{StatHardData.Number(Data.GetNextAttackInc(Level))})";
        shipHPValueText.Text = ((int)Data.Levels[Level].HP).Grouped();
        shipHPIncreaseValueText.Text = $"(+{StatHardData.Number(Data.GetNextHPInc(Level))})";
        EnhanceStatusUI();
        if (!Data.IsMax)
        {
            // The price is filed under the index of the level to be reached. Index 0 holds the
            // cost of buying the ship, so the first raise uses index 1. At the top level there is
            // no next price to ask for.
            enhanceButton.SetPrice(Data.GetPrice(Level + 1));
        }
    }

    private void EnhanceStatusUI()
    {
        Toast.Hide();
        var account = GameResources.LevelProgress.GetCurrentLevel();
        // Both levels are indexes. With the account at 4, a ship at index 4 reads "Level 5" and is
        // held, and the warning asks for 4 + 2 = 6, the shown number of the next account index, 5.
        var held = Level >= account;
        maxText.SetActive(Data.IsMax);
        enhanceButton.SetState(!Data.IsMax, show: !Data.IsMax && !held);
        warning.SetActive(!Data.IsMax && held);
        levelReachText.Text = (account + 2).Plain();
    }

    private void GenerateItem()
    {
        var specials = Data.ShipSpecial;
        // Rows are added as needed and reused for later ships. If five exist and a ship has three
        // specials, the rows at indexes 3 and 4 are hidden below.
        while (items.Count < specials.Count)
        {
            items.Add(new ShipEnhanceItem());
            container.Append(items[^1]);
        }

        foreach (var (index, item) in items.Index())
        {
            item.SetActive(index < specials.Count);
            if (index < specials.Count)
            {
                item.UpdateUI(specials[index], Level, highlight: false);
            }
        }
    }

    private void CheckEnvoluration()
    {
        enhanceButton.SetTitle(Data.CheckEnvoluration() ? "Evolve" : "Enhance");
        // An evolution at level 10 matches when the ship's index is 9. UpdateUI makes this check
        // too, so opening the popup on a ship that already stands there starts the evolution
        // without a tap.
        if (Data.GetShipEvolution() is { } evolution && evolution.Level == Level + 1)
        {
            evolution.EvolutionState = true;
            PopupHUD.Instance.Show<ShipEvolutionPopup>().Init(Data);
        }
    }

    private void OnEnhance()
    {
        // Read before the ship is raised, and kept for the removal below; asking again after
        // Enhance would give the price of the following level.
        var price = Data.GetPrice(Level + 1);
        if (!GameResources.Inventory.EnoughPrice(price))
        {
            Toast.Insufficient(enhanceButton, price);
            return;
        }

        // The payment is taken further down, so a refused raise costs nothing.
        if (!GameResources.Ship.Enhance(Data.ID))
        {
            return;
        }

        // Level is already the new one here. The burst is skipped when this level brings the
        // evolution, whose popup CheckEnvoluration opens at the end; a ship with no evolution
        // gives null and plays it.
        ChangeTextOnEnhance(playEffect: Data.GetShipEvolution()?.Level != Level + 1);
        GameResources.Inventory.Remove(price.Id, price.Amount);
        UpdateUIInforShip();
        GenerateItem();
        GameResources.DailyMission.AddPointProgress(MissionType.UpgradeShip, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnUpgradeShip);
        CheckEnvoluration();
    }

    private void ChangeTextOnEnhance(bool playEffect)
    {
        foreach (var text in (Element[])[shipAttackValueText, shipHPValueText, shipLevelText])
        {
            // Ends a pulse left from an earlier tap, so that quick taps don't leave two animations
            // driving one scale.
            text.KillTweens(complete: true);
            text.ScaleTo(1.2f, TimeScaleText).Eased(Ease.Linear).InRealTime()
                .Then(() => text.ScaleTo(1, TimeScaleText).Eased(Ease.Linear).InRealTime());
        }

        if (playEffect)
        {
            enhanceEffect.Stop(clear: true);
            enhanceEffect.Play();
        }
    }
}

/// <summary>One special of a ship: the level that brings it and what it gives, dim until the ship gets there.</summary>
public sealed class ShipEnhanceItem : Widget
{
    private const float NotReachedAlpha = 0.3f;

    private readonly Label levelText = Figure().Tinted(Palette.Gold).Wide(110).AlignLeft();
    private readonly Label discriptionText = Paragraph().Grow();
    private readonly Image highLightBar = Edging(Palette.Accent).Hidden();

    public ShipEnhanceItem()
        : base(ListRow().Pad(14, 12).Gap(16))
    {
        Element.Append(highLightBar, levelText, discriptionText);
    }

    public ShipSpecialInfo? DataStack { get; private set; }

    /// <param name="level">The ship's level index.</param>
    public void UpdateUI(ShipSpecialInfo special, int level, bool highlight)
    {
        DataStack = special;
        levelText.Text = $"Lv.{special.Level.Plain()}";
        discriptionText.Text = special.GetDescription();
        discriptionText.Color = highlight ? Palette.Accent : Palette.Text;
        // A special of level 20 is dim at index 18, since 19 is below 20, and turns full at index
        // 19.
        Element.Alpha = level + 1 < special.Level ? NotReachedAlpha : 1;
        highLightBar.SetActive(highlight);
    }
}
