namespace Starwake.Game.UI;

/// <summary>A full screen of the home scene, which slides in and out sideways.</summary>
public abstract class PanelFrame : GlissaFrame
{
    /// <summary>Pixels that the header covers.</summary>
    public const float HeaderHeight = 130;

    /// <summary>Pixels that the bottom bar covers.</summary>
    public const float ToolbarHeight = 180;

    private const float SlideSeconds = 0.2f;

    public override Frame SetAnimShow(bool leftToRight)
    {
        ShowAnimation = Slide(from: leftToRight ? -1 : 1, to: 0);
        return this;
    }

    public override Frame SetAnimHide(bool leftToRight)
    {
        HideAnimation = Slide(from: 0, to: leftToRight ? 1 : -1);
        return this;
    }

    /// <summary>A column from the top, between the header and the bottom bar, on the night sky.</summary>
    protected static Element Page(params IEnumerable<IWidget?> content) =>
        Layered(Backdrop(), Column(content).AlignTop().Fill(30, HeaderHeight + 20, 30, ToolbarHeight + 40));

    protected override void OnInitialize(HUD hud)
    {
        SetAnimShow(leftToRight: false);
        SetAnimHide(leftToRight: true);
    }

    private GlissaAnimation Slide(int from, int to) =>
        new(Glissa.Slide(Element, new Vector2(from * Screen.Width, 0), new Vector2(to * Screen.Width, 0), SlideSeconds)
            .Eased(Ease.OutCubic).InRealTime());
}
