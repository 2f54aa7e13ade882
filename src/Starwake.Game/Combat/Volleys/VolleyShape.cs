namespace Starwake.Game.Combat.Volleys;

/// <summary>How the bullets of one volley lie about its aim.</summary>
public abstract record VolleyShape
{
    /// <summary>One bullet along the aim.</summary>
    public static readonly VolleyShape Line = new Fan(NumberBullet: 1, SpreadAngle: 0);

    /// <summary>Adds a direction for each bullet, in firing order.</summary>
    public abstract void LayOut(Vector2 aim, List<Vector2> directions);
}

/// <summary>A middle bullet and pairs about it, the clockwise one first. An even number therefore fires one more.</summary>
/// <param name="SpreadAngle">Degrees between neighbours.</param>
public sealed record Fan(int NumberBullet, float SpreadAngle) : VolleyShape
{
    public override void LayOut(Vector2 aim, List<Vector2> directions)
    {
        directions.Add(aim);
        for (var pair = 1; pair <= NumberBullet / 2; pair++)
        {
            directions.Add(GamePlayHelper.RotateDirection(aim, SpreadAngle * pair));
            directions.Add(GamePlayHelper.RotateDirection(aim, -SpreadAngle * pair));
        }
    }
}

/// <summary>One bullet, thrown off the aim by a random number of degrees clockwise.</summary>
public sealed record Scatter(RangeFloatValue RangeSpreadAngle, int NumberBullet = 1) : VolleyShape
{
    public override void LayOut(Vector2 aim, List<Vector2> directions)
    {
        for (var bullet = 0; bullet < NumberBullet; bullet++)
        {
            directions.Add(GamePlayHelper.RotateDirection(aim, RangeSpreadAngle.GetRandomValue()));
        }
    }
}

/// <summary>Pairs about the aim, the clockwise one first, and none along it: an odd number fires one fewer.</summary>
/// <param name="SpreadAngle">Degrees from one pair to the next, and from the aim to the first.</param>
public sealed record Pairs(int NumberBullet, float SpreadAngle) : VolleyShape
{
    public override void LayOut(Vector2 aim, List<Vector2> directions)
    {
        for (var pair = 1; pair <= NumberBullet / 2; pair++)
        {
            directions.Add(GamePlayHelper.RotateDirection(aim, SpreadAngle * pair));
            directions.Add(GamePlayHelper.RotateDirection(aim, -SpreadAngle * pair));
        }
    }
}

/// <summary>Bullets spread evenly round the whole circle, the ring turned off the aim by a random whole number of degrees.</summary>
/// <param name="WholeSteps">The step is a whole number of degrees, so that seven leave a wider gap before the first.</param>
public sealed record Ring(int NumberBullet, RangeIntValue RandomAngle, bool WholeSteps = false) : VolleyShape
{
    public override void LayOut(Vector2 aim, List<Vector2> directions)
    {
        var turned = GamePlayHelper.RotateDirection(aim, RandomAngle.GetRandomValue());
        var step = WholeSteps ? 360 / Math.Max(1, NumberBullet) : 360f / NumberBullet;
        for (var i = 0; i < NumberBullet; i++)
        {
            directions.Add(GamePlayHelper.RotateDirection(turned, step * i));
        }
    }
}

/// <summary>So many bullets along the aim, for a round that finds its own way.</summary>
public sealed record Salvo(int NumberBullet) : VolleyShape
{
    public override void LayOut(Vector2 aim, List<Vector2> directions)
    {
        for (var bullet = 0; bullet < NumberBullet; bullet++)
        {
            directions.Add(aim);
        }
    }
}
