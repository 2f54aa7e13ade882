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

    private const int LootColumns = 5;
    private const float LootGap = 18;

    /// <summary>What an account at the end of the level table is shown as.</summary>
    private const int TopLevelShown = 100;

    private readonly Label levelText = Heading();
    private readonly Label tapToContinue = Figure("Click to continue").Tinted(Palette.Quiet).Pulsing();
    private readonly Label noLoot = Hint("Nothing collected. Destroy enemies to earn chips.");
    private readonly ProgressFillAmountBase levelBar = new(BarColor.Cyan, 44) { ShowsPercent = true };
    private readonly CollectionDisplayer<ItemStack, ClaimedItemView> items =
        new(new Element { Layout = Layout.Grid(LootColumns, alignLastRow: true) }.Gap(LootGap).Hug().At(Anchor.Top),
            () => new ClaimedItemView());

    // Keeps the taps of a player who is still clicking from closing the result unseen.
    private readonly Element tapGuard = Layered().Fill().Blocking();
    private Element header = null!;
    private Element menuReward = null!;
    private Element lootArea = null!;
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
        header.Append(BuildHeader());

        // Room for all of it from the start, or the whole column would jump at each new row.
        var rows = Math.Max(1, (Loot.Length + LootColumns - 1) / LootColumns);
        lootArea.Tall((rows * (ClaimedItemView.TileSize + LootGap)) - LootGap);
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
            Layered(header = Layered().Hidden()).Tall(520),
            Row(levelBadge, Column(Caption("PILOT LEVEL").Tinted(Palette.Quiet).AlignLeft(), levelBar).Gap(8).Grow()).Wide(860),
            menuReward = Card(Figure("REWARDS").Tinted(Palette.Accent), Divider(), lootArea = Layered(items, noLoot)),
            Layered(tapToContinue).Tall(140))).Containing(tapGuard);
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
        header.Hidden(false).Pop(0.5f, 0.3f);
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

            // The result's own headline and glow would show through the announcement's curtain.
            var headerWasShown = header.IsSwitchedOn;
            header.SetActive(false);
            yield return Wait.Until(() => !announcement.Showed);
            header.SetActive(headerWasShown || header.IsSwitchedOn);
        }

        yield return Wait.For(FillLevelBar(AccountRatio));
        menuReward.FadeTo(1, 0.5f).InRealTime();
        yield return Wait.Seconds(DelayShowItems);
        var loot = Loot;
        for (var count = 1; count <= loot.Length; count++)
        {
            ShowItems(loot.Take(count));
            items.Views.Last().Element.Pop(0, 0.25f);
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
        menuReward.Faded(1).KillTweens();
        ShowItems(Loot);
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

    // Levels that were not announced count as seen, or the next level-up popup would name one of them.
    private void Settle()
    {
        StopRoutines();
        Account.PointLevelup = Account.ShownLevel;
        ShowLevel(Account.ShownLevel, AccountRatio);
    }
}
