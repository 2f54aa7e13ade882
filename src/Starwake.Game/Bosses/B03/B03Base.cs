using Starwake.Game.Bosses.Shields;

namespace Starwake.Game.Bosses.B03;

/// <summary>
/// A core in a turning ring of shootable pods. Once the ship has shot the whole ring down, it comes back a while later.
/// </summary>
public sealed class B03Base : StationedBoss
{
    private float ringAngle;
    private Routine? returns;

    /// <summary>The node that carries the pods. It follows the core but keeps its own turn.</summary>
    public required Node ShieldContainer { get; init; }

    public required IReadOnlyList<MiniShieldBase> Shields { get; init; }

    /// <summary>Seconds from the fall of the last pod to the ring's return. At 0 or less a fallen ring waits for the rage.</summary>
    public required float TimeStagger { get; init; }

    /// <summary>Degrees a second; positive turns clockwise.</summary>
    public required float RageRotateShield { get; init; }

    public required float MaxHPShieldPercent { get; init; }

    public required float AttackShieldPercent { get; init; }

    public required float AttackLightPercent { get; init; }

    /// <summary>Every pod is down.</summary>
    public bool CanStagger => Shields.All(static shield => shield.IsDown);

    public override void Initialize()
    {
        base.Initialize();
        ringAngle = 0;
        ShieldContainer.Rotation = 0;
        var atk = (int)(AttackShieldPercent * EnemyStat.Atk.Value);
        var maxHp = (int)(MaxHPShieldPercent * EnemyStat.MaxHP.Value);
        var lightning = (int)(AttackLightPercent * EnemyStat.Atk.Value);
        foreach (var shield in Shields)
        {
            shield.Arm(maxHp, atk, lightning, this);
        }

        returns?.Stop();
        if (TimeStagger > 0)
        {
            returns = Run(Returns());
        }
    }

    public override void Updating()
    {
        base.Updating();
        if (!IsInitialized)
        {
            return;
        }

        ringAngle -= RageRotateShield * Clock.Delta;
        ShieldContainer.Rotation = ringAngle;
    }

    /// <summary>It goes back to its pool with its pods in the ring, however far out a pulse of its rage had carried them.</summary>
    public override void Destroy()
    {
        base.Destroy();
        foreach (var shield in Shields)
        {
            shield.Destroy();
            shield.MiniShieldMove.ReturnHome();
        }
    }

    /// <summary>
    /// The whole ring back at full strength. A ring that is whole has nothing to wait for, so a return that was under way is
    /// called off: it would otherwise land in a rage and lift the bubble from a core that cannot be hurt.
    /// </summary>
    public void RestoreAllShield()
    {
        foreach (var shield in Shields)
        {
            shield.Restore();
        }
    }

    /// <summary>Each time the ship has shot the whole ring down, it comes back whole after a while, unless it is back already.</summary>
    private IEnumerator<Wait> Returns()
    {
        while (true)
        {
            yield return Wait.Until(() => CanStagger);
            var left = TimeStagger;
            while (CanStagger && (left -= Clock.Delta) > 0)
            {
                yield return Wait.Tick;
            }

            if (CanStagger)
            {
                BossHitbox.TurnOffShield();
                RestoreAllShield();
            }
        }
    }
}
