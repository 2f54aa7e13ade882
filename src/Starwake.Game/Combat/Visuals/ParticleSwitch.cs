namespace Starwake.Game.Combat.Visuals;

/// <summary>Keeps a looping effect going for as long as a condition holds.</summary>
public sealed class ParticleSwitch(ParticleEmitter effect, Func<bool> isOn) : Component
{
    protected override void OnLateTick()
    {
        if (isOn() == effect.IsEmitting)
        {
            return;
        }

        if (effect.IsEmitting)
        {
            effect.Stop();
        }
        else
        {
            effect.Play();
        }
    }
}
