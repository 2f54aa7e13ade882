namespace Starwake.Game.Ship.Turrets;

/// <summary>
/// A turret's echo of one of the ship's families: the ship's shape at its bullet-up level, with the turret's damage.
/// </summary>
/// <param name="Bullet">A weaving bullet for plasma, else a straight one.</param>
public sealed record TurretPatternAction(ShipPatternData Data, Template Bullet)
{
    /// <param name="volley">Scratch space.</param>
    public void Execute(TurretBase turret, List<Shot> volley)
    {
        var loader = GameLoader.Current;
        if (Data.GetPatternByLevelIndex(loader.Ship?.ShipAttack.CurrentLevelBulletUp ?? 0) is not { } row)
        {
            return;
        }

        var firePoint = turret.TurretAttack.Muzzle.Node;
        volley.Clear();
        row.LayOut(volley);
        foreach (var shot in volley)
        {
            // Pairs stand apart along the screen's width, whichever way the gun points.
            var forward = Data.Type == ShotPatternType.Plasma ? Vector2.Up : firePoint.Up;
            var start = firePoint.Position + Vector2.Right * shot.Offset.X + forward * shot.Offset.Y;
            if (loader.SpawnBullet(Bullet, start) is not { } bullet)
            {
                continue;
            }

            bullet.SetHitInfor(turret.CharacterStat.Atk.Value, null, turret);
            bullet.ChangeSpriteSize((row as ShotSingleStrikePatternInfo)?.BulletSize ?? 1);
            var speed = Data.Type == ShotPatternType.Gun ? shot.Speed : turret.TurretAttack.SpeedAttack;
            var direction = shot.Direction.TurnedBy(firePoint.Right);
            if (bullet is SinBullet weaving)
            {
                weaving.Shoot(speed, direction, shot.Amplitude, shot.Cycles, shot.IsMirrored);
            }
            else
            {
                ((FrontBullet)bullet).Shoot(speed, direction);
            }
        }
    }
}
