namespace Starwake.Game.Bosses.B14;

/// <summary>The bullets of one of its patterns for a phase, and what they are worth: always the attack value once.</summary>
public sealed record PatternShot(int NumberBullet, PelkFlight Flight);

/// <summary>
/// Its skills are bullet patterns, one controller for each skill in skill order. A skill only times itself; its pattern plays
/// on through the flight and idle after it, until the next skill or the rage puts it away.
/// </summary>
public sealed class B14Attack : BossAttack
{
    // Bullet-hell time before a fresh pattern opens fire.
    private const float PatternWarmUp = 1;

    private int nowIndex;

    /// <summary>One per skill, in the order of the skills.</summary>
    public required IReadOnlyList<PelkShotCtrl> ShotControllers { get; init; }

    /// <summary>For each controller, its rows by phase.</summary>
    public required IReadOnlyList<Tuning<PatternShot>> PatternTunings { get; init; }

    /// <summary>Set by the rage for its whole run: a skill's late timer must not end it.</summary>
    public bool LockEndAttack { get; set; }

    // A boss taken out mid-rage comes back from the pool with its lock still set and its last pattern showing.
    public override void Initialize()
    {
        base.Initialize();
        LockEndAttack = false;
        nowIndex = 0;
        foreach (var controller in ShotControllers)
        {
            controller.Node.SetActive(false);
        }
    }

    public override void ChooseAttack()
    {
        var index = DrawSkill();
        ChangeShot(index);
        SetCurrentAttack(SkillAttacks[index]);
    }

    public void ChangeShot(int index)
    {
        StopShotAttack();
        nowIndex = index;
        if (index < 0 || index >= ShotControllers.Count)
        {
            return;
        }

        var controller = ShotControllers[index];
        var row = PatternTunings[index].At(BossBase.CurrentPhaseIndex);
        controller.Node.SetActive(true);
        controller.BossAttack = this;
        controller.BeforeShot = shot =>
        {
            shot.PercentDamage = 1;
            shot.BulletNum = row.NumberBullet;
            shot.Flight = row.Flight;
        };
        controller.StartShotRoutine(PatternWarmUp);
    }

    public void StopShotAttack()
    {
        if (nowIndex >= 0 && nowIndex < ShotControllers.Count)
        {
            ShotControllers[nowIndex].StopShotRoutine();
            ShotControllers[nowIndex].Node.SetActive(false);
        }
    }

    public override void EndAttack()
    {
        if (!LockEndAttack)
        {
            base.EndAttack();
        }
    }
}

/// <summary>A skill that only times itself: its pattern is started and put away by <see cref="B14Attack"/>.</summary>
public sealed class B14SkillAttackComponent(float seconds) : AttackComponent
{
    /// <summary>Its time runs from the moment that it is chosen.</summary>
    public override void StartAttack()
    {
        base.StartAttack();
        Scope.Cancel();
        Scope.Run(FireAndEnd());
    }

    /// <summary>The round reaches its attack state meanwhile: the time runs on as it is.</summary>
    public override void Attacking()
    {
    }

    /// <summary>Its seconds of the fight, which stand still while the run is paused, counting the tick it is chosen in.</summary>
    protected override IEnumerator<Wait> Fire()
    {
        yield return Wait.Seconds(seconds - Clock.RealDelta);
    }
}
