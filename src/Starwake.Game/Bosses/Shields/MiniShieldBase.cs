namespace Starwake.Game.Bosses.Shields;

/// <summary>
/// A small shootable pod that a boss carries. It hurts the ship by touch, flashes when hit and bursts when it falls; a fallen
/// pod is only hidden, and stays with its owner until <see cref="Restore"/> brings it back whole.
/// </summary>
public class MiniShieldBase : EnemyBase
{
    public MiniShieldBase() => Type = EnemyType.Normal;

    public MiniShieldMove MiniShieldMove => field ??= Get<MiniShieldMove>();

    /// <summary>Its link to its owner, on a child of its own, so that it hides with it.</summary>
    public required LightningLine LightningLine { get; init; }

    /// <summary>Played when a hidden pod comes back.</summary>
    public ParticleEmitter? AppearEffect { get; init; }

    /// <summary>Fallen, or never brought out.</summary>
    public bool IsDown => !Node.IsActive || IsDie();

    protected override bool HasNoStateGraph => true;

    /// <summary>Sets its numbers from its owner's, cut to whole numbers.</summary>
    public void SetInfo(int maxHp, int atk)
    {
        EnemyStat.MaxHP.SetBaseValue(maxHp, reset: true);
        EnemyStat.Atk.SetBaseValue(atk, reset: true);
    }

    /// <summary>Brought out whole at its place in the ring, its numbers and its link's set by its owner, the link still off.</summary>
    public void Arm(int maxHp, int atk, int lineDamage, ObjectBase owner)
    {
        Node.SetActive(true);
        SetInfo(maxHp, atk);
        Initialize();
        MiniShieldMove.SpawnInPosition();
        LightningLine.SetInfor(lineDamage, owner);
        LightningLine.SetActive(false);
    }

    /// <summary>It bursts and hides; it has nothing to drop and no pool to go back to.</summary>
    public override void Die()
    {
        Blast.Shake();
        CreditAttackers();
        RaiseOnDie();
        Blast.Explode(Position);
        LightningLine.SetActive(false);
        Node.SetActive(false);
    }

    public override void RemoveMe()
    {
    }

    public void Restore()
    {
        LightningLine.SetActive(false);
        var wasShown = Node.IsActive;
        Node.SetActive(true);
        if (!wasShown)
        {
            AppearEffect?.Play();
        }

        MiniShieldMove.SpawnInPosition();
        CharacterHealth.CurrentHp = CharacterHealth.MaxHp;
    }
}

/// <summary>Carries a pod in straight legs between its place in the ring and a place further out.</summary>
public class MiniShieldMove : EnemyMove
{
    // A leg is over this close to its end.
    private const float Arrived = 0.3f;

    private Vector2? home;
    private Vector2 inPosition;
    private Vector2 outPosition;
    private Vector2 targetMove;
    private Vector2 direction;
    private float currentMoveSpeed;

    public MiniShieldBase MiniShieldBase => field ??= Get<MiniShieldBase>();

    /// <summary>From the inner place to the outer, in units.</summary>
    public required float LengthMove { get; init; }

    public float InMoveSpeed { get; init; } = 5;

    public float OutMoveSpeed { get; init; } = 5;

    /// <summary>
    /// Takes its place in the ring where the template put it, the first time; outwards is away from the ring's middle. A pod
    /// never leaves its owner, so later lives keep that place whatever the last one left it at.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        home ??= Node.LocalPosition;
        inPosition = home.Value;
        outPosition = inPosition + (inPosition.Normalized * LengthMove);
        targetMove = inPosition;
        direction = Vector2.Zero;
    }

    public void StartMoveOut() => StartLeg(outPosition, OutMoveSpeed);

    public void StartMoveIn() => StartLeg(inPosition, InMoveSpeed);

    /// <summary>One step, with the link redrawn to the owner; a fallen pod keeps stepping, hidden, so the ring stays in time.</summary>
    public override void MoveDirect()
    {
        var line = MiniShieldBase.LightningLine;
        line.UpdatePosition(Node.Parent!.Position, Position);
        line.SetActive(true);

        // A long step in a slow tick stops at the end of the leg instead of passing it and flying on.
        var step = currentMoveSpeed * Clock.Delta;
        var left = targetMove - Node.LocalPosition;
        Node.LocalPosition = left.Length() <= step ? targetMove : Node.LocalPosition + (direction * step);
    }

    /// <summary>Blows do not shift it out of the ring.</summary>
    public override void Knockback(Vector2 causerPosition)
    {
    }

    public bool CompleteMoveToTarget() => (Node.LocalPosition - targetMove).Length() < Arrived;

    /// <summary>Back at its place in the ring, once it has taken one; a pod never brought out stays as it was made.</summary>
    public void ReturnHome()
    {
        if (home is { } place)
        {
            Node.LocalPosition = place;
            targetMove = place;
        }
    }

    public void SpawnInPosition()
    {
        Node.LocalPosition = inPosition;
        targetMove = inPosition;
    }

    private void StartLeg(Vector2 target, float speed)
    {
        currentMoveSpeed = speed;
        targetMove = target;
        var toTarget = target - Node.LocalPosition;
        direction = toTarget.Length() > 1e-5f ? toTarget.Normalized : Vector2.Zero;
    }
}
