namespace Starwake.Framework.Widgets;

/// <summary>What kind of message a notice carries.</summary>
public enum NoticeType
{
    Error,
    Info,
}

/// <summary>The app's one line of text that rises and fades in a second of real time, outlined in the colour of its kind.</summary>
public sealed class NotificationText : SingletonFreeAlive<NotificationText>
{
    private const int SortingOrder = 1000;
    private const float RestingHeight = 240;
    private const float Rise = 50;

    private static readonly Color ErrorColor = Color.Hex(0xb0102f);
    private static readonly Color InfoColor = Color.Hex(0x0b7a42);

    public Label Label { get; } = new Label("", 56, Font.Heading) { Outline = 0.1f }.Wide(960).At(Anchor.Center).Hidden();

    public void Show(string title, NoticeType type = NoticeType.Error, bool log = false)
    {
        if (log)
        {
            Logs.Log(title);
        }

        Hide();
        Label.SetText(title);
        Label.OutlineColor = type == NoticeType.Info ? InfoColor : ErrorColor;
        Label.Alpha = 1;
        Label.Offset = new Vector2(0, RestingHeight);
        Label.SlideTo(new Vector2(0, RestingHeight + Rise), 0.8f).Delayed(0.2f).Eased(Ease.Linear).InRealTime();
        Label.FadeTo(0, 0.2f).Delayed(0.8f).Eased(Ease.Linear).InRealTime().Then(Hide);
    }

    /// <summary>Colours the letters and takes the outline off, until the next show puts that back.</summary>
    public void SetColor(Color color) => (Label.Color, Label.OutlineColor) = (color, Color.Clear);

    public void Hide()
    {
        Label.KillTweens();
        Label.SetActive(false);
    }

    protected override void OnAwake() =>
        Node.AddChild(Canvas.OnScreen("Notice", new Sorting(SortingLayer.Tutorial, SortingOrder)).Containing(Label));
}
