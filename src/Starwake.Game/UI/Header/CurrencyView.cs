namespace Starwake.Game.UI.Header;

/// <summary>
/// A plate that follows how much of one item the player holds, counting its way to each new amount. A new plate, such as the
/// header's on each return home, counts from what the last one showed, so that only what changed meanwhile counts.
/// </summary>
public class CurrencyView : Widget
{
    private const float CountSeconds = 1;

    private int shown;
    private Tween? count;

    public CurrencyView(int itemId)
        : base(Sliced("ui/plate", 20).Tall(76).AtLeast(width: 250).Pad(64, 0, 18, 0).AlignRight())
    {
        ItemId = itemId;
        ItemIcon = Icon(GameResources.Inventory.GetItem(itemId).Icon, 76).CenteredAt(Anchor.Left, 26);
        Element.Append(ItemIcon, ItemAmount);
    }

    public int ItemId { get; }

    public Image ItemIcon { get; }

    public Label ItemAmount { get; } = Figure();

    /// <summary>What the player held when the view last looked.</summary>
    protected int Amount { get; private set; }

    /// <summary>Whether the plate counts from what the last one showed; otherwise it shows the amount at once.</summary>
    protected virtual bool CountsFromLastShown => true;

    private Dictionary<int, int> LastShown => AppState<LastShownAmounts>.Value;

    protected override void OnEnabled()
    {
        this.AddListener(EventKey.OnInventoryChanged, OnInventoryChanged);
        Amount = GameResources.Inventory.AmountOf(ItemId);
        if (CountsFromLastShown && LastShown.TryGetValue(ItemId, out var last) && last != Amount)
        {
            Write(last);
            Count();
        }
        else
        {
            Write(Amount);
        }
    }

    protected override void OnDisabled() => count?.Kill();

    protected virtual void ShowChange(int difference) => Count();

    protected virtual string Format(int amount) => amount.Short();

    protected void Write(int amount)
    {
        (shown, ItemAmount.Text) = (amount, Format(amount));
        LastShown[ItemId] = amount;
    }

    private void OnInventoryChanged()
    {
        var difference = GameResources.Inventory.AmountOf(ItemId) - Amount;
        Amount += difference;
        if (difference > 0)
        {
            ItemIcon.Pop(1.35f, 0.4f).InRealTime(false);
        }

        if (difference != 0)
        {
            ShowChange(difference);
        }
    }

    // By fraction, as a float cannot hold a large amount exactly.
    private void Count()
    {
        var from = shown;
        count?.Kill();
        count = Tween.Value(Node, 0, 1, CountSeconds, part => Write(from + (int)((Amount - from) * (double)part)));
    }

    // For the app's life: the amount of each item that a plate last wrote.
    private sealed class LastShownAmounts : Dictionary<int, int>;
}
