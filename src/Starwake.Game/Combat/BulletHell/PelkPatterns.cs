namespace Starwake.Game.Combat.BulletHell;

/// <summary>Fires lines of bullets fanned about a centre; the last line may be short.</summary>
public class PelkNwayShot : PelkBaseShot
{
    public int WayNum { get; set; } = 5;

    public float CenterAngle { get; set; } = 180;

    public float BetweenAngle { get; set; } = 10;

    public float NextLineDelay { get; set; } = 0.1f;

    protected override string? Refusal =>
        base.Refusal is null && WayNum > 0 ? null : "Cannot shot because BulletNum or BulletSpeed or WayNum is not set.";

    protected virtual float LineCenter => CenterAngle;

    protected override float FireStep()
    {
        var middle = WayNum % 2 == 0 ? LineCenter - BetweenAngle / 2 : LineCenter;
        for (var way = 0; way < WayNum && NowIndex < BulletNum; way++)
        {
            // From the middle outwards, to each side in turn.
            var place = way % 2 == 0 ? -way / 2 : (way + 1) / 2;
            ShotBullet(Flight.Speed, middle + BetweenAngle * place);
        }

        return NextLineDelay;
    }
}

/// <summary>Fires fanned lines whose centre swings from side to side.</summary>
public sealed class PelkWavingNwayShot : PelkNwayShot
{
    public PelkWavingNwayShot() => BetweenAngle = 5;

    /// <summary>The full swing, in degrees.</summary>
    public float WaveRangeSize { get; set; } = 40;

    /// <summary>Hundredths of a radian of phase a tick.</summary>
    public float WaveSpeed { get; set; } = 5;

    protected override float LineCenter =>
        CenterAngle + WaveRangeSize / 2 * MathF.Sin(WaveSpeed * PelkTimer.Instance.TotalFrameCount / 100);
}

/// <summary>Fires one bullet at a time, turning a little for each.</summary>
public sealed class PelkSpiralShot : PelkBaseShot
{
    public float StartAngle { get; set; } = 180;

    public float ShiftAngle { get; set; } = 5;

    public float BetweenDelay { get; set; } = 0.2f;

    protected override float FireStep()
    {
        ShotBullet(Flight.Speed, StartAngle + ShiftAngle * NowIndex);
        return BetweenDelay;
    }
}

/// <summary>Sprays bullets at random angles, speeds and intervals.</summary>
public sealed class PelkRandomShot : PelkBaseShot
{
    private const int Sectors = 4;

    private readonly List<int> numList = [];

    public float RandomCenterAngle { get; set; } = 180;

    public float RandomRangeSize { get; set; } = 360;

    public RangeFloatValue RandomSpeed { get; set; } = new(1, 3);

    public RangeFloatValue RandomDelay { get; set; } = new(0.01f, 0.1f);

    /// <summary>Gives each quarter of the range as many bullets; those left over fly just beyond its end.</summary>
    public bool EvenlyDistribute { get; set; } = true;

    protected override string? Refusal => BulletNum > 0 && RandomSpeed is { StartValue: > 0, EndValue: > 0 }
        ? null
        : "Cannot shot because BulletNum or RandomSpeedMin or RandomSpeedMax is not set.";

    protected override float FireStep()
    {
        var number = DrawNumber();
        var speed = RandomSpeed.GetRandomValue();
        var low = RandomCenterAngle - RandomRangeSize / 2;
        var width = RandomRangeSize;
        if (EvenlyDistribute && BulletNum >= Sectors)
        {
            width = MathF.Abs(width) / Sectors;
            low += width * (number / (BulletNum / Sectors));
        }

        ShotBullet(speed, Dice.Play.Range(low, low + width));
        return RandomDelay.GetRandomValue();
    }

    private int DrawNumber()
    {
        if (NowIndex == 0 || numList.Count == 0)
        {
            numList.Clear();
            numList.AddRange(Enumerable.Range(0, BulletNum));
        }

        var index = Dice.Play.Range(0, numList.Count);
        var number = numList[index];
        numList.RemoveAt(index);
        return number;
    }
}
