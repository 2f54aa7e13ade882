/*
 * Draws one chest's card and opens the chest for a key or for its price. Show grants a free key
 * that is due, then reads the inventory to decide which of the two buttons appears. Both buttons
 * end in Open, which draws the gear, presents it, reports the opening and saves. The countdown is
 * given Show as its callback, so the card can refresh itself when the wait is over.
 */
using static System.FormattableString;

namespace Starwake.Game.Screens.Shop;

/// <summary>A gear chest's card. It opens with a key while the player has one, and hands out the free key when that is due.</summary>
public sealed class ChestItemDisplayer : View<ChestItem>
{
    private readonly Label title = Heading();
    private readonly Label description = Hint();
    private readonly Label countdownLine = Hint().Tinted(Palette.Text);
    private readonly Label specialType = Caption();
    private readonly Image picture = Icon(null, 290);
    private readonly Image rays = Sunburst(Palette.Violet, 460);
    private Element specialLine = null!;
    private Element freeTimer = null!;
    private TextButton btnPrice = null!;

    public TextButton BtnKey { get; private set; } = null!;

    public override void Show()
    {
        if (Model.IsGetFreeReady && !Model.IsOpenFreeWithAds)
        {
            // The wait is restarted along with the grant, so that the next Show does not hand out
            // another key. Both steps come before the inventory is read below, so the new key
            // brings up the key button at once.
            Model.ResetFreeOpen();
            Model.AddKey(1);
        }

        (title.Text, description.Text, picture.Sprite) = (Model.Name, Model.Description, Model.Icon);
        rays.SetActive(Model.ShowEffect);
        // The countdown text and the special pennant share one slot in the layout, and
        // IsNextSpecial picks which of them shows.
        countdownLine.SetText(Model.GetSpecialDescription(), show: !Model.IsNextSpecial);
        specialType.Text = Model.GetSpecialTypeDescription() + "gear next!";
        specialLine.SetActive(Model.IsNextSpecial);
        freeTimer.SetActive(!Model.IsGetFreeReady);

        var hasKey = GameResources.Inventory.AmountOf(Model.KeyOpen.Id) > 0;
        BtnKey.SetKeyPrice(Model.KeyOpen).Named(Model.Name).SetActive(hasKey);
        btnPrice.SetPrice(Model.Price).Named(Model.Name).SetActive(!hasKey);
    }

    protected override IWidget Build() => Card(
        title,
        Layered(Halo(Palette.Blue, 460, 360), rays, picture).Tall(270),
        description,
        Layered(countdownLine, specialLine = Pennant(specialType, Palette.Violet).Pulsing()).Tall(52),
        Layered(BtnKey = Button("OPEN", OpenWithKey).Good().Wide(400), btnPrice = Button("OPEN", OpenForPrice).Wide(400)),
        Layered(freeTimer = Row(
            Icon("icons/clock", 40),
            Hint("Free key in").Hug(),
            new CountdownLabel(Caption().Hug(), () => Model.GetFreeTimeReady - Timeline.Now, Show)
            { Format = FormatWait }).Gap(10)).Tall(44))
        .Gap(14).Pad(16, 24);

    /// <summary>
    /// Shows the two largest units and drops the rest: 27 hours 20 minutes gives "1D 3H", 3 hours
    /// 20 minutes gives "3H 20M", and 45 seconds gives "0H 0M".
    /// </summary>
    private static string FormatWait(TimeSpan time) =>
        time.Days > 0 ? Invariant($"{time.Days}D {time.Hours}H") : Invariant($"{time.Hours}H {time.Minutes}M");

    private void OpenWithKey()
    {
        // Relies on Show having offered this button only while the inventory held a key.
        GameResources.Inventory.Remove(Model.KeyOpen.Id, 1);
        Open(wasPaid: false);
    }

    private void OpenForPrice()
    {
        if (Toast.TryPay(Model.Price, btnPrice))
        {
            Open(wasPaid: true);
        }
    }

    private void Open(bool wasPaid)
    {
        var gear = Model.OpenChest();
        PopupHUD.Instance.Show<OpenChestPopup>().Present(Model, gear, showSalePrice: wasPaid);
        Model.ReportOpening();
        TutorialSystem.OnChestOpened();

        // What was paid and what was drawn are saved together before anything shows it, so a game killed meanwhile draws nothing again.
        SaveLoad.Save();
    }
}
