namespace Starwake.Game.Bosses.B13;

/// <summary>One rage: for how long clusters come, how often, and their strength.</summary>
public sealed record TwinClusters(float TotalTimeAttack, float TimePerShot, float DamagePercent);

/// <summary>From the middle of the field, lets loose clusters of fire and of ice, one after another, for a while.</summary>
public sealed class B13RageAttackComponent : PhasedAttack<TwinClusters>
{
    private static readonly Vector2 OffTheField = new(20, 20);

    public required float DelayAttack { get; init; }

    public required Template<TrapBase> IceBullet { get; init; }

    public required Template<TrapBase> FireBullet { get; init; }

    public required BentFlight ToTheMiddle { get; init; }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        Owner.CapitalMove.StartFlight(BorderHelper.GetWorldPointInsideArea(new Vector2(0.5f, 0.5f)), ToTheMiddle);
        yield return Wait.Until(() => Owner.EnemyMove.IsEndMove);
        yield return Wait.Seconds(DelayAttack);
        for (var left = row.TotalTimeAttack - row.TimePerShot; left >= 0; left -= row.TimePerShot)
        {
            yield return Wait.Seconds(row.TimePerShot);
            var template = Dice.Play.Range(0, 2) == 1 ? FireBullet : IceBullet;
            if (GameLoader.Current.SpawnTrap(template, OffTheField) is { } trap)
            {
                trap.TrapStat.Atk.SetBaseValue((int)(row.DamagePercent * Owner.EnemyStat.Atk.Value), reset: true);
                trap.Initialize();
                Scope.Own(trap, GameLoader.Current.DespawnTrap);
            }
        }
    }
}
