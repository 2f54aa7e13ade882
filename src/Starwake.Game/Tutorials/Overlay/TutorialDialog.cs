namespace Starwake.Game.Tutorials.Overlay;

/// <summary>The box into which a step's words are typed, with the portraits of those who take part.</summary>
public sealed class TutorialDialog : Widget
{
    private const float LetterSeconds = 0.02f;

    private readonly Label txtDescript = Paragraph();

    public TutorialDialog()
        : base(Sliced("ui/panel", 30).Wide(1000).Pad(20, 16, 36, 16).Gap(20).At(Anchor.Center).Hidden())
    {
        var angel = new Image("bosses/angel-portrait").Sized(270, 216);
        CharacterConservations = [new(CharacterTutorial.Angel, angel)];
        Element.AsRow(angel, txtDescript.AlignLeft().Grow(), Edging(Palette.Accent));
    }

    /// <summary>Everyone who can take part. A scene may add figures of its own.</summary>
    public List<CharacterConservation> CharacterConservations { get; }

    public bool IsTyping => txtDescript.VisibleLetters != int.MaxValue;

    public void Show(TutorialDescriptInfor step, IReadOnlyList<CharacterTutorial> cast)
    {
        FinishTyping();
        foreach (var member in CharacterConservations)
        {
            member.Show(takesPart: cast.Contains(member.Character), speaks: member.Character == step.MainCharacter);
        }

        SetActive(step.Description.Length > 0);
        if (IsRunning)
        {
            Element.Shifted(0, step.DialogY).Pop(0.9f, 0.2f);
            Run(Type(step.Description));
        }
    }

    /// <summary>Takes the box and everyone who took part off the screen.</summary>
    public void Close() => Show(new TutorialDescriptInfor(), cast: []);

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
