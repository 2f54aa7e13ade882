namespace Starwake.Game.Ship.Shields;

/// <summary>The protect bubble: it swallows any number of hits for as long as its owner keeps it up.</summary>
public sealed class ProtectShieldManager : Shield, IHitbox
{
    public event Action<HitInfor>? OnStruck;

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
        if (hit is not null)
        {
            OnStruck?.Invoke(hit);
        }
    }
}
