/*
 * Asks a question whose texts, callbacks and hiding rules are given by Init for each showing;
 * ShowConfirm shows the popup and calls Init in one step. Both buttons pass their stored answer to
 * Answer, while the cross goes to OnClose, which invokes neither callback.
 */
namespace Starwake.Game.Popups;

/// <summary>The yes-or-no question. Its cross and the back key close it with neither answer.</summary>
public sealed class ConfirmPopup : PopupFrame
{
    private Label message = null!;
    private TextButton confirmButton = null!;
    private TextButton cancelButton = null!;
    /// <summary>
    /// When Hides is false the popup stays open after the callback, so something else has to close
    /// it.
    /// </summary>
    private (Action? Callback, bool Hides) yes;
    private (Action? Callback, bool Hides) no;

    /// <summary>
    /// Sets both answers, all texts and the visibility of each button, so nothing of an earlier
    /// question is left when the popup is used again.
    /// </summary>
    public ConfirmPopup Init(
        Action? successAction, Action? failAction, string title, string content, string btnConfirmTitle, string btnCancelTitle,
        bool hideOnYes = true, bool hideOnNo = true, bool btnClose = true)
    {
        (yes, no) = ((successAction, hideOnYes), (failAction, hideOnNo));
        TitleText!.SetText(title, title.Length > 0);
        message.Text = content;
        confirmButton.Hidden(btnConfirmTitle.Length == 0).SetTitle(btnConfirmTitle);
        cancelButton.Hidden(btnCancelTitle.Length == 0).SetTitle(btnCancelTitle);
        CloseButton!.SetActive(btnClose);
        // Switched together with the cross, so that btnClose: false turns off both.
        CloseTap!.SetActive(btnClose);
        return this;
    }

    /// <summary>Closes it at once, with neither answer.</summary>
    public void OnClose() => Hide(instant: true);

    public void OnButtonYesClicked() => Answer(yes);

    public void OnButtonNoClicked() => Answer(no);

    protected override void OnCloseButtonClicked() => OnClose();

    protected override Element Build() => Popup("",
        message = Paragraph().Pad(40, 28),
        Row(
            cancelButton = Button("", OnButtonNoClicked),
            confirmButton = Button("", OnButtonYesClicked).Primary()).Gap(40));

    private void Answer((Action? Callback, bool Hides) answer)
    {
        // The callback runs while the popup is still open, and an exception from it would leave it
        // open. The answer is a copy, so a callback that calls Init again does not change whether
        // this one hides the popup.
        answer.Callback?.Invoke();
        if (answer.Hides)
        {
            OnClose();
        }
    }
}

/// <summary>The short way to a <see cref="ConfirmPopup"/>.</summary>
public static class Confirming
{
    /// <summary>Asks a question on a layer. An empty title or caption leaves that piece out.</summary>
    public static void ShowConfirm(
        this HUD layer, Action? successAction, Action? failAction, string title, string content,
        string btnConfirmTitle, string btnCancelTitle, bool hideOnYes = true, bool hideOnNo = true, bool btnClose = true) =>
        layer.Show<ConfirmPopup>()
            .Init(successAction, failAction, title, content, btnConfirmTitle, btnCancelTitle, hideOnYes, hideOnNo, btnClose);
}
