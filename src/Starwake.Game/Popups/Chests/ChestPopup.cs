namespace Starwake.Game.Popups.Chests;

/// <summary>
/// The show around a chest whose prize is already granted: tap, shake, burst, reveal, and an offer to open another.
/// </summary>
public abstract class ChestPopup : BasePopup
{
    // The two buttons are of one width, so that either side is clear of where the other stands.
    private const float ButtonWidth = 440;

    private readonly Label tapPrompt = Heading("Click to open").Pulsing();
    private readonly Label gems = Figure().Hug();
    private readonly Image flash = new Image("fx/glow", ImageMode.Stretch) { Additive = true }.Sized(4200).At(Anchor.Center, 0, 160).Faded(0);
    private ButtonBase btnTapOpen = null!;
    private bool isBlocking;

    public PrizeCard Prize { get; } = new();

    /// <summary>Shown once the reveal is over.</summary>
    public ButtonBase BtnClose => CloseButton!;

    protected ChestStage Chest { get; } = new();

    protected TextButton BtnOpenAgain { get; private set; } = null!;

    /// <summary>Further things that share the middle of the screen with the chest and the prize.</summary>
    protected virtual IWidget? BuildExtra() => null;

    /// <summary>Plays from the tap on. It ends with <see cref="EndReveal"/>.</summary>
    protected abstract void Reveal();

    protected abstract void OpenAgain();

    protected sealed override Element Build()
    {
        // The prompt keeps clear of the buttons, so that clicking on through the show never pays for another chest.
        var root = Curtain(
            TitleText = Headline().Tinted(Palette.Gold),
            Layered(Chest, Prize, BuildExtra(), tapPrompt.DockBottom().Tall(200)).Tall(1060),
            Row(
                CloseButton = Button("OK", OnCloseButtonClicked).Wide(ButtonWidth),
                BtnOpenAgain = Button("OPEN AGAIN", OpenAgain).Primary().Wide(ButtonWidth)).Gap(32).Tall(120));

        // The curtain's backdrop hides the header too, so the gems are repeated here.
        Dimmer.Append(Plate(Icon("items/gem", 52), gems).At(Anchor.TopRight, -30, -30));
        return root.Containing(flash, btnTapOpen = new ButtonBase(new Element(), StartOpening).Fill().Named("Click to open"));
    }

    /// <summary>Back to the shut chest, waiting for a tap.</summary>
    protected void LoadChest(string title, string skin, Color light)
    {
        SetTile(title).SetCloseState(false, show: false);
        gems.Text = GameResources.Inventory.AmountOf(ItemId.Gem).Short();
        BtnOpenAgain.SetActive(false);
        Prize.SetActive(false);
        tapPrompt.SetActive(true);
        btnTapOpen.SetActive(true);
        Chest.Close(skin, light);
        Toast.Hide();
    }

    protected void StartOpening()
    {
        BeginReveal();
        Reveal();
    }

    protected void BeginReveal()
    {
        tapPrompt.SetActive(false);
        btnTapOpen.SetActive(false);
        BlockInput(true);
    }

    /// <summary>Swaps the open chest for the prize under a flash.</summary>
    protected void RevealPrize(bool offerAnother)
    {
        flash.Alpha = 1;
        flash.FadeTo(0, 0.35f).InRealTime();
        Chest.SetActive(false);
        Prize.Reveal(then: () =>
        {
            BtnOpenAgain.SetActive(offerAnother);
            EndReveal();
        });
    }

    protected virtual void EndReveal()
    {
        Chest.SetActive(false);
        BlockInput(false);
        SetCloseState(true);
        KeepGemsFromThePointer();
    }

    // An offer that spends gems never comes up under the pointer, which has just pressed something free (the last OK, a
    // key's OPEN AGAIN, the chest): it takes the side of the OK.
    private void KeepGemsFromThePointer()
    {
        BtnOpenAgain.Node.SiblingIndex = 1;
        if (!BtnOpenAgain.Node.IsActive || BtnOpenAgain.Price?.Id != ItemId.Gem)
        {
            return;
        }

        BtnOpenAgain.Element.LayOutNow();
        if (UiPointer.ElementAt(Finger.Position)?.IsWithin(BtnOpenAgain.Element) == true)
        {
            BtnOpenAgain.Node.SiblingIndex = 0;
        }
    }

    protected override void OnDisabled()
    {
        // Hidden from outside in mid-show, the popup must not leave the game deaf.
        if (isBlocking)
        {
            BlockInput(false);
        }
    }

    private void BlockInput(bool block) => HUDManager.IgnoreUserInput(isBlocking = block);
}
