/*
 * Shows one ability node and spends points to unlock or raise it. SetData stores the node and
 * redraws; UpdateUI then picks the visible groups from three facts: whether the node is special,
 * its level and whether that is the top one. Both buttons lead to Upgrade, which hands the cost to
 * AbilityData with one callback for success and one for too few points. On success OnSpent raises
 * the level and passes UpdateUI to the frame effect, which brings the popup up to date.
 */
namespace Starwake.Game.Screens.Abilities;

/// <summary>One node of the ability tree: what it gives now and next, and where points are spent to unlock and raise it.</summary>
public sealed class AbilityItemInfoPopup : BasePopup
{
    public const string LockedText = "Unlock previous ability Lv.5!";

    private readonly ItemTile icon = new(220);
    private readonly Label abilityLevel = Heading().Tinted(Palette.Accent);
    private readonly Label abilityDescription = Paragraph();
    private readonly Label currentValue = Heading();
    private readonly Label nextValue = Heading().Tinted(Palette.Good);
    private readonly Label unlockValue = Heading().Tinted(Palette.Good);
    private readonly Label unlockDescription = Caption().Tinted(Palette.Quiet);
    private readonly Label nowAndNext = Caption().Tinted(Palette.Quiet);
    private readonly Label specialDescription = Paragraph();
    private readonly Label abilityPointText = Figure();
    private readonly WhiteFrameEffect whiteFrame = new("ui/tile") { Duration = NewAbilityPanel.EffectTime * 2 };
    private Element max = null!;
    private Element unlockGroup = null!;
    private Element normalGroup = null!;
    private Element specialGroup = null!;
    private Element footerGroup = null!;
    private TextButton upgradeButton = null!;
    private TextButton unlockButton = null!;
    private Action? onClose;

    public NewAbilityItemData Data { get; private set; } = null!;

    private static NewAbilityData AbilityData => GameResources.AbilityData;

    /// <param name="onClose">Runs once, however the popup is closed.</param>
    public AbilityItemInfoPopup SetData(NewAbilityItemData node, Action? onClose)
    {
        (Data, this.onClose) = (node, onClose);
        UpdateUI();
        return this;
    }

    protected override Element Build()
    {
        // Unlocking is the step up from level 0, so both buttons share one handler and UpdateUI
        // shows one of them.
        upgradeButton = Button("UPGRADE", Upgrade, "icons/upgrade").Primary().Named("Upgrade").Wide(520);
        unlockButton = Button("UNLOCK", Upgrade, "icons/unlock").Primary().Named("Unlock").Wide(520);
        max = Banner(Icon("icons/crown"), Heading("MAX LEVEL").Tinted(Palette.Gold));
        normalGroup = Well(
            nowAndNext,
            Row(currentValue, Icon("icons/arrow-right", 52), nextValue).Gap(20));
        unlockGroup = Well(unlockDescription, unlockValue);
        specialGroup = Well(specialDescription);
        footerGroup = Column(Row(Icon("abilities/start-pick", 52), abilityPointText).Gap(12), Layered(upgradeButton, unlockButton))
            .Gap(20);
        icon.Element.Append(whiteFrame);
        return Popup("",
            Row(icon, Column(abilityLevel, abilityDescription).Gap(12).AlignLeft().Grow()).Gap(30),
            normalGroup,
            unlockGroup,
            specialGroup,
            max,
            footerGroup);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        // The field is cleared before the call, so a second hide runs nothing and a callback set
        // from inside this one is kept.
        var callback = onClose;
        onClose = null;
        callback?.Invoke();
    }

    private void UpdateUI()
    {
        var (isSpecial, level, isMax) = (Data.IsSpecial, Data.Level, Data.IsMaxLevel);
        // For an ordinary node with five levels, level 3 is upgradable and shows the now-and-next
        // well, while levels 0 and 5 show the unlock well with different texts.
        var upgradable = !isMax && level > 0;
        // A message about the state before this redraw, such as too few points, no longer applies.
        Toast.Hide();
        SetTile(Data.Name.ToUpperInvariant());
        // The tile's rarity follows the level up to 3: level 2 gives 2, level 5 gives 3. Special
        // nodes take 4 at any level.
        icon.Show(Data.Icon, rarity: isSpecial ? 4 : Math.Min(level, 3));
        unlockGroup.SetActive(!isSpecial && !upgradable);
        normalGroup.SetActive(!isSpecial && upgradable);
        specialGroup.SetActive(isSpecial);
        // Hides both buttons and the point count at the top level, whatever the two lines below
        // set.
        footerGroup.SetActive(!isMax);
        upgradeButton.SetActive(level > 0);
        unlockButton.SetActive(level == 0);
        max.SetActive(isMax);
        abilityLevel.SetText(isSpecial ? "Special" : $"Lv.{level.Plain()}/{Data.MaxLevel.Plain()}");
        // A special node's description goes in its own well, so it is left out beside the icon.
        abilityDescription.Text = isSpecial ? "" : Data.Description;
        specialDescription.Text = Data.Description;
        var need = Data.PointRequire;
        // Points owned come before points needed, and only the first figure is coloured: with 3
        // owned and 5 needed, the 3 takes the bad colour.
        abilityPointText.Text = $"{AbilityData.Point.Plain().Colored(AbilityData.Point >= need ? Palette.Good : Palette.BadText)}/{need.Plain()} Ability Point";
        // The bare figures are named by their stat, as the first level's line is.
        nowAndNext.Text = $"{Data.AbilityStat.StatData?.Description}, now and at the next level";
        currentValue.Text = Data.GetCurrentvalue();
        nextValue.Text = Data.GetNextvalue();
        upgradeButton.SetState(!isMax);
        unlockDescription.Text = isMax ? "At its top level" : "Level 1 gives";
        // GetDescription counts levels from zero: 0 describes level 1, and at a top level of 5 the
        // argument is 4.
        unlockValue.Text = isSpecial ? "" : Data.AbilityStat.GetDescription(isMax ? level - 1 : 0);
    }

    // A node at its last level takes no more points, whatever the buttons show.
    private void Upgrade()
    {
        if (Data.IsMaxLevel)
        {
            return;
        }

        // Checked before the cost, so a locked node shows the unlock message even when the points
        // would suffice.
        if (!Data.CanUnlock)
        {
            Toast.Show(LockedText, Data.Unlocked ? upgradeButton : unlockButton);
            return;
        }

        // The level isn't touched here; it rises only in OnSpent, once the points are taken.
        AbilityData.Upgrade(Data.PointRequire, OnSpent, () => Toast.Insufficient(Data.Unlocked ? upgradeButton : unlockButton));
    }

    private void OnSpent()
    {
        // Comes first, so that the redraw, the mission progress and the event's listeners all find
        // the new level.
        Data.LevelUp();
        NewAbilityPanel.PlayChooseEffect(whiteFrame, UpdateUI);
        GameResources.DailyMission.AddPointProgress(MissionType.UpgradeAbility, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnUpgradeAbility);
    }
}
