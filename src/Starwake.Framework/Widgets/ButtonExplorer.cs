namespace Starwake.Framework.Widgets;

/// <summary>How a <see cref="ButtonExplorer"/> shows that it cannot be used.</summary>
public enum DisableType
{
    None,
    Color,
    Mask,

    /// <summary>Drawn in greys.</summary>
    Material,
}

/// <summary>A button with a caption, a background, an icon, a badge, a disabled look and a click sound, each optional.</summary>
public class ButtonExplorer(IWidget face, Action? onClick = null) : ButtonBase(face, onClick)
{
    private static readonly Color DisableColor = new(0.9f, 0.9f, 0.9f, 0.9f);

    public Label? TitleText { get; set; }

    public Image? MainBg { get; set; }

    public Image? MainIcon { get; set; }

    public Element? NotifyIcon { get; set; }

    public DisableType DisableType { get; set; } = DisableType.Color;

    public Element? DisableMask { get; set; }

    /// <summary>Plays after the click's handlers. The game's theme fills it in.</summary>
    public Action? ClickSound { get; set; }

    public override void SetState(bool enable)
    {
        base.SetState(enable);
        switch (DisableType)
        {
            case DisableType.Color:
                SetColor(enable ? Color.White : DisableColor);
                break;
            case DisableType.Mask:
                DisableMask?.SetActive(!enable);
                break;
            case DisableType.Material:
                SetMaterial(enable);
                break;
        }
    }

    /// <summary>An empty caption takes up no room.</summary>
    public void SetTitle(string text) => TitleText?.SetText(text, text.Length > 0);

    public void SetBackgroundSprite(Sprite? sprite) => MainBg?.Sprite = sprite;

    public void SetIconSprite(Sprite? sprite) => MainIcon?.Sprite = sprite;

    public void SetIconStatus(bool show) => MainIcon?.SetActive(show);

    public void SetColor(Color color)
    {
        MainBg?.Color = color;
        MainIcon?.Color = color;
    }

    /// <summary>Switches between the coloured and the grey look, without changing whether the button works.</summary>
    public virtual void SetMaterial(bool enable)
    {
        MainBg?.Grey = !enable;
        MainIcon?.Grey = !enable;
    }

    /// <summary>Shows or hides the badge. An empty text leaves the badge's own as it is.</summary>
    public void SetNoti(bool show, string notiTitle = "")
    {
        if (NotifyIcon is null)
        {
            Logs.Log("[ButtonExplorer] Set up <color = red>notifyIcon</color> first, plz!");
            return;
        }

        NotifyIcon.SetActive(show);
        if (notiTitle.Length > 0)
        {
            NotifyIcon.Children.OfType<Label>().FirstOrDefault()?.SetText(notiTitle);
        }
    }

    protected override void InvokeOnClick()
    {
        base.InvokeOnClick();
        ClickSound?.Invoke();
    }
}
