namespace Starwake.Game.Screens.Home;

/// <summary>The tabs of the bottom bar, from the left.</summary>
public enum ToolBarType
{
    Shop,
    Gears,
    Conqueror,
    Ability,
    Infinity,
}

/// <summary>One tab of the bottom bar. Selected, its icon rises and its name lights up; locked, it is grey under a padlock.</summary>
public sealed class ToolBarItem : ButtonExplorer
{
    public const float Width = Screen.Width / 5f;

    private const float DiffHigh = 40;
    private const float LiftSeconds = 0.5f;
    private const float SelectedScale = 1.22f;

    private readonly Image icon;
    private readonly Label name;
    private readonly Image padlock = Icon("icons/lock", 60).CenteredAt(Anchor.Center, 30, -16).Hidden();
    private readonly Element lifted;

    public ToolBarItem(string caption, Sprite sprite, Action onClick)
        : base(Layered().Sized(Width, PanelFrame.ToolbarHeight), onClick)
    {
        icon = Icon(sprite, 104);
        name = Caption(caption).Tinted(Palette.Quiet).DockBottom(14, 8);
        lifted = Layered(icon, padlock).Sized(104);
        Face.Append(Layered(lifted).Sized(104).At(Anchor.Top, 0, -20), name);
        this.Themed().Named(caption);
        NotifyIcon!.CenteredAt(Anchor.TopRight, -40, -30);
    }

    public bool IsLocked
    {
        get => padlock.IsSwitchedOn;
        set
        {
            padlock.SetActive(value);
            (icon.Grey, icon.Alpha, name.Alpha) = value ? (true, 0.5f, 0.6f) : (false, 1, 1);
        }
    }

    /// <summary>Puts a tag on the icon's top edge, within the tab: it rises with the icon and never stands over the screen above.</summary>
    public Element Pin(Element tag) => lifted.AddChild(tag.CenteredAt(Anchor.Top, 16, -4));

    public void SetSelected(bool selected)
    {
        name.Color = selected ? Palette.Text : Palette.Quiet;
        name.LocalScale = new Vector2(selected ? 1.25f : 1);
        name.Offset = new Vector2(0, selected ? 22 : 14);
        lifted.KillTweens();
        lifted.SlideTo(new Vector2(0, selected ? DiffHigh : 0), LiftSeconds).Eased(Ease.OutBack);
        lifted.ScaleTo(selected ? SelectedScale : 1, LiftSeconds).Eased(Ease.OutBack);
    }
}
