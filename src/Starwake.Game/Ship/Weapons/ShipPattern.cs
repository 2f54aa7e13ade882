namespace Starwake.Game.Ship.Weapons;

/// <summary>The pattern that the ship is firing: it keeps the cadence, and turns its family's volley into bullets.</summary>
public sealed class ShipPattern
{
    /// <summary>Ships share this many shot sounds between them.</summary>
    private const int ShotSounds = 3;

    private const float BoomRadius = 2;

    // A homing bullet takes the first enemy met by a circle swept along its direction.
    private const float FindTargetOffset = 2;
    private const float FindTargetRadius = 7.2f;
    private const float FindTagetDistance = 12.8f;

    private readonly ShipAttack weapon;
    private readonly ShipStat stat;
    private readonly Template bulletTemplate;
    private readonly bool isHoming;
    private readonly List<Shot> volley = [];
    private Countdowner attackCountdowner;
    private StatModifier? sizeBonus;

    /// <summary>The first volley comes one full interval later.</summary>
    internal ShipPattern(ShipAttack weapon, ShipPatternTemplate template)
    {
        this.weapon = weapon;
        stat = weapon.Ship.ShipStat;
        Template = template;

        var gun = weapon.CurrentAttackComponent;
        bulletTemplate = template.PatternData.Type == ShotPatternType.Plasma ? gun.SinBullet : gun.Bullet;
        isHoming = bulletTemplate.PrototypeNode.Find<HomingBullet>() is not null;

        WriteStats();
        attackCountdowner.StartCountdown(FireRate);
    }

    public ShipPatternTemplate Template { get; }

    /// <summary>The row for the weapon's bullet-up level and focus.</summary>
    public ShipPatternInfo CurrentRow =>
        (weapon.IsFocusing ? Template.PatternData.FocusPatternInfos : Template.PatternData.PatternInfos)[weapon.CurrentLevelBulletUp];

    /// <summary>Seconds between volleys.</summary>
    public float FireRate => 1 / stat.AtkSpeed.Value;

    /// <summary>Makes the current row the base of the ship's fire rate and damage. A running countdown is left alone.</summary>
    internal void WriteStats()
    {
        stat.AtkSpeed.SetBaseValue(CurrentRow.AttackSpeed);
        stat.DMPercent.SetBaseValue(CurrentRow.DamagePercent);
    }

    internal void Updating() => attackCountdowner.Countdowning();

    internal void Attack()
    {
        if (!attackCountdowner.IsTimeOut)
        {
            return;
        }

        if (!GameManager.Instance.IsTest)
        {
            SoundManager.PlayShotPlayer(weapon.ShipIndex % ShotSounds);
        }

        var row = CurrentRow;
        Flare(row);
        volley.Clear();
        row.LayOut(volley, isHoming);
        foreach (var shot in volley)
        {
            Fire(shot, row);
        }

        // What the countdown overshot is dropped, so every interval is a whole number of ticks.
        attackCountdowner.StartCountdown(FireRate);
    }

    private void Flare(ShipPatternInfo row)
    {
        var barrel = row is ShotDoublePatternInfo pairs ? pairs.HalfDistanceBase : 0;
        weapon.MuzzleL.At(-barrel, 0).Play();
        if (barrel > 0)
        {
            weapon.MuzzleR.At(barrel, 0).Play();
        }
    }

    private void Fire(in Shot shot, ShipPatternInfo row)
    {
        if (GameLoader.Current.SpawnBullet(bulletTemplate, weapon.FirePoint.Position + shot.Offset) is not { } bullet)
        {
            return;
        }

        ChangingBullet(bullet, row as ShotSingleStrikePatternInfo);
        ApplyVariant(bullet);
        switch (bullet)
        {
            case SinHomingBullet weaving:
                weaving.ShootWeaving(shot.Speed, FindTarget(shot), shot.Direction, acceler: 0, shot.IsMirrored);
                break;
            case HomingBullet homing:
                homing.Owner = weapon.Ship;
                homing.Shoot(shot.Speed, FindTarget(shot), shot.Direction.Normalized, findNextTarget: true);
                break;
            case SinBullet weaving:
                weaving.Shoot(shot.Speed, shot.Direction, shot.Amplitude, shot.Cycles, shot.IsMirrored);
                break;
            case FrontBullet { Fuse: not null } bomb:
                bomb.Shoot(shot.Speed, shot.Direction, row.AccelerationSpeed, row.MinSpeed);
                break;
            case FrontBullet straight:
                straight.Shoot(shot.Speed, shot.Direction);
                break;
        }
    }

    private void ChangingBullet(BulletBase bullet, ShotSingleStrikePatternInfo? strike)
    {
        bullet.SpeedStat.SetBaseValue(stat.BulletSpeed.Value);
        bullet.Size.AddModifier(SizeBonus());

        var (critChance, critDamage) = (stat.CritChance.Value, stat.CritDamage.Value);
        weapon.Arm(bullet, strike?.BoostCritChance(critChance) ?? critChance, strike?.BoostCritDamage(critDamage) ?? critDamage);
        bullet.ChangeSize();
        bullet.ChangeSpriteSize(strike?.BulletSize ?? 1);
    }

    /// <summary>One modifier serves every bullet until the stat changes.</summary>
    private StatModifier SizeBonus() => sizeBonus?.Value == stat.BulletSize.Value
        ? sizeBonus
        : sizeBonus = new StatModifier(stat.BulletSize.Value, StatModType.PercentAdd);

    private void ApplyVariant(BulletBase bullet)
    {
        if (bullet.Fuse is { } fuse)
        {
            fuse.BoomRadius = BoomRadius;
            fuse.SetTimeAttackBoom(stat.BulletTimeLife.Value);
        }

        // Plasma bounces as often as its template says, whatever the ship's stat.
        if (bullet is not SinBullet)
        {
            bullet.Bounce?.BounceCount = stat.Bounce.Value;
        }

        if (stat.BulletFadeTimeLife.Value > 0)
        {
            bullet.Pierce?.SetTimeFading(stat.BulletFadeTimeLife.Value);
        }
    }

    private Node? FindTarget(in Shot shot)
    {
        var origin = weapon.Position + new Vector2(shot.SearchSide * FindTargetOffset, 0);
        var hit = Cast.Circle(origin, FindTargetRadius, shot.Direction.Normalized, FindTagetDistance, GameLayer.Hostiles);
        return hit is { } first && !BorderHelper.IsOutBound(first.Point) ? first.Node : null;
    }
}
