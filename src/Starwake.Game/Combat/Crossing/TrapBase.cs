namespace Starwake.Game.Combat.Crossing;

/// <summary>A hazard with no health, which hurts whatever it touches.</summary>
/// <remarks>Scale it before <see cref="ObjectBase.Initialize"/>: that is when its damage is handed to its parts.</remarks>
public class TrapBase : CrossingBase
{
    /// <summary>Raised when it has left by itself, but not when the run clears the field.</summary>
    public event Action<TrapBase>? OnRemove;

    public TrapStat TrapStat => field ??= Get<TrapStat>();

    public EnemyType Type { get; set; }

    public void ChangedStatWithMultipler(float multipler) =>
        TrapStat.Atk.SetBaseValue((int)(TrapStat.AtkInit * multipler), reset: true);

    public void ChangeStatTutorial(float multiScale) => Node.LocalScale = new Vector2(multiScale);

    public override void Despawn()
    {
        GameLoader.DespawnTrap(this);
        OnRemove?.Invoke(this);
    }
}

/// <summary>A trap's attack value, and the unscaled one from which a spawner sets it.</summary>
public sealed class TrapStat : ObjectStat
{
    public int AtkInit { get; set; } = 100;

    // A wave scales the copy that it takes; back in its pool, the copy must come out again as its kind made it, since a
    // boss that places traps of its own leaves them unscaled.
    public override void Destroy() => Atk.SetBaseValue(AtkInit, reset: true);
}
