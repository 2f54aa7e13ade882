namespace Starwake.Game.Combat.Hostiles;

/// <summary>
/// Runs a capital ship's skills, one at a time and never the same twice in a row. Each life shows every skill once before it
/// draws them freely, so that even a quick kill meets them all.
/// </summary>
public abstract class CapitalAttack : EnemyAttack
{
    private readonly HashSet<AttackComponent> unseen = [];

    /// <summary>At least one.</summary>
    public IReadOnlyList<AttackComponent> SkillAttacks { get; set; } = [];

    /// <summary>Null between attacks.</summary>
    public AttackComponent? CurrentAttack { get; protected set; }

    /// <summary>The one started last.</summary>
    public AttackComponent? PreAttack { get; private set; }

    /// <summary>The special or rage attack, which is never drawn by chance.</summary>
    protected abstract AttackComponent? ExtraAttack { get; }

    public override void PreloadIngame() => ForEachAttack(static attack => attack.PreloadIngame());

    public override void Initialize()
    {
        base.Initialize();
        CurrentAttack = null;
        unseen.Clear();
        unseen.UnionWith(SkillAttacks);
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
        unseen.Remove(attack);
        attack.StartAttack();
    }

    /// <summary>The index of the next skill: one not yet used in this life if any is left, else any but the last one used.</summary>
    protected int DrawSkill()
    {
        if (SkillAttacks.Count == 1)
        {
            return 0;
        }

        var fresh = SkillAttacks.Index().Where(skill => unseen.Contains(skill.Item) && skill.Item != PreAttack).ToList();
        if (fresh.Count > 0)
        {
            return Dice.Play.Pick(fresh).Index;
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
