using Starwake.Engine.Input;

namespace Starwake.Desktop.Windowing;

/// <summary>
/// Passes the mouse's left button on to the world as SDL reports it, and makes up for SDL where it falls behind. A button let
/// go while the window is away reaches no window, so SDL holds it down still when the window is back, takes the next press
/// for one it has had already and reports only its release. While SDL holds down a button that is up, the press is read from
/// the mouse itself, and a release with no press before it is a whole click.
/// </summary>
public sealed class LeftButton(InputState input)
{
    private bool isHeldBySdl;
    private bool isBehind;
    private bool isPressedSinceBehind;

    /// <summary>SDL reports a press; the world hears of it only if it is not suspended.</summary>
    public void Press(bool heard)
    {
        (isHeldBySdl, isBehind) = (true, false);
        if (heard)
        {
            input.Press();
        }
    }

    /// <summary>SDL reports a release; the world hears of it only if it is not suspended.</summary>
    public void Release(bool heard)
    {
        if (heard && isBehind && !isPressedSinceBehind)
        {
            input.Press();
        }

        (isHeldBySdl, isBehind, isPressedSinceBehind) = (false, false, false);
        if (heard)
        {
            input.Release();
        }
    }

    /// <summary>The window is back: whether the button is down at this moment, whatever SDL holds.</summary>
    public void Return(bool isDown) => (isBehind, isPressedSinceBehind) = (isHeldBySdl && !isDown, false);

    /// <summary>Once a frame: reads the button itself, only while SDL is behind and has yet to report its release.</summary>
    public void Follow(Func<bool> isDown)
    {
        if (isBehind && !isPressedSinceBehind && isDown())
        {
            isPressedSinceBehind = true;
            input.Press();
        }
    }
}
