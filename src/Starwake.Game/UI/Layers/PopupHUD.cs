namespace Starwake.Game.UI.Layers;

/// <summary>The popups of the home scene, and those that stop a run.</summary>
public sealed class PopupHUD() : HUD<PopupHUD>(HudLayers.PopupOrder)
{
    /// <summary>Asks a question. An empty title or caption leaves that piece out.</summary>
    public void ShowConfirm(
        Action? successAction, Action? failAction, string title, string content, string btnConfirmTitle, string btnCancelTitle,
        bool hideOnYes = true, bool hideOnNo = true, bool btnClose = true) =>
        Show<ConfirmPopup>().Init(successAction, failAction, title, content, btnConfirmTitle, btnCancelTitle, hideOnYes, hideOnNo, btnClose);

    public override void Back()
    {
        // TODO(hud): also when FrameOnTop is PausePopup.
        if (HudLayers.BackIsAllowed)
        {
            base.Back();
        }
    }

    // TODO(home): in OnCreated listen to EventKey.OnLevelSystemUp (untilDisable: false); outside a run, open LevelUpPopup.
}
