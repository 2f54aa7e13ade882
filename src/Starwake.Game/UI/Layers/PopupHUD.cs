namespace Starwake.Game.UI.Layers;

/// <summary>The popups of the home scene, and those that stop a run.</summary>
public sealed class PopupHUD() : HUD<PopupHUD>(HudLayers.PopupOrder)
{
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
