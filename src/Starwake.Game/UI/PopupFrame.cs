namespace Starwake.Game.UI;

/// <summary>
/// A frame that dims and blocks what lies beneath, and pops in and out in real time. Its <see cref="Frame.Build"/> returns
/// <see cref="Popup"/>, <see cref="Dialog"/> or <see cref="Curtain"/>.
/// </summary>
public abstract class PopupFrame : GlissaFrame
{
    private const float WindowWidth = 960;
    private const float FadeSeconds = 0.12f;

    private readonly List<Tween> veils = [];
    private readonly List<(Element Part, float Alpha)> veiledParts = [];
    private bool isCurtain;
    private bool isVeiled;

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
        VeilCovered(instant);
    }

    // Nor may that of a double click on whatever closed it buy what lies beneath.
    protected override void OnHide(Action? onCompleted, bool instant)
    {
        UiPointer.IgnoreSecondClick();
        base.OnHide(onCompleted, instant);
        VeilCovered(instant);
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

    /// <summary>
    /// No window: a column over the whole screen, for results and prizes. It stands on the backdrop, as a panel does: the
    /// popups beneath fade out (see <see cref="VeilCovered"/>), but a panel or the field does not, and a curtain's glow would
    /// lift a ghost of their words through any shade.
    /// </summary>
    protected Element Curtain(params IEnumerable<IWidget?> content)
    {
        isCurtain = true;
        var root = Stage(Column(content).Gap(40).Pad(60).Fill(), darkness: 0.96f);
        Dimmer.Append(Backdrop());
        return root;
    }

    /// <summary>Lets a tap on anything that is not a control close the popup.</summary>
    protected Element ClosedByTap(Element root)
    {
        CloseTap = new ButtonBase(new Element(), OnCloseButtonClicked).Fill().Named("tap-off");
        Dimmer.Append(CloseTap);
        return root;
    }

    // A curtain takes the whole screen: the popups beneath it fade out while it stands, so that its glow lifts no ghost of
    // their words, and come back as it goes. Their shades stay, so that what lies further down is as dark as ever.
    private void VeilCovered(bool instant)
    {
        var covered = false;
        var frames = Hud?.ActiveFrames ?? [];
        for (var index = frames.Count - 1; index >= 0; index--)
        {
            if (frames[index] is PopupFrame popup)
            {
                popup.Veil(covered, instant || popup == this);
                covered |= popup.isCurtain;
            }
        }
    }

    // Each part comes back to the look that it had, which for a flash that waits for its turn is none. A part is taken as it
    // looks only when no return is on its way, which would leave it halfway.
    private void Veil(bool veiled, bool atOnce)
    {
        if (veiled == isVeiled)
        {
            return;
        }

        isVeiled = veiled;
        var returning = veils.Exists(tween => tween.IsAlive);
        var stopping = veils.ToArray();
        veils.Clear();
        Array.ForEach(stopping, tween => tween.Kill());
        if (veiled && !returning)
        {
            veiledParts.Clear();
            veiledParts.AddRange(AllButTheShade().Select(part => (part, part.Alpha)));
        }

        foreach (var (part, alpha) in veiledParts)
        {
            FadePart(part, veiled ? 0 : alpha, atOnce);
        }
    }

    private void FadePart(Element part, float alpha, bool atOnce)
    {
        if (atOnce)
        {
            part.Alpha = alpha;
        }
        else
        {
            // The popup's own code may kill the part's tweens halfway, as a pop of its window does: the part then takes its
            // look at once, rather than staying out of sight.
            var fade = part.FadeTo(alpha, FadeSeconds).InRealTime();
            veils.Add(fade.WhenKilled(() =>
            {
                if (veils.Contains(fade))
                {
                    part.Alpha = alpha;
                }
            }));
        }
    }

    /// <summary>What the popup shows, less its shade: everything beside the shade and beside each of its parents.</summary>
    private IEnumerable<Element> AllButTheShade()
    {
        if (Dimmer is null)
        {
            yield return Element;
            yield break;
        }

        for (Node node = Dimmer; node != Element && node.Parent is { } parent; node = parent)
        {
            foreach (var sibling in parent.Children)
            {
                if (sibling != node && sibling is Element part)
                {
                    yield return part;
                }
            }
        }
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
