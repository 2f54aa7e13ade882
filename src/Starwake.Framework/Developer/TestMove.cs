namespace Starwake.Framework.Developer;

/// <summary>Leads its node round a widening circle, to try a trail or a homing shot against.</summary>
/// <param name="unit">The radius at the start; it grows by one a second.</param>
/// <param name="freq">Radians a second.</param>
public sealed class TestMove(float unit, float freq = 2) : Component
{
    protected override void OnTick()
    {
        var (sin, cos) = MathF.SinCos(Clock.Time * freq);
        Position = new Vector2(cos, sin) * unit;
        unit += Clock.Delta;
    }
}
