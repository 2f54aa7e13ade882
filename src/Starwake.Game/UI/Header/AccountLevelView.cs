/*
 * Redraws level and bar from the account's progress on each enable and each OnExpChange, both
 * through SetProgression.
 */
namespace Starwake.Game.UI.Header;

/// <summary>The account's level, and a bar that grows from nothing to its experience whenever that changes.</summary>
public sealed class AccountLevelView : Widget
{
    private const float FillSeconds = 0.5f;

    private readonly Label level = Heading();

    public AccountLevelView()
        : base(Layered().Sized(216, 100))
    {
        var plate = Sliced("ui/tab-on", 30).Sized(100).Pad(10, 0).AlignCenter().Containing(level);
        Element.Append(Bar.Wide(126).At(Anchor.Right), plate.At(Anchor.Left));
    }

    public ProgressBar Bar { get; } = new(BarColor.Cyan, 30);

    protected override void OnEnabled()
    {
        // This listener lasts until disable, so the direct call after it catches up on experience
        // gained while hidden.
        this.AddListener<OnExpChange>(SetProgression);
        SetProgression();
    }

    private void SetProgression()
    {
        var account = GameResources.LevelProgress;
        level.Text = account.ShownLevel.Plain();
        // A fill still running would overwrite the fraction set next.
        Bar.FillImage.KillTweens();
        // At the maximum level the bar stands full at once; below it, the fill restarts from 0.
        Bar.Fraction = account.MaxLevel ? 1 : 0;
        if (!account.MaxLevel)
        {
            Bar.FillImage.FillTo(account.GetRatio(), FillSeconds).Eased(Ease.Linear);
        }
    }
}
