/*
 * Shows a wave and lets it hurt in pulses: SetInfo fills the hit, TurnEffect shows or hides the
 * node, and each run of IShotting opens the collider for a while, during which OnContactBegan
 * strikes the player.
 */
namespace Starwake.Game.Combat.Projectiles;

/// <summary>A sound wave that hurts the ship once in each pulse.</summary>
public sealed class B15UltraSound(Trigger myCollider) : Component
{
    private readonly HitInfor hitboxInfor = new();
    private float deltaShot;

    public ParticleEmitter? AttackEffect { get; set; }

    public void SetInfo(int damage, float deltaShot, ObjectBase? boss)
    {
        hitboxInfor.Plain(damage, boss);
        this.deltaShot = deltaShot;
    }

    public void TurnEffect(bool turnOn)
    {
        // Off in both cases, so the wave does no harm until a pulse begins.
        myCollider.Enabled = false;
        Node.SetActive(turnOn);
        if (turnOn)
        {
            AttackEffect?.Play();
        }
    }

    /// <summary>One pulse.</summary>
    public IEnumerator<Wait> IShotting()
    {
        myCollider.Rearm();
        // This is how long the pulse stays open, not a pause between pulses.
        yield return Wait.Seconds(deltaShot);
        myCollider.Enabled = false;
    }

    protected override void OnContactBegan(Trigger other)
    {
        if (other.Tag == GameTag.Player)
        {
            other.Strike(hitboxInfor, Position);
        }
    }
}
