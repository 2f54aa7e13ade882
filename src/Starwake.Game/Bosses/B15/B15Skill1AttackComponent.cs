namespace Starwake.Game.Bosses.B15;

/// <summary>One use of the side guns: so many shots, their pace and factor, and the wait before the first.</summary>
public sealed record SideShots(int NumberShot, float DamagePercent, float DeltaShot, Round Round, float DelayAttack);

/// <summary>Fires single shots at the ship from its right and left guns in turn.</summary>
public sealed class B15Skill1AttackComponent : PhasedAttack<SideShots>
{
    public required Node LeftFirePoint { get; init; }

    public required Node RightFirePoint { get; init; }

    public ParticleEmitter? MuzzleLeft { get; init; }

    public ParticleEmitter? MuzzleRight { get; init; }

    public int NumberPreload { get; init; } = 12;

    public override void PreloadIngame() => Tuning.At(0).Round.Preload(NumberPreload);

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        yield return Wait.Seconds(row.DelayAttack);
        for (var shot = 0; shot < row.NumberShot; shot++)
        {
            var (gun, muzzle) = shot % 2 == 0 ? (RightFirePoint, MuzzleRight) : (LeftFirePoint, MuzzleLeft);
            muzzle?.Play();
            var aim = Owner.EnemyAttack.Target is { } ship ? ship.Position - gun.Position : gun.Up;
            if (row.Round.Fire(gun.Position, aim, target: null) is { } bullet)
            {
                DamageRule.RoundedUp.Arm(bullet, Owner, Owner.EnemyStat.Atk.Value, row.DamagePercent);
            }

            yield return Wait.Seconds(row.DeltaShot);
        }
    }
}
