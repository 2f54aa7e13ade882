namespace Starwake.Game.UI.Widgets;

/// <summary>The floating message: it fades in while rising, holds, then rises further and fades out, all in real time.</summary>
public sealed class LockbarNotify : Widget
{
    // World units and seconds.
    private const float DistanceMove = 2;
    private const float HoldTime = 0.5f;
    private const float TimeOut = 0.5f;

    private readonly Label content = Figure();
    private readonly Label iconContent = Figure().Tinted(Palette.Gold);
    private readonly Element icon;
    private float time = 1;
    private Vector2 origin;

    public LockbarNotify()
        : base(Card().Pad(44, 24).AtMost(width: 1000).At(Anchor.Center).Hidden())
    {
        content.Wraps = true;
        icon = Row(Icon("icons/lock", 56), Figure("Unlock at"), iconContent).Gap(14);
        Element.Append(Sliced("ui/well", 26).Fill(), content, icon, Edging(Palette.Accent));
    }

    /// <summary>The message, also of the variant that shows the lock in its place.</summary>
    public string Text => content.Text;

    /// <param name="showWithIcon">Shows a lock, "Unlock at" and <paramref name="iconText"/> in place of the message.</param>
    public LockbarNotify SetContent(string text, float timeMove = 0.5f, bool showWithIcon = false, string iconText = "")
    {
        (content.Text, iconContent.Text, time) = (text, iconText, timeMove);
        content.SetActive(!showWithIcon);
        icon.SetActive(showWithIcon);
        return this;
    }

    /// <summary>In the world.</summary>
    public LockbarNotify SetOriginPos(Vector2 position)
    {
        origin = position;
        return this;
    }

    /// <summary>Takes the message off the screen at once.</summary>
    public void ResetState()
    {
        Element.KillTweens();
        Element.Alpha = 0;
        SetActive(false);
    }

    public LockbarNotify Show()
    {
        ResetState();
        SetActive(true);
        Element.LayOutNow();

        // The whole flight stays on the screen, however near its edge the tapped control was.
        var (view, half) = (Camera.VisibleBounds.Grown(-0.3f), Element.WorldRect.Size / 2);
        Position = new Rect(view.Min + half, view.Max - half - new Vector2(0, DistanceMove * 1.5f)).Clamp(origin);
        Element.FadeTo(1, time).Eased(Ease.Linear).InRealTime();
        Element.MoveYTo(Position.Y + DistanceMove, time).InRealTime().Then(() => Delay.Call(HoldTime, Leave, Element));
        return this;
    }

    private void Leave()
    {
        Element.FadeTo(0, TimeOut - 0.1f).Eased(Ease.Linear).InRealTime();
        Element.MoveYTo(Position.Y + (DistanceMove / 2), TimeOut).InRealTime().Then(() => SetActive(false));
    }
}
