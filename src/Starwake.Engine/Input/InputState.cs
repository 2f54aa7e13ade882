namespace Starwake.Engine.Input;

/// <summary>The host reports input here as it comes; the game reads it, a tick at a time, through <see cref="Finger"/>.</summary>
public sealed class InputState
{
    private readonly Queue<(bool Down, bool Cancelled, Vector2 Position)> edges = new();
    private Vector2 reportedPosition;
    private bool reportedDown;
    private bool reportedBack;
    private float reportedWheel;
    private string reportedText = "";
    private string reportedKeys = "";

    internal Vector2 Position { get; private set; }

    internal bool IsDown { get; private set; }

    internal bool Changed { get; private set; }

    /// <summary>This tick's release was not the player's: the window went away under the press.</summary>
    internal bool Cancelled { get; private set; }

    internal bool Back { get; private set; }

    internal float Wheel { get; private set; }

    internal string Text { get; private set; } = "";

    internal string Keys { get; private set; } = "";

    /// <summary>In pixels of the 1080 × 1920 screen, from its lower left corner; it may lie outside.</summary>
    public void MoveTo(Vector2 screenPosition) => reportedPosition = screenPosition;

    public void Press() => Report(down: true);

    public void Release() => Report(down: false);

    public void PressBack() => reportedBack = true;

    /// <summary>Notches; positive is away from the player.</summary>
    public void Scroll(float notches) => reportedWheel += notches;

    /// <summary>Backspace is '\b' and Enter '\n'.</summary>
    public void Type(char character) => reportedText += character;

    /// <summary>A letter key went down, named in lower case; unlike <see cref="Type"/>, it is not repeated while held.</summary>
    public void PressKey(char letter) => reportedKeys += char.ToLowerInvariant(letter);

    internal void Cancel() => Report(down: false, cancelled: true);

    // One edge a tick, each at the place where it happened, so that a click shorter than a tick is not lost.
    internal void Latch()
    {
        Changed = edges.TryDequeue(out var edge);
        (IsDown, Cancelled, Position) = Changed ? edge : (IsDown, false, reportedPosition);
        (Back, Wheel, Text, Keys) = (reportedBack, reportedWheel, reportedText, reportedKeys);
        (reportedBack, reportedWheel, reportedText, reportedKeys) = (false, 0, "", "");
    }

    private void Report(bool down, bool cancelled = false)
    {
        if (reportedDown != down)
        {
            reportedDown = down;
            edges.Enqueue((down, cancelled, reportedPosition));
        }
    }
}
