namespace Starwake.Game.Screens.Abilities;

/// <summary>
/// The abilities from before the tree: a point from each account level and a rising price in chips raise one of them, drawn
/// at random. A roulette flashes the others before the one raised is revealed. The tree replaced it, so no tab leads here:
/// only the developer's panel does.
/// </summary>
public sealed class AbilityPanel : PanelFrame
{
    public const int NumberChoose = 12;
    public const float DeltaChoose = 0.06f;
    public const float Acceleration = 0.02f;

    private const int Columns = 4;

    private readonly Label txtLevelWarning = Paragraph().Tinted(Palette.Quiet);
    private readonly AbilityInfoView abilityInfoView = new();
    private readonly Element roulette = new();
    private readonly List<AbilityData> lastRoll = [];
    private CollectionDisplayer<AbilityData, AbilityItemView> normalCollectionDisplayer = null!;
    private TextButton btnUpgrade = null!;
    private Element contentLevelWarning = null!;
    private AbilityCollectorData? abilityCollectorData;

    /// <summary>The view of the ability last raised.</summary>
    public AbilityItemView? AbilityChoose { get; private set; }

    /// <summary>True from the purchase until the raised ability is shown.</summary>
    public bool IsRolling { get; private set; }

    /// <summary>The abilities that the last roulette flashed, in turn.</summary>
    public IReadOnlyList<AbilityData> LastRoll => lastRoll;

    public IEnumerable<AbilityItemView> Views => normalCollectionDisplayer.Views;

    public AbilityInfoView InfoView => abilityInfoView;

    private AbilityCollectorData Collector => abilityCollectorData ?? GameResources.AbilityCollectorData;

    /// <summary>Shows another collection than the account's, such as one that a rig has filled.</summary>
    public AbilityPanel Use(AbilityCollectorData collector)
    {
        abilityCollectorData = collector;
        LoadData();
        return this;
    }

    public void LoadData()
    {
        normalCollectionDisplayer.Show(Collector.NormalAbilityDatas);
        var hasPoint = Collector.CurrentPointUpgrade > 0;
        contentLevelWarning.SetActive(!hasPoint);
        txtLevelWarning.Text = $"Your next point comes at level {(GameResources.LevelProgress.CurrentLv + 2).Plain()}.";
        btnUpgrade.SetState(Collector.CanUpgrade, show: hasPoint);
        btnUpgrade.SetPrice(Collector.Price);
        abilityInfoView.SetActive(false);
    }

    protected override Element Build()
    {
        normalCollectionDisplayer = new(Grid(Columns).Gap(24), () => new AbilityItemView(OnSelectedAbilityItemView));
        btnUpgrade = Button("UPGRADE", OnUpgradeButtonClicked, "icons/upgrade").Primary().Named("Upgrade ability").Wide(560);
        contentLevelWarning = Plate(Icon("icons/lock", 52), txtLevelWarning).Gap(16).Wide(900);
        abilityInfoView.OnClose = OnAbilityInfoCloseClicked;
        return Layered(
            BarlessPage(
                Row(GlyphButton("icons/back", () => Hide()), Title("ABILITIES"), Spacer()).Gap(20),
                Hint("Each upgrade raises one ability, drawn at random."),
                normalCollectionDisplayer,
                Layered(btnUpgrade, contentLevelWarning).Tall(150)).Gap(34).Fill(),
            abilityInfoView.Element.CenteredAt(Anchor.Bottom, 0, 560),
            roulette).Fill();
    }

    // Whichever tab it was opened over, the bar would name the wrong screen.
    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        ToolbarScaler.InstanceOrNull?.SetActive(false);
        LoadData();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        ToolbarScaler.InstanceOrNull?.SetActive(true);
    }

    // Left in mid-roll, the screen must not leave the game deaf. The ability has been raised already.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (IsRolling)
        {
            roulette.KillTweens();
            IsRolling = false;
            HUDManager.IgnoreUserInput(false);
        }
    }

    private void OnSelectedAbilityItemView(AbilityItemView view)
    {
        abilityInfoView.SetActive(true);
        abilityInfoView.Show(view.Model);
    }

    private void OnAbilityInfoCloseClicked() => abilityInfoView.SetActive(false);

    private void OnUpgradeButtonClicked()
    {
        if (IsRolling || !Collector.CanUpgrade || !Toast.TryPay(Collector.Price, btnUpgrade))
        {
            return;
        }

        roulette.KillTweens();
        Roll();
        GameResources.DailyMission.AddPointProgress(MissionType.UpgradeAbility, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnUpgradeAbility);
    }

    // The others flash one after another, ever slower, never the same twice running, and then the one raised.
    private void Roll()
    {
        HUDManager.IgnoreUserInput(true);
        IsRolling = true;
        abilityInfoView.SetActive(false);
        var raised = Collector.Upgrade();
        lastRoll.Clear();
        List<AbilityItemView> candidates = [.. Views.Where(view => view.Model != raised)];
        Flash(0, null);

        void Flash(int step, AbilityItemView? previous)
        {
            var choices = candidates.FindAll(view => view != previous);
            if (step >= NumberChoose || choices.Count == 0)
            {
                Reveal();
                return;
            }

            var view = Dice.Cosmetic.Pick(choices);
            lastRoll.Add(view.Model);
            view.PlayEffect(0.3f);
            Delay.Call(DeltaChoose + (Acceleration * step), () => Flash(step + 1, view), roulette).InRealTime();
        }

        void Reveal()
        {
            AbilityChoose = normalCollectionDisplayer.ViewOf(raised);
            if (AbilityChoose is null)
            {
                UpgradeAbilityComplete(null);
                return;
            }

            AbilityChoose.PlayChooseEffect(UpgradeAbilityComplete);
        }
    }

    // The popup tells what the upgrade changed; once it closes the bubble stays open on the ability, with the same change.
    private void UpgradeAbilityComplete(AbilityItemView? view)
    {
        IsRolling = false;
        HUDManager.IgnoreUserInput(false);
        LoadData();
        if (view is null)
        {
            return;
        }

        var popup = PopupHUD.Instance.Show<UpgradeAbilityPopup>();
        popup.SetUpgradeAbility(view.Model);
        popup.OnHidden += OnUpgradeAbilityPopupClosed;

        void OnUpgradeAbilityPopupClosed(Frame closed)
        {
            closed.OnHidden -= OnUpgradeAbilityPopupClosed;
            if (Showed)
            {
                OnSelectedAbilityItemView(view);
                abilityInfoView.SetInfoUpgradeBoard(true);
            }
        }
    }
}

/// <summary>One ability of the older screen: its icon and level, or a padlock while it is locked.</summary>
public sealed class AbilityItemView(Action<AbilityItemView> onSelect) : View<AbilityData>
{
    private const float Size = 200;

    private readonly ItemTile tile = new(Size);
    private readonly Label abilityName = Hint().Wide(Size + 40);
    private readonly WhiteFrameEffect whiteFrame = new("ui/tile") { Duration = 2 * AbilityPanel.DeltaChoose };
    private ButtonExplorer btnSelect = null!;

    public bool IsSelectable => btnSelect.Interactable;

    public override void Show()
    {
        var unlocked = Model.IsUnlocked;
        tile.Show(unlocked ? Model.Icon : null, "", rarity: unlocked ? 2 : 0);
        tile.Corner.Text = !unlocked ? "" : Model.IsMaxLevel ? "MAX" : $"Lv.{(Model.CurrentLevel + 1).Plain()}";
        tile.Stamp(unlocked ? null : (Sprite)"icons/lock");
        abilityName.SetText(Model.AbilityName, unlocked);
        btnSelect.Named(Model.AbilityName).SetState(unlocked);
    }

    /// <summary>A short glow with two little swells: the roulette passing over it.</summary>
    public void PlayEffect(float deltaTime)
    {
        tile.Element.KillTweens();
        tile.Element.LocalScale = Vector2.One;
        tile.Selected = true;
        tile.Element.ScaleTo(1.1f, deltaTime / 4).Looped(4, LoopMode.BackAndForth).InRealTime();
        Delay.Call(deltaTime, () => tile.Selected = false, Node).InRealTime();
    }

    /// <summary>The flash of the one chosen; it ends by handing back this view.</summary>
    public void PlayChooseEffect(Action<AbilityItemView> onComplete)
    {
        tile.Selected = true;
        whiteFrame.Show(() =>
        {
            tile.Selected = false;
            onComplete(this);
        });
    }

    protected override IWidget Build()
    {
        tile.Element.Append(whiteFrame);
        btnSelect = Tappable(Column(tile, abilityName).Gap(8).AlignTop(), () => onSelect(this));
        return btnSelect;
    }
}

/// <summary>The bubble of one ability: what it gives now or, just after an upgrade, what the upgrade changed.</summary>
public sealed class AbilityInfoView : Widget
{
    private readonly ItemTile imgIcon = new(140);
    private readonly Label txtName = Heading();
    private readonly Label txtLevel = Caption().Tinted(Palette.Accent);
    private readonly Label txtStatInfo = Paragraph();
    private readonly Label abilityDescriptionName = Caption().Tinted(Palette.Quiet);
    private readonly Label abilityPreValue = Heading();
    private readonly Label abilityAfterValue = Heading().Tinted(Palette.Good);
    private readonly Element normalInfoBoard;
    private readonly Element upgradeInfoBoard;
    private AbilityData data = null!;

    public AbilityInfoView()
        : base(Card().Wide(940).Gap(20))
    {
        normalInfoBoard = Well(txtStatInfo);
        upgradeInfoBoard = Well(abilityDescriptionName, Row(abilityPreValue, Icon("icons/arrow-right", 48), abilityAfterValue).Gap(20));
        Element.Append(
            Row(imgIcon, Column(txtName, txtLevel).Gap(8).AlignLeft().Grow(), CrossButton(() => OnClose?.Invoke())).Gap(24),
            normalInfoBoard,
            upgradeInfoBoard);
    }

    public Action? OnClose { get; set; }

    public bool IsUpgradeBoard => upgradeInfoBoard.IsSwitchedOn;

    public void Show(AbilityData ability)
    {
        data = ability;
        normalInfoBoard.SetActive(true);
        upgradeInfoBoard.SetActive(false);
        imgIcon.Show(ability.Icon, rarity: 2);
        txtName.Text = ability.AbilityName;
        txtLevel.Text = ability.IsMaxLevel ? "Level MAX" : $"Lv.{(ability.CurrentLevel + 1).Plain()}";
        txtStatInfo.Text = ability.GetDescription();
    }

    /// <summary>Shows the value before the last upgrade and after it, in place of the description.</summary>
    public AbilityInfoView SetInfoUpgradeBoard(bool status)
    {
        normalInfoBoard.SetActive(!status);
        upgradeInfoBoard.SetActive(status);
        if (status)
        {
            abilityDescriptionName.Text = data.AbilityDescription.Length > 0 ? data.AbilityDescription : data.StatName;
            abilityPreValue.Text = data.GetValueString(data.CurrentLevel - 1);
            abilityAfterValue.Text = data.GetValueString(data.CurrentLevel);
        }

        return this;
    }
}
