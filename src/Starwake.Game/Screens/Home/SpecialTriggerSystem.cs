namespace Starwake.Game.Screens.Home;

/// <summary>Lets the popups that open by themselves do so one after another. A popup takes part once its layer has made it.</summary>
public sealed class SpecialTriggerSystem : SingletonBind<SpecialTriggerSystem>
{
    private readonly Queue<Frame> queuePopup = [];
    private Action? onCompleted;
    private Action? endAction;

    /// <summary>Queues exactly these frames, marked or not, in place of any that still wait.</summary>
    public void SetQueue(List<Frame> frames, Action? callback)
    {
        queuePopup.Clear();
        frames.ForEach(queuePopup.Enqueue);
        SetOnComplete(callback);
    }

    /// <summary>From the queue's start until its last popup is done.</summary>
    public bool IsAsking { get; private set; }

    /// <summary>Runs whenever the queue has been worked through, before the end action.</summary>
    public void SetOnComplete(Action? callback) => onCompleted = callback;

    /// <summary>Runs once, after the last popup. It replaces any earlier one.</summary>
    public void AddOnEnd(Action? callback) => endAction = callback;

    /// <summary>The queue was asked by a new day at home, not by an arrival there.</summary>
    public bool IsNewDayAtHome { get; private set; }

    /// <summary>Runs the queue, but not while the opening tutorials have the player's attention.</summary>
    /// <param name="isNewDayAtHome">A new day has found the player at home, rather than the player arriving there.</param>
    public void Action(bool isNewDayAtHome = false)
    {
        if (!GameResources.TutorialSytemData.FinishFree)
        {
            return;
        }

        IsNewDayAtHome = isNewDayAtHome;

        foreach (var frame in PopupHUD.Instance.LoadedFrames.Where(frame => frame.HasTriggerSpecial))
        {
            queuePopup.Enqueue(frame);
        }

        SetOnComplete(null);
        IsAsking = true;
        Check();
    }

    /// <summary>Asks the next frame, which comes back here when it is done.</summary>
    public void Check()
    {
        while (queuePopup.TryDequeue(out var frame))
        {
            if (IsAlive(frame))
            {
                frame.SpecialTrigger(Check);
                return;
            }
        }

        IsAsking = false;
        onCompleted?.Invoke();

        // Not an end action, which a tutorial would replace.
        GameResources.BattlePass.ShowSeasonEndRewards();
        var callback = endAction;
        endAction = null;
        callback?.Invoke();
    }
}

/// <summary>How a popup that opens by itself answers the queue.</summary>
public static class SelfShowing
{
    /// <summary>Shows the popup when it has something to show, and goes on with the queue once it hides; otherwise at once.</summary>
    public static void ShowItselfIf<T>(this T frame, bool condition, Action? onCompleted, Action<T>? fill = null) where T : Frame, new()
    {
        if (!condition)
        {
            onCompleted?.Invoke();
            return;
        }

        var shown = PopupHUD.Instance.Show<T>();
        fill?.Invoke(shown);
        shown.OnOneShotHide = onCompleted;
    }
}

/// <summary>Keeps the queue to one popup at a time when a claim leaves a reward popup on show.</summary>
public static class HidingBehindRewards
{
    /// <summary>Hides the frame; whatever waits for it to hide waits for the reward popup to close as well.</summary>
    public static void HideBehindRewards(this Frame frame)
    {
        var next = frame.OnOneShotHide;
        frame.OnOneShotHide = null;
        frame.Hide();
        if (next is null)
        {
            return;
        }

        if (PopupHUD.Instance.GetActiveFrame<RewardPopup>() is { } reward)
        {
            reward.AddOnClose(next);
        }
        else
        {
            next();
        }
    }
}
