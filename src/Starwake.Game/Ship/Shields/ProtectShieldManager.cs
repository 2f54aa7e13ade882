namespace Starwake.Game.Ship.Shields;

/// <summary>A protect bubble has swallowed a hit. Raised only once the ship has the mod that strikes back.</summary>
/// <param name="Causer">Null for a shot that has outlived its shooter.</param>
/// <param name="Target">The bubble's owner.</param>
public readonly record struct OnShieldHitDamage(ObjectBase? Causer, Node Target) : IEventParams;

/// <summary>The protect bubble: it swallows any number of hits for as long as its owner keeps it up.</summary>
public sealed class ProtectShieldManager(Node target) : Shield, IHitbox
{
    public bool IsUp { get; private set; }

    public Node Transform => Node;

    public override void TurnOn()
    {
        IsUp = true;
        base.TurnOn();
    }

    public override void TurnOff()
    {
        IsUp = false;
        base.TurnOff();
    }

    public void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal)
    {
        if (hit is not null && GameLoader.Current.Ship?.ShipSkill.HasMod(ModIds.ReflectiveShield) == true)
        {
            EventDispatcher.Instance.Dispatch(new OnShieldHitDamage(hit.LivingCauser, target));
        }
    }
}
