namespace Starwake.Game.Bosses.Angel;

/// <summary>
/// Turns its node without end, in half turns that each ease out. Which way is drawn each time it is shown, from the dice of
/// looks: a copy back from its pool turns as a new one would, and the fight's dice never hang on how many were made.
/// </summary>
/// <param name="duration">Seconds for a half turn.</param>
public sealed class RotateObject(float duration) : Component
{
    private Tween? rotateTweener;

    protected override void OnEnabled()
    {
        rotateTweener?.Kill();
        var halfTurn = Dice.Cosmetic.Range(0, 2) == 0 ? 180 : -180;
        rotateTweener = Node.TurnBy(halfTurn, duration).Looped(mode: LoopMode.Incremental);
    }
}
