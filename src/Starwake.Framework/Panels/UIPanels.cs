/*
 * Keeps one panel per class in a dictionary and the open ones in a stack, whose top is the current
 * screen. Show pushes a panel after dismissing, pausing or keeping the old top. Hide and Back pop
 * the top, then show the one beneath again.
 */
namespace Starwake.Framework.Panels;

/// <summary>What becomes of the panel on top when another is shown.</summary>
public enum ShowType
{
    DissmissCurrent,
    PauseCurrent,
    KeepCurrent,

    /// <summary>Keeps it, and shows a copy if the new panel is open already.</summary>
    Duplicate,
}

/// <summary>A light screen stack that makes its panels by class and lasts across scenes.</summary>
public abstract class UIPanels<T> : SingletonFreeAlive<T> where T : UIPanels<T>, new()
{
    private readonly Canvas canvas = Canvas.OnScreen("Panels", SortingLayer.Tutorial);
    private readonly Dictionary<Type, Panel> panels = [];
    private readonly Stack<Panel> activing = new();

    public bool Activing(Panel panel) => activing.Contains(panel);

    public TPanel GetPanel<TPanel>() where TPanel : Panel, new() =>
        (TPanel)(panels[typeof(TPanel)] = panels.GetValueOrDefault(typeof(TPanel)) ?? Make<TPanel>());

    public void Show<TPanel>(object? data = null, ShowType showType = ShowType.DissmissCurrent) where TPanel : Panel, new()
    {
        var panel = GetPanel<TPanel>();
        // Looks for the cached panel only, so an open one makes Show return with its data unused,
        // unless a duplicate is asked for.
        var isOpen = Activing(panel);
        if (isOpen && showType != ShowType.Duplicate)
        {
            return;
        }

        // From a stack of A, showing B with PauseCurrent hides A and leaves A, B; DissmissCurrent
        // leaves only B, so closing B brings nothing back.
        if (activing.Count > 0 && showType is ShowType.DissmissCurrent or ShowType.PauseCurrent)
        {
            (showType == ShowType.PauseCurrent ? activing.Peek() : activing.Pop()).Hide();
        }

        // The copy never enters the dictionary; its duplicated flag makes Panel.Hide destroy it.
        panel = isOpen ? Make<TPanel>() : panel;
        panel.Show(data, duplicated: isOpen);
        activing.Push(panel);
    }

    public void Hide<TPanel>() where TPanel : Panel
    {
        if (!activing.TryPeek(out var top))
        {
            return;
        }

        if (top is not TPanel)
        {
            Logs.LogError($"[Menu] {typeof(TPanel).Name} is not in current activing!");
            return;
        }

        activing.Pop().Hide();
        ShowTop();
    }

    public void Back()
    {
        if (activing.TryPeek(out var top) && top.PhysicBackEnable)
        {
            activing.Pop().Back();
            ShowTop();
        }
    }

    /// <summary>
    /// Paused panels are not shown again between pops, unlike in Hide.
    /// </summary>
    public void HideAll()
    {
        while (activing.TryPop(out var panel))
        {
            panel.Hide();
        }
    }

    protected override void OnAwake() => Node.AddChild(canvas);

    private TPanel Make<TPanel>() where TPanel : Panel, new()
    {
        var panel = new TPanel().Hidden();
        canvas.Append(panel);
        return panel;
    }

    private void ShowTop()
    {
        if (activing.TryPeek(out var top))
        {
            // The panel gets null, not its first data, so its Show must accept that.
            top.Show(null, duplicated: false);
        }
    }
}
