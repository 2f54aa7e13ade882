namespace Starwake.Framework.Widgets;

/// <summary>A banner of two halves that part, drift, and fly off to both sides. Each half's offset is where it rests.</summary>
public sealed class FightNotify(Element first, Element second) : Widget(Layered(first, second).Hidden())
{
    private const float Drift = 3;
    private const float Away = 800;

    private readonly Vector2 firstRest = first.Offset;
    private readonly Vector2 secondRest = second.Offset;

    public void RunAnimation()
    {
        SetActive(true);
        Fly(first, firstRest, 1);
        Fly(second, secondRest, -1);
    }

    private void Fly(Element half, Vector2 rest, int side)
    {
        Tween To(float x, float seconds) => half.SlideTo(rest with { X = x }, seconds);

        half.KillTweens();
        half.Offset = rest with { X = 0 };
        To(rest.X - (side * Drift), 0.3f)
            .Then(() => To(rest.X + (side * Drift), 1).Eased(Ease.Linear)
                .Then(() => To(side * Away, 0.15f).Then(() => SetActive(false))));
    }
}
