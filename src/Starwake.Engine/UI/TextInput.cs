/*
 * Each tick passes the typed characters one by one to Type, which edits the label's text; the
 * widget keeps no copy of its own.
 */
namespace Starwake.Engine.UI;

/// <summary>One line that the player types. It has the keyboard for as long as it is on the screen.</summary>
public sealed class TextInput : Widget
{
    private const int BlinkTicks = 32;

    private readonly Label label;
    private readonly Image caret;

    public TextInput(Element box, Label label)
        : base(box)
    {
        this.label = label;
        label.UsesMarkup = label.Wraps = false;
        caret = new Image(Sprite.White, ImageMode.Stretch) { Size = new Vector2(4, label.FontSize), Color = label.Color };
        box.Layout = Layout.Row;
        box.Spacing = 4;
        box.Append(label, caret);
    }

    /// <summary>Raised for the player's edits only.</summary>
    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    /// <summary>
    /// Limits typing only: text set from code may be longer, and can then just be shortened.
    /// </summary>
    public int MaxLength { get; set; } = 32;

    protected internal override void OnTick()
    {
        // Ticks 0 to 31 give 0 and 32 to 63 give 1, so the caret blinks.
        caret.Alpha = Clock.Ticks / BlinkTicks % 2;
        foreach (var character in UiPointer.Blocked ? "" : Keypad.Typed)
        {
            Type(character);
        }
    }

    private void Type(char character)
    {
        if (character == '\n')
        {
            Submitted?.Invoke(Text);
        }
        else if (character == '\b' && Text.Length > 0)
        {
            // On empty text a backspace skips this branch and is dropped below as a control
            // character.
            Text = Text[..^1];
            Changed?.Invoke(Text);
        }
        else if (!char.IsControl(character) && !char.IsSurrogate(character) && Text.Length < MaxLength)
        {
            // Surrogates are refused because characters arrive singly, and a backspace would split
            // a pair.
            Text += character;
            Changed?.Invoke(Text);
        }
    }
}
