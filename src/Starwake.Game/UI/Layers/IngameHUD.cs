namespace Starwake.Game.UI.Layers;

/// <summary>A run's combat panel, and the offers made during the run.</summary>
public sealed class IngameHUD() : HUD<IngameHUD>(HudLayers.IngameOrder)
{
    // TODO(hud): Combat => field ??= Show<the panel of IngameData's current mode>(), and GetCombat<T>.

    public override void Back()
    {
        // TODO(hud): also when FrameOnTop is CombatPanel.
        if (HudLayers.BackIsAllowed)
        {
            base.Back();
        }
    }
}
