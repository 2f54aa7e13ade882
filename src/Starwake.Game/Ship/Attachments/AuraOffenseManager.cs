namespace Starwake.Game.Ship.Attachments;

/// <summary>A circle round the ship that strikes every enemy inside it once a pulse.</summary>
/// <remarks>Its trigger opens for each pulse; the enemies that it then touches ram it, and it answers each of them.</remarks>
/// <param name="reach">Of radius 1: the node is scaled to the aura's radius, and its picture with it.</param>
public sealed class AuraOffenseManager(Trigger reach, ParticleEmitter pulseEffect) : Component, IHitbox
{
    private const float PulseSeconds = 0.1f;

    private readonly HitInfor shipHit = new();
    private Countdowner nextPulse;
    private Countdowner pulse;
    private float deltaAttack;
    private float percentDamage;

    public Node Transform => Node;

    private ShipBase Ship => field ??= Node.Parent!.Get<ShipBase>();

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

    public void ChangeDamage(float addedShare) => percentDamage += addedShare;

    public void ChangeDeltaShot(float shorterBy) => deltaAttack *= 1 - shorterBy;

    public void ChangeRadius(float widerBy) => Node.LocalScale *= 1 + widerBy;

    public void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal)
    {
        if (hit?.Causer is not EnemyBase enemy)
        {
            return;
        }

        var stat = Ship.ShipStat;
        var damage = (int)(percentDamage * stat.Atk.Value);
        shipHit.SetInfor(damage, Ship.ShipSkill.EffectAttackMods, Ship, stat.CritChance.Value, stat.CritDamage.Value);
        enemy.CharacterHitbox.TakeHit(shipHit, Position, HitType.Burn);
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
