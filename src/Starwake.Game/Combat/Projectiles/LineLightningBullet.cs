namespace Starwake.Game.Combat.Projectiles;

/// <summary>Carries balls of lightning joined by a live line. The carrier hits nothing; losing any ball breaks the line.</summary>
public sealed class LineLightningBullet : FrontBullet
{
    public List<LightningPiece> LightningCircles { get; } = [];

    public LightningPiece LightningLine { get; set; } = null!;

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

/// <summary>
/// A ball or the line of a <see cref="LineLightningBullet"/>: it hits once, then hides until the carrier's next use.
/// </summary>
public sealed class LightningPiece(LineLightningBullet carrier) : BulletBase
{
    protected override void Move() => Spin(Clock.Delta);

    protected override void RemoveMe()
    {
        Node.SetActive(false);
        carrier.LightningLine.Node.SetActive(false);
    }
}
