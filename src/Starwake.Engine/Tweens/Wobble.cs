namespace Starwake.Engine.Tweens;

/// <summary>A punch or a shake: a value visits a few offsets and ends where it began.</summary>
public sealed class Wobble : Tween
{
    private readonly Func<Vector2> read;
    private readonly Action<Vector2> write;
    private readonly Vector2[] offsets;
    private Vector2 rest;

    private Wobble(
        Node? target, Func<Vector2> read, Action<Vector2> write, float seconds, int vibrato, Func<int, float, Vector2> offsetAt)
        : base(target, seconds)
    {
        this.read = read;
        this.write = write;
        var legs = Math.Max(2, (int)(vibrato * seconds));
        offsets = new Vector2[legs + 1];
        for (var i = 1; i < legs; i++)
        {
            offsets[i] = offsetAt(i, 1 - ((i - 1f) / legs));
        }

        Eased(Ease.Linear);
    }

    /// <summary>Vibrato is swings a second; elasticity is how far the backswings go, from 0 to 1.</summary>
    public static Tween Punch(
        Node? target, Func<Vector2> read, Action<Vector2> write,
        Vector2 strength, float seconds, int vibrato = 10, float elasticity = 1) =>
        new Wobble(target, read, write, seconds, vibrato, (leg, fade) => strength * fade * (leg % 2 == 1 ? 1 : -elasticity));

    /// <summary>Each jolt goes roughly opposite to the last, give or take <paramref name="randomness"/> degrees.</summary>
    public static Tween Shake(
        Node? target, Func<Vector2> read, Action<Vector2> write, Vector2 strength, float seconds,
        int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var direction = Dice.Cosmetic.Direction();
        return new Wobble(target, read, write, seconds, vibrato, (_, fade) =>
        {
            direction = direction.Rotated(180 + Dice.Cosmetic.Range(-randomness, randomness));
            return direction * strength * (fadeOut ? fade : 1);
        });
    }

    protected override void Begin() => rest = read();

    protected override void Apply(float progress)
    {
        var position = Scalars.Saturate(progress) * (offsets.Length - 1);
        var leg = Math.Min((int)position, offsets.Length - 2);
        write(rest + Vector2.Lerp(offsets[leg], offsets[leg + 1], Ease.OutQuad.At(position - leg)));
    }
}
