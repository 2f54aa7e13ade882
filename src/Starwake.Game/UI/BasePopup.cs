namespace Starwake.Game.UI;

/// <summary>
/// The ordinary popup. The back key closes it like its cross, and each show resets its texts, its close controls and its
/// close action: set those after showing it.
/// </summary>
public abstract class BasePopup : PopupFrame
{
    private string builtTitle = "";
    private string? nameFrame;
    private Action? closeAction;
    private Action? preCloseAction;

    protected Label? MessageText { get; set; }

    protected Label? CloseText { get; set; }

    public BasePopup SetTile(string? text, bool show = true)
    {
        TitleText?.SetText(text, show);
        return this;
    }

    public BasePopup SetMessage(string? text, bool show = true)
    {
        MessageText?.SetText(text, show);
        return this;
    }

    public BasePopup SetCloseContent(string? text, bool show = true)
    {
        CloseText?.SetText(text, show);
        return this;
    }

    public BasePopup SetCloseState(bool state, bool show = true)
    {
        CloseButton?.SetState(state, show);
        return this;
    }

    public BasePopup SetTapState(bool state, bool show = true)
    {
        CloseTap?.SetState(state, show);
        return this;
    }

    /// <summary>Runs as the popup starts to hide by its close controls or the back key.</summary>
    public BasePopup OnClose(Action? action)
    {
        closeAction = action;
        return this;
    }

    /// <summary>Runs just before that, and is kept from one show to the next.</summary>
    public BasePopup OnPreClose(Action? action)
    {
        preCloseAction = action;
        return this;
    }

    public BasePopup SetCurrentNameFrame(string? name)
    {
        nameFrame = name;
        return this;
    }

    public override string GetCurrentNameFrame() => NameOrNull(nameFrame);

    public override void OnBack() => OnBackButtonClicked();

    protected virtual void OnBackButtonClicked() => OnCloseButtonClicked();

    protected override void OnCloseButtonClicked()
    {
        if (!Showed)
        {
            return;
        }

        SetTapState(false);
        preCloseAction?.Invoke();

        // Hiding may show this popup again, which clears the action.
        var action = closeAction;
        Hide();
        action?.Invoke();
    }

    protected override void OnInitialize(HUD hud) => builtTitle = TitleText?.Text ?? "";

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        SetTapState(true).SetCloseState(true).OnClose(null);
        SetTile(builtTitle, builtTitle.Length > 0).SetMessage(null, false).SetCloseContent(null, false);
        base.OnShow(onCompleted, instant);
    }
}
