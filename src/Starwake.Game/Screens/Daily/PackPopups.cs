namespace Starwake.Game.Screens.Daily;

/// <summary>The packs that can each be taken once a day. Nothing is sold: a pack is granted at a click.</summary>
public sealed class DailyPacksPopup : BasePopup
{
    private CollectionDisplayer<DailyPacksInfo, DailyPacksItem> rows = null!;
    private ScrollView scroll = null!;

    protected override Element Build()
    {
        // Room for the day's four packs whole, so that the list needs no scrolling.
        rows = new(Column().Gap(12), () => new DailyPacksItem());
        return Popup("DAILY PACKS",
            Hint("Each pack can be taken once a day. Chips and materials grow with your level."),
            scroll = ScrollList(rows.Element.Pad(0, 4, 0, 20)).AtMost(height: 1300));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        rows.Show(GameResources.DailyPacksData.Packs);
        scroll.ScrollToStart();
    }
}

/// <summary>One daily pack: its contents, and its button until it is taken, then the time until it comes back.</summary>
public sealed class DailyPacksItem : View<DailyPacksInfo>
{
    private readonly Label packName = Heading().AlignLeft();
    private readonly Image icon = Icon(null, 116);
    private readonly ItemCollectionDisplayer rewards = new(size: 128, showNames: true);
    private readonly Label timeRemainText = Figure().Tinted(Palette.Quiet);
    private TextButton claimButton = null!;
    private TextButton freeButton = null!;
    private Element lockedBg = null!;
    private Element timeRemain = null!;

    public override void Show()
    {
        packName.Text = Model.PackName;
        icon.Sprite = Model.Icon;
        Model.SizeToPilotLevel();
        rewards.Show(Model.Rewards.Where(line => line.Amount > 0));
        SetStatus(Model.Claimable);
    }

    /// <summary>Grants the pack once today, and shows what it gave.</summary>
    public void OnSuccessBuy()
    {
        Model.SizeToPilotLevel();
        var granted = Model.Rewards.Snapshot();
        if (!Model.Claim())
        {
            return;
        }

        RewardLines.Show(granted);
        PopupHUD.Instance.GetActiveFrame<RewardPopup>()?.SetTitle(Model.IsFree ? "REWARDS" : "YOU'VE GOT");
        Show();
        HomeNotices.Refresh();
        GameResources.DailyMission.AddPointProgress(MissionType.PurchaseDailyPack, 1);
    }

    // The contents have the card's width beside the picture and its button, so that a pack of four shows them named in one
    // row. The countdown stands beside the name and the button keeps its room once hidden, so that taking a pack moves none.
    protected override IWidget Build() => Layered(
        Card(Row(
            Column(
                Layered(Halo(Palette.Amber, 180, 160), icon).Sized(120),
                Layered(
                    claimButton = Button("GET", OnSuccessBuy).Small().Wide(160),
                    freeButton = Button("FREE", OnSuccessBuy).Small().Good().Wide(160)).Tall(TextButton.SmallHeight)).Gap(8),
            Column(
                Row(
                    packName.Grow(),
                    timeRemain = Row(Icon("icons/clock", 52), CountdownLabel.ToMidnight(timeRemainText, onNewDay: Show, format: LockedFor))
                        .Gap(8)).Gap(14),
                rewards.Element.AlignLeft()).Gap(8).AlignLeft().AlignTop().Grow()).Gap(14)).Pad(14),
        lockedBg = Wash(Palette.Ink.WithAlpha(0.35f)));

    private void SetStatus(bool status)
    {
        lockedBg.SetActive(!status);
        timeRemain.SetActive(!status);
        claimButton.Named(Model.PackName).SetActive(status && !Model.IsFree);
        freeButton.Named(Model.PackName).SetActive(status && Model.IsFree);
    }

    private string LockedFor(TimeSpan time) => (Model.IsFree ? "Free in " : "Reset in ") + $"{time.Hours.Plain()}h {time.Minutes.Plain()}m";
}

/// <summary>The bundles that bring a ship, each on offer while its ship is still locked. A ship can be tried first.</summary>
public sealed class ShipPackPopup : BasePopup
{
    private CollectionDisplayer<ShipPackInfo, ShipPackItem> rows = null!;
    private Label timeHappenText = null!;

    protected override Element Build()
    {
        rows = new(Column().Gap(16), () => new ShipPackItem());
        return Popup("SHIP PACKS",
            timeHappenText = Caption().Tinted(Palette.Gold),
            ScrollList(rows.Element.Pad(0, 4, 0, 20)).AtMost(height: 1180));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var data = GameResources.ShipPackData;
        rows.Show(data.Packs);
        timeHappenText.SetText(data.GetTimeHappen(), data.GetTimeHappen().Length > 0);
    }
}

/// <summary>One ship bundle: the ship, what comes with it, and the ways to take or to try it.</summary>
public sealed class ShipPackItem : View<ShipPackInfo>
{
    private readonly Label packName = Heading().AlignLeft();
    private readonly Image ship = Icon(null, 190);
    private readonly Label shipLevel = Caption().Tinted(Palette.Gold);
    private readonly ItemCollectionDisplayer rewards = new(size: 112, showNames: true);
    private TextButton buyButton = null!;
    private TextButton tryButton = null!;

    public override void Show()
    {
        var info = GameResources.Ship.GetShipInfor(Model.ShipId);
        packName.Text = Model.PackName;
        ship.Sprite = info?.Icons[0];
        shipLevel.Text = $"{info?.Name} at level {(Model.LevelShip + 1).Plain()}";
        rewards.Show(Model.Rewards.Where(line => line.Item is not ShipClaimItem));
        buyButton.Named("Get " + Model.PackName);
        tryButton.Named("Try " + Model.PackName);
        Element.SetActive(Model.Status);
    }

    // The name and the ship's level run across the card, over the ship, what comes with it and the two buttons beside them, so
    // that the three packs stand whole in the window.
    protected override IWidget Build() => Card(
        Column(packName, shipLevel.AlignLeft()).Gap(4),
        Row(
            Layered(Halo(Palette.Violet, 260, 220), ship).Sized(200),
            rewards.Element.Grow(),
            Column(tryButton = Button("TRY", OnTry).Small(), buyButton = Button("GET", OnSuccessBuy).Small()).Gap(12))
            .Gap(20)).Pad(20, 16);

    private void OnSuccessBuy()
    {
        if (!Model.Status)
        {
            return;
        }

        RewardLines.Show(Model.Rewards);
        PopupHUD.Instance.GetActiveFrame<RewardPopup>()?.SetTitle("YOU'VE GOT");
        Model.Claim();
        Show();
        HomeNotices.Refresh();
    }

    private void OnTry()
    {
        // The trial first, as a change of ship resets every special: the pack's action then sets the one its ship flies with.
        GameResources.Ship.SetTrial(true, Model.ShipId, fromShipPack: true);
        Model.TrialAction?.Execute();
        IngameData.CurrentGameMode = GameMode.Conqueror;
        SceneLoader.LoadSceneAsyn(SceneDefined.Index.Tutorial);
    }
}
