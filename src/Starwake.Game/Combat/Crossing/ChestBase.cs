namespace Starwake.Game.Combat.Crossing;

/// <summary>
/// A chip carrier of the bonus waves. It crosses the field, never attacks, and credits nobody when it is destroyed.
/// </summary>
public class ChestBase : CrossingBase
{
    public static readonly StateGraph<ChestBase> Graph = Crossing<ChestBase>()
        .FromAny(CrossingState.Dead, when: static chest => chest.IsDie())
        .State(CrossingState.Dead, start: static chest => chest.Die());

    /// <summary>Raised when it gets away, and never when it is destroyed.</summary>
    public event Action<ChestBase>? OnRemove;

    /// <summary>No difficulty ever scales it.</summary>
    public CharacterHealth ChestHealth => field ??= Get<CharacterHealth>();

    public DeathBlast Blast { get; set; } = DeathBlast.None;

    /// <summary>The row of the wave's chip table that it pays by.</summary>
    public EnemyType EType { get; set; }

    /// <summary>How many chip pick-ups it spills.</summary>
    public int NumberChipFake { get; set; }

    public override void PreloadIngame() => Blast.Preload();

    public override void Initialize()
    {
        base.Initialize();
        ChestHealth.Initialize();
    }

    public bool IsDie() => ChestHealth.CurrentHp <= 0;

    public override void Despawn()
    {
        GameLoader.DespawnChest(this);
        OnRemove?.Invoke(this);
    }

    public virtual void Die()
    {
        Blast.Shake();
        Blast.Explode(Position);
        if (!GameManager.IsTest)
        {
            GameResources.Drop.DropingChip(Position, EType, NumberChipFake);
            SoundManager.PlayEnemyDestroy();
        }

        OnRemove = null;
        GameLoader.DespawnChest(this);
    }
}
