namespace Starwake.Game.Bosses.B15;

/// <summary>The rage's wall: its hit points as a share of the boss's, and its damage as a share of the boss's attack.</summary>
public sealed record WallShare(float ShieldHpPercent, float ShieldAttackPercent);

/// <summary>Raises a wall that sweeps across the field between it and the ship, and is over in a moment.</summary>
public sealed class B15RageAttackComponent : PhasedAttack<WallShare>
{
    private const float RageTime = 2;
    private const float WallX = 15;

    private readonly List<Handle<B15WallShield>> walls = [];

    public required Template<B15WallShield> WallShield { get; init; }

    public override void PreloadIngame() => WallShield.RegisterPool(2);

    public override void Destroy()
    {
        base.Destroy();
        foreach (var handle in walls)
        {
            handle.Target?.Recycle();
        }

        walls.Clear();
    }

    /// <summary>Raises the wall at the height of the phase's row, sets it sweeping, and is over two seconds from its start.</summary>
    protected override IEnumerator<Wait> Fire()
    {
        var boss = (BossBase)Owner;
        var wall = WallShield.Spawn(GameLoader.Current.Node, new Vector2(WallX, 0));
        wall.EnableWallShield(
            (int)(AttackData.ShieldHpPercent * boss.EnemyStat.MaxHP.Value),
            (int)(AttackData.ShieldAttackPercent * boss.EnemyStat.Atk.Value),
            boss.CurrentPhaseIndex - 1);
        walls.RemoveAll(static handle => handle.Target is null);
        walls.Add(wall);

        // Its time counts the tick that it starts in.
        yield return Wait.Seconds(RageTime - Clock.Delta);
    }
}
