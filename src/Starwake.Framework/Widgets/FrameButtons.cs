namespace Starwake.Framework.Widgets;

/// <summary>Ties the button on its node to the frame that it sits in.</summary>
public abstract class FrameButton : Component
{
    protected abstract void Close(Frame frame);

    protected override void OnCreated() => Node.Find<ButtonBase>()?.OnClick += OnClick;

    protected override void OnDestroyed() => Node.Find<ButtonBase>()?.OnClick -= OnClick;

    private void OnClick()
    {
        if (Node.FindInParents<Frame>() is { } frame)
        {
            Close(frame);
        }
    }
}

/// <summary>Does what the back key would on the frame's layer, so it acts on whichever frame is in front.</summary>
public sealed class ButtonBack : FrameButton
{
    protected override void Close(Frame frame) => frame.Hud?.Back();
}

/// <summary>Hides the button's own frame, wherever that is in the stack.</summary>
public sealed class ButtonClose : FrameButton
{
    protected override void Close(Frame frame) => frame.Hud?.Hide(frame);
}
