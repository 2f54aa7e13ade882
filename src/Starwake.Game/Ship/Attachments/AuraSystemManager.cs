namespace Starwake.Game.Ship.Attachments;

/// <summary>Turns each enemy's touch on the aura into a hit of the ship, with its critical chance and its shot effects.</summary>
public sealed class AuraSystemManager(AuraOffenseManager circle) : Component
{
    private readonly HitInfor shipHit = new();

    public AuraOffenseManager AuraOffenseManager => circle;

    private ShipBase Ship => field ??= Node.Get<ShipBase>();

    protected override void OnCreated() => this.AddListener<OnAuraHitDamage>(Strike);

    private void Strike(OnAuraHitDamage touch)
    {
        if (touch.Hit.Causer is not EnemyBase enemy)
        {
            return;
        }

        var stat = Ship.ShipStat;
        var damage = (int)(touch.PercentDamage * stat.Atk.Value);
        shipHit.SetInfor(damage, Ship.ShipSkill.EffectAttackMods, Ship, stat.CritChance.Value, stat.CritDamage.Value);
        enemy.CharacterHitbox.TakeHit(shipHit, Position, HitType.Burn);
    }
}
