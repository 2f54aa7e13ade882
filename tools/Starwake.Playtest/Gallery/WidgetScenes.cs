/*
 * Shows the interface's building blocks outside their usual screens, so that a change to the theme
 * can be seen in a few pictures. Most scenes call Stage for an empty scene with the two HUD
 * layers, add a tree built by Controls, Displays or Sheet, run briefly and shoot. ToastsInPlace
 * and LargeNumbers need real screens and start the full game instead. Off, Flagged and MissionRow
 * are small helpers that keep the trees readable as one expression.
 */
namespace Starwake.Playtest.Gallery;

/// <summary>Every widget of the theme in every state, and the two popups that all screens share.</summary>
internal static class WidgetScenes
{
    /// <summary>
    /// Shared by the reward popup and by Displays, which picks entries by index, so a change of
    /// order also changes the tiles there.
    /// </summary>
    private static readonly ItemClaim[] Prizes =
    [
        new(ItemId.Chip, 125000), new(ItemId.Gem, 340), new(ItemId.Energy, 5), new(ItemId.ChestKey, 1),
        new(ItemId.EliteChestKey, 2), new(ItemId.RandomMaterial, 3),
    ];

    [GalleryScene]
    public static void Widgets(Studio studio)
    {
        using var game = Stage();
        // Here sheet is the tree of widgets on the HUD, not a contact sheet. It is kept so that it
        // can be removed again.
        var sheet = CommonHUD.Instance.Element.AddChild(Controls());
        game.Run(0.3f);
        studio.Shoot("widgets/controls");

        // The controls must go before the displays are added, or both trees would lie over each
        // other in the next picture.
        sheet.DestroyNow();
        CommonHUD.Instance.Element.AddChild(Displays());
        game.Run(0.3f);
        studio.Shoot("widgets/displays");

        // Both messages are raised together and share one picture, taken over the displays that
        // are still on the stage.
        Toast.UnlockAt("Level 5");
        NotificationText.Instance.Show("Not enough Gem!");
        game.Run(0.6f);
        studio.Shoot("widgets/messages");
    }

    /// <summary>The lists of a piece's stats: by level with the next value, by rank with what a rank brought, and the stat just gained.</summary>
    [GalleryScene]
    public static void StatLists(Studio studio)
    {
        using var game = Stage();
        // The cast holds only for a drone's id; another kind of gear under this id would throw
        // here.
        var drone = (DroneGearHardData)GameResources.GearInventory.Add(2401).GearHardData;
        var levels = new GearDetailLayoutStatsPrimary();
        levels.UpdateUI(drone.PrimaryStatDatas, 3);
        var ranks = GameResources.GearInventory.Add(2001, rank: 3).SecondStatIds;
        // The two lists later get the same ranks and differ only in their flags: NewItem marks the
        // stat just gained, and IsUpgradePanel is off for the plain list.
        var upgrade = new GearDetailLayoutStatsSecondary { NewItem = true };
        var plain = new GearDetailLayoutStatsSecondary { IsUpgradePanel = false };
        CommonHUD.Instance.Element.AddChild(Sheet(
            Card(Caption("By level").Tinted(Palette.Quiet), levels).Gap(10),
            Card(Caption("A rank just reached").Tinted(Palette.Quiet), upgrade).Gap(10),
            Card(Caption("By rank").Tinted(Palette.Quiet), plain).Gap(10)));
        // These two are filled once they are on the stage, while the list by level was filled
        // before it was added.
        upgrade.UpdateUI(ranks, 3);
        plain.UpdateUI(ranks, 3);
        game.Run(0.3f);
        studio.Shoot("widgets/stat-lists");
        // The first picture shows the list before the highlight. Waiting for the widget's own
        // delay keeps the second one right if that delay changes.
        game.Run(GearDetailLayoutStatsSecondary.HighlightDelay);
        studio.Shoot("widgets/stat-lists-gained");
    }

    /// <summary>The cells that no screen lists yet: a piece's plain cell at each rarity, and two milestones stepping along.</summary>
    [GalleryScene]
    public static void SpareCells(Studio studio)
    {
        using var game = Stage();
        // The range takes a count, so one is added to include the highest rank: a MaxRank of 4
        // would give five cells, 0 to 4. ToArray creates the pieces here, once, and not whenever
        // the sequence is read.
        var cells = Enumerable.Range(0, GameResources.GearData.MaxRank + 1)
            .Select(rank => new AssignGearItem().UpdateUI(GameResources.GearInventory.Add(2002, rank))).ToArray();
        var milestones = new ZoneItemVirtualDisplay();
        milestones.UpdateUI((2, 10), (3, 5));
        CommonHUD.Instance.Element.AddChild(Sheet(
            Card(Caption("A piece at each rarity").Tinted(Palette.Quiet), Row(cells).Gap(16)).Gap(10),
            Card(Caption("Milestones stepping along").Tinted(Palette.Quiet), milestones).Gap(10)));
        game.Run(0.3f);
        studio.Shoot("widgets/spare-cells");
        milestones.Show();
        // Half of the widget's own moving time catches the milestones midway between two places.
        game.Run(ZoneItemVirtualDisplay.MoveSeconds / 2);
        studio.Shoot("widgets/spare-cells-stepping");
    }

    /// <summary>The floating message where the game puts it: beside the control that was tapped, or over the home screen.</summary>
    [GalleryScene]
    public static void ToastsInPlace(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.PastTutorials);
        using var sheet = studio.Sheet("widgets/toasts", columns: 4);
        game.Run(1);
        // The entries hold actions, so nothing is tapped until the loop calls them. The shop comes
        // last because it leaves the home screen that the others need.
        foreach (var (tap, still) in new (Action Tap, string Still)[]
        {
            (() => game.Click("Ability"), "a locked tab"),
            (() => game.Click("Endless"), "a locked mode"),
            (game.PressBack, "leaving"),
            (() => game.Click("Elite Chest", game.OpenShop()), "short of gems"),
        })
        {
            tap();
            game.Run(0.15f);
            sheet.Add($"{still}, rising");
            game.Run(0.5f);
            sheet.Add($"{still}, held");
            // Together with the waits above, this leaves 1.85 seconds after each tap, which keeps
            // one message out of the next one's pictures.
            game.Run(1.2f);
        }
    }

    [GalleryScene]
    public static void Popups(Studio studio)
    {
        using var game = Stage();
        CommonHUD.Instance.Element.AddChild(Controls());
        PopupHUD.Instance.ShowConfirm(null, null, "LEAVE THE RUN?", "You keep what you have collected so far.", "LEAVE", "STAY");
        game.WaitFor<ConfirmPopup>();
        studio.Shoot("widgets/confirm");

        // The confirmation has to be answered before the reward is shown, so that only one popup
        // is in each picture.
        game.Click("STAY");
        RewardLines.Show(Prizes);
        game.WaitFor<RewardPopup>();
        studio.Shoot("widgets/reward");
    }

    [GalleryScene]
    public static void LargeNumbers(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        using var sheet = studio.Sheet("widgets/large-numbers", columns: 4);
        ItemClaim[] hoard =
        [
            new(ItemId.Chip, 123_456_789), new(ItemId.Gem, 1_234_567), new(ItemId.Energy, 1_234), new(ItemId.ChestKey, 12_345),
            new(ItemId.EliteChestKey, 1_234), new(ItemId.WeaponMaterial, 123_456),
        ];
        // The amounts are claimed for the account as well as shown in the popup, so the shop and
        // gear screens that follow have to fit the large balances too.
        hoard.ClaimAll();
        RewardLines.Show(hoard);
        game.Run(1.5f);
        sheet.Add("reward");
        game.Click("OK");
        game.OpenShop();
        sheet.Add("shop");
        game.OpenGear();
        sheet.Add("gear");
        game.OpenSlot(GearType.Weapon);
        sheet.Add("slot");
    }

    /// <summary>
    /// Must be called before anything uses CommonHUD.Instance or PopupHUD.Instance, since the
    /// layers are created here. The caller disposes of the game.
    /// </summary>
    private static HeadlessGame Stage()
    {
        var game = new HeadlessGame(account: Account.PastTutorials);
        Scene.Add("Stage").AddLayers(new CommonHUD(), new PopupHUD());
        return game;
    }

    /// <summary>
    /// The backdrop comes first and so lies behind the column of rows.
    /// </summary>
    private static Element Sheet(params IWidget[] rows) => Layered(Backdrop(), Column(rows).Gap(30).Pad(40)).Fill();

    /// <summary>
    /// Returns the button it was given, in its own type, so that a disabled one can be written in
    /// the middle of a row. Flagged does the same for the notification mark.
    /// </summary>
    private static T Off<T>(T button) where T : ButtonBase
    {
        button.SetState(false);
        return button;
    }

    /// <summary>
    /// An empty count gives the mark without a number, as on "Login"; "12" puts the number in it,
    /// as on "Missions".
    /// </summary>
    private static T Flagged<T>(T button, string count = "") where T : ButtonExplorer
    {
        button.SetNoti(true, count);
        return button;
    }

    /// <summary>
    /// Builds a new tree on each call, as Widgets and Popups each add their own to a stage. The
    /// handlers are empty because the controls are only looked at.
    /// </summary>
    private static Element Controls()
    {
        var (gems, energy) = (new ItemStack(ItemId.Gem, 300), new ItemStack(ItemId.Energy, 5));
        var name = TextBox(12);
        // The open tag is put into the text box on purpose: the picture shows how typed text with
        // markup looks, next to a paragraph whose tags do style its words.
        name.Text = "Pilot <b>";
        return Sheet(
            Layered(Halo(Palette.Amber, 1040, 380), Column(Headline("LEVEL 6").Tinted(Palette.Gold), Hint("Choose a mod")).Gap(0)),
            Row(Title("Title"), Heading("Heading"), Figure("12,450"), Caption("Caption")),
            Paragraph("Text wraps, with <b>bold</b>, <color=green>+25%</color>, <color=\"red\">red</color> "
                + "and <size=30>smaller</size> words within it, line after line."),
            Layered(Halo(Palette.Amber, 840, 340), PriceButton("PLAY", energy).Primary().Large()),
            Row(Button("CLAIM").Primary(), Flagged(Button("REROLL ×3")), Off(Button("LOCKED"))),
            Row(PriceButton("", gems), Button("FREE", icon: "icons/watch").Good(), Off(PriceButton("BUY", gems))),
            Row(Button("GO").Small(), Button("QUIT").Danger().Small(), PriceButton("", gems).Primary().Small(), LinkButton("Give up")),
            Row(
                Flagged(IconButton("icons/calendar", caption: "Login")), Flagged(IconButton("icons/missions", caption: "Missions"), "12"),
                Off(IconButton("icons/settings", caption: "Settings")), GlyphButton("icons/arrow-right"),
                Off(GlyphButton("icons/arrow-left")), CrossButton()).Gap(48).Pad(0, 0, 0, 30),
            new TabBar(_ => { }, "DAILY", "WEEKLY", "A LONG TAB NAME"),
            new TabBar(
                _ => { }, ("", "gear/slot-all"), ("", "gear/slot-weapon"), ("", "gear/slot-shield"), ("Drones", "gear/slot-drone")),
            Row(new Toggle(_ => { }, isOn: true), new Toggle(_ => { }), name.Grow()),
            Row(Plate(Icon("items/chip", 52), Figure("12,450")), Pennant("NEW", Palette.Violet), Pennant("2/3", Palette.Blue)));
    }

    /// <summary>
    /// The values are picked to show in-between and extreme looks, such as a bar at 7 of 10 and
    /// another at only 0.03, where the filled end is hardest to draw.
    /// </summary>
    private static Element Displays()
    {
        var progress = new ProgressBar(BarColor.Gold, 44);
        progress.SetProgress(7, 10);
        var health = new ProgressBarBase { Fraction = 0.5f };
        // The trail stands at 0.7 above a fill of 0.5, so the stretch between them is visible, as
        // after a loss of health.
        health.Trail.FillAmount = 0.7f;
        // The braces after Number set the text of the label the dial already has; they don't
        // create a new one.
        var dial = new Dial(200) { Fraction = 0.7f, Number = { Text = "7" } };
        var needed = new CurrentItemView();
        needed.Show(new ItemStack(ItemId.WeaponMaterial, 12));
        var named = new ItemView(showName: true);
        named.Show(Prizes[4]);
        var trellis = new TrellisLayout(3, new Vector2(96), 10);
        for (var rank = 0; rank < 5; rank++)
        {
            trellis.AddItem(new ItemTile(96).Show("mods/sniper", rarity: rank));
        }

        // In the first row the rank runs from 0 to 4 while the icon names run from 1 to 5, hence
        // the added one. Only the middle tile, rank 2, is selected.
        return Sheet(
            Row(Enumerable.Range(0, 5).Select(rank => new ItemTile { Selected = rank == 2, Corner = { Text = "Lv.12" } }
                .Show($"gear/weapon-{(rank + 1).Plain()}", rarity: rank))),
            Row(new ItemTile().Show(Prizes[0]), new ItemTile().Show(Prizes[1]).Stamp("icons/check"), needed, named).AlignTop(),
            Row(dial, Column(progress, new ProgressBar(BarColor.Red) { Fraction = 0.03f }, health.Wide(200)).Grow(), trellis),
            Banner(Heading("RESETS IN"), CountdownLabel.ToMidnight(Heading().Tinted(Palette.Accent))),
            Card(
                Row(
                    new ItemTile(190).Show("mods/energy-shield", rarity: 3),
                    Column(Heading("ENERGY SHIELD"), Hint("Soaks 1,000 damage, then regrows.")).Gap(6).Grow()).AlignLeft(),
                Edging(Palette.Violet),
                Pennant("NEW", Palette.Violet).At(Anchor.TopRight, -30, 18)),
            Well(ScrollList(Column(Enumerable.Range(0, 6).Select(MissionRow)).Gap(14).Pad(12, 0)).Tall(560)).Pad(12, 20));
    }

    /// <summary>
    /// The float divisor keeps the thirds: indexes 0 to 3 give 0, 0.33, 0.67 and 1. With whole
    /// numbers, the first three bars would all be empty.
    /// </summary>
    private static Image MissionRow(int index) => ListRow(
        Icon("tasks/defeat-enemy", 110),
        Column(Paragraph("Defeat 300 enemies"), new ProgressBar(BarColor.Cyan) { Fraction = index / 3f }).Gap(10).AlignLeft().Grow(),
        Button("GO").Small());
}
