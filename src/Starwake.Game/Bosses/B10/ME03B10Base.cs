using Starwake.Game.Bosses.Shields;

namespace Starwake.Game.Bosses.B10;

/// <summary>
/// One of a pair of drones: each flies to its own point; once both are there, the big brother warns with a line to the
/// little one and then holds a live lightning link between them. The pair lives and dies together.
/// </summary>
public sealed class ME03B10Base : EnemyBase
{
    private Handle<ME03B10Base> brother;
    private Action<ME03B10Base>? onMEDie;
    private bool hasArrived;

    /// <summary>Holds the line, and draws it from itself.</summary>
    public bool IsBigBrother { get; private set; }

    public required LightningLine LightningLine { get; init; }

    /// <summary>The warning: a thin line to the brother.</summary>
    public required LineView WarningLine { get; init; }

    public required float WarningTime { get; init; }

    public float MoveSpeed { get; init; } = 5;

    public Curve CurveMove { get; init; } = Curve.Smooth;

    public ME03B10Base? Brother => brother.Target is { } other && !other.IsDie() ? other : null;

    protected override bool HasNoStateGraph => true;

    /// <summary>A pair is linked at spawn; every use starts alone and unlinked.</summary>
    public override void Initialize()
    {
        brother = default;
        onMEDie = null;
        hasArrived = false;
        IsBigBrother = false;
        base.Initialize();
        LightningLine.SetActive(false);
        WarningLine.Enabled = false;
    }

    /// <summary>Links the two, sends each to its point, and starts their watch on each other.</summary>
    public static void Pair(ME03B10Base big, ME03B10Base little, Vector2 bigPoint, Vector2 littlePoint, Action<ME03B10Base> onDie)
    {
        (big.IsBigBrother, little.IsBigBrother) = (true, false);
        (big.brother, little.brother) = (little, big);
        (big.onMEDie, little.onMEDie) = (onDie, onDie);
        big.Run(big.Life(bigPoint));
        little.Run(little.Life(littlePoint));
    }

    public override void Die()
    {
        var callback = onMEDie;
        onMEDie = null;
        callback?.Invoke(this);
        LightningLine.SetActive(false);
        WarningLine.Enabled = false;
        if (Brother is { } other)
        {
            brother = default;
            other.CharacterHealth.CurrentHp = 0;
        }

        base.Die();
    }

    private IEnumerator<Wait> Life(Vector2 point)
    {
        Node.Up = point - Position;
        yield return Wait.For(EnemyMove.Drive(Node.FlyThrough([point], MoveSpeed, faceAlong: true).BySpeed().Eased(CurveMove)));
        hasArrived = true;
        yield return Wait.Until(() => Brother is not { hasArrived: false });
        if (!IsBigBrother || Brother is null)
        {
            // The little brother only stands and takes the other end.
            yield break;
        }

        var damage = EnemyStat.Atk.Value;
        WarningLine.Enabled = true;
        for (var left = WarningTime; left > 0 && Brother is { } other; left -= Clock.Delta)
        {
            EnemyMove.LookTarget(other.Position);
            other.EnemyMove.LookTarget(Position);
            WarningLine.Points.Clear();
            WarningLine.Points.AddRange([Position, other.Position]);
            yield return Wait.Tick;
        }

        WarningLine.Enabled = false;
        LightningLine.SetInfor(damage, this);
        LightningLine.SetActive(true);
        while (Brother is { } other)
        {
            LightningLine.UpdatePosition(Position, other.Position);
            yield return Wait.Tick;
        }

        LightningLine.SetActive(false);
    }
}
