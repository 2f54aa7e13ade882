namespace Starwake.Game.UI.Layers;

/// <summary>A run's combat panel, and the offers made during the run.</summary>
public sealed class IngameHUD() : HUD<IngameHUD>(HudLayers.IngameOrder)
{
    /// <summary>Shows each mode's panel, by <see cref="GameMode"/>.</summary>
    private static readonly Func<HUD, CombatPanel>[] CombatPanelActions =
    [
        hud => hud.Show<ConquerorCombatPanel>(),
        hud => hud.Show<ModeCombatPanel>(),
        hud => hud.Show<ModeCombatPanel>(),
        hud => hud.Show<ModeCombatPanel>(),
        hud => hud.Show<ModeCombatPanel>(),
        hud => hud.Show<ModeCombatPanel>(),
        hud => hud.Show<ModeCombatPanel>(),
    ];

    private CombatPanel? combat;

    /// <summary>The panel of the run's mode, shown when it is first asked for.</summary>
    public CombatPanel Combat => combat ??= CombatPanelActions[(int)GameManager.Instance.GameMode](this);

    /// <summary>Null until the panel has been shown, and in a run of another mode. Asking never shows it.</summary>
    public T? GetCombat<T>() where T : CombatPanel
    {
        if (combat is not (null or T))
        {
            Logs.LogWarning($"Get Wrong CombatPanel!!! This is {combat.GetType().Name} not {typeof(T).Name}");
        }

        return combat as T;
    }

    public override void Back()
    {
        if (HudLayers.BackIsAllowed || FrameOnTop is CombatPanel)
        {
            base.Back();
        }
    }
}
