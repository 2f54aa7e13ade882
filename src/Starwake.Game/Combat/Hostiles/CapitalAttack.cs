namespace Starwake.Game.Combat.Hostiles;

/// <summary>Runs a capital ship's skills, one at a time, drawn at random and never the same twice in a row.</summary>
public abstract class CapitalAttack : EnemyAttack
{
    /// <summary>At least one.</summary>
    public IReadOnlyList<AttackComponent> SkillAttacks { get; set; } = [];

    /// <summary>Null between attacks.</summary>
    public AttackComponent? CurrentAttack { get; protected set; }

    /// <summary>The one started last, in this life or, until the first draw, in the one before.</summary>
    public AttackComponent? PreAttack { get; private set; }

    /// <summary>The special or rage attack, which is never drawn by chance.</summary>
    protected abstract AttackComponent? ExtraAttack { get; }

    public override void PreloadIngame() => ForEachAttack(static attack => attack.PreloadIngame());

    public override void Initialize()
    {
        base.Initialize();
        CurrentAttack = null;
        ForEachAttack(static attack => attack.Initialize());
    }

    public override void Updating() => CurrentAttack?.Updating();

    public override void Destroy()
    {
        StopAllAttacks();
        ForEachAttack(static attack => attack.Destroy());
        base.Destroy();
    }

    public override bool CanAttack() => true;

    public override void EndAttack()
    {
        base.EndAttack();
        CurrentAttack = null;
    }

    public virtual void ChooseAttack() => SetCurrentAttack(SkillAttacks[DrawSkill()]);

    public void UseNextSkill()
    {
        ChooseAttack();
        Attack();
    }

    public void SetCurrentAttack(AttackComponent attack)
    {
        CurrentAttack = PreAttack = attack;
        attack.StartAttack();
    }

    /// <summary>The index of the next skill: the only one, or any but the last one used.</summary>
    protected int DrawSkill()
    {
        if (SkillAttacks.Count == 1)
        {
            return 0;
        }

        int index;
        do
        {
            index = Dice.Play.Range(0, SkillAttacks.Count);
        }
        while (SkillAttacks[index] == PreAttack);

        return index;
    }

    /// <summary>Cuts the running skill off without ending the attack: <see cref="EnemyAttack.IsAttacking"/> stays as it is.</summary>
    public void StopAttack()
    {
        CurrentAttack?.StopAttack();
        CurrentAttack = null;
    }

    /// <summary>Also cancels whatever earlier skills have left running. Called as its owner dies and as it leaves the field.</summary>
    public virtual void StopAllAttacks()
    {
        StopAttack();
        ForEachAttack(static attack => attack.Scope.Cancel());
    }

    protected override void Attacking() => CurrentAttack?.Attacking();

    private void ForEachAttack(Action<AttackComponent> action)
    {
        foreach (var skill in SkillAttacks)
        {
            action(skill);
        }

        if (ExtraAttack is { } extra)
        {
            action(extra);
        }
    }
}
