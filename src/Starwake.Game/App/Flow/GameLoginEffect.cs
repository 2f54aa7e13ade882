namespace Starwake.Game.App.Flow;

/// <summary>Streaks of starlight that fall down a loading screen, in real time.</summary>
/// <param name="speed">Pixels a second of the nearest streaks; faster ones are drawn longer.</param>
internal sealed class GameLoginEffect(float speed) : Component
{
    private const int StreakCount = 36;
    private const float Reach = Screen.Height * 0.75f;

    private readonly List<(Image Streak, float Speed)> streaks = [];

    protected override void OnCreated()
    {
        for (var count = 0; count < StreakCount; count++)
        {
            var nearness = Dice.Cosmetic.Range(0.3f, 1f);
            var streak = new Image("fx/glow", ImageMode.Stretch) { Additive = true }
                .Sized(6 + 10 * nearness, speed * nearness * 0.22f)
                .CenteredAt(Anchor.Center, AnyColumn(), Dice.Cosmetic.Range(-Reach, Reach))
                .Faded(nearness * 0.8f);
            streaks.Add((Node.AddChild(streak), speed * nearness));
        }
    }

    protected override void OnTick()
    {
        foreach (var (streak, fall) in streaks)
        {
            var next = streak.Offset - new Vector2(0, fall * Clock.RealDelta);
            streak.Offset = next.Y < -Reach ? new Vector2(AnyColumn(), Reach) : next;
        }
    }

    private static float AnyColumn() => Dice.Cosmetic.Range(-0.5f, 0.5f) * Screen.Width;
}
