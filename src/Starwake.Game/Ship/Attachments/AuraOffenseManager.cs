namespace Starwake.Game.Ship.Attachments;

/// <summary>Something has rammed the aura during a pulse.</summary>
/// <param name="PercentDamage">The share of the ship's attack that it is to be answered with.</param>
public readonly record struct OnAuraHitDamage(HitInfor Hit, float PercentDamage) : IEventParams;

/// <summary>The aura's circle. Its trigger opens for each pulse, so that every enemy inside rams it once.</summary>
/// <param name="reach">Of radius 1: the node is scaled to the aura's radius, and its picture with it.</param>
public sealed class AuraOffenseManager(Trigger reach, ParticleEmitter pulseEffect) : Component, IHitbox
{
    private const float PulseSeconds = 0.1f;

    private Countdowner nextPulse;
    private Countdowner pulse;
    private float deltaAttack;
    private float percentDamage;

    public Node Transform => Node;

    /// <param name="deltaAttack">Seconds between pulses. The first comes at once.</param>
    /// <param name="percentDamage">A share of the ship's attack.</param>
    public void EnableAuraOffense(float deltaAttack, float percentDamage, float radius)
    {
        (this.deltaAttack, this.percentDamage) = (deltaAttack, percentDamage);
        Node.LocalScale = new Vector2(radius);
        reach.Enabled = false;
        nextPulse.StartCountdown(0);
        Node.SetActive(true);
    }

    public void DisableAuraOffense() => Node.SetActive(false);

    public void ChangeDamage(float addedShare) => percentDamage += addedShare;

    public void ChangeDeltaShot(float shorterBy) => deltaAttack *= 1 - shorterBy;

    public void ChangeRadius(float widerBy) => Node.LocalScale *= 1 + widerBy;

    public void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal)
    {
        if (hit is not null)
        {
            EventDispatcher.Instance.Dispatch(new OnAuraHitDamage(hit, percentDamage));
        }
    }

    protected override void OnTick()
    {
        pulse.Countdowning();
        if (pulse.IsTimeOut)
        {
            reach.Enabled = false;
        }

        if (nextPulse.IsCountdowning)
        {
            nextPulse.Countdowning();
            return;
        }

        nextPulse.StartCountdown(deltaAttack);
        pulse.StartCountdown(PulseSeconds);
        reach.Rearm();
        pulseEffect.Play();
    }
}
