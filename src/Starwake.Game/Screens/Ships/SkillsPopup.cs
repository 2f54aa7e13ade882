/*
 * Shows a detail card for one current skill above a grid of rows for the whole skill list. On
 * show, GenerateItem fills the rows from Data and UpdateUI then draws the card from CurrentSkill,
 * so the rows must be filled first. A tapped row calls back into OnSelected, which changes
 * CurrentSkill and redraws the card. Equipping, unequipping and ranking up change the skill data
 * and then run both refreshes, since rows and card read their marks from that data. SkillStars
 * draws the ranks in both places.
 */
namespace Starwake.Game.Screens.Ships;

/// <summary>Every skill with its pieces and stars, and the one a run carries: equipped, taken off and ranked up here.</summary>
public sealed class SkillsPopup : PanelFrame
{
    private const int TilesInRow = 4;

    private readonly ItemTile selectedIcon = new(220);
    private readonly Label selectedSkillName = Heading();
    private readonly Label selectedSkillTagName = Caption().Tinted(Palette.Quiet);
    private readonly Label selectedSkillDescription = Paragraph();
    private readonly SkillStars activeStars = new(52);
    /// <summary>
    /// Pool of rows that grows and is not shrunk: row i shows skill i, and rows past the end of the
    /// skill list are hidden.
    /// </summary>
    private readonly List<SkillsItemView> items = [];
    private Element container = null!;
    private ScrollView scrollRect = null!;
    private TextButton equipButton = null!;
    private TextButton unequipButton = null!;
    private TextButton upgradeButton = null!;
    private TextButton openShopButton = null!;
    private SkillsItemView? skillItemSelected;

    /// <summary>The skill in the detail area.</summary>
    public ItemSkillData? CurrentSkill { get; private set; }

    public TextButton EquipButton => equipButton;

    private static SkillSystemData Data => GameResources.SkillSystemData;

    protected override Element Build()
    {
        equipButton = Button("EQUIP", OnEquip).Primary().Named("Equip skill");
        unequipButton = Button("UNEQUIP", OnUnequip).Named("Unequip skill");
        upgradeButton = Button("RANK UP", OpenSkillUpgradePopup, "icons/upgrade").Named("Rank up");
        openShopButton = Button("GET PIECES", OpenShop, "shop/chest-skill").Primary().Named("Get pieces");
        container = Grid(TilesInRow).Gap(24);
        return BarlessPage(
            Row(GlyphButton("icons/back", OnClose), Title("SKILLS"), Spacer()).Gap(20),
            Card(
                Row(selectedIcon, Column(selectedSkillName, selectedSkillTagName, activeStars).Gap(10).AlignLeft().Grow()).Gap(30),
                selectedSkillDescription.Tall(170).AlignTop(),
                Row(equipButton, unequipButton, openShopButton, upgradeButton).Gap(24)),
            (scrollRect = ScrollList(container.Pad(0, 10, 0, 30))).Grow()).Gap(24);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        ToolbarScaler.Instance.SetActive(false);
        base.OnShow(onCompleted, instant);
        // Each opening starts from the skill Data reports as selected, not the one last looked at;
        // a null here makes UpdateUI choose one.
        CurrentSkill = Data.GetSkillSelected();
        GenerateItem();
        UpdateUI();
        // Has to follow UpdateUI, which may hide the equip button that the tutorial needs.
        ShowSkillsEquipTut();
        scrollRect.ScrollToStart();
    }

    private void GenerateItem()
    {
        var skills = Data.AllSkills;
        // Adds just the rows still lacking: with 12 skills and 10 rows it makes 2, and a later
        // call with 12 makes none. A new row has no Skill until the loop below sets it.
        while (items.Count < skills.Count)
        {
            items.Add(new SkillsItemView(OnSelected));
            container.Append(items[^1]);
        }

        foreach (var (index, item) in items.Index())
        {
            item.SetActive(index < skills.Count);
            if (index < skills.Count)
            {
                item.UpdateUI(skills[index]);
            }
        }
    }

    /// <summary>
    /// Falls back to the first row when no skill is owned, so the card still has something to show;
    /// at least one row must exist.
    /// </summary>
    private SkillsItemView GetItemOwn() => items.FirstOrDefault(item => item.Skill.IsOwn) ?? items[0];

    private void OnSelected(SkillsItemView item)
    {
        skillItemSelected = item;
        item.Skill.IsNew = false;
        CurrentSkill = item.Skill;
        UpdateUI();
    }

    private void UpdateUI()
    {
        if (CurrentSkill is null)
        {
            var own = GetItemOwn();
            (skillItemSelected, CurrentSkill) = (own, own.Skill);
        }

        var skill = CurrentSkill;
        foreach (var item in items)
        {
            item.SetFrame(item.Skill == skill);
        }

        var (isEquipped, isOwned) = (skill.IsEquip(), skill.IsOwn);
        // The tile's rarity stops at 4 however high the rank goes: rank 3 gives 3, rank 6 gives 4.
        // The stars below take the uncapped rank.
        selectedIcon.Show(skill.Icon, rarity: isOwned ? Math.Min(skill.Rank, 4) : 0);
        selectedIcon.Picture.Grey = !isOwned;
        selectedSkillName.Text = skill.Name;
        selectedSkillTagName.Text = skill.TagName;
        selectedSkillDescription.Text = skill.GetDescription(false);
        // One of equip, unequip and get pieces shows at a time, the last for a skill not owned. An
        // owned skill also gets the rank-up button, which is off at the top rank but not for want
        // of pieces; the upgrade popup checks those.
        equipButton.SetActive(isOwned && !isEquipped);
        unequipButton.SetActive(isOwned && isEquipped);
        upgradeButton.SetState(!skill.IsMaxRank, show: isOwned);
        openShopButton.SetActive(!isOwned);
        activeStars.Show(skill.SkillRankData.Count, isOwned ? skill.Rank : -1);
    }

    private void ShowSkillsEquipTut()
    {
        if (GameResources.TutorialSytemData.CanShowEquipSkillsTutorial)
        {
            // UpdateUI hides this button for a skill that is equipped or not owned, so it is
            // forced on for the tutorial to use. OnEquip checks ownership itself, so a tap on an
            // unowned skill adds nothing.
            equipButton.SetActive(true);
            TutorialSystem.OnSkillsShown(equipButton);
        }
    }

    private void OnEquip()
    {
        if (CurrentSkill is { IsOwn: true } skill)
        {
            Data.AddSkill(skill);
            skill.IsNew = false;
        }

        GenerateItem();
        UpdateUI();
    }

    private void OnUnequip()
    {
        Data.RemoveSkill();
        GenerateItem();
        UpdateUI();
    }

    private void OpenShop()
    {
        // Hides panels until the shop or nothing is on top. FrameOnTop is read again each time
        // round, so the loop relies on an instant hide taking the panel off before it returns.
        while (PanelHUD.Instance.FrameOnTop is { } panel and not ShopPanel)
        {
            panel.Hide(instant: true);
        }

        OpenActions.OpenShop()?.FocusSkill();
    }

    private void OpenSkillUpgradePopup()
    {
        if (CurrentSkill is { } skill)
        {
            // A skill being ranked up has been seen, whether or not its row was ever tapped.
            skill.IsNew = false;
            // Takes the NEW pennant off the row now, as the callback below waits until the popup
            // closes.
            GenerateItem();
            PopupHUD.Instance.Show<SkillsUpgradePopup>().SetData(skill, () =>
            {
                GenerateItem();
                UpdateUI();
            });
        }
    }

    private void OnClose()
    {
        ToolbarScaler.Instance.SetActive(true);
        Hide();
    }
}

/// <summary>One skill of the list: its icon, its pieces, its stars, and whether it is carried or new.</summary>
public sealed class SkillsItemView : Widget
{
    private readonly ItemTile skillIcon = new(200);
    private readonly SkillStars stars = new(34);
    private readonly Image equiped = Icon("icons/check", 56).CenteredAt(Anchor.TopRight, -20, -20);
    private readonly Element notiNew = Pennant("NEW", Palette.Bad).CenteredAt(Anchor.TopLeft, 40, -16).Pulsing();
    private readonly ButtonExplorer selectButton;
    private readonly Action<SkillsItemView> onSelected;

    public SkillsItemView(Action<SkillsItemView> onSelected)
        : base(Column().Gap(6))
    {
        this.onSelected = onSelected;
        skillIcon.Element.Append(equiped, notiNew);
        selectButton = Tappable(skillIcon, OnSelect);
        Element.Append(selectButton, stars);
    }

    public ItemSkillData Skill { get; private set; } = null!;

    public void UpdateUI(ItemSkillData skill)
    {
        Skill = skill;
        selectButton.Named(skill.Name);
        var (isOwned, canRankUp) = (skill.IsOwn, skill.CanUpgradable());
        // An unowned skill gets no piece count and rarity 0, and the lines below grey and fade its
        // icon.
        skillIcon.Show(skill.Icon, isOwned ? skill.Amount.Plain() : "", isOwned ? Math.Min(skill.Rank, 4) : 0);
        skillIcon.Picture.Grey = !isOwned;
        skillIcon.Picture.Alpha = isOwned ? 1 : 0.5f;
        skillIcon.Amount.Color = canRankUp ? Palette.Good : Palette.Text;
        selectButton.NotifyIcon!.SetActive(isOwned && canRankUp);
        equiped.SetActive(isOwned && skill.IsEquip());
        notiNew.SetActive(isOwned && skill.IsNew);
        stars.Show(skill.SkillRankData.Count, isOwned ? skill.Rank : -1);
    }

    public void SetFrame(bool selected) => skillIcon.Selected = selected;

    private void OnSelect()
    {
        onSelected(this);
        Skill.IsNew = false;
        // Selecting redraws the card and the frames but does not refill the rows, so the row hides
        // its own pennant.
        notiNew.SetActive(false);
    }
}

/// <summary>One star for each rank, lit up to the rank reached.</summary>
public sealed class SkillStars : Widget
{
    private readonly float size;

    public SkillStars(float size)
        : base(Row().Gap(2)) => this.size = size;

    /// <summary>The star of each rank up to <paramref name="rank"/> is lit; -1 lights none.</summary>
    public void Show(int ranks, int rank)
    {
        // Stars are kept for reuse: going from 6 ranks to 4 hides the last two instead of removing
        // them.
        while (Element.ChildCount < ranks)
        {
            Element.Append(Icon("icons/star", size));
        }

        foreach (var (index, star) in Element.Children.OfType<Image>().Index())
        {
            star.SetActive(index < ranks);
            // Ranks count from 0, so rank 2 of 5 lights three stars (0, 1 and 2) and leaves two
            // empty, and rank 0 still lights one.
            star.Sprite = index <= rank ? "icons/star" : "icons/star-empty";
        }
    }

    /// <summary>The star of a rank, for an effect to start from.</summary>
    public Element StarAt(int rank) => Element.Children.OfType<Image>().ElementAt(Math.Clamp(rank, 0, Element.ChildCount - 1));
}
