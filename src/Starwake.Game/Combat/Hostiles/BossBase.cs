namespace Starwake.Game.Combat.Hostiles;

/// <summary>A boss has entered or left the field.</summary>
public readonly record struct OnBossSpawnParam(BossBase BossBase, bool IsSpawn) : IEventParams;

/// <summary>A boss's rage has begun or ended.</summary>
public readonly record struct OnBossRage(BossBase BossBase, bool IsStart) : IEventParams;

/// <summary>A phase begins when health is at or below this percentage. That of the first phase is never read.</summary>
public readonly record struct PhaseData(float HpPercentMilestone);

/// <summary>The root of a boss, which fights in phases and rages between them.</summary>
public class BossBase : CapitalBase
{
    private int preHp;

    public BossBase() => Type = EnemyType.Boss;

    public BossAttack BossAttack => field ??= Get<BossAttack>();

    public BossMove BossMove => field ??= Get<BossMove>();

    public BossHitbox BossHitbox => field ??= Get<BossHitbox>();

    public BossEffect BossEffect => field ??= Get<BossEffect>();

    /// <summary>Its row in the mode's table of bosses.</summary>
    public int BossIndex { get; set; }

    public IReadOnlyList<PhaseData> Phases { get; set; } = [new(100)];

    public int CurrentPhaseIndex { get; private set; }

    public PhaseData CurrentPhaseData => Phases[CurrentPhaseIndex];

    public bool IsMaxPhase => CurrentPhaseIndex + 1 == Phases.Count;

    /// <summary>A rage is owed or running.</summary>
    public bool IsInRageStatus { get; set; }

    /// <summary>The knockback that opens a rage is running.</summary>
    public bool IsInEffectRage { get; set; }

    public override void Initialize()
    {
        CurrentPhaseIndex = 0;
        preHp = 0;
        IsInRageStatus = false;
        IsInEffectRage = false;
        base.Initialize();
        EventDispatcher.Instance.Dispatch(new OnBossSpawnParam(this, IsSpawn: true));
        BossHitbox.TurnOnShield();
    }

    public override void Destroy()
    {
        base.Destroy();
        EventDispatcher.Instance.Dispatch(new OnBossSpawnParam(this, IsSpawn: false));
    }

    public virtual void CheckPhase() => CheckPhase(CharacterHealth.CurrentHp, CharacterHealth.MaxHp);

    /// <summary>Enters one phase at most: a hit that passes two milestones leaves the second to the next hit.</summary>
    public virtual void CheckPhase(int currentHp, int maxHp)
    {
        if (IsMaxPhase || currentHp == preHp)
        {
            return;
        }

        preHp = currentHp;
        if (Phases[CurrentPhaseIndex + 1].HpPercentMilestone >= currentHp * 100f / maxHp)
        {
            ChangeToNextPhase();
        }
    }

    public virtual void StartRage()
    {
        IsInEffectRage = true;
        BossMove.RageKnockback();
        BossEffect.StartBreakEffect();
        BossHitbox.TurnOnInvulnerable(CharacterHitbox.UntilTurnedOff);
        BossAttack.StopAttack();
        BossHitbox.TurnOnShield();
        EventDispatcher.Instance.Dispatch(new OnBossRage(this, IsStart: true));
    }

    public virtual void EndRage()
    {
        BossHitbox.TurnOffShield();
        BossHitbox.TurnOffInvulnerable();
        EventDispatcher.Instance.Dispatch(new OnBossRage(this, IsStart: false));
    }

    /// <summary>The defeat counts at once; loot, credit and removal wait for the end of the death throes.</summary>
    public override void Die()
    {
        BossMove.EndMove();
        BossAttack.StopAllAttacks();
        BossEffect.StartPreDieBoss(FinishDying);
        DispatchOnDie();
    }

    public override void RemoveMe() => LeaveRun();

    protected virtual void ChangeToNextPhase()
    {
        IsInRageStatus = true;
        CurrentPhaseIndex++;
    }

    protected override void BeginFight()
    {
        BossHitbox.TurnOffShield();
        base.BeginFight();
    }

    protected override void DispatchOnDie()
    {
        GameResources.DailyMission.AddPointProgress(MissionType.DefeatBoss, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnDefeatBoss);
        if (GameManager.GameMode is GameMode.EventHalloween or GameMode.EventXmas)
        {
            var isXmas = GameManager.GameMode == GameMode.EventXmas;
            EventDispatcher.Instance.Dispatch(isXmas ? EventKey.XmasDefeatBoss : EventKey.HalloweenDefeatBoss);
        }
    }

    // Unlike other enemies, a boss adds nothing towards the next gear drop.
    private void FinishDying()
    {
        CreditAttackers();
        Blast.Explode(Position);
        Blast.Shake();
        DropLoot();
        if (!GameManager.IsTest)
        {
            PlayDestroySound();
        }

        RaiseOnDie();
        RemoveMe();
    }
}
