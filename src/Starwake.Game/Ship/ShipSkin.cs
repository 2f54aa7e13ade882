namespace Starwake.Game.Ship;

/// <summary>
/// How the ship looks: the hull of its evolution stage, banking into its moves, and flames that answer the throttle.
/// </summary>
public sealed class ShipSkin : CombatPart
{
    /// <summary>The speed, in units a second, at which the ship banks fully and its engines burn hardest.</summary>
    private const float FullSpeed = 28;

    private const float BankDegrees = 11;
    private const float BankNarrowing = 0.2f;
    private const float FollowPerTick = 0.22f;

    private Vector2 lastPosition;
    private Vector2 lean;

    /// <summary>Its node banks and carries the flames. The root never turns, so guns and triggers stay true.</summary>
    public required SpriteView ShipIcon { get; init; }

    /// <summary>Each grows from its node, backwards.</summary>
    public required IReadOnlyList<Node> Flames { get; init; }

    /// <summary>Whatever takes the ship's trail colour.</summary>
    public required IReadOnlyList<View> Glows { get; init; }

    public override void Initialize()
    {
        var ship = GameResources.Ship.GetCurrentShip();
        ShipIcon.Sprite = ship.GetIcon();
        foreach (var glow in Glows)
        {
            glow.Tint = ship.TrailColor.WithAlpha(glow.Alpha);
        }

        lastPosition = Position;
        lean = Vector2.Zero;
    }

    protected override void OnLateTick()
    {
        if (Clock.Delta <= 0)
        {
            return;
        }

        var velocity = (Position - lastPosition) / Clock.Delta;
        lastPosition = Position;
        lean = lean.BlendedTo(Vector2.Clamp(velocity / FullSpeed, -Vector2.One, Vector2.One), FollowPerTick);

        ShipIcon.Node.LocalRotation = -lean.X * BankDegrees;
        ShipIcon.Node.LocalScale = new Vector2(1 - MathF.Abs(lean.X) * BankNarrowing, 1);
        var throttle = 1 + lean.Y * (lean.Y > 0 ? 1.1f : 0.5f);
        for (var i = 0; i < Flames.Count; i++)
        {
            Flames[i].LocalScale = new Vector2(1, throttle * Dice.Cosmetic.Range(0.85f, 1.15f));
        }
    }
}
