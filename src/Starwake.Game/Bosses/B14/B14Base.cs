using Starwake.Game.Bosses.Shields;

namespace Starwake.Game.Bosses.B14;

/// <summary>
/// A core ringed by turning pieces that carry most of its hit points. While any piece stands the core cannot be hurt, and its
/// bar shows what the pieces have left plus the core's own fifth.
/// </summary>
public sealed class B14Base : BossBase
{
    private (Vector2 Position, float Rotation)[]? restTransforms;

    public required IReadOnlyList<B14Piece> Pieces { get; init; }

    /// <summary>Pods between the pieces, on live links to the core; they hurt by touch and dive with the pieces in a rage.</summary>
    public IReadOnlyList<MiniShieldBase> MiniShields { get; init; } = [];

    /// <summary>A pod's hit points, as a share of the boss's maximum.</summary>
    public float MaxHPShieldPercent { get; init; }

    /// <summary>A pod's attack and its link's, as a share of the boss's.</summary>
    public float AttackShieldPercent { get; init; }

    /// <summary>The node that carries the pieces round the core.</summary>
    public required Node Ring { get; init; }

    /// <summary>Degrees a second.</summary>
    public required float RingTurnRate { get; init; }

    /// <summary>The rage stops the ring while its pieces dive.</summary>
    public bool IsRingTurning { get; set; } = true;

    /// <summary>The core's own shield: while it is up, shots at the core do nothing.</summary>
    public bool IsCoreShielded { get; private set; }

    public bool CanHitDamage => !IsCoreShielded;

    private int CoreHp => EnemyStat.MaxHP.Value / 5;

    public override void Initialize()
    {
        base.Initialize();

        // Untouchable while its pieces stand; the core's own shield also stops the shots that its hit body still meets.
        BossHitbox.TurnOnInvulnerable(CharacterHitbox.UntilTurnedOff);
        IsCoreShielded = true;
        IsRingTurning = true;
        restTransforms ??= [.. Pieces.Select(static piece => (piece.Node.LocalPosition, piece.Node.LocalRotation))];
        RestPieces();
        var atk = (int)(AttackShieldPercent * EnemyStat.Atk.Value);
        var maxHp = Math.Max(1, (int)(MaxHPShieldPercent * EnemyStat.MaxHP.Value));
        foreach (var pod in MiniShields)
        {
            pod.Arm(maxHp, atk, atk, this);
        }
    }

    public override void Updating()
    {
        base.Updating();
        if (!IsInitialized)
        {
            return;
        }

        if (IsRingTurning)
        {
            Ring.Rotation -= RingTurnRate * Clock.Delta;
        }

        // A pod in its place keeps its link to the core drawn; one that is diving has let go of it.
        foreach (var pod in MiniShields)
        {
            if (pod.MiniShieldMove is B14MiniShieldMove { IsDiving: true })
            {
                pod.LightningLine.SetActive(false);
            }
            else if (!pod.IsDown)
            {
                pod.MiniShieldMove.MoveDirect();
            }
        }
    }

    /// <summary>It goes back to its pool with its pieces in the ring, so that none waits there where its last hurl left it.</summary>
    public override void Destroy()
    {
        base.Destroy();
        if (restTransforms is not null)
        {
            RestPieces();
        }

        foreach (var pod in MiniShields)
        {
            pod.Destroy();
        }
    }

    /// <summary>Every piece back at its place in the ring, shown or not.</summary>
    public void RestPieces()
    {
        for (var i = 0; i < Pieces.Count; i++)
        {
            Pieces[i].Rest(restTransforms![i].Position, restTransforms[i].Rotation);
        }
    }

    /// <summary>The pods back in the ring, the fallen ones whole again.</summary>
    public void RestoreMiniShields()
    {
        foreach (var pod in MiniShields)
        {
            (pod.MiniShieldMove as B14MiniShieldMove)?.StopMoveAttack();
            pod.Restore();
        }
    }

    public override void Spawn()
    {
        base.Spawn();
        var hp = EnemyStat.MaxHP.Value / (Pieces.Count + 2);
        foreach (var piece in Pieces)
        {
            piece.Initialize(this, hp);
        }

        CharacterHealth.DispatchOnHpChanged(ShownHp, ShownMaxHp);
    }

    /// <summary>The pieces' hit points that count, with the core's: its fifth until the pieces are down.</summary>
    public int ShownHp => Pieces.Sum(static piece => Math.Max(piece.CurrentHp, 0)) + CharacterHealth.CurrentHp;

    public int ShownMaxHp => Pieces.Sum(static piece => piece.MaxHp) + CoreHp;

    /// <summary>After a piece is hit: the bar and the phases follow the shown hit points.</summary>
    public void UpdateHealth()
    {
        CharacterHealth.DispatchOnHpChanged(ShownHp, ShownMaxHp);
        CheckPhase(ShownHp, ShownMaxHp);
        CheckInvulnerable();
    }

    /// <summary>While any piece is out the core cannot be hurt; once every piece is down it opens for good.</summary>
    public void CheckInvulnerable()
    {
        if (Pieces.Any(static piece => piece.Node.IsActive))
        {
            BossHitbox.TurnOnInvulnerable(CharacterHitbox.UntilTurnedOff);
        }
        else
        {
            IsCoreShielded = false;
            BossHitbox.TurnOffInvulnerable();
        }
    }

    public void PierceCanHitDamage(bool value)
    {
        foreach (var piece in Pieces)
        {
            piece.CanHitDamage = value;
        }
    }

    protected override void ChangeToNextPhase()
    {
        base.ChangeToNextPhase();
        PierceCanHitDamage(false);
    }
}

/// <summary>The core's health starts at a fifth of the maximum: the pieces carry the rest.</summary>
public sealed class B14Health : BossHealth
{
    public override void Initialize() => CurrentHp = MaxHp / 5;
}

/// <summary>The core's hit body, deaf to shots while its shield is up.</summary>
public sealed class B14HitBox : BossHitbox
{
    private B14Base B14Base => field ??= Get<B14Base>();

    public override void TakeHitDamage(HitInfor? hit, Vector2 position, HitType type)
    {
        if (B14Base.CanHitDamage)
        {
            base.TakeHitDamage(hit, position, type);
        }
    }

    public override void TakeHitDamage(int damage, Vector2 position, ObjectBase? causer, HitType type)
    {
        if (B14Base.CanHitDamage)
        {
            base.TakeHitDamage(damage, position, causer, type);
        }
    }
}
