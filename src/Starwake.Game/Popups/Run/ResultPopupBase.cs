namespace Starwake.Game.Popups.Run;

/// <summary>
/// The sequence that ends a run of any mode: the header, the account's level bar with its level-ups, the loot piece by piece,
/// then a tap to continue. It only presents: the mode pays in <see cref="Award"/>, before anything can be skipped or closed,
/// and what the run earned is saved at once, so that a game killed at any later moment keeps all of it.
/// </summary>
public abstract class ResultPopupBase : BasePopup
{
    private const float DelayShowHeader = 0.2f;
    private const float DelayShowLevelBar = 0.7f;
    private const float DelayShowItems = 0.3f;
    private const float DeltaShowItems = 0.15f;
    private const float DelayTapEnd = 0.4f;

    private const float LootGap = 8;

    /// <summary>Narrower than a card's, to give six named tiles a row the width of their longest words.</summary>
    private const float LootSides = 16;

    /// <summary>Rows of the loot in its window, over a glimpse of the next, before it scrolls.</summary>
    private const int LootRowsInSight = 3;

    /// <summary>How much of the next row's tiles shows under the rows in sight, to say that there is more.</summary>
    private const float LootGlimpse = 40;

    /// <summary>What an account at the end of the level table is shown as.</summary>
    private const int TopLevelShown = 100;

    private readonly Label levelText = Heading();
    private readonly Label tapToContinue = Figure("Click to continue").Tinted(Palette.Quiet).Pulsing();
    private readonly Label noLoot = Hint("Nothing collected. Destroy enemies to earn chips.");
    private readonly ProgressFillAmountBase levelBar = new(BarColor.Cyan, 44) { ShowsPercent = true };

    // A run that brought many kinds shows them smaller and more to a row, so that the whole result still stands on the screen
    // with room below it. The first grid whose rows hold the loot is used; beyond the last one's rows, the loot scrolls.
    private readonly LootGrid[] lootGrids = [new(columns: 5, tileSize: 156, mostRows: 2), new(columns: 6, tileSize: 128)];
    private LootGrid items = null!;
    private ScrollView lootScroll = null!;
    private float lootRowPitch;

    // Keeps the taps of a player who is still clicking from closing the result unseen.
    private readonly Element tapGuard = Layered().Fill().Blocking();
    private Element header = null!;
    private Element headerRoom = null!;
    private Element menuReward = null!;
    private int shownLevel;
    private float shownRatio;
    private bool isSkipped;

    protected bool IsWin { get; private set; }

    private static LevelProgressData Account => GameResources.LevelProgress;

    private static float AccountRatio => Account.MaxLevel ? 1 : Account.GetRatio();

    /// <summary>The run's tally by item id, its chips with the bonus that the end of the run added.</summary>
    private static ItemStack[] Loot =>
    [
        .. GameManager.Instance.ItemClaimedCollector.OrderBy(stack => stack.Id).Select(stack =>
            new ItemStack(stack.Id, stack.Amount + (stack.Id == ItemId.Chip ? GameManager.Instance.GameController.ChipGain : 0))),
    ];

    /// <summary>Call once, right after showing the popup: it pays for the run and starts the sequence.</summary>
    public ResultPopupBase SetWin(bool isWin)
    {
        IsWin = isWin;
        Award();
        SaveLoad.Save();

        // The header stands in the layout at scale 0 until it pops in, so that it is as tall as its lines and the level bar and
        // the loot stand still when it comes.
        header.Append(BuildHeader());
        header.LocalScale = Vector2.Zero;

        // All of it is laid out from the start, each piece at scale 0 until its turn, or the whole column would jump at each new
        // row.
        var loot = Loot;
        items = lootGrids.First(grid => grid.Holds(loot.Length));
        foreach (var grid in lootGrids)
        {
            grid.SetActive(grid == items);
        }

        ShowItems(loot);
        foreach (var view in items.Views)
        {
            view.Element.LocalScale = Vector2.Zero;
        }

        FitLootWindow();
        lootScroll.ScrollToStart();
        Run(PlayEffectHeader());
        Run(PlaySequence());
        return this;
    }

    /// <summary>The first press skips to the end, the next one closes.</summary>
    public override void OnBack()
    {
        if (isSkipped)
        {
            base.OnBack();
        }
        else
        {
            Skip();
        }
    }

    /// <summary>Grants what the mode gives for the outcome.</summary>
    protected abstract void Award();

    protected abstract IWidget BuildHeader();

    /// <summary>The rank of each piece of gear that the mode's reward granted, by id: the last granted when one came twice.</summary>
    protected virtual IReadOnlyDictionary<int, int> GearRanks { get; } = new Dictionary<int, int>();

    protected override Element Build()
    {
        var levelBadge = Sliced("ui/button-other", 32).Sized(124, 116).Pad(10, 0, 10, 8).Containing(levelText);
        return ClosedByTap(Curtain(
            headerRoom = Layered(header = Layered()),
            Row(levelBadge, Column(Caption("PILOT LEVEL").Tinted(Palette.Quiet).AlignLeft(), levelBar).Gap(8).Grow()).Wide(860),
            menuReward = Card(Figure("REWARDS").Tinted(Palette.Accent), Divider(),
                lootScroll = ScrollList(Layered([.. lootGrids, noLoot]))).Pad(LootSides, 28),
            Layered(tapToContinue).Tall(100))).Containing(tapGuard);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        CombatPanel.Current.HideAllUI();
        (shownLevel, shownRatio) = (Account.ShownLevel, AccountRatio);
        ShowLevel(shownLevel, shownRatio);
        isSkipped = false;
        menuReward.Alpha = 0;
        noLoot.SetActive(false);
        tapToContinue.SetActive(false);
        tapGuard.SetActive(true);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        Settle();
        base.OnHide(onCompleted, instant);
    }

    private void ShowLevel(int level, float ratio)
    {
        levelText.Text = (Account.MaxLevel && level == Account.ShownLevel ? TopLevelShown : level).Plain();
        levelBar.ForceFillBar(ratio);
    }

    private IEnumerator<Wait> PlayEffectHeader()
    {
        yield return Wait.Seconds(DelayShowHeader);
        header.Pop(0.5f, 0.3f);
    }

    private IEnumerator<Wait> PlaySequence()
    {
        if (!Account.MaxLevel || shownLevel < Account.ShownLevel)
        {
            yield return Wait.Seconds(DelayShowLevelBar);
        }

        while (shownLevel < Account.ShownLevel)
        {
            yield return Wait.For(FillLevelBar(1));
            ShowLevel(Account.ShownLevel, 1);
            (shownLevel, shownRatio) = (shownLevel + 1, 0);
            Account.PointLevelup = shownLevel;
            var announcement = PopupHUD.Instance.Show<LevelUpPopup>().SetData();
            announcement.Reveal();

            // The result's own headline and glow would show through the announcement's curtain. Its room stays meanwhile.
            headerRoom.Tall(headerRoom.Rect.Height);
            header.SetActive(false);
            yield return Wait.Until(() => !announcement.Showed);
            header.SetActive(true);
            headerRoom.Height = null;
        }

        yield return Wait.For(FillLevelBar(AccountRatio));
        menuReward.FadeTo(1, 0.5f).InRealTime();
        yield return Wait.Seconds(DelayShowItems);
        foreach (var (index, view) in items.Views.Index())
        {
            FollowInScroll(index / items.Columns);
            view.Element.Pop(0, 0.25f);
            SoundManager.PlayChipTake();
            yield return Wait.Seconds(DeltaShowItems);
        }

        yield return Wait.For(DelayTap());
    }

    private IEnumerator<Wait> FillLevelBar(float to)
    {
        ShowLevel(shownLevel, shownRatio);
        levelBar.HandleBarChanged(to);
        yield return Wait.Until(() => levelBar.IsComplete);
    }

    private IEnumerator<Wait> DelayTap()
    {
        noLoot.SetActive(items.Count == 0);
        tapGuard.SetActive(false);
        HUDManager.IgnoreUserInput(true);
        yield return Wait.Seconds(DelayTapEnd);
        HUDManager.IgnoreUserInput(false);
        tapToContinue.SetActive(true);
    }

    private void Skip()
    {
        isSkipped = true;
        ShowAnimation?.Stop(complete: true);
        Settle();
        header.SetActive(true);
        header.KillTweens();
        header.LocalScale = Vector2.One;
        menuReward.Faded(1).KillTweens();
        ShowItems(Loot);
        foreach (var view in items.Views)
        {
            view.Element.KillTweens();
            view.Element.LocalScale = Vector2.One;
        }

        Run(DelayTap());
    }

    // A skip shows the rewarded gear at its ranks too.
    private void ShowItems(IEnumerable<ItemStack> loot)
    {
        items.Show(loot);
        foreach (var view in items.Views)
        {
            if (GearRanks.TryGetValue(view.Model.Id, out var rank))
            {
                view.SetBorder(rank);
            }
        }
    }

    // A long haul shows whole rows and a glimpse of the next. Below its last row the grid keeps the glimpse's room, so that the
    // window's end, like every stop on the way, puts a row's top edge at the window's top, with no sliver of the row above.
    private void FitLootWindow()
    {
        var scrolls = items.Rows > LootRowsInSight;
        lootRowPitch = items.RowPitch;
        lootScroll.AtMost(height: scrolls ? (LootRowsInSight * lootRowPitch) + LootGlimpse : float.PositiveInfinity);
        items.Pad(0, 0, 0, scrolls ? LootGap + LootGlimpse : 0);
    }

    // A piece that arrives below the window scrolls the loot by whole rows until the piece's row is the last one in sight.
    private void FollowInScroll(int row)
    {
        var distance = Math.Max(0, row - LootRowsInSight + 1) * lootRowPitch;
        var position = lootScroll.Range > 0 ? 1 - Math.Min(1, distance / lootScroll.Range) : 1;
        if (position < lootScroll.NormalizedPosition)
        {
            lootScroll.GlideTo(position, DeltaShowItems);
        }
    }

    // Levels that were not announced count as seen, or the next level-up popup would name one of them.
    private void Settle()
    {
        StopRoutines();
        Account.PointLevelup = Account.ShownLevel;
        ShowLevel(Account.ShownLevel, AccountRatio);
    }

    /// <summary>The loot's named tiles, so many to a row.</summary>
    private sealed class LootGrid(int columns, float tileSize, int mostRows = int.MaxValue)
        : CollectionDisplayer<ItemStack, ClaimedItemView>(
            new Element { Layout = Layout.Grid(columns, alignLastRow: true) }.Gap(LootGap).Hug(),
            () => new ClaimedItemView(tileSize))
    {
        public int Columns => columns;

        public int Rows => RowsFor(Count);

        /// <summary>From a row's top edge to the next one's: a tile's height, with its names, and the gap.</summary>
        public float RowPitch
        {
            get
            {
                // A plain loop: a LINQ chain ending in a number would be compiled here, as a won run pays.
                Element.LayOutNow();
                var tallest = 0f;
                foreach (var view in Views)
                {
                    tallest = MathF.Max(tallest, view.Element.Rect.Height);
                }

                return tallest + LootGap;
            }
        }

        public bool Holds(int count) => RowsFor(count) <= mostRows;

        private int RowsFor(int count) => (count + columns - 1) / columns;
    }
}
