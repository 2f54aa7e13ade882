namespace Starwake.Game.Ship.Shields;

/// <summary>Answers a hit on its owner's shields with lightning, which costs the attacker a share of its own attack.</summary>
/// <param name="lightningLineBolt">A bolt that returns to its pool by itself.</param>
public sealed class ReflectiveShieldManager(Template<LightningLineBolt> lightningLineBolt) : Component
{
    private readonly HitInfor strike = new();
    private float percentDamage;

    public bool CanReflex { get; private set; }

    public void EnableShield(float percentDamage)
    {
        this.percentDamage = percentDamage;
        CanReflex = true;
    }

    public void DisableShield() => CanReflex = false;

    protected override void OnCreated()
    {
        this.AddListener<OnShieldHitDamage>(hit => StrikeBack(hit.Causer, hit.Target));
        this.AddListener<OnEnergyShieldHitDamage>(hit => StrikeBack(hit.Causer, hit.Target));
    }

    private void StrikeBack(ObjectBase? causer, Node target)
    {
        if (!CanReflex || target != Node || causer is not EnemyBase enemy || enemy.IsDie())
        {
            return;
        }

        var bolt = lightningLineBolt.Spawn(GameLoader.Current.Node, enemy.Position);
        (bolt.StartPoint, bolt.EndPoint) = (Node, bolt.Node);
        strike.Plain((int)(percentDamage * enemy.EnemyStat.Atk.Value), causer: null);
        enemy.CharacterHitbox.TakeHitDamage(strike, Position, HitType.Normal);
    }
}
