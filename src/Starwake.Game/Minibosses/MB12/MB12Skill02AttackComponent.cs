namespace Starwake.Game.Minibosses.MB12;

/// <summary>
/// Dashes to the middle of the field, throws a ring of darts out round itself, spins it, and pulls the darts back in. The
/// darts hurt all the while, and go back to their pool however the attack ends.
/// </summary>
public sealed class MB12Skill02AttackComponent : AttackComponent
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private readonly List<RotateFrontBullet> darts = [];

    public required Template<RotateFrontBullet> Dart { get; init; }

    public required BentFlight Dash { get; init; }

    /// <summary>Seconds between the end of the dash and the throw.</summary>
    public required float DelayAttack { get; init; }

    /// <summary>Where the darts start, about the body.</summary>
    public required Vector2 FirePoint { get; init; }

    public required float RadiusRoundSize { get; init; }

    /// <summary>Seconds of the darts' way out to the ring.</summary>
    public required float OutTime { get; init; }

    /// <summary>At least one. Their angles are whole degrees apart, so a count that does not divide 360 leaves a gap.</summary>
    public required int DartCount { get; init; }

    /// <summary>Seconds of one half turn of the ring.</summary>
    public required float TimeRotation { get; init; }

    /// <summary>Seconds of the throw, then of the spin.</summary>
    public required float Attack1Time { get; init; }

    public required float Attack2Time { get; init; }

    /// <summary>Seconds of the pull back.</summary>
    public float TimeRevoke { get; init; } = 1;

    public required float DamagePercent { get; init; }

    public ParticleEmitter? Charge { get; init; }

    public bool IsRinging { get; private set; }

    public override void PreloadIngame()
    {
        Dart.Preload(DartCount);
    }

    public override void StartAttack()
    {
        ClearDarts();
        Owner.CapitalMove.StartFlight(BorderHelper.GetWorldPointInsideArea(Middle), Dash);
    }

    protected override void PutAway() => ClearDarts();

    protected override IEnumerator<Wait> Fire()
    {
        yield return Wait.Until(() => Owner.CapitalMove.IsEndMove);
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        IsRinging = true;
        SpawnDarts();
        var centre = Owner.Position;
        var step = 360 / DartCount;
        var spin = 0f;
        for (var time = 0f; time < Attack1Time + Attack2Time; time += Clock.Delta)
        {
            AimTarget();
            spin += time > Attack1Time ? 180 / TimeRotation * Clock.Delta : 0;
            var outward = Ease.OutQuad.At(Math.Min(1, time / OutTime));
            for (var i = 0; i < darts.Count; i++)
            {
                var from = centre + FirePoint;
                Place(darts[i], Vector2.Lerp(from, centre + (Vector2.Up.Rotated((step * i) + spin) * RadiusRoundSize), outward));
            }

            yield return Wait.Tick;
        }

        // The ring closes on the body, wherever it has drifted.
        var ring = darts.ConvertAll(dart => dart.Position);
        for (var time = 0f; time < TimeRevoke; time += Clock.Delta)
        {
            for (var i = 0; i < darts.Count; i++)
            {
                Place(darts[i], Vector2.Lerp(ring[i], Owner.Position, time / TimeRevoke));
            }

            yield return Wait.Tick;
        }
    }

    // A dart that has ended is no longer ours to move.
    private static void Place(RotateFrontBullet dart, Vector2 at)
    {
        if (!dart.HasEnded)
        {
            dart.Position = at;
        }
    }

    private void SpawnDarts()
    {
        var atk = (int)(Owner.EnemyStat.Atk.Value * DamagePercent);
        for (var i = 0; i < DartCount; i++)
        {
            if (GameLoader.Current.SpawnBullet(Dart, Owner.Position + FirePoint) is { } dart)
            {
                dart.SetHitInfor(atk, null, Owner);
                dart.SetInfo(0.2f);
                dart.SetSize(2);
                dart.Shoot(0, Vector2.Up);
                darts.Add(Scope.Own(dart, GameLoader.Current.RemoveBullet)!);
            }
        }
    }

    private void ClearDarts()
    {
        IsRinging = false;
        foreach (var dart in darts)
        {
            if (!dart.HasEnded && PoolManager.HasSpawned(dart.Node))
            {
                GameLoader.Current.RemoveBullet(dart);
            }
        }

        darts.Clear();
    }
}
