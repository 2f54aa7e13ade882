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
public sealed record Scatter(RangeFloatValue RangeSpreadAngle) : VolleyShape
{
    public override void LayOut(Vector2 aim, List<Vector2> directions) =>
        directions.Add(GamePlayHelper.RotateDirection(aim, RangeSpreadAngle.GetRandomValue()));
}

/// <summary>Bullets spread evenly round the whole circle, the ring turned off the aim by a random whole number of degrees.</summary>
public sealed record Ring(int NumberBullet, RangeIntValue RandomAngle) : VolleyShape
{
    public override void LayOut(Vector2 aim, List<Vector2> directions)
    {
        var turned = GamePlayHelper.RotateDirection(aim, RandomAngle.GetRandomValue());
        var step = 360f / NumberBullet;
        for (var i = 0; i < NumberBullet; i++)
        {
            directions.Add(GamePlayHelper.RotateDirection(turned, step * i));
        }
    }
}
