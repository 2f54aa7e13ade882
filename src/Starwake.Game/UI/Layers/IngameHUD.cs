namespace Starwake.Game.UI.Layers;

/// <summary>A run's combat panel, and the offers made during the run.</summary>
public sealed class IngameHUD() : HUD<IngameHUD>(HudLayers.IngameOrder)
{
    /// <summary>Shows each mode's panel, by <see cref="GameMode"/>.</summary>
    private static readonly Func<HUD, CombatPanel>[] CombatPanelActions = [hud => hud.Show<ConquerorCombatPanel>()];

    /// <summary>The panel of the run's mode, shown when it is first asked for.</summary>
    public CombatPanel Combat => field ??= CombatPanelActions[(int)GameManager.Instance.GameMode](this);

    /// <summary>Null in a run of another mode.</summary>
    public T? GetCombat<T>() where T : CombatPanel => Combat as T;

    public override void Back()
    {
        if (HudLayers.BackIsAllowed || FrameOnTop is CombatPanel)
        {
            base.Back();
        }
    }
}
