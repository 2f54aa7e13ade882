namespace Starwake.Game.Bosses.Angel;

/// <summary>
/// Turns its node without end, in half turns that each ease out. Which way is drawn once for each copy, the first time it is
/// shown, from the dice of looks, so that the fight's dice never hang on how many were made; shown again, it turns on the
/// same way from where it stands.
/// </summary>
/// <param name="duration">Seconds for a half turn.</param>
public sealed class RotateObject(float duration) : Component
{
    private Tween? rotateTweener;
    private float halfTurn;

    protected override void OnEnabled()
    {
        rotateTweener?.Kill();
        if (halfTurn == 0)
        {
            halfTurn = Dice.Cosmetic.Range(0, 2) == 0 ? 180 : -180;
        }

        rotateTweener = Node.TurnBy(halfTurn, duration).Looped(mode: LoopMode.Incremental);
    }
}
