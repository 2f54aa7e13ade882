namespace Starwake.Game.Combat.Projectiles;

/// <summary>Carries balls of lightning joined by a live line. The carrier hits nothing; losing any ball breaks the line.</summary>
public sealed class LineLightningBullet : FrontBullet
{
    public List<MiniLighiningCircle> LightningCircles { get; } = [];

    public MiniLightningLine LightningLine { get; set; } = null!;

    protected override bool AddsSpeedStat => false;

    public void SetInfor(int damageCircle, int damageLine, ObjectBase? causer)
    {
        LightningLine.SetHitInfor(damageLine, null, causer);
        foreach (var circle in LightningCircles)
        {
            circle.SetHitInfor(damageCircle, null, causer);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        LightningLine.Node.SetActive(true);
        LightningCircles.ForEach(static circle => circle.Node.SetActive(true));
    }

    protected override void Move() => FlyStraight(Clock.Delta);

    protected override bool IsBlockHit() => true;
}

/// <summary>A ball of a <see cref="LineLightningBullet"/>. It hits once, then hides, with the line, until the next use.</summary>
public sealed class MiniLighiningCircle(LineLightningBullet carrier) : BulletBase
{
    protected override void Move() => Spin(Clock.Delta);

    protected override void RemoveMe()
    {
        Node.SetActive(false);
        carrier.LightningLine.Node.SetActive(false);
    }
}

/// <summary>The live line of a <see cref="LineLightningBullet"/>. It goes out with its one hit, and no border ends it.</summary>
public sealed class MiniLightningLine : BulletBase
{
    public MiniLightningLine() => IsNotTriggerBorder = true;

    protected override void Hit(Trigger other)
    {
        Strike(other);
        RemoveMe();
    }

    protected override void RemoveMe() => Node.SetActive(false);
}
