namespace Starwake.Game.Bosses.B13;

/// <summary>One use of the laser traps: how many cross the field, and their strength.</summary>
public sealed record LaserTraps(int AttackCount, float DamagePercent);

/// <summary>
/// Sends both bodies off the field while laser traps cross it one after another; meanwhile only the targets at the ends of
/// their beams can be shot, and what they take comes off the boss.
/// </summary>
public sealed class B13Skill1AttackComponent : PhasedAttack<LaserTraps>
{
    private const float OutDistance = 100;
    private const float OutTime = 5;
    private const float TrapCycle = 5;
    private const float InTime = 1;

    public required B13Twins Twins { get; init; }

    public required float DelayAttack { get; init; }

    /// <summary>One for each phase.</summary>
    public required IReadOnlyList<Template<TrapBase>> Bullet { get; init; }

    public required Template<B13T02HitBox> Target { get; init; }

    public override void Initialize() => Twins.Restore();

    // However the use finishes, both bodies stand in their places again: a rage, a death or a removal stops their flights.
    protected override void PutAway() => Twins.Restore();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var phase = Owner is BossBase boss ? boss.CurrentPhaseIndex : 0;

        // The bodies leave at once, out of reach, while the boss still takes aim.
        Twins.SendOut(Scope, OutDistance, OutTime);
        yield return Wait.For(AimFor(DelayAttack));

        for (var trap = 0; trap < Math.Max(1, row.AttackCount); trap++)
        {
            if (GameLoader.Current.SpawnTrap(Bullet[Math.Min(phase, Bullet.Count - 1)], GameLoader.Current.Node.Position) is T02Base grid)
            {
                grid.ChangedStatWithMultipler(row.DamagePercent);
                grid.Initialize();
                Scope.Own<TrapBase>(grid, GameLoader.Current.DespawnTrap);
                Scope.Run(MarkEnds(grid));
            }

            yield return Wait.Seconds(TrapCycle);
        }

        yield return Wait.For(Twins.BringIn(Scope, InTime));
    }

    // A target rides each end of each beam for as long as the trap is out.
    private IEnumerator<Wait> MarkEnds(T02Base grid)
    {
        var field = GameLoader.Current.Node;
        var ends = grid.Lasers.SelectMany(static laser => (Node[])[laser.StartLaser, laser.EndLaser]).ToList();
        var targets = ends.Select(end =>
        {
            var target = Target.Spawn(field, end.Position);
            target.SetOwner((BossBase)Owner);
            return Scope.Own(target)!;
        }).ToList();
        Handle<TrapBase> life = grid;
        while (life.Target is not null && grid.Lasers.Count > 0)
        {
            for (var i = 0; i < targets.Count; i++)
            {
                targets[i].Position = ends[i].Position;
            }

            yield return Wait.Tick;
        }

        targets.ForEach(static target => target.Recycle());
    }
}
