namespace Starwake.Game.Bosses.B14;

/// <summary>
/// One of the pieces that ring the core. It soaks up the ship's shots, crits and all counted plain, and stands until its hit
/// points are below 0; in a rage it is shielded and dives at the ship.
/// </summary>
public sealed class B14Piece : Component, IHitbox
{
    private Tween? curMoveTween;
    private B14Base? b14Base;

    public required Trigger MyCollider { get; init; }

    public required Node Shield { get; init; }

    public required HideTrail Trail { get; init; }

    public FlashEffect? HitEffect { get; init; }

    public Curve MoveAttackCurve { get; init; } = Curve.Linear;

    public int MaxHp { get; private set; }

    public int CurrentHp { get; private set; }

    public bool CanHitDamage { get; set; }

    Node IHitbox.Transform => Node;

    public void Initialize(B14Base owner, int hp)
    {
        b14Base = owner;
        MaxHp = CurrentHp = hp;
        curMoveTween?.Kill();
        Node.SetActive(true);
        TurnShield(false);
        Trail.Hide();
        CanHitDamage = true;
    }

    /// <summary>A shielded piece cannot be touched at all.</summary>
    public B14Piece TurnShield(bool on)
    {
        Shield.SetActive(on);
        MyCollider.Enabled = !on;
        return this;
    }

    public void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal)
    {
        if (!CanHitDamage || hit is null || b14Base is null)
        {
            return;
        }

        var damage = hit.Damage.Value;
        CurrentHp -= damage;
        HitEffect?.StartEffect();
        if (CurrentHp < 0)
        {
            // Hiding also puts out its flash, so a piece comes back from the pool unlit.
            Node.SetActive(false);
        }

        b14Base.UpdateHealth();
        TextShowupManager.Instance.ShowHitText(HitType.Normal, damage, Position, prefix: " ");
    }

    /// <summary>Dives through where the target is now and on past it, off the field.</summary>
    public void MoveAttack(Node target, float duration)
    {
        curMoveTween?.Kill();
        curMoveTween = DivePath.Start(Node, target.Position, reach: 15, duration).Eased(MoveAttackCurve).Then(Trail.Hide);
    }

    /// <summary>Back to its place in the ring.</summary>
    public void Rest(Vector2 localPosition, float localRotation)
    {
        curMoveTween?.Kill();
        Node.LocalPosition = localPosition;
        Node.LocalRotation = localRotation;
    }
}

/// <summary>A dive: a short lift along its heading, through the target, and on upward or downward past it.</summary>
public static class DivePath
{
    public static Tween Start(Node mover, Vector2 target, float reach, float duration)
    {
        var from = mover.Position;
        var lift = from + (Vector2.Up.Rotated(mover.Rotation) * 1.5f);
        var past = target + (Vector2.Up * (target.Y > 0 ? reach : -reach));
        Vector2[] points = [from, lift, target, past];
        return Tween.Value(mover, 0, 1, duration, t =>
        {
            var here = At(points, t);
            var ahead = At(points, Math.Min(1, t + 0.01f)) - here;
            mover.Position = here;
            if (ahead.Length() > 1e-5f)
            {
                mover.Rotation = ahead.Heading;
            }
        });
    }

    // A Catmull-Rom curve through every point, its ends held still.
    private static Vector2 At(Vector2[] points, float t)
    {
        var spans = points.Length - 1;
        var at = Math.Clamp(t, 0, 1) * spans;
        var i = Math.Min((int)at, spans - 1);
        var u = at - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, spans)];
        return 0.5f * ((2 * p1) + ((p2 - p0) * u) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * u * u) + (((3 * p1) - p0 - (3 * p2) + p3) * u * u * u));
    }
}
