namespace Starwake.Game.Bosses.B07;

/// <summary>
/// After each attack it warps: a flare where it leaves, a dash that always takes the same short time, and a flare where it
/// arrives, lit halfway through.
/// </summary>
public sealed class B07Move : BossMove
{
    /// <summary>Where it leaves.</summary>
    public required Template<ParticleEmitter> AppearEffect { get; init; }

    /// <summary>Where it arrives, lit halfway through the dash.</summary>
    public required Template<ParticleEmitter> DisappearEffect { get; init; }

    /// <summary>As long as the flares last, less a tenth.</summary>
    public required float WarpSeconds { get; init; }

    public Area RageArea { get; init; } = Area.Between(0.4f, 0.6f, 0.6f, 0.68f);

    public BentFlight RageFlight { get; init; } = new(Speed: 6, Bend: new(-1.5f, 1.5f), Curve.Smooth, IsTimedStraight: true);

    public override void StartMoveAfterAttack()
    {
        var point = GetPointMove();
        for (var draws = 1; draws < 20 && point.DistanceTo(Position) < MinDistance; draws++)
        {
            point = GetPointMove();
        }

        var path = BentPathTo(point, MoveRandomPointMovePathValue);
        Drive(Node.FlyThrough(path, WarpSeconds).Eased(MoveCurve).Then(() => IsEndMove = true).WhenKilled(() => IsEndMove = true));
        IsEndMove = false;
        GameLoader.SpawnEffectExplosion(AppearEffect, Position);
        Delay.InGameTime(WarpSeconds * 0.5f, () => GameLoader.SpawnEffectExplosion(DisappearEffect, point), Node);
    }

    public void StartMoveRage() => StartFlight(GetRandomInArea(RageArea), RageFlight);
}
