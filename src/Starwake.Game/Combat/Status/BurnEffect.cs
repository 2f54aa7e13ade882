namespace Starwake.Game.Combat.Status;

/// <summary>
/// Damage over time. A further burn adds a stack and restarts the time, but the first one's damage and causer stay.
/// </summary>
public sealed class BurnEffect(CharacterBase victim, ObjectBase? causer, float duration, float deltaBurn, int damage, int maxStack)
    : CountdownEffect(BurnId, victim, causer, duration)
{
    public const string BurnId = "burn";

    private float deltaBurnTimer;

    public int CurrentStack { get; private set; } = 1;

    /// <summary>Played on the victim at each tick.</summary>
    public Template<ParticleEmitter>? Flames { get; init; }

    // Most burns only refresh an earlier one, and never need a record.
    private HitInfor Hit => field ??= new HitInfor();

    public override void EffectTo() => deltaBurnTimer = 0;

    public override void RemoveFrom()
    {
        base.RemoveFrom();
        Victim.CharacterEffect?.EndBurningEffect();
    }

    public override void Updating(float deltaTime)
    {
        base.Updating(deltaTime);
        deltaBurnTimer -= deltaTime;
        if (deltaBurnTimer <= 0)
        {
            deltaBurnTimer = deltaBurn;
            GameLoader.Current.SpawnEffectExplosion(Flames, Victim.Position);
            Victim.CharacterHitbox.TakeHitDamage(Hit.Plain(CurrentStack * damage, Causer), Victim.Position, HitType.Burn);
        }
    }

    public override void AddDupllicate(CountdownEffect acting)
    {
        if (acting is BurnEffect burn && burn.CurrentStack < maxStack)
        {
            burn.CurrentStack++;
        }

        base.AddDupllicate(acting);
    }
}
