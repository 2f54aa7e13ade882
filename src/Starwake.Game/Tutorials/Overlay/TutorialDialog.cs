namespace Starwake.Game.Tutorials.Overlay;

/// <summary>The box into which a step's words are typed, with the portraits of those who take part.</summary>
public sealed class TutorialDialog : Widget
{
    private const float LetterSeconds = 0.02f;

    private static readonly Color Listening = new(0.5f, 0.5f, 0.5f, 1);

    private readonly Label txtDescript = Paragraph();
    private readonly Dictionary<CharacterTutorial, Image> portraits = new()
    {
        [CharacterTutorial.Angel] = new Image("bosses/angel-portrait").Sized(270, 216),
    };

    public TutorialDialog()
        : base(Sliced("ui/panel", 30).Wide(1000).Pad(20, 16, 36, 16).Gap(20).At(Anchor.Center).Hidden()) =>
        Element.AsRow([.. portraits.Values, txtDescript.AlignLeft().Grow(), Edging(Palette.Accent)]);

    public bool IsTyping => txtDescript.VisibleLetters != int.MaxValue;

    public void Show(TutorialDescriptInfor step, IReadOnlyList<CharacterTutorial> cast)
    {
        FinishTyping();
        SetActive(step.Description.Length > 0);
        if (!IsRunning)
        {
            return;
        }

        foreach (var (character, portrait) in portraits)
        {
            portrait.Tinted(character == step.MainCharacter ? Color.White : Listening).SetActive(cast.Contains(character));
        }

        Element.Shifted(0, step.DialogY).Pop(0.9f, 0.2f);
        Run(Type(step.Description));
    }

    public void FinishTyping()
    {
        StopRoutines();
        txtDescript.VisibleLetters = int.MaxValue;
    }

    private IEnumerator<Wait> Type(string text)
    {
        (txtDescript.Text, txtDescript.VisibleLetters) = (text, 0);
        for (var index = 0; index < text.Length; index++)
        {
            yield return Wait.RealSeconds(LetterSeconds);
            if (text[index] == '<' && text[index..].Split('>', 3) is [var opening, var tagged, _] && tagged.Contains('<'))
            {
                // What a pair of tags encloses appears at once.
                txtDescript.VisibleLetters += tagged.IndexOf('<');
                index += opening.Length + tagged.Length + 1;
            }
            else
            {
                txtDescript.VisibleLetters++;
            }
        }

        txtDescript.VisibleLetters = int.MaxValue;
    }
}
