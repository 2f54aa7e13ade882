/*
 * Gives a boss its skills, health and effects, all working through its BossBase. A loss of health
 * makes BossHealth call CheckPhase, which may mark a rage as owed; BossAttack starts the rage
 * attack and later clears that mark. BossEffect shows the break as the rage opens, and runs the
 * callback that finishes the boss's death.
 */
namespace Starwake.Game.Combat.Hostiles;

/// <summary>A boss's skills and its rage attack.</summary>
public class BossAttack : CapitalAttack
{
    public BossBase BossBase => field ??= Get<BossBase>();

    /// <summary>Needed by a boss of more than one phase.</summary>
    public AttackComponent? RageAttack { get; set; }

    /// <summary>
    /// Lets the base class preload, initialize and cancel the rage along with the skills, while
    /// DrawSkill never picks it.
    /// </summary>
    protected override AttackComponent? ExtraAttack => RageAttack;

    public void StartRage()
    {
        SetCurrentAttack(RageAttack ?? throw new InvalidOperationException($"\"{Node.Name}\" has no rage attack."));
        BossBase.BossHitbox.TurnOnInvulnerable(CharacterHitbox.UntilTurnedOff);
        BossBase.BossHitbox.TurnOnShield();
    }

    public void EndRage()
    {
        // PreAttack still names the rage after its routine has ended and cleared CurrentAttack, so
        // the rage mark is cleared in that case too.
        if (RageAttack is not null && PreAttack == RageAttack)
        {
            RageAttack.EndAttack();
            BossBase.IsInRageStatus = false;
            CurrentAttack = null;
        }

        BossBase.BossHitbox.TurnOffInvulnerable();
        BossBase.BossHitbox.TurnOffShield();
    }
}

/// <summary>A boss's health, whose losses drive its phases.</summary>
public class BossHealth : CharacterHealth
{
    public BossBase BossBase => field ??= Get<BossBase>();

    public override void HPReduce(int amount)
    {
        base.HPReduce(amount);
        if (amount > 0)
        {
            BossBase.CheckPhase();
        }

        EventDispatcher.Instance.Dispatch(new OnBossHpChanged(GetPercentHPRemain()));
    }
}

/// <summary>How a boss shows a broken phase and its death.</summary>
public class BossEffect : EnemyEffect
{
    public FlashEffect? FlashEffect { get; set; }

    public ParticleEmitter? BreakParticle { get; set; }

    public Vector2 OffsetBreakPosition { get; set; }

    public PreDieEffectBoss? PreDieBoss { get; set; }

    public override void Destroy()
    {
        base.Destroy();
        PreDieBoss?.StopEffect();
    }

    public void StartBreakEffect()
    {
        FlashEffect?.StartEffect();
        if (BreakParticle is not null)
        {
            BreakParticle.Position = Position + OffsetBreakPosition;
            BreakParticle.Play();
        }
    }

    public void StartPreDieBoss(Action onComplete)
    {
        // Without a death effect the callback runs at once, so BossBase.Die then drops loot and
        // removes the boss before it calls DispatchOnDie.
        if (PreDieBoss is null)
        {
            onComplete();
        }
        else
        {
            PreDieBoss.StartEffect(onComplete);
        }
    }
}
