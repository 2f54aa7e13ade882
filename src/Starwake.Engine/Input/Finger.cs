namespace Starwake.Engine.Input;

/// <summary>The one pointer, as of this tick. On a desktop it is the mouse with its left button.</summary>
public static class Finger
{
    /// <summary>In pixels of the 1080 × 1920 screen, from its lower left corner.</summary>
    public static Vector2 Position => World.Current.Input.Position;

    public static bool IsDown => World.Current.Input.IsDown;

    /// <summary>True for the one tick in which it went down.</summary>
    public static bool WasPressed => World.Current.Input is { Changed: true, IsDown: true };

    /// <summary>True for the one tick in which it came up.</summary>
    public static bool WasReleased => World.Current.Input is { Changed: true, IsDown: false };

    /// <summary>Notches turned this tick; positive is away from the player.</summary>
    public static float Wheel => World.Current.Input.Wheel;
}

/// <summary>The keys, as of this tick.</summary>
public static class Keypad
{
    public static bool BackWasPressed => World.Current.Input.Back;

    /// <summary>What was typed this tick; backspace is '\b' and Enter '\n'.</summary>
    public static string Typed => World.Current.Input.Text;

    /// <summary>True for the one tick in which this letter key went down.</summary>
    public static bool WasPressed(char letter) => World.Current.Input.Keys.Contains(char.ToLowerInvariant(letter), StringComparison.Ordinal);
}
