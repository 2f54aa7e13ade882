namespace Starwake.Game.Bosses.Angel;

/// <summary>Turns its node without end, in half turns that each ease out. Which way is drawn once, when it is made.</summary>
/// <param name="duration">Seconds for a half turn.</param>
public sealed class RotateObject(float duration) : Component
{
    private float des;
    private Tween? rotateTweener;

    protected override void OnCreated() => des = 180 * RandomHelper.RandomChoose(1, -1);

    protected override void OnEnabled()
    {
        rotateTweener?.Kill();
        rotateTweener = Node.TurnBy(des, duration).Looped(mode: LoopMode.Incremental);
    }
}
