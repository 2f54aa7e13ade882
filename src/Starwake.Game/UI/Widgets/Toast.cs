namespace Starwake.Game.UI.Widgets;

/// <summary>The scene's one floating message. It starts just below the control that was tapped, or from the bottom bar.</summary>
public sealed class Toast : SingletonFree<Toast>
{
    private const int SortingOrder = 900;

    public LockbarNotify Lockbar { get; } = new();

    /// <summary>The message on the screen now, if any.</summary>
    public static string? Current => InstanceOrNull?.Lockbar is { IsRunning: true } lockbar ? lockbar.Text : null;

    public static void Show(string text, IWidget? at = null) => From(at).SetContent(text).Show();

    /// <summary>Shows a lock and "Unlock at", followed by such as "Level 5".</summary>
    public static void UnlockAt(string requirement, IWidget? at = null) =>
        From(at).SetContent($"Unlock at {requirement}", showWithIcon: true, iconText: requirement).Show();

    public static void Hide() => InstanceOrNull?.Lockbar.ResetState();

    public static void Insufficient(IWidget? at = null) => Show(GameDefine.InsufficientResources, at);

    /// <summary>Takes a price from the inventory, or says that it is short and takes nothing.</summary>
    public static bool TryPay(ItemStack price, IWidget? at = null)
    {
        var paid = GameResources.Inventory.TryPay(price);
        if (!paid)
        {
            Insufficient(at);
        }

        return paid;
    }

    protected override void OnAwake() =>
        Node.AddChild(Canvas.OnScreen("Toast", new Sorting(SortingLayer.Tutorial, SortingOrder)).Containing(Lockbar));

    private static LockbarNotify From(IWidget? control) => Instance.Lockbar.SetOriginPos(
        control is null ? Camera.VisibleBounds.At(new Vector2(0.5f, 0.075f)) : control.Element.WorldRect.Center + Vector2.Down);
}
