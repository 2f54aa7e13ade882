namespace Starwake.Game.UI;

/// <summary>
/// A frame that dims and blocks what lies beneath, and pops in and out in real time. Its <see cref="Frame.Build"/> returns
/// <see cref="Popup"/>, <see cref="Dialog"/> or <see cref="Curtain"/>.
/// </summary>
public abstract class PopupFrame : GlissaFrame
{
    private const float WindowWidth = 960;

    /// <summary>The window, or a curtain's column: what swells as the popup opens.</summary>
    protected Element Window { get; private set; } = null!;

    protected Image Dimmer { get; private set; } = null!;

    /// <summary>Hidden while empty.</summary>
    protected Label? TitleText { get; set; }

    protected ButtonBase? CloseButton { get; set; }

    /// <summary>The area around the window.</summary>
    protected ButtonBase? CloseTap { get; set; }

    /// <summary>What the cross and a tap beside the window do.</summary>
    protected virtual void OnCloseButtonClicked() => OnBack();

    // The second half of a double click on whatever opened the popup must not close it again.
    protected override void OnShow(Action? onCompleted, bool instant)
    {
        CloseTap?.Element.TakesPointer = false;
        base.OnShow(() =>
        {
            CloseTap?.Element.TakesPointer = true;
            onCompleted?.Invoke();
        }, instant);
    }

    // Nor may that of a double click on whatever closed it buy what lies beneath.
    protected override void OnHide(Action? onCompleted, bool instant)
    {
        UiPointer.IgnoreSecondClick();
        base.OnHide(onCompleted, instant);
    }

    /// <summary>A titled window around a column, closed by its cross or a tap beside it.</summary>
    protected Element Popup(string title, params IEnumerable<IWidget?> content)
    {
        var root = Dialog(title, content);
        CloseButton = CrossButton(OnCloseButtonClicked).CenteredAt(Anchor.TopRight, -44, -40);
        Window.Append(CloseButton);
        return ClosedByTap(root);
    }

    /// <summary>A titled window that only its own buttons close.</summary>
    protected Element Dialog(string title, params IEnumerable<IWidget?> content)
    {
        TitleText = Title(title).Pad(56, 0, 56, 18).Hidden(title.Length == 0).Containing(Divider().DockBottom(sides: 40));
        var window = Sliced("ui/window", 82).Named("Window").Wide(WindowWidth).Pad(52, 44, 52, 56).Gap(32).Blocking();
        return Stage(window.AsColumn([TitleText, .. content]), darkness: 0.75f);
    }

    /// <summary>No window: a column over the whole darkened screen, for results and prizes.</summary>
    protected Element Curtain(params IEnumerable<IWidget?> content) => Stage(Column(content).Gap(40).Pad(60).Fill(), darkness: 0.96f);

    /// <summary>Lets a tap on anything that is not a control close the popup.</summary>
    protected Element ClosedByTap(Element root)
    {
        CloseTap = new ButtonBase(new Element(), OnCloseButtonClicked).Fill().Named("tap-off");
        Dimmer.Append(CloseTap);
        return root;
    }

    private Element Stage(Element window, float darkness)
    {
        Window = window;
        Dimmer = Wash(Palette.Ink.WithAlpha(darkness)).Blocking();

        // The whole screen, even where the popup lays the stage beside its own art: the dimmer darkens and blocks all of it.
        var root = Layered(Dimmer, window).Fill();
        ShowAnimation = new GlissaAnimation(
            Glissa.Fade(root, 0, 1, 0.12f),
            Glissa.Scale(window, 0.85f, 1, 0.22f).Eased(Ease.OutBack)).InRealTime();
        HideAnimation = new GlissaAnimation(
            Glissa.Fade(root, 1, 0, 0.12f),
            Glissa.Scale(window, 1, 0.92f, 0.12f).Eased(Ease.InQuad)).InRealTime();
        return root;
    }
}
