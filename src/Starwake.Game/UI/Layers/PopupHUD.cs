namespace Starwake.Game.UI.Layers;

/// <summary>The popups of the home scene, and those that stop a run.</summary>
public sealed class PopupHUD() : HUD<PopupHUD>(HudLayers.PopupOrder)
{
    public override void Back()
    {
        if (HudLayers.BackIsAllowed || FrameOnTop is PausePopup)
        {
            base.Back();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.AddListener(EventKey.OnLevelSystemUp, OnLevelSystemUp, untilDisable: false);
    }

    // The levels that a run brings are presented by its result.
    private static void OnLevelSystemUp()
    {
        if (!GameManager.Initialized)
        {
            LevelUpPopup.Announce();
        }
    }
}
