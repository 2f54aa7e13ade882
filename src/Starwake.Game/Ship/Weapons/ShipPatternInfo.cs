namespace Starwake.Game.Ship.Weapons;

/// <summary>One row of a family's table. It knows the shape of its volley, for the ship's gun and for turrets alike.</summary>
public abstract record ShipPatternInfo
{
    /// <summary>Volleys a second.</summary>
    public required float AttackSpeed { get; init; }

    /// <summary>The share of the ship's attack that each bullet deals.</summary>
    public required float DamagePercent { get; init; }

    public float SpeedBullet { get; init; }

    /// <summary>Only timed bombs change speed in flight.</summary>
    public float AccelerationSpeed { get; init; } = -1;

    /// <summary>The speed that a timed bomb never drops below.</summary>
    public float MinSpeed { get; init; } = 1;

    /// <summary>Appends the bullets of one volley, in firing order. Some families draw from the play dice.</summary>
    public abstract void LayOut(List<Shot> volley, bool isHoming = false);

    protected static Shot Scattered(float spreadAngle, float speed) =>
        Shot.At(new RangeFloatValue(-spreadAngle, spreadAngle).GetRandomValue(), speed);
}

/// <summary>One bullet straight ahead.</summary>
public sealed record ShotBasicPatternInfo : ShipPatternInfo
{
    public override void LayOut(List<Shot> volley, bool isHoming = false) => volley.Add(new Shot(Vector2.UnitY, SpeedBullet));
}

/// <summary>Parallel pairs, each a little wider and further forward than the last. An odd bullet is dropped.</summary>
public record ShotDoublePatternInfo : ShipPatternInfo
{
    public required int NumberBullet { get; init; }

    public float HalfDistanceBase { get; init; } = 0.5f;

    public float DistanceUpgradeX { get; init; } = 0.2f;

    public float DistanceUpgradeY { get; init; } = 0.03f;

    public sealed override void LayOut(List<Shot> volley, bool isHoming = false)
    {
        for (var pair = 0; pair < NumberBullet / 2; pair++)
        {
            volley.Add(Barrel(pair, -1, isHoming));
            volley.Add(Barrel(pair, 1, isHoming));
        }
    }

    protected virtual Shot Barrel(int pair, int side, bool isHoming) => new(Vector2.UnitY, SpeedBullet)
    {
        Offset = new Vector2(side * (HalfDistanceBase + DistanceUpgradeX * pair), DistanceUpgradeY * pair),
        SearchSide = side,
    };
}

/// <summary>Pairs that weave around each other: the innermost as mirror images, the others each on a wave of its own.</summary>
public sealed record ShotTwistedPlasmaPatternInfo : ShotDoublePatternInfo
{
    public required float CycleBase { get; init; }

    public required float AmplitudeBase { get; init; }

    public RangeFloatValue CycleRange { get; init; }

    public RangeFloatValue AmplitudeRange { get; init; }

    public float GetAmplitude(int pair) => pair == 0 ? AmplitudeBase : AmplitudeRange.GetRandomValue();

    public float GetCycle(int pair) => pair == 0 ? CycleBase : CycleRange.GetRandomValue();

    // Homing plasma keeps its bullet's own wave, and swings outwards first where plain plasma swings inwards.
    protected override Shot Barrel(int pair, int side, bool isHoming) => isHoming
        ? base.Barrel(pair, side, isHoming) with { IsMirrored = side < 0 }
        : base.Barrel(pair, side, isHoming) with { Amplitude = GetAmplitude(pair), Cycles = GetCycle(pair), IsMirrored = side > 0 };
}

/// <summary>Bullets scattered at random within a cone.</summary>
public sealed record ShotGatlingPatternInfo : ShipPatternInfo
{
    public required int NumberBullet { get; init; }

    /// <summary>Half the cone's width, in degrees.</summary>
    public required float SpreadAngle { get; init; }

    public override void LayOut(List<Shot> volley, bool isHoming = false)
    {
        for (var i = 0; i < NumberBullet; i++)
        {
            volley.Add(Scattered(SpreadAngle, SpeedBullet));
        }
    }
}

/// <summary>An even fan around a centre bullet, so an even count fires one more.</summary>
public sealed record ShotSplitterPatternInfo : ShipPatternInfo
{
    public required int NumberBullet { get; init; }

    /// <summary>Degrees between neighbours.</summary>
    public required float SpreadAngle { get; init; }

    public override void LayOut(List<Shot> volley, bool isHoming = false)
    {
        volley.Add(new Shot(Vector2.UnitY, SpeedBullet));
        for (var i = 1; i <= NumberBullet / 2; i++)
        {
            // Each side searches from the other on purpose: homing fans cross over.
            volley.Add(Shot.At(SpreadAngle * i, SpeedBullet) with { SearchSide = -1 });
            volley.Add(Shot.At(-SpreadAngle * i, SpeedBullet) with { SearchSide = 1 });
        }
    }
}

/// <summary>A ragged fan of uneven gaps and speeds. Homing pellets scatter within a cone instead.</summary>
public sealed record ShotGunPatternInfo : ShipPatternInfo
{
    public required int NumberBullet { get; init; }

    /// <summary>Half the width of the homing pellets' cone, in degrees.</summary>
    public required float SpreadAngle { get; init; }

    /// <summary>Degrees between neighbours.</summary>
    public required RangeFloatValue Distance { get; init; }

    public required RangeFloatValue SpeedRange { get; init; }

    public override void LayOut(List<Shot> volley, bool isHoming = false)
    {
        if (isHoming)
        {
            for (var i = 0; i < NumberBullet; i++)
            {
                volley.Add(Scattered(SpreadAngle, SpeedRange.GetRandomValue()));
            }

            return;
        }

        volley.Add(new Shot(Vector2.UnitY, SpeedRange.GetRandomValue()));
        LayOutSide(volley, -1);
        LayOutSide(volley, 1);
    }

    private void LayOutSide(List<Shot> volley, int side)
    {
        var angle = 0f;
        for (var i = 0; i < NumberBullet / 2; i++)
        {
            angle += side * Distance.GetRandomValue();
            volley.Add(Shot.At(angle, SpeedRange.GetRandomValue()));
        }
    }
}

/// <summary>One large bullet with a critical bonus of its own.</summary>
public sealed record ShotSingleStrikePatternInfo : ShipPatternInfo
{
    /// <summary>Multiplies the scale that the firer's stats give the bullet.</summary>
    public required float BulletSize { get; init; }

    /// <summary>Percent points.</summary>
    public float CritRate { get; init; }

    public float CritDamage { get; init; }

    public override void LayOut(List<Shot> volley, bool isHoming = false) => volley.Add(new Shot(Vector2.UnitY, SpeedBullet));

    /// <summary>The ship's own chance counts twice, which is what makes critical mods shine with this gun.</summary>
    public int BoostCritChance(int shipChance) => shipChance + (int)(shipChance + CritRate);

    /// <summary>The ship's own multiplier counts twice too, the second time with the bonus and in whole steps.</summary>
    public float BoostCritDamage(float shipDamage) => shipDamage + (int)(shipDamage + CritDamage);
}

/// <summary>Four arms, one into each quadrant; two of them cover the ship's back.</summary>
public sealed record ShotXPatternInfo : ShipPatternInfo
{
    private const float DefaultDistance = 90;

    /// <summary>Bullets in each arm.</summary>
    public required int NumberBullet { get; init; }

    /// <summary>Where an arm begins, from 0 (the gun's axis) to 90 (straight sideways).</summary>
    public required float AngleStart { get; init; }

    public required float AngleDistance { get; init; }

    public override void LayOut(List<Shot> volley, bool isHoming = false)
    {
        LayOutArm(volley, Vector2.UnitY, Vector2.UnitX);
        LayOutArm(volley, Vector2.UnitY, -Vector2.UnitX);
        LayOutArm(volley, -Vector2.UnitY, Vector2.UnitX);
        LayOutArm(volley, -Vector2.UnitY, -Vector2.UnitX);
    }

    // A blend along the chord, not a turn: "30" flies at 26.57°, which keeps the arms close to the gun's axis.
    private void LayOutArm(List<Shot> volley, Vector2 from, Vector2 to)
    {
        for (var i = 0; i < NumberBullet; i++)
        {
            var blend = Math.Clamp((AngleStart + AngleDistance * i) / DefaultDistance, 0, 1);
            volley.Add(new Shot(from + (to - from) * blend, SpeedBullet));
        }
    }
}
