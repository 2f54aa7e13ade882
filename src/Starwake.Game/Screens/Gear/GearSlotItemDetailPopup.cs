/*
 * Shows one slot and sells its next level. UpdateUI stores the slot and redraws three parts from
 * it: the piece, the level cards, and the cost with its button. A click on the enhance button
 * takes payment, raises the level and runs UpdateUI again. Closing tells GearPanel whether a level
 * was bought, so that it knows whether to redraw.
 */
namespace Starwake.Game.Screens.Gear;

/// <summary>One equipment slot: the piece in it, what its level gives now and next, and its enhancement.</summary>
public sealed class GearSlotItemDetailPopup : BasePopup
{
    // World units: all of it stays within three of the tile's centre, inside the popup's frame.
    private static readonly ParticleRecipe[] EnhanceBurst =
    [
        new("fx/glow") { Burst = 1, Size = 5, Growth = 1.2f, Life = 0.35f },
        new("fx/ring") { Burst = 1, Size = 3.5f, Growth = 1.6f, Life = 0.45f },
        new("fx/spark") { Burst = 26, Radius = 1, Speed = (3, 8), Drag = 4, Life = (0.3f, 0.6f), Size = 0.3f, Stretch = 0.05f },
    ];

    private readonly SlotTile tile = new(240);
    private readonly Label levelSlotText = Heading().Tinted(Palette.Accent);
    private readonly Label pieceName = Paragraph();
    private readonly SlotLevelCard currentLevel = new(Palette.Text);
    private readonly SlotLevelCard nextLevel = new(Palette.Good);
    private readonly Image arrow = Icon("icons/arrow-right", 56);
    private readonly GearDetailItemMaterialContainer materialContainer = new();
    private readonly Image footerMaxLevel = Banner(Icon("icons/crown"), Heading("MAX LEVEL").Tinted(Palette.Gold));
    private TextButton assignButton = null!;
    private TextButton enhanceButton = null!;
    private ParticleEmitter enhanceEffect = null!;
    /// <summary>
    /// Null until the first UpdateUI, and the other methods that read the slot rely on it.
    /// </summary>
    private GearSlotData data = null!;
    /// <summary>
    /// Set by a paid enhancement and cleared on closing.
    /// </summary>
    private bool hasEquipOrEnhance;

    /// <summary>
    /// The entry at the current level holds the cost of leaving it, so this moves on as soon as the
    /// slot levels up.
    /// </summary>
    private LevelGear Step => data.Levels[data.CurrentLevel];

    public void UpdateUI(GearSlotData slot)
    {
        // The panel's current slot is set together with this popup's, so the two agree after each
        // redraw.
        GearPanel.Current.CurrentGearSlot = data = slot;
        SetStatusMainItem();
        SetStatusLevel();
        SetEnhanceStatus();
    }

    /// <summary>Shows what the slot holds.</summary>
    public void SetStatusMainItem()
    {
        SetTile(data.GearSlotName);
        tile.Show(data);
        // An empty slot has no ItemEquip, and the fallback text stands in for a name.
        pieceName.Text = data.ItemEquip?.GearHardData.Name ?? "Empty slot";
        pieceName.Color = data.IsExist ? tile.FrameColor : Palette.Quiet;
        assignButton.SetTitle(data.IsExist ? "Change" : "Assign");
    }

    protected override Element Build()
    {
        enhanceEffect = tile.Element.AddFieldEffect(EnhanceBurst);
        enhanceEffect.Tint = Palette.Gold;
        // Starts untitled; SetStatusMainItem words it by whether the slot holds a piece.
        assignButton = Button("", OnAssignButtonClick).Small();
        enhanceButton = Button("", OnEnhanceButtonClick).Primary().Named("Enhance").Wide(640);
        return Popup("SLOT",
            Row(tile, Column(levelSlotText, pieceName, assignButton).Gap(12).AlignLeft().Grow()).Gap(36),
            Row(currentLevel, arrow, nextLevel).Gap(10),
            Hint("A slot keeps its level, whatever gear you put in it."),
            materialContainer,
            enhanceButton,
            footerMaxLevel);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        // Must come before the reset below, which keeps a later opening without a purchase from
        // reporting this one's.
        GearPanel.Current.OnGearDetailClose(hasEquipOrEnhance);
        hasEquipOrEnhance = false;

        // A shortage of material just now offers more, at most once a day.
        PopupHUD.Instance.GetFrame<ResourcesPackPopup>().SpecialTrigger(null);
    }

    private void SetStatusLevel()
    {
        levelSlotText.Text = SlotLevelCard.LevelName(data.CurrentLevel);
        currentLevel.Show(data, data.CurrentLevel);
        arrow.SetActive(!data.IsMaxLevel);
        nextLevel.SetActive(!data.IsMaxLevel);
        // The maximum level has no next one to show. Below it, a slot at level 0 fills the cards
        // with levels 0 and 1.
        if (!data.IsMaxLevel)
        {
            nextLevel.Show(data, data.CurrentLevel + 1);
        }
    }

    private void SetEnhanceStatus()
    {
        footerMaxLevel.SetActive(data.IsMaxLevel);
        materialContainer.SetActive(!data.IsMaxLevel);
        enhanceButton.SetState(data.EnoughLevel(), show: !data.IsMaxLevel);
        // Runs at the maximum level too, where the container is hidden, so that level's entry also
        // needs a first EnhanceRequire.
        materialContainer.UpdateUI(Step.EnhanceRequire[0]);
        if (data.EnoughLevel())
        {
            enhanceButton.SetPrice(Step.PriceUpgrade).SetTitle("ENHANCE");
        }
        else
        {
            // Replaces the price with a level number: a slot whose CurrentLevel is 4 shows 5.
            enhanceButton.SetPrice(null, (data.CurrentLevel + 1).Plain()).SetTitle("Needs pilot level");
        }
    }

    private void OnAssignButtonClick() => PopupHUD.Instance.Show<AssignGearPopup>().UpdateUI(data);

    private void OnEnhanceButtonClick()
    {
        // A true result means the payment has already been taken, so everything after this must
        // deliver the level.
        if (!CheckCurrency())
        {
            Toast.Insufficient(enhanceButton, Step.PriceUpgrade, Step.EnhanceRequire[0]);
            return;
        }

        // Clearing first restarts the burst when clicks come faster than it fades.
        enhanceEffect.Stop(clear: true);
        enhanceEffect.Play();
        // Comes before UpdateUI, which reads the new level for the cards and the next cost, and
        // before the events, so listeners find the slot already raised.
        data.Levelup();
        UpdateUI(data);
        currentLevel.Pop();
        nextLevel.Pop();
        hasEquipOrEnhance = true;
        GameResources.DailyMission.AddPointProgress(MissionType.UpgradeGearSlot, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnUpgradeGear);
        // An empty slot can be enhanced as well, and is reported with id 0.
        EventDispatcher.Instance.Dispatch(new OnEnhanceGear(data.ItemEquip?.Id ?? 0));
    }

    /// <summary>Takes both the price and the material, or neither. Only a lack of material arms the offer of more.</summary>
    private bool CheckCurrency()
    {
        var (inventory, material) = (GameResources.Inventory, Step.EnhanceRequire[0]);
        // Checks the material without taking it, before the price is touched. When both are short,
        // this branch wins and the offer is still armed.
        if (!inventory.EnoughPrice(material))
        {
            GameResources.IapPack.ResourcePack.SetAppear(data);
            return false;
        }

        // The second payment runs only if the first succeeds: with a price of 500 and 300 held,
        // the material stays untouched.
        return inventory.TryPay(Step.PriceUpgrade) && inventory.TryPay(material);
    }
}
