namespace Starwake.Game.Popups.Run;

/// <summary>The reroll buttons under an offer. They show only to a player who holds a ticket, even the free one.</summary>
internal sealed class RerollChooseModFrame : Widget
{
    private const int RerollsPerSpecial = 3;

    private readonly Action<bool> onReroll;
    private readonly TextButton rerollButton;
    private readonly TextButton freeButton;
    private int rerollCount;
    private bool wasRerolled;

    /// <param name="onReroll">Told whether this reroll is a special one.</param>
    public RerollChooseModFrame(Action<bool> onReroll)
        : base(Row().Hidden())
    {
        this.onReroll = onReroll;
        Element.Append(
            rerollButton = Button("REROLL", () => Reroll(paid: true)),
            freeButton = Button("FREE REROLL", () => Reroll(paid: false), "icons/refresh").Good());
    }

    /// <summary>Hides the buttons and renews the free reroll.</summary>
    public void NewOffer()
    {
        wasRerolled = false;
        SetActive(false);
    }

    public void Activate()
    {
        if (!IsRunning)
        {
            Element.Pop(0, 0.25f);
        }

        UpdateUI();
        SetUsable(true);
    }

    public void SetUsable(bool usable)
    {
        rerollButton.SetState(usable);
        freeButton.SetState(usable);
    }

    private void Reroll(bool paid)
    {
        if (paid)
        {
            GameResources.Inventory.Remove(ItemId.RerollTicket, 1);
        }

        wasRerolled = true;
        SetUsable(false);
        UpdateUI();
        onReroll(++rerollCount % RerollsPerSpecial == 0);
    }

    private void UpdateUI()
    {
        var tickets = GameResources.Inventory.AmountOf(ItemId.RerollTicket);
        var isFree = !wasRerolled && GameResources.AbilityData.HasFreeReroll;
        SetActive(tickets > 0);
        freeButton.SetActive(isFree);
        rerollButton.Hidden(isFree).SetPrice(new ItemStack(ItemId.RerollTicket, tickets).Icon, $"×{tickets.Short()}");
    }
}
