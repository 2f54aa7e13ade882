namespace Starwake.Game.Enemies.Splitters;

/// <summary>The meteor: it crosses the field in a straight line, and may break into pieces when it is destroyed.</summary>
public sealed class E01Base : EnemyBase
{
    public static readonly StateGraph<EnemyAttack> Graph = EnemyGraphs.Entering<EnemyAttack>()
            .To(EnemyState.Escaped, when: a => a.EnemyBase.EnemyMove.HasOutBorder())
        .State(EnemyState.Start, update: a => DieIfOutside(a.EnemyBase))
        .State(EnemyState.Escaped, start: a => a.EnemyBase.SelfDestruction());

    public required E01Skin E01Skin { get; init; }

    /// <summary>The piece that it breaks into.</summary>
    public Template<E01Base>? EnemySpawnAfterDead { get; init; }

    public int NumberEnemySpawn { get; init; }

    /// <summary>For pieces: it starts where it was put, not on the border.</summary>
    public bool IsForceSpawn { get; init; }

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        if (EnemySpawnAfterDead is not null)
        {
            EnemyData.Preload(EnemySpawnAfterDead, NumberEnemySpawn);
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        E01Skin.Initialize();
    }

    public override void Spawn()
    {
        if (!IsForceSpawn)
        {
            base.Spawn();
        }
    }

    // The pieces come first, or the removal of the last meteor would win the wave.
    public override void Die()
    {
        SpawnPieces();
        base.Die();
    }

    public override void SelfDestruction()
    {
        if (CanDropChip)
        {
            ChooseEnemyDropChip();
        }

        base.SelfDestruction();
    }

    private static void DieIfOutside(EnemyBase meteor)
    {
        if (meteor.EnemyMove.HasOutBorder())
        {
            meteor.Die();
        }
    }

    /// <summary>Hands the wave's chips on to any enemy that can carry them.</summary>
    private static void ChooseEnemyDropChip()
    {
        var heirs = GameLoader.Enemies.Where(enemy => !enemy.IsDie() && enemy.EnableDropChip && !enemy.CanDropChip).ToList();
        RandomHelper.RandomInCollection(heirs)?.CanDropChip = true;
    }

    private void SpawnPieces()
    {
        for (var i = 0; i < NumberEnemySpawn; i++)
        {
            if (EnemySpawnAfterDead is not null && GameLoader.SpawnEnemy(EnemySpawnAfterDead, Position) is { } piece)
            {
                piece.ChangedStatWithMultipler(GameManager.GameController.GetDifficultMultiple());
                piece.Initialize();
                piece.E01Skin.Sprite = E01Skin.Sprite;
                piece.EnemyStat.Size.SetBaseValue(EnemyStat.Size.Value);
                piece.UpdateSize();
            }
        }
    }
}

/// <summary>Which of its looks a meteor wears in this life.</summary>
public sealed class E01Skin(SpriteView view, IReadOnlyList<Sprite> sprites)
{
    public Sprite? Sprite
    {
        get => view.Sprite;
        set => view.Sprite = value;
    }

    public void Initialize() => Sprite = Dice.Cosmetic.Pick(sprites);
}

/// <summary>A straight flight through a point of the appear area and onwards, without end.</summary>
public sealed class E01Move : EnemyMove
{
    public override void StartMoveAppear()
    {
        TargetMovePoint = GetRandomInArea(AppearArea);
        SetDirectionMove(TargetMovePoint - Position);
        IsEndMove = false;
        LookTarget(TargetMovePoint);
        FlyOn();
    }

    // The flight never completes by itself: its completion is for a knockback to inherit, and so to resume it.
    private void FlyOn() => Drive(Node.MoveTo(Position + Direction * AppearMoveSpeed, seconds: 1)
        .Eased(Ease.Linear)
        .Looped(mode: LoopMode.Incremental)
        .Then(FlyOn));
}

/// <summary>A meteor's body, which also shatters on the finish line.</summary>
public sealed class E01Hitbox : EnemyHitbox
{
    protected override void OnContactBegan(Trigger other)
    {
        base.OnContactBegan(other);
        if (other.Tag == GameTag.Finish && EnemyBase.IsInitialized)
        {
            EnemyBase.Die();
        }
    }
}
