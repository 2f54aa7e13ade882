namespace Starwake.Game.Screens.Modes;

/// <summary>
/// The box in which the player types a name for the ranking. The name is trimmed, must keep at least one character and at
/// most <see cref="MaxCharacters"/>, and is drawn as plain text wherever it is shown.
/// </summary>
public sealed class InfinityInputInfo : Widget
{
    public const int MaxCharacters = 12;

    private readonly TextInput inputField = TextBox(MaxCharacters);
    private readonly Label maxCharacterText = Caption($"1 to {MaxCharacters} characters").Tinted(Palette.Quiet);
    private readonly ButtonExplorer closeButton;
    private Action? onClose;

    public InfinityInputInfo()
        : base(Layered().Hidden())
    {
        // The cross sits on the card's corner, as on every popup, so that the title keeps to the middle.
        closeButton = CrossButton(OnCloseButton).CenteredAt(Anchor.TopRight, -44, -40);
        var card = Card(
            Title("YOUR NAME"),
            Hint("This is how the ranking shows you."),
            inputField,
            maxCharacterText,
            ConfirmButton = Button("OK", OnConfirm).Primary()).Wide(860).At(Anchor.Center);
        card.Append(closeButton);
        Element.Append(Backdrop(), card);

        // Enter is as good as OK. The rule turns red at a refused name, and quiet again as soon as the player mends it.
        inputField.Submitted += _ => OnConfirm();
        inputField.Changed += _ => maxCharacterText.Color = Palette.Quiet;
    }

    public TextButton ConfirmButton { get; }

    public TextInput InputField => inputField;

    /// <summary>The line that gives the length a name may have.</summary>
    public Label LengthRule => maxCharacterText;

    public bool IsShown => Element.IsSwitchedOn;

    /// <summary>How the close button leaves the whole screen while no name has been given yet, as the back key does.</summary>
    public Action? LeaveScreen { get; set; }

    /// <summary>Runs once, after the next name is taken.</summary>
    public void AddOnClose(Action action) => onClose = action;

    /// <summary>Takes the trimmed name; an empty one is refused and the old name kept.</summary>
    public void OnConfirm()
    {
        var name = inputField.Text.Trim();
        if (name.Length == 0 || name.Length > MaxCharacters)
        {
            maxCharacterText.Color = Palette.Bad;
            return;
        }

        GameResources.UserProfile.SetMyInfo(name);
        OnClose();
        var action = onClose;
        onClose = null;
        action?.Invoke();
    }

    public void OnClose() => SetActive(false);

    protected override void OnEnabled()
    {
        inputField.Text = GameResources.UserProfile.GetIngameName();
        maxCharacterText.Color = Palette.Quiet;
        HeadHUD.Instance.HideAll();
    }

    protected override void OnDisabled() => HeadHUD.Instance.Show<HeadPanel>();

    // A new player must give a name before the screen opens to them: without one, the cross leaves the screen.
    private void OnCloseButton()
    {
        if (GameResources.UserProfile.GetIngameName().Length == 0 && LeaveScreen is { } leave)
        {
            leave();
        }
        else
        {
            OnClose();
        }
    }
}
