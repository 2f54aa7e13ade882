using Starwake.Game.Modes.Actions;

namespace Starwake.Game.UI.Badges;

/// <summary>A marker that shows while any of its conditions holds.</summary>
public sealed record Badge(Element Graphic, params IReadOnlyList<GameCondition> Conditions);

/// <summary>
/// Keeps the badges of one control true: it looks again when it is shown, when one of its events is raised and when a new day
/// begins, never each tick.
/// Of several badges only the first that is due shows, and none while notifications are turned off in the settings.
/// </summary>
public sealed class NotiListener(IReadOnlyList<int> events, params IReadOnlyList<Badge> badges) : Component
{
    /// <summary>After the setting changes, every badge on the screen looks again.</summary>
    public static void CheckAll()
    {
        foreach (var listener in Scene.Root.FindAllInChildren<NotiListener>())
        {
            listener.CheckToShow();
        }
    }

    /// <summary>Does nothing while hidden, as some conditions use up a flag when they are asked.</summary>
    public void CheckToShow()
    {
        if (!Node.IsActive)
        {
            return;
        }

        var due = badges.FirstOrDefault(badge => badge.Conditions.Any(condition => condition.CheckCondition(null)));
        foreach (var badge in badges)
        {
            badge.Graphic.SetActive(badge == due && SoundManager.NotificationEnable);
        }
    }

    protected override void OnEnabled()
    {
        foreach (var key in events)
        {
            this.AddListener(key, CheckToShow);
        }

        this.AddListener<OnNewDay>(CheckToShow);

        CheckToShow();
    }
}

/// <summary>The badge of a view that shows one piece of gear or one ship. The view asks it whenever it is filled.</summary>
public sealed class NotiListener<T>(Element graphic, params IReadOnlyList<GameCondition<T>> conditions)
{
    public void CheckToShow(T item) => SetNotificationGraphicState(conditions.Any(condition => condition.CheckCondition(item)));

    /// <summary>With notifications turned off in the settings, no badge is shown.</summary>
    public void SetNotificationGraphicState(bool show) => graphic.SetActive(show && SoundManager.NotificationEnable);
}

/// <summary>Puts badges on buttons.</summary>
public static class Badging
{
    /// <summary>Lights a button's own red dot while any of the conditions holds.</summary>
    public static NotiListener AddBadge(
        this ButtonExplorer button, IReadOnlyList<int> events, params IReadOnlyList<GameCondition> conditions) =>
        button.AddBadges(events, new Badge(button.NotifyIcon!, conditions));

    /// <summary>A click on the button makes it look again too.</summary>
    public static NotiListener AddBadges(this ButtonBase button, IReadOnlyList<int> events, params IReadOnlyList<Badge> badges)
    {
        var listener = button.Node.Add(new NotiListener(events, badges));
        button.OnClick += listener.CheckToShow;
        return listener;
    }
}
