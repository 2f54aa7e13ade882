namespace Starwake.Game.Popups;

/// <summary>
/// Shows what the player has just received: show it, then fill it. It grants only the random items, as it draws them.
/// </summary>
public sealed class RewardPopup : PopupFrame
{
    private const string DefaultTitle = "REWARDS";
    private const int Columns = 4;
    private const float CloseDelay = 0.3f;
    private const float AutoPlayDelay = 1;

    private readonly CollectionDisplayer<ItemStack, RewardItem> rows =
        new(new Element { Layout = Layout.Grid(Columns, alignLastRow: true) }.Gap(22).Hug(), () => new RewardItem());

    private ScrollView scroll = null!;
    private Action? onClose;
    private Tween? closing;

    /// <summary>The stacks on show, multiplied.</summary>
    public IEnumerable<ItemStack> Items => rows.Views.Select(row => row.Model);

    /// <summary>Shows stacks as they are. The multiplier changes only the numbers shown.</summary>
    public RewardPopup UpdateUI(IEnumerable<ItemStack> stacks, Action? onClose = null, int multi = 1)
    {
        this.onClose = onClose;
        closing?.Kill();
        CloseButton!.SetState(true);
        rows.Show(stacks.Where(stack => stack.Amount > 0).Select(stack => new ItemStack(stack.Id, stack.Amount * multi)));
        scroll.ScrollToStart();
        if (GameResources.AutoPlay)
        {
            closing = Delay.Call(AutoPlayDelay, OnCloseButtonClicked, Node);
        }

        return SetTitle(DefaultTitle);
    }

    /// <summary>Shows reward lines, first drawing and granting each random item among them.</summary>
    /// <param name="multi">Multiplies the draws themselves, so that a doubled claim gives what it shows.</param>
    /// <param name="merge">Gives each item one tile. Otherwise only the draws of one line are merged.</param>
    public RewardPopup UpdateClaimUI(IEnumerable<ItemClaim> claims, Action? onClose = null, int multi = 1, bool merge = false)
    {
        ItemClaim[] opened = [.. claims.SelectMany(claim => claim.Open(multi).Stack())];
        return UpdateUI(merge ? opened.Stack() : opened, onClose);
    }

    /// <summary>
    /// Adds reward lines to those on show, drawing the random items among them; the title and the close callback stay. Null
    /// once the popup is on its way out, when the lines want a popup of their own.
    /// </summary>
    public RewardPopup? AddClaimUI(IEnumerable<ItemClaim> claims)
    {
        if (!Showed || !CloseButton!.Interactable)
        {
            return null;
        }

        ItemStack[] shown = [.. Items];
        rows.Show([.. shown, .. claims.SelectMany(claim => claim.Open(1).Stack())]);
        return this;
    }

    /// <summary>Call it after the fill, which resets the title.</summary>
    public RewardPopup SetTitle(string title)
    {
        TitleText!.Text = title;
        return this;
    }

    public RewardPopup AddOnClose(Action callback)
    {
        onClose += callback;
        return this;
    }

    protected override Element Build() => ClosedByTap(Curtain(
        Layered(Sunburst(Palette.Amber, 900), Halo(Palette.Amber, 1040, 380), TitleText = Headline().Tinted(Palette.Gold)),
        Banner(scroll = ScrollList(Layered(rows).Pad(12)).AtMost(height: 900).Grow()).Pad(40),
        CloseButton = Button("OK", OnCloseButtonClicked).Primary()));

    protected override void OnCloseButtonClicked()
    {
        if (CloseButton!.Interactable)
        {
            CloseButton.SetState(false);
            closing?.Kill();
            closing = Delay.Call(CloseDelay, () => Hide(), Node);
        }
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        var callback = onClose;
        onClose = null;
        closing?.Kill();
        base.OnHide(onCompleted, instant);
        callback?.Invoke();
    }
}

/// <summary>One prize under its name, so that what was won is plain, which pops in each time it is filled.</summary>
public sealed class RewardItem() : ItemView(180, showName: true)
{
    public override void Show()
    {
        base.Show();
        PlayEffect();
    }

    // In real time, or a prize given while the game is paused would stay out of sight.
    private void PlayEffect() => Element.Pop(0, 0.3f);
}
