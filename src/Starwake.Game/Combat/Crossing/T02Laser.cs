namespace Starwake.Game.Combat.Crossing;

/// <summary>One beam of a grid: its ends slide in along a hint line, it fires in pulses, and they slide out again.</summary>
/// <remarks>One routine drives all of it, so nothing is left running when the beam goes back to its pool.</remarks>
public class T02Laser : Component
{
    private const int MostDraws = 50;
    private const float BobHeight = 0.1f;

    /// <summary>The top or right end. Like the other, it faces along the beam.</summary>
    public required Node StartLaser { get; init; }

    public required Node EndLaser { get; init; }

    public required LineView HintLine { get; init; }

    public required LineView LaserLine { get; init; }

    public required EdgeTrigger EdgeCollider { get; init; }

    public required TrapWarning StartWarningObj { get; init; }

    public required TrapWarning EndWarningObj { get; init; }

    /// <summary>Flares at the two ends while it fires.</summary>
    public IReadOnlyList<ParticleEmitter> Muzzles { get; init; } = [];

    /// <summary>The least distance to another beam of the grid that runs the same way.</summary>
    public float MinDistance { get; init; } = 1;

    /// <summary>How far outside the screen the ends wait.</summary>
    public float OffsetOut { get; init; } = 1;

    /// <summary>How far inside the screen the ends stop.</summary>
    public float OffsetIn { get; init; } = 1;

    public float MoveInDuration { get; init; } = 1;

    public float MoveOutDuration { get; init; } = 1;

    public required float DurationShot { get; init; }

    /// <summary>Seconds between pulses of damage.</summary>
    public required float DeltaAttack { get; init; }

    public float LaserSize { get; init; } = 0.1f;

    public float HintSize { get; init; } = 0.1f;

    /// <summary>The share of the firing time before the beam begins to narrow.</summary>
    public float LaserTimeOffLaserPercent { get; init; } = 1;

    /// <summary>The share of the slide-in before the hint begins to narrow.</summary>
    public float HintTimeOffLaserPercent { get; init; } = 1;

    /// <summary>The factor on the drawn width, drawn anew at each pulse.</summary>
    public RangeFloatValue LaserSizeRandom { get; init; } = new(1, 1);

    /// <summary>Always lies across the lower half of the screen.</summary>
    public bool IsB12Laser { get; init; }

    public bool IsVertical { get; private set; }

    /// <summary>The middle of the beam.</summary>
    public Vector2 Anchor { get; private set; }

    private Vector2 Axis => IsVertical ? Vector2.Up : Vector2.Right;

    // A beam across the top lane would run through the wave counter and the chips.
    private bool ClearOfHeader => IsVertical || Anchor.Y < CameraHelper.View.Max.Y - HudLayers.Headroom;

    internal void Spawn(T02Base grid, int damage)
    {
        Node.Get<RadiusHitbox>().SetDamage(damage, grid);
        var draws = 0;
        do
        {
            DrawPlace(grid);
        }
        while (++draws < MostDraws && !(CameraHelper.ObjectInsideCameraView(Anchor) && grid.CheckPositionT02(this) && ClearOfHeader));

        Position = Anchor;
        StartLaser.Up = -Axis;
        EndLaser.Up = Axis;
        EdgeCollider.Enabled = false;
        LaserLine.Enabled = false;
        Run(Cycle(grid));
    }

    private static float Narrowing(float left, float duration, float fullShare) =>
        fullShare < 1 ? Scalars.Saturate(left / (duration * (1 - fullShare))) : 1;

    private void DrawPlace(T02Base grid)
    {
        var corner = -BorderHelper.FieldSize / 2 - new Vector2(grid.SpawnBorderOffset);
        var edge = IsB12Laser
            ? new EdgeBorder(corner with { Y = 0 }, corner)
            : BorderHelper.GetRandomEdge(grid.SpawnBorderType, grid.SpawnBorderOffset);

        // A beam runs away from the edge that it was drawn on.
        IsVertical = !edge.IsVertical(0.01f);
        var point = grid.IsTarget && GameLoader.Current.Ship is { } ship ? ship.Position : edge.GetRandomMidPoint();
        Anchor = IsVertical ? new Vector2(point.X, 0) : new Vector2(0, point.Y);
    }

    private IEnumerator<Wait> Cycle(T02Base grid)
    {
        var half = Vector2.Dot(CameraHelper.View.Size, Axis) / 2;
        var (outside, inside) = (half + OffsetOut, half - OffsetIn);

        // The top sign of an upright beam stands under the header, where it can be seen.
        var start = Anchor + Axis * inside;
        StartWarningObj.Show(IsVertical ? start with { Y = Math.Min(start.Y, CameraHelper.View.Max.Y - HudLayers.Headroom) } : start, Axis);
        EndWarningObj.Show(Anchor - Axis * inside, -Axis);
        HintLine.Enabled = true;
        yield return Wait.For(Slide(outside, inside, MoveInDuration));

        StartWarningObj.Hide();
        EndWarningObj.Hide();
        HintLine.Enabled = false;
        PlaceEnds(inside);
        yield return Wait.For(Fire());

        yield return Wait.For(Slide(inside, outside, MoveOutDuration));
        grid.RemoveT02Laser(this);
    }

    private IEnumerator<Wait> Slide(float from, float to, float duration)
    {
        for (var left = duration; left > 0; left -= Clock.Delta)
        {
            PlaceEnds(float.Lerp(to, from, left / duration));
            HintLine.WidthScale = HintSize * Narrowing(left, duration, HintTimeOffLaserPercent);
            yield return Wait.Tick;
        }
    }

    private IEnumerator<Wait> Fire()
    {
        SetFiring(true);
        EdgeCollider.Radius = LaserSize / 2;
        var flicker = LaserSizeRandom.EndValue;
        var untilPulse = DeltaAttack;
        for (var left = DurationShot; left > 0; left -= Clock.Delta)
        {
            // On for one physics step: each pulse is a fresh contact with whatever lies across the beam.
            if (Clock.Delta > 0)
            {
                EdgeCollider.Enabled = false;
            }

            if (untilPulse <= 0)
            {
                EdgeCollider.Enabled = true;
                untilPulse = DeltaAttack;
                flicker = Dice.Cosmetic.Range(LaserSizeRandom.StartValue, LaserSizeRandom.EndValue);
            }

            LaserLine.WidthScale = LaserSize * flicker * Narrowing(left, DurationShot, LaserTimeOffLaserPercent);
            Position = Anchor + Vector2.Up * (BobHeight * (1 - Angles.Cos(180 * (DurationShot - left))) / 2);
            yield return Wait.Tick;
            untilPulse -= Clock.Delta;
        }

        EdgeCollider.Enabled = false;
        SetFiring(false);
    }

    private void SetFiring(bool on)
    {
        LaserLine.Enabled = on;
        foreach (var muzzle in Muzzles)
        {
            if (on)
            {
                muzzle.Play();
            }
            else
            {
                muzzle.Stop();
            }
        }
    }

    private void PlaceEnds(float reach)
    {
        var end = Axis * reach;
        StartLaser.LocalPosition = EdgeCollider.From = end;
        EndLaser.LocalPosition = EdgeCollider.To = -end;
        HintLine.SetEnds(end, -end);
        LaserLine.SetEnds(end, -end);
    }
}
