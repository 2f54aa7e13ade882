namespace Starwake.Game.UI.Layers;

/// <summary>A run's combat panel, and the offers made during the run.</summary>
public sealed class IngameHUD() : HUD<IngameHUD>(HudLayers.IngameOrder)
{
    private CombatPanel? combat;

    /// <summary>The panel of the run's mode, shown when first asked for: the campaign has its own, the other modes share one.</summary>
    public CombatPanel Combat => combat ??= GameManager.Instance.GameMode == GameMode.Conqueror
        ? Show<ConquerorCombatPanel>()
        : Show<ModeCombatPanel>();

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
