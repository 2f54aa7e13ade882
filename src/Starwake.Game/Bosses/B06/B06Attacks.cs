namespace Starwake.Game.Bosses.B06;

/// <summary>One rage: darts per volley, their speed, and the seconds from one volley to the next. Darts hit for whole factors.</summary>
public sealed record EdgeVolleys(float DamagePercent, float BulletSpeed, int DartCount, float Attack1Time);

/// <summary>
/// One use of the dart ring: its radius, the seconds a dart takes to its place, the darts, the seconds of a half turn, and how
/// long the ring is laid and then turned.
/// </summary>
public sealed record DartRing(
    float DamagePercent, float RadiusRoundSize, float BulletSpeed, int DartCount, float TimeRotation, float Attack1Time, float Attack2Time);

/// <summary>
/// Throws volleys of darts in from the four edges of the field: each dart is parked on its edge for a moment, pointing in,
/// and then flies across. A volley still out when the next is due is called in first.
/// </summary>
public sealed class B06RageAttackComponent : PhasedAttack<EdgeVolleys>
{
    private const float DelayPlace = 0.5f;

    private readonly B06Darts darts = new();

    public required Template<RotateFrontBullet> Dart { get; init; }

    public required float DelayAttack { get; init; }

    /// <summary>Seconds a parked dart waits before it flies.</summary>
    public float TimeWaitToFly { get; init; } = 1;

    public int Turns { get; init; } = 3;

    /// <summary>The viewport lines on which the darts are parked.</summary>
    public float MinBottomPos { get; init; } = 0.1f;

    public float MinLeftPos { get; init; } = 0.1f;

    public float MaxTopPos { get; init; } = 0.9f;

    public float MaxRightPos { get; init; } = 0.9f;

    public int NumberPreload { get; init; } = 40;

    public override void PreloadIngame()
    {
        Dart.Preload(NumberPreload);
    }

    public override void Updating() => AimTarget();

    protected override void PutAway() => darts.HandBack();

    protected override IEnumerator<Wait> Fire()
    {
        yield return Wait.Seconds(DelayAttack);
        for (var volley = 0; volley < Turns; volley++)
        {
            darts.HandBack();
            yield return Wait.Seconds(DelayPlace);
            yield return Wait.For(PlaceVolley());
            yield return Wait.Seconds(AttackData.Attack1Time - DelayPlace - TimeWaitToFly);
        }

        darts.HandBack();
    }

    // A quarter of the darts on each edge, in equal slots across it, each slot drawn anew.
    private IEnumerator<Wait> PlaceVolley()
    {
        var count = AttackData.DartCount;
        var quarter = count * 0.25f;
        var slot = 0.8f / quarter;
        var flights = new List<(RotateFrontBullet Dart, Vector2 Direction)>();
        for (var i = 0; i < count; i++)
        {
            var side = (int)(i / quarter);
            var start = 0.1f + ((int)(i % quarter) * slot);
            var along = Dice.Play.Range(start, start + slot);
            var (at, direction) = side switch
            {
                0 => (new Vector2(along, MinBottomPos), Vector2.Up),
                1 => (new Vector2(MinLeftPos, along), Vector2.Right),
                2 => (new Vector2(along, MaxTopPos), Vector2.Down),
                _ => (new Vector2(MaxRightPos, along), Vector2.Left),
            };
            var point = Owner.EnemyMove.GetRandomInArea(Area.Between(at.X, at.Y, at.X, at.Y));
            if (darts.Make(Dart, point, Owner, AttackData.DamagePercent, scale: 1) is { } dart)
            {
                dart.Node.Rotation = direction.Heading;
                flights.Add((dart, direction));
            }
        }

        yield return Wait.Seconds(TimeWaitToFly);
        foreach (var (index, dart) in darts.Out)
        {
            var direction = flights.Find(flight => flight.Dart == dart).Direction;
            dart.Shoot(AttackData.BulletSpeed, direction);
        }
    }
}

/// <summary>
/// Flies to the middle of the field, lays a ring of large darts about itself, turns it, and calls the darts back in.
/// </summary>
public sealed class B06RingAttack : PhasedAttack<DartRing>
{
    private static readonly Area Middle = Area.Between(0.5f, 0.5f, 0.5f, 0.5f);

    private const float ArrivalGrace = 0.5f;

    private readonly B06Darts darts = new();
    private float arriveWithin;

    public required Template<RotateFrontBullet> Dart { get; init; }

    /// <summary>The ring's own node. It keeps its turn as the hull turns, and is the same for every use.</summary>
    public required Node Ring { get; init; }

    public required float DelayAttack { get; init; }

    public required BentFlight Flight { get; init; }

    /// <summary>Seconds of the flight back.</summary>
    public float TimeRevoke { get; init; } = 1;

    public int NumberPreload { get; init; } = 16;

    /// <summary>The ring is laid or turning.</summary>
    public bool IsRingOut { get; private set; }

    public override void PreloadIngame()
    {
        Dart.Preload(NumberPreload);
    }

    public override void StartAttack()
    {
        base.StartAttack();
        var middle = Owner.EnemyMove.GetRandomInArea(Middle);
        arriveWithin = (Position.DistanceTo(middle) / Flight.Speed) + ArrivalGrace;
        Owner.CapitalMove.StartFlight(middle, Flight);
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        // A flight held up on its way counts as over half a second after it was due.
        for (var waited = 0f; !Owner.EnemyMove.IsEndMove && waited < arriveWithin; waited += Clock.Delta)
        {
            yield return Wait.Tick;
        }

        yield return Wait.Seconds(DelayAttack);
        IsRingOut = true;
        var angle = 0f;
        Ring.Rotation = angle;
        var count = AttackData.DartCount;
        var step = count == 0 ? 0 : 360 / count;
        for (var i = 0; i < count; i++)
        {
            darts.Make(Dart, Ring.Position, Owner, AttackData.DamagePercent, scale: 2)?.Node.SetParent(Ring, keepWorldPose: true);
        }

        // Out to their places, each along its spoke.
        for (var time = 0f; time < AttackData.Attack1Time; time += Clock.Delta)
        {
            Ring.Rotation = angle;
            var reach = AttackData.RadiusRoundSize * Scalars.Saturate(time / AttackData.BulletSpeed);
            foreach (var (index, dart) in darts.Out)
            {
                dart.Node.LocalPosition = Vector2.Right.Rotated(index * step) * reach;
                dart.Node.LocalRotation = (index * step) - 90;
            }

            yield return Wait.Tick;
        }

        for (var time = 0f; time < AttackData.Attack2Time; time += Clock.Delta)
        {
            angle -= 180 / AttackData.TimeRotation * Clock.Delta;
            Ring.Rotation = angle;
            yield return Wait.Tick;
        }

        // Back to the hull; each is handed back as it arrives.
        Owner.EnemyMove.EndMoveIdle();
        yield return Wait.For(darts.CallHome(() => Position, TimeRevoke));

        darts.HandBack();
        IsRingOut = false;
        yield return Wait.Seconds(0.1f);
    }

    protected override void PutAway()
    {
        IsRingOut = false;
        darts.HandBack();
    }
}

/// <summary>One use of the laid darts: their hit, the pace of the throws, the seconds of a throw's flight, and the darts.</summary>
public sealed record LaidDarts(float DamagePercent, float DeltaShot, float BulletSpeed, int DartCount, float Attack1Time);

/// <summary>
/// Throws darts to spaced spots of the field, one after another; each lands, drifts back along its length, and at the end
/// they all fly home to the hull together.
/// </summary>
public sealed class B06LaidAttack : PhasedAttack<LaidDarts>
{
    private const int MostDraws = 20;
    private const float DriftSeconds = 5;

    private readonly B06Darts darts = new();
    private readonly List<(Handle<RotateFrontBullet> Dart, Vector2 From, Vector2 To, float Thrown)> flights = [];

    public required Template<RotateFrontBullet> Dart { get; init; }

    public required float DelayAttack { get; init; }

    /// <summary>Where the spots are drawn.</summary>
    public required Area RangeSpawnBullet { get; init; }

    /// <summary>The least distance between two spots.</summary>
    public float DistancePerBullet { get; init; } = 1;

    /// <summary>How far a landed dart drifts along its length; below 0, backwards.</summary>
    public float OffsetMove { get; init; } = -5;

    public float TimeRevoke { get; init; } = 1;

    public int NumberPreload { get; init; } = 16;

    public override void PreloadIngame()
    {
        Dart.Preload(NumberPreload);
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        yield return Wait.Seconds(DelayAttack);
        var sinceThrow = AttackData.DeltaShot;
        for (var time = 0f; time < AttackData.Attack1Time; time += Clock.Delta)
        {
            sinceThrow += Clock.Delta;
            if (sinceThrow >= AttackData.DeltaShot && darts.Count < AttackData.DartCount)
            {
                sinceThrow = 0;
                Throw(time);
            }

            foreach (var (handle, from, to, thrown) in flights)
            {
                if (handle.Target is { } dart)
                {
                    Steer(dart, from, to, time - thrown);
                }
            }

            yield return Wait.Tick;
        }

        Owner.EnemyMove.EndMoveIdle();
        yield return Wait.For(darts.CallHome(() => Position, TimeRevoke));
    }

    private void Throw(float time)
    {
        var spot = Spot();
        if (darts.Make(Dart, Position, Owner, AttackData.DamagePercent, scale: 2) is { } dart)
        {
            dart.Node.Rotation = (spot - Position).Heading;
            flights.Add((dart, Position, spot, time));
        }
    }

    // A spot clear of those taken; after so many draws, whatever the last one was.
    private Vector2 Spot()
    {
        var spot = Owner.EnemyMove.GetRandomInArea(RangeSpawnBullet);
        for (var draws = 1; draws < MostDraws && flights.Exists(flight => flight.To.DistanceTo(spot) < DistancePerBullet); draws++)
        {
            spot = Owner.EnemyMove.GetRandomInArea(RangeSpawnBullet);
        }

        return spot;
    }

    private void Steer(RotateFrontBullet dart, Vector2 from, Vector2 to, float flown)
    {
        if (flown < AttackData.BulletSpeed)
        {
            dart.Position = Vector2.Lerp(from, to, Ease.OutQuad.At(flown / AttackData.BulletSpeed));
            return;
        }

        var drift = Ease.InOutQuad.At(Scalars.Saturate((flown - AttackData.BulletSpeed) / DriftSeconds));
        dart.Position = to + ((to - from).Normalized * (OffsetMove * drift));
    }

    protected override void PutAway()
    {
        flights.Clear();
        darts.HandBack();
    }
}
