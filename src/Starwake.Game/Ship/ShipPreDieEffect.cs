namespace Starwake.Game.Ship;

/// <summary>The second between the last hit and the blast: the hull shudders and flickers while light rushes into it.</summary>
public sealed class ShipPreDieEffect : Component
{
    private const float FlickerSeconds = 0.07f;
    private const float Shudder = 0.14f;

    private Tween? flicker;

    public required SpriteView Hull { get; init; }

    public required ParticleEmitter Implosion { get; init; }

    public void StartEffect()
    {
        Implosion.Play();
        flicker = Tween.Value(Node, 0, 1, FlickerSeconds, Flicker).Looped(Tween.Endless, LoopMode.BackAndForth);
    }

    public void StopEffect()
    {
        Implosion.Stop(clear: true);
        flicker?.Kill();
        Hull.Flash = 0;
        Hull.Node.LocalPosition = Vector2.Zero;
    }

    private void Flicker(float whiteness)
    {
        Hull.Flash = whiteness;
        Hull.Node.LocalPosition = Dice.Cosmetic.InDisc() * Shudder;
    }
}
