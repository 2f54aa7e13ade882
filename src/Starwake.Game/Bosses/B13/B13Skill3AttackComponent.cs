namespace Starwake.Game.Bosses.B13;

/// <summary>One use of the weaving pair: its speed (the rise flies at a fifth of it), and the weave.</summary>
public sealed record WeavingPair(float SpeedBullet, float Amplitude, float Cycle);

/// <summary>
/// Rises to the top edge and vanishes, sends two shots weaving in mirror image at the ship, and drops in again from above.
/// </summary>
public sealed class B13Skill3AttackComponent : PhasedAttack<WeavingPair>
{
    private const float Hidden = 3;
    private const float DropTime = 1;
    private static readonly Vector2 TopEdge = new(0.5f, 1);
    private static readonly Vector2 Above = new(0.5f, 1.1f);
    private static readonly Vector2 Post = new(0.5f, 0.8f);

    public required B13Twins Twins { get; init; }

    public required Node FirePoint { get; init; }

    public required Template<SinBullet> Bullet { get; init; }

    public Curve MoveCuver2 { get; init; } = Curve.Smooth;

    public override void PreloadIngame()
    {
        Bullet.Preload(4);
    }

    protected override void PutAway() => Twins.Restore();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var move = Owner.EnemyMove;
        Twins.ActiveCollider(false);
        var nearTop = false;
        var rise = Scope.Own(move.StartMoveFront(BorderHelper.GetWorldPointInsideArea(TopEdge), row.SpeedBullet / 5, MoveCuver2))
            .WhenUpdated(share => nearTop |= share > 0.9f);
        yield return Wait.Until(() => nearTop || !rise.IsAlive);
        rise.Kill();
        Twins.Show(false);
        var aim = Owner.EnemyAttack.Target is { } ship ? (ship.Position - Position).Normalized : Vector2.Down;
        foreach (var side in (float[])[-1, 1])
        {
            if (GameLoader.Current.SpawnBullet(Bullet, FirePoint.Position + (Vector2.Right * (0.5f * side))) is { } shot)
            {
                shot.SetHitInfor(Owner.EnemyStat.Atk.Value, null, Owner);
                shot.Shoot(row.SpeedBullet, aim, row.Amplitude, row.Cycle, r2l: side > 0);
            }
        }

        yield return Wait.Seconds(Hidden);
        Twins.Show(true);
        Position = BorderHelper.GetWorldPointInsideArea(Above);

        // It can be hit again as it drops in, and the use is over once it is back at its post.
        Twins.ActiveCollider(true);
        yield return Wait.For(Scope.Own(move.Drive(Node.MoveTo(BorderHelper.GetWorldPointInsideArea(Post), DropTime))));
    }
}
