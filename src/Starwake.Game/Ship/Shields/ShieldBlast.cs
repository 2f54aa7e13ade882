namespace Starwake.Game.Ship.Shields;

/// <summary>
/// The burst of a breaking shield: a trigger of radius 1, scaled to its reach. A body that rams it loses health directly, so
/// nothing blocks the loss and nobody is credited with the kill.
/// </summary>
/// <typeparam name="TVictim">The side that it hurts.</typeparam>
public sealed class ShieldBlast<TVictim>(ParticleEmitter explosionEffect) : Component, IHitbox where TVictim : CharacterBase
{
    private const float ArmedSeconds = 1;

    private Countdowner armed;

    public IntStat Damage { get; } = new();

    public FloatStat Radius { get; } = new();

    public Node Transform => Node;

    public void Explode()
    {
        armed.StartCountdown(ArmedSeconds);
        Node.LocalScale = new Vector2(Radius.Value);
        Node.SetActive(true);
        explosionEffect.Play();
    }

    public void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal)
    {
        if (hit?.Causer is TVictim victim)
        {
            victim.CharacterHealth.AddHp(-Damage.Value);
        }
    }

    protected override void OnTick()
    {
        armed.Countdowning();
        if (armed.IsTimeOut)
        {
            Node.SetActive(false);
        }
    }
}
