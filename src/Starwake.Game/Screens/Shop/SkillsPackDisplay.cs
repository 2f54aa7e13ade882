namespace Starwake.Game.Screens.Shop;

/// <summary>The chest of skill pieces. Its very first opening is the tutorial's gift.</summary>
public sealed class SkillsPackDisplay : View<SkillSystemData>
{
    private readonly Label guarantee = Figure().Tinted(Palette.Gold);

    public TextButton BtnPrice { get; private set; } = null!;

    private static bool IsFree => !GameResources.TutorialSytemData.GaveSkill;

    public override void Show()
    {
        guarantee.Text = Model.Getx10In > 1 ? $"Get x10 Skill in {Model.Getx10In.Plain()} times" : "x10 Skill";
        BtnPrice.SetTitle(IsFree ? "FREE" : "OPEN");
        if (IsFree)
        {
            BtnPrice.Good().SetPrice(null, "");
        }
        else
        {
            BtnPrice.Primary(false).SetPrice(Model.Pack.Price);
        }
    }

    protected override IWidget Build() => Card(Row(
        Layered(Halo(Palette.Good, 460, 360), Icon("shop/chest-skill", 300)).Sized(380, 270),
        Column(Hint("Pieces of one random skill"), guarantee, BtnPrice = Button("", Open).Wide(400).Named("Skill Chest")).Gap(18).Grow()));

    private void Open()
    {
        if (IsFree || Toast.TryPay(Model.Pack.Price, BtnPrice))
        {
            TutorialSystem.OnSkillChestOpened();
            PopupHUD.Instance.Show<OpenSkillsPopup>().Present(Model.OpenPack()).OnClose(Show);

            // What was paid and what was drawn are saved together before anything shows it, so a game killed meanwhile draws nothing again.
            SaveLoad.Save();
        }
    }
}
