using Starwake.Game.Modes.Campaign;

namespace Starwake.Game.Combat.Hostiles;

/// <summary>The root of every hostile character. A spawner scales its stats first and initialises it afterwards.</summary>
public class EnemyBase : CharacterBase
{
    /// <summary>Raised when it has left play and is back in its pool. Listeners stay until they remove themselves.</summary>
    public event Action<EnemyBase>? OnRemove;

    /// <summary>False for the bodiless parent of a miniboss made of several bodies: nothing can aim at it.</summary>
    public virtual bool HasBody => true;

    /// <summary>Whether a touch knocks it back: only while it is set going, unless its kind says otherwise.</summary>
    public virtual bool CanBeKnockedBack => IsInitialized;

    public EnemyAttack EnemyAttack => field ??= Get<EnemyAttack>();

    public EnemyMove EnemyMove => field ??= Get<EnemyMove>();

    public EnemyStat EnemyStat => field ??= Get<EnemyStat>();

    public EnemyHitbox EnemyHitbox => field ??= Get<EnemyHitbox>();

    public EnemyEffect EnemyEffect => field ??= Get<EnemyEffect>();

    public EnemyType Type { get; set; }

    public AreaType SpawnBorderType { get; set; } = AreaType.RandomTop;

    /// <summary>How far outside the field it enters.</summary>
    public float SpawnBorderOffset { get; set; } = 1;

    /// <summary>Whether its death rolls the drop tables at all.</summary>
    public bool EnableDropChip { get; set; } = true;

    public int Score { get; set; } = 100;

    /// <summary>It also carries some of the wave's chips. The spawner sets this after <see cref="Initialize"/>.</summary>
    public bool CanDropChip { get; set; }

    /// <summary>
    /// A body that no state graph steps, such as a boss's minion or pod: its own step notices that its health is gone, and it
    /// dies there, where a graph would have taken it to its dead state.
    /// </summary>
    protected virtual bool HasNoStateGraph => false;

    public override void Initialize()
    {
        base.Initialize();
        CanDropChip = false;
    }

    public override void Updating()
    {
        base.Updating();
        if (HasNoStateGraph && IsDie())
        {
            Die();
        }
    }

    /// <summary>Places it on the border.</summary>
    public virtual void Spawn() => Position = BorderHelper.GetRandomPositionBorder(SpawnBorderType, SpawnBorderOffset);

    public virtual void ChangedStatWithMultipler(float multipler) =>
        ChangedStatWithMultipler(EnemyStat.AtkInit, EnemyStat.MaxHPInit, multipler);

    public virtual void ChangedStatWithMultipler(int atkBase, int hpBase, float multipler)
    {
        EnemyStat.Atk.SetBaseValue((int)(atkBase * multipler), reset: true);
        EnemyStat.MaxHP.SetBaseValue((int)(hpBase * multipler), reset: true);
    }

    /// <summary>Scales the already scaled stats once more, by a mode's factors.</summary>
    public virtual void ChangeStatWithEventValue(float atkPercent, float hpPercent, float size)
    {
        EnemyStat.Atk.SetBaseValue((int)(EnemyStat.Atk.GetBaseValue() * atkPercent));
        EnemyStat.MaxHP.SetBaseValue((int)(EnemyStat.MaxHP.GetBaseValue() * hpPercent));
        EnemyStat.Size.SetBaseValue(size);
        UpdateSize();
    }

    public void UpdateSize() => Node.LocalScale = new Vector2(EnemyStat.Size.Value);

    /// <summary>One tick's turn towards the ship.</summary>
    public void LookTarget()
    {
        if (EnemyAttack.Target is { } target)
        {
            EnemyMove.LookTarget(target.Position);
        }
    }

    /// <summary>What its death adds towards the next gear drop.</summary>
    public int GetDropPoint() => Type switch
    {
        EnemyType.Normal => 1,
        EnemyType.Elite => 2,
        EnemyType.Champion => 3,
        EnemyType.Miniboss => 5,
        EnemyType.Boss => 10,
        _ => 0,
    };

    public override void Die()
    {
        Blast.Explode(Position);
        DropLoot();
        if (!GameManager.IsTest)
        {
            PlayDestroySound();
            GameManager.GameController.AddGearDropPoint(Position, GetDropPoint());
        }

        base.Die();
    }

    /// <summary>Leaving alive counts as a defeat too: it reports the score and raises the defeat events.</summary>
    public override void RemoveMe()
    {
        LeaveRun();
        DispatchOnDie();
    }

    public void RemoveAllOnRemove() => OnRemove = null;

    protected virtual void DispatchOnDie() => DispatchOnEnemyDie();

    /// <summary>The defeat of an ordinary enemy, for kinds that fight among them whatever they are built on.</summary>
    protected void DispatchOnEnemyDie()
    {
        if (GameManager.GameController is ConquerorController { CurrentWaveInfo.WaveType: WaveType.Normal })
        {
            GameResources.DailyMission.AddPointProgress(MissionType.DefeatEnemy, 1);
            EventDispatcher.Instance.Dispatch(EventKey.OnDefeatEnemy);
        }
        else if (GameManager.GameController is SeasonalModeController { CurrentWaveInfo.WaveType: WaveType.Normal } seasonal)
        {
            EventDispatcher.Instance.Dispatch(seasonal.Season.Descriptor.DefeatEnemyEvent);
        }
    }

    protected void LeaveRun()
    {
        GameLoader.DespawnEnemy(this, cheat: false);
        OnRemove?.Invoke(this);
    }

    protected void DropLoot()
    {
        if (!EnableDropChip || GameManager.IsTest)
        {
            return;
        }

        GameResources.Drop.Droping(Position, Type);
        if (CanDropChip)
        {
            GameResources.Drop.DropingChip(Position, Type);
            CanDropChip = false;
        }
    }

    protected void PlayDestroySound()
    {
        if (Type == EnemyType.Boss)
        {
            SoundManager.PlayBossDestroy();
        }
        else
        {
            SoundManager.PlayEnemyDestroy();
        }
    }

    // A test scene places enemies by hand, with no spawner to initialise them. This is no first-tick hook: with one, a new
    // copy would sit out the tick it was spawned in while a copy back from its pool moved at once.
    protected override void OnTick()
    {
        if (!IsInitialized && GameManager.IsTest)
        {
            ChangedStatWithMultipler(1);
            Initialize();
        }

        base.OnTick();
    }
}
