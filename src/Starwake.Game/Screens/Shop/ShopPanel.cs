/*
 * Builds the shop page once from its section displayers and fills them from
 * GameResources.ShopData. OnShow loads the data, returns the page to its start and then applies
 * the tutorial's locks. While the panel is on top, an inventory change loads everything again, and
 * an opened chest redraws just the chests. The Focus methods glide to a section, which is found as
 * the parent of its content.
 */
namespace Starwake.Game.Screens.Shop;

/// <summary>The shop: one scrolling page of sections. The chests come first, where the tutorial finds them.</summary>
public sealed class ShopPanel : PanelFrame
{
    private const float FocusSeconds = 1;
    private const int PacksInRow = 3;

    private readonly CollectionDisplayer<ChestItem, ChestItemDisplayer> chests = new(Grid(2), () => new());
    private readonly ChestBundleDisplayer chestBundle = new();
    private readonly DailyFreeItemCollectionDisplayer dailyFree = new();
    private readonly CollectionDisplayer<PackItem, ValueOfferItemDisplayer> valueOffers = new(Column(), () => new());
    private readonly CollectionDisplayer<GemPackItem, GemPackItemDisplayer> gems = new(Grid(PacksInRow), () => new());
    private readonly CollectionDisplayer<ChipPackItem, ChipPackItemDisplayer> chips = new(Grid(PacksInRow), () => new());
    private readonly CollectionDisplayer<RerollPackItem, RerollPackItemDisplayer> rerolls = new(Grid(PacksInRow), () => new());
    private readonly RewardAdsItemCollectionDisplayer rewardAds = new();
    /// <summary>
    /// Kept because OnShow hides the whole section, banner included, until the tutorial allows
    /// skills.
    /// </summary>
    private Element skillSection = null!;
    /// <summary>
    /// The last glide started, kept so that the next one or a new opening can stop it; null until
    /// something is focused.
    /// </summary>
    private Tween? focusTween;

    public ScrollView Scroll { get; private set; } = null!;

    public SkillsPackDisplay SkillPack { get; } = new();

    /// <summary>The normal chest's key button, once the shop has been shown.</summary>
    public ButtonBase? FirstChestKeyButton => chests.GetDisplayer(0)?.BtnKey;

    public void FocusValueOffer() => FocusAt(SectionOf(valueOffers));

    public void FocusChest() => FocusAt(SectionOf(chests));

    public void FocusGem() => FocusAt(SectionOf(gems));

    public void FocusChip() => FocusAt(SectionOf(chips));

    public void FocusDailyFreePack() => FocusAt(SectionOf(dailyFree));

    public void FocusSkill() => FocusAt(skillSection);

    /// <summary>
    /// Reloads the shop's data before handing out its lists, so the sections draw the fresh state.
    /// The skill chest is left out: OnShow fills it.
    /// </summary>
    public void LoadData()
    {
        var shop = GameResources.ShopData;
        shop.ReloadData();
        valueOffers.Show(shop.Packs);
        gems.Show(shop.Gems);
        chips.Show(shop.Chips.Packs);
        dailyFree.Show(shop.DailyFree);
        rerolls.Show(shop.Rerolls.Packs);
        rewardAds.Show(shop.RewardAds);
        ReloadChest();
    }

    protected override Element Build() => Layered(
        Backdrop(),
        Scroll = ScrollList(Column(
            Section("GEAR CHESTS", chests, chestBundle),
            skillSection = Section("SKILL CHEST", SkillPack),
            Section("DAILY GIFT", dailyFree),
            Section("VALUE OFFERS", valueOffers),
            Section("GEMS", gems),
            Section("CHIPS", chips),
            Section("MOD REROLLS", rerolls),
            Section("WATCH AND EARN", rewardAds)).Gap(44).Pad(30, 24, 30, 80)).Fill(top: HeaderHeight, bottom: ToolbarHeight));

    protected override void OnEnabled()
    {
        this.AddListener(EventKey.OnInventoryChanged, OnInventoryChange);
        this.AddListener<OnOpenChest>(ReloadChest);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        var tutorial = GameResources.TutorialSytemData;
        LoadData();
        skillSection.SetActive(tutorial.CanActiveSkills);
        SkillPack.Show(GameResources.SkillSystemData);
        // A glide left from the last visit would otherwise carry the page away from its start.
        focusTween?.Kill();
        Scroll.ScrollToStart();
        Toast.Hide();
        // Holds the page at the top, where the chests are, until the chest tutorial is finished.
        Scroll.Locked = !tutorial.FinishTutorialOpenChest;
        TutorialSystem.OnShopShown(this);
        // CanActiveSkills is needed as well, since without it the section was switched off above
        // and there is nothing to glide to.
        if (tutorial.IsOpenSkillTutorial && tutorial.CanActiveSkills)
        {
            FocusSkill();
            Scroll.Locked = true;
        }
    }

    private static Element Section(string title, params IEnumerable<IWidget> content) => Column([Banner(Heading(title)), .. content]);

    /// <summary>
    /// Relies on Section putting its content straight into the column. Content wrapped in another
    /// widget would give the wrapper instead, and content outside the page has no parent to give.
    /// </summary>
    private static Element SectionOf(IWidget content) => (Element)content.Element.Parent!;

    private void FocusAt(Element section)
    {
        // Two glides at once would both move the scroll, so the older one ends first.
        focusTween?.Kill();
        focusTween = Scroll.GlideTo(Scroll.NormalizedPositionAt(section), FocusSeconds).Eased(Ease.InOutCubic);
    }

    private void OnInventoryChange()
    {
        // Changes made under another frame are skipped, as OnShow loads everything anyway. Without
        // a Hud the panel counts as not on top.
        if (Hud?.FrameOnTop == this)
        {
            LoadData();
        }
    }

    private void ReloadChest()
    {
        chests.Show(GameResources.ShopData.GetAllChest());
        chestBundle.Show(GameResources.ShopData);
    }
}
