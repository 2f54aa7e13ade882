namespace Starwake.Framework.Widgets;

/// <summary>Wires a button to the frame that it sits in.</summary>
public static class FrameButtons
{
    /// <summary>Does what the back key would on the frame's layer, so it acts on whichever frame is in front.</summary>
    public static T GoingBack<T>(this T button) where T : ButtonBase
    {
        button.OnClick += () => button.Node.FindInParents<Frame>()?.Hud?.Back();
        return button;
    }

    /// <summary>Hides the button's own frame, wherever that is in the stack.</summary>
    public static T Closing<T>(this T button) where T : ButtonBase
    {
        button.OnClick += () => button.Node.FindInParents<HUD>()?.Hide(button.Node.FindInParents<Frame>());
        return button;
    }
}
