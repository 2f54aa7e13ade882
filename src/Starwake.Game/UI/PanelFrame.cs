namespace Starwake.Game.UI;

/// <summary>A full screen of the home scene, which slides in and out sideways.</summary>
public abstract class PanelFrame : GlissaFrame
{
    /// <summary>Pixels that the header covers.</summary>
    public const float HeaderHeight = 130;

    /// <summary>Pixels that the bottom bar covers.</summary>
    public const float ToolbarHeight = 180;

    private const float SlideSeconds = 0.2f;

    // Pixels kept clear below a page.
    private const float FootMargin = 40;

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
    protected static Element Page(params IEnumerable<IWidget?> content) => PageAbove(ToolbarHeight + FootMargin, content);

    /// <summary>The page of a screen that puts the bottom bar away: it reaches down to the foot of the screen.</summary>
    protected static Element BarlessPage(params IEnumerable<IWidget?> content) => PageAbove(FootMargin, content);

    protected override void OnInitialize(HUD hud)
    {
        SetAnimShow(leftToRight: false);
        SetAnimHide(leftToRight: true);
    }

    private static Element PageAbove(float bottom, IEnumerable<IWidget?> content) =>
        Layered(Backdrop(), Column(content).AlignTop().Fill(30, HeaderHeight + 20, 30, bottom));

    private GlissaAnimation Slide(int from, int to) =>
        new(Glissa.Slide(Element, new Vector2(from * Screen.Width, 0), new Vector2(to * Screen.Width, 0), SlideSeconds)
            .Eased(Ease.OutCubic).InRealTime());
}
