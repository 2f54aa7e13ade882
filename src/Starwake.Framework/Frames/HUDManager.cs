namespace Starwake.Framework.Frames;

/// <summary>Offers the back key to the layers from the front down, and holds the switch that blocks all input to the UI.</summary>
public sealed class HUDManager : SingletonFreeAlive<HUDManager>
{
    private readonly List<HUD> huds = [];

    /// <summary>The enabled layers, back to front.</summary>
    public static IReadOnlyList<HUD> Huds => InstanceOrNull?.huds ?? [];

    public static bool IsIgnoringUserInput => UiPointer.Blocked;

    public static void Add(HUD hud)
    {
        var huds = Instance.huds;
        if (!huds.Contains(hud))
        {
            huds.Insert(huds.FindLastIndex(other => other.Order <= hud.Order) + 1, hud);
        }
    }

    public static bool Remove(HUD hud) => InstanceOrNull?.huds.Remove(hud) ?? false;

    /// <summary>Blocks the pointer and the back key. Calls are not counted: one false undoes any number of trues.</summary>
    public static void IgnoreUserInput(bool ignore) => UiPointer.Blocked = ignore;

    protected override void OnTick()
    {
        for (var index = huds.Count - 1; index >= 0 && !IsIgnoringUserInput; index--)
        {
            if (huds[index].OnUpdate())
            {
                return;
            }
        }
    }
}
