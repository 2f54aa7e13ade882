using System.Collections.Concurrent;

namespace Starwake.Desktop.Windowing;

/// <summary>Passes the mouse, the keys and the window's focus on to the world. It takes events, not states, to miss no click.</summary>
internal sealed class WindowInput : IDisposable
{
    private readonly World world;
    private readonly Xna.GameWindow window;
    private readonly ConcurrentQueue<Sdl.Event> events = new();
    private readonly LeftButton leftButton;

    // Held in a field because SDL's pointer to it does not keep it alive.
    private readonly Sdl.EventWatch watch;
    private readonly nint xWindow;
    private volatile bool isWindowGone;
    private bool isMinimised;
    private bool hasLostFocus;

    public WindowInput(Xna.GameWindow window, World world)
    {
        (this.world, this.window) = (world, window);
        leftButton = new LeftButton(world.Input);
        xWindow = Sdl.FollowXWindow(window.Handle);
        watch = Queue;
        Sdl.AddEventWatch(watch, 0);
        window.TextInput += (_, typed) => Type(typed.Character);
    }

    public void Deliver(Letterbox letterbox)
    {
        while (events.TryDequeue(out var happened))
        {
            if (happened.Type == Sdl.EventType.Window)
            {
                Follow(happened.WindowChange);
            }
            else if (happened is { Type: Sdl.EventType.KeyDown, KeyRepeat: 0 }
                && (happened.Key == Sdl.Event.F11Key
                    || (happened.Key == Sdl.Event.ReturnKey && (happened.KeyModifiers & Sdl.Event.AltKeys) != 0)))
            {
                Sdl.ToggleFullScreen(window.Handle);
            }
            else if (!world.IsSuspended)
            {
                Deliver(happened, letterbox);
            }
            else if (happened is { Type: Sdl.EventType.MouseDown or Sdl.EventType.MouseUp, Button: Sdl.Event.LeftButton })
            {
                // Unheard, but what SDL holds is followed.
                Follow(happened, heard: false);
            }
        }

        if (!world.IsSuspended)
        {
            leftButton.Follow(Sdl.IsLeftButtonDown);
        }
    }

    /// <summary>
    /// Whether the window was destroyed from outside, as a tool may do to a window, where a window manager's close asks the
    /// game first. SDL tells nothing of it, and carries on with no window to show.
    /// </summary>
    public bool IsWindowGone => isWindowGone;

    public void Dispose() => Sdl.RemoveEventWatch(watch, 0);

    private int Queue(nint userData, in Sdl.Event happened)
    {
        // What the window system says is read at once: it lasts only as long as this call.
        if (happened.Type == Sdl.EventType.WindowSystem)
        {
            isWindowGone |= Sdl.IsDestroyOf(happened, xWindow);
        }
        else
        {
            events.Enqueue(happened);
        }

        return 0;
    }

    private void Deliver(in Sdl.Event happened, Letterbox letterbox)
    {
        var input = world.Input;
        if (happened.Type is Sdl.EventType.MouseMotion or Sdl.EventType.MouseDown or Sdl.EventType.MouseUp)
        {
            input.MoveTo(letterbox.ToScreen(happened.MouseX, happened.MouseY));
        }

        switch (happened)
        {
            case { Type: Sdl.EventType.MouseDown or Sdl.EventType.MouseUp, Button: Sdl.Event.LeftButton }:
                Follow(happened, heard: true);
                break;
            case { Type: Sdl.EventType.MouseWheel }:
                input.Scroll(happened.WheelY);
                break;
            case { Type: Sdl.EventType.KeyDown, Key: Sdl.Event.EscapeKey, KeyRepeat: 0 }:
                input.PressBack();
                break;
            case { Type: Sdl.EventType.KeyDown, Key: >= 'a' and <= 'z', KeyRepeat: 0 }:
                input.PressKey((char)happened.Key);
                break;
        }
    }

    private void Follow(Sdl.WindowChange change)
    {
        (isMinimised, hasLostFocus) = change switch
        {
            Sdl.WindowChange.Minimised => (true, hasLostFocus),
            Sdl.WindowChange.Restored or Sdl.WindowChange.Maximised => (false, hasLostFocus),
            Sdl.WindowChange.FocusLost => (isMinimised, true),
            Sdl.WindowChange.FocusGained => (false, false),
            _ => (isMinimised, hasLostFocus),
        };

        if (isMinimised || hasLostFocus)
        {
            world.Suspend();
        }
        else if (world.IsSuspended)
        {
            world.Resume();
            leftButton.Return(Sdl.IsLeftButtonDown());
        }
    }

    private void Follow(in Sdl.Event happened, bool heard)
    {
        if (happened.Type == Sdl.EventType.MouseDown)
        {
            leftButton.Press(heard);
        }
        else
        {
            leftButton.Release(heard);
        }
    }

    private void Type(char character)
    {
        if (character is '\b' or '\r' || !char.IsControl(character))
        {
            world.Input.Type(character == '\r' ? '\n' : character);
        }
    }
}
