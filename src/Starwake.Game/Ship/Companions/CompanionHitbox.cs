namespace Starwake.Game.Ship.Companions;

/// <summary>A drone's or a turret's body: safe behind its shields, and a ram to the enemies that touch it.</summary>
public sealed class CompanionHitbox(FlashEffect hitFlash) : CharacterHitbox
{
    /// <summary>Game seconds that it is untouchable after a hit; 0 for not at all.</summary>
    public float HitInvulnerableDuration { get; init; }

    private CompanionBase Companion => field ??= Get<CompanionBase>();

    public override bool IsBlockTakeHit() => base.IsBlockTakeHit() || Companion.Shields.IsUp;

    public override void TakeHitDamage(int damage, Vector2 position, ObjectBase? causer, HitType type)
    {
        base.TakeHitDamage(damage, position, causer, type);
        hitFlash.StartEffect();
        if (HitInvulnerableDuration > 0)
        {
            TurnOnInvulnerable(HitInvulnerableDuration);
        }
    }

    protected override void OnContactBegan(Trigger other) => this.Ram(other, Companion.CharacterStat);

    protected override void AddAssisCauser(ObjectBase? causer)
    {
    }
}
