using System.Runtime.InteropServices;

namespace Starwake.Game.UI.Widgets;

/// <summary>
/// The scene's one floating message. It rises beside the control that was tapped, clear of it, or from the bottom bar. One
/// raised beside a control belongs to the screen or popup of that control, and goes when it goes.
/// </summary>
public sealed class Toast : SingletonFree<Toast>
{
    private const int SortingOrder = 900;

    private Frame? owner;

    public LockbarNotify Lockbar { get; } = new();

    /// <summary>The message on the screen now, if any.</summary>
    public static string? Current => InstanceOrNull?.Lockbar is { IsRunning: true } lockbar ? lockbar.Text : null;

    public static void Show(string text, IWidget? at = null) => From(at).SetContent(text).Show();

    /// <summary>Shows a lock and "Unlock at", followed by such as "Level 5".</summary>
    public static void UnlockAt(string requirement, IWidget? at = null) =>
        From(at).SetContent($"Unlock at {requirement}", showWithIcon: true, iconText: requirement).Show();

    public static void Hide() => InstanceOrNull?.Lockbar.ResetState();

    /// <summary>Says that a price cannot be paid and what it is short of, away from the control that asked for it.</summary>
    public static void Insufficient(IWidget? at, params ReadOnlySpan<ItemStack> price)
    {
        var inventory = GameResources.Inventory;
        var shortfall = new List<(Sprite?, string)>(price.Length);
        foreach (var stack in price)
        {
            var missing = (long)stack.Amount - inventory.AmountOf(stack.Id);
            if (missing > 0 && shortfall.Count < 3)
            {
                shortfall.Add((stack.Icon, $"{stack.Name}: {((int)missing).Short()} more"));
            }
        }

        From(at).SetContent(GameDefine.InsufficientResources).SetDetails(CollectionsMarshal.AsSpan(shortfall)).Show();
    }

    /// <summary>Takes a price from the inventory, or says what it is short of and takes nothing.</summary>
    public static bool TryPay(ItemStack price, IWidget? at = null)
    {
        var paid = GameResources.Inventory.TryPay(price);
        if (!paid)
        {
            Insufficient(at, price);
        }

        return paid;
    }

    protected override void OnAwake() =>
        Node.AddChild(Canvas.OnScreen("Toast", new Sorting(SortingLayer.Tutorial, SortingOrder)).Containing(Lockbar));

    protected override void OnLateTick()
    {
        if (owner is { Showed: false } && Lockbar.IsRunning)
        {
            Hide();
        }
    }

    // Beside the control, never over it.
    private static LockbarNotify From(IWidget? control)
    {
        var toast = Instance;
        toast.owner = control?.Element.FindInParents<Frame>();
        return control is null
            ? toast.Lockbar.SetOriginPos(Camera.VisibleBounds.At(new Vector2(0.5f, 0.075f)))
            : toast.Lockbar.Beside(control);
    }
}
