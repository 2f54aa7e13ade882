namespace Starwake.Game.UI.Widgets;

/// <summary>
/// Flies a handful of copies of a picture from one element to another, as coins fly into a purse. It covers its parent and
/// takes no pointer, so put it last in a layout that holds both ends. All of it runs in real time.
/// </summary>
public sealed class SpriteFlight : Widget
{
    private const float Spread = 100;
    private const float MostStagger = 0.3f;
    private const float GrowSeconds = 0.5f;

    private readonly Image[] copies;

    public SpriteFlight(Sprite sprite, int count = 6, float size = 72)
        : base(new Element().Fill())
    {
        copies = [.. Enumerable.Range(0, count).Select(_ => Icon(sprite, size).At(Anchor.Center).Hidden())];
        Element.Append(copies);
    }

    public float FlightSeconds { get; init; } = 1.5f;

    /// <summary>Some copy is still on its way.</summary>
    public bool IsFlying => copies.Any(copy => copy.IsSwitchedOn);

    /// <summary>
    /// Sends the copies off, each a moment after the last, and calls back once the last can have landed. While an earlier
    /// flight is still under way nothing starts and nothing calls back: that flight's own call will come.
    /// </summary>
    public bool Fly(IWidget from, IWidget to, Action? onLanded = null)
    {
        if (IsFlying)
        {
            return false;
        }

        var (start, end) = (CentreOf(from), CentreOf(to));
        var stagger = 0f;
        foreach (var copy in copies)
        {
            stagger += Dice.Cosmetic.Range(0f, MostStagger / copies.Length);
            Launch(copy, start + new Vector2(Dice.Cosmetic.Range(-Spread, Spread), -Spread), end, stagger);
        }

        Delay.Call(stagger + FlightSeconds, () => onLanded?.Invoke(), Element);
        return true;
    }

    /// <summary>Puts every copy away at once.</summary>
    public void Reset()
    {
        foreach (var copy in copies)
        {
            copy.KillTweens();
            Land(copy);
        }
    }

    protected override void OnDisabled() => Reset();

    private static void Land(Image copy)
    {
        copy.Offset = Vector2.Zero;
        copy.LocalScale = Vector2.One;
        copy.SetActive(false);
    }

    private void Launch(Image copy, Vector2 start, Vector2 end, float delay)
    {
        copy.KillTweens();
        copy.Offset = start;
        copy.LocalScale = Vector2.One;
        copy.SetActive(true);
        copy.Alpha = 0;
        copy.FadeTo(1, 0.1f).Delayed(delay).InRealTime();
        copy.ScaleTo(Dice.Cosmetic.Range(1f, 2f), GrowSeconds).Delayed(delay).InRealTime();
        copy.SlideTo(end, FlightSeconds).Eased(Ease.InExpo).Delayed(delay).InRealTime().Then(() => Land(copy));
    }

    // Summed by hand, as a popup that is still swelling has no settled world positions.
    private Vector2 CentreOf(IWidget target)
    {
        Element.LayOutNow();
        var centre = target.Element.Rect.Center;
        for (Node? node = target.Element; node is not null; node = node.Parent)
        {
            if (node == Element.Parent)
            {
                return centre - Element.LocalPosition - Element.Rect.Center;
            }

            centre += node.LocalPosition;
        }

        throw new ArgumentException("The flight must share its parent with both ends.", nameof(target));
    }
}
