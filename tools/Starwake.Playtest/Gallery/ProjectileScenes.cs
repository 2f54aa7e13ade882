/*
 * Shows projectiles, blasts and beams on a proving ground, each under its name on a contact sheet,
 * and then many of them at once. The scenes get their game from Range, which also makes the ship
 * invulnerable, so that the shots shown cannot end the scene. Firing is timed in ticks, so that
 * each picture catches shots at chosen ages, and the field is emptied or given time to clear
 * before the next kind.
 */
using Starwake.Content.Projectiles;

namespace Starwake.Playtest.Gallery;

/// <summary>Every projectile, beam and blast in action, and a crowded fight.</summary>
internal static class ProjectileScenes
{
    /// <summary>
    /// The part of the field that a picture shows: 5.5 units to each side of the centre and 8 up
    /// and down, enough to hold both shooter and target.
    /// </summary>
    private static readonly Rect Lane = Rect.Centered(Vector2.Zero, new Vector2(11, 16));

    [GalleryScene]
    public static void HostileProjectiles(Studio studio)
    {
        using var game = Range(out var ship);
        ship.Position = new Vector2(0, -6);
        var gun = ShotRange.GunAt(0, 6);
        using var sheet = studio.Sheet("projectiles/hostile", columns: 9);
        foreach (var (name, fire) in ShotRange.Hostile)
        {
            for (var shot = 0; shot < 3; shot++)
            {
                fire(gun, ship.Node);
                // The three shots leave at ticks 0, 26 and 52 and the picture comes at tick 69, so
                // it shows the projectile at ages 69, 43 and 17.
                game.Tick(shot < 2 ? 26 : 17);
            }

            sheet.Add(name, Lane);
            // Without this, bullets of one kind would still be flying in the picture of the next.
            GameLoader.Current.DespawnAllEnemyBullet();
            game.Run(1);
        }
    }

    [GalleryScene]
    public static void FriendlyProjectiles(Studio studio)
    {
        using var game = Range(out var ship);
        ship.Position = new Vector2(0, -7);
        using var sheet = studio.Sheet("projectiles/friendly", columns: 7);
        foreach (var (name, fire) in ShotRange.Friendly)
        {
            // Targets are entered anew for each kind, since all enemies are removed at the end of
            // the pass. This one is aimed at; the two others stand beside the line of fire.
            var target = Dummies.Target.Enter(0, 3);
            Dummies.Target.Enter(-4, 6);
            Dummies.Target.Enter(3.5f, 5.5f);
            for (var shot = 0; shot < 10; shot++)
            {
                fire(ship.Node, target.Node);
                // Nine gaps of 9 ticks and a last one of 4: the picture comes 85 ticks after the
                // first shot and 4 after the tenth, soon enough to show one just fired.
                game.Tick(shot < 9 ? 9 : 4);
            }

            sheet.Add(name, Lane);
            GameLoader.Current.DespawnAllEnemy(cheat: true);
            game.Run(6);
        }
    }

    [GalleryScene]
    public static void ProjectileBlasts(Studio studio)
    {
        using var game = Range(out _);
        using var sheet = studio.Sheet("projectiles/blasts", columns: 6);
        var gun = ShotRange.GunAt(0, 4);
        var (charge, flash) = (gun.AddCharge(Hue.Magenta, 0.35f), gun.AddMuzzleFlash(Hue.Magenta));
        // The steps are gaps, not times: 2, 3, 4, 5, 6 and 8 give pictures at ticks 2, 5, 9, 14,
        // 20 and 28. Each blast fills a row of six, and the three short strips share the third.
        Strip("Hostile blast", () => Blast(Hue.Orange), 2, 3, 4, 5, 6, 8);
        Strip("Our blast", () => Blast(Hue.Blue), 2, 3, 4, 5, 6, 8);
        Strip("Charge", charge.Play, 8, 9);
        Strip("Muzzle", flash.Play, 2, 3);
        Strip("Hit", () => GameLoader.Current.SpawnEffectExplosion(Hue.Cyan.Hit, gun.Position), 2, 4);

        void Blast(Hue hue) => GameLoader.Current.SpawnExplosion(hue.Blast, gun.Position)!.SetRadius(3).Explosioning();

        // Starts the effect once and photographs it as it runs on, then waits a second so that it
        // has time to fade before the next strip. The frame is a square of 9 units about the gun.
        void Strip(string name, Action start, params int[] steps)
        {
            start();
            foreach (var ticks in steps)
            {
                game.Tick(ticks);
                sheet.Add(name, Rect.Centered(gun.Position, new Vector2(9)));
            }

            game.Run(1);
        }
    }

    [GalleryScene]
    public static void ProjectileBeams(Studio studio)
    {
        using var game = Range(out var ship);
        using var sheet = studio.Sheet("projectiles/beams", columns: 4);
        // Targets for the ship's side: one in the path of the left beam, and two in line at the
        // right, so that the piercing beam can be seen going through the nearer to the farther.
        Dummies.Target.Enter(-7, 2);
        Dummies.Target.Enter(7, 2);
        Dummies.Target.Enter(7, 7);
        // The timing common to all five beams; Fire copies the plan with its own width and length
        // and leaves this one as it is.
        var plan = new LaserPlan { WarningTime = 1, Duration = 2, DeltaShot = 0.25f, TimeOffLaserPercent = 0.5f };
        Fire(Dummies.Target.Enter(0, 13).Node, 180, Hue.Red, 0.8f);
        Fire(Dummies.Target.Enter(-4, 11).Node, 178, Hue.Violet, 1.8f);
        Fire(Dummies.Target.Enter(4, 14).Node, 184, Hue.Orange, 0.4f);
        Fire(ShotRange.GunAt(-7, ship.Position.Y), 0, Hue.Cyan, 0.6f);
        Fire(ShotRange.GunAt(7, ship.Position.Y), 0, Hue.Blue, 0.8f, pierces: true);
        // The pictures fall at 0.4, 1.15, 1.75 and 2.65 seconds. The first is within the warning
        // of 1 second and the others within the 2 seconds after it, so a change to the plan's
        // times needs these waits changed too.
        foreach (var (label, seconds) in new[] { ("Warning", 0.4f), ("Lengthening", 0.75f), ("Beam", 0.6f), ("Narrowing", 0.9f) })
        {
            game.Run(seconds);
            sheet.Add(label);
        }

        void Fire(Node owner, float rotation, Hue hue, float width, bool pierces = false)
        {
            // The rotation is given to a child node, so that the beam turns without turning its
            // owner.
            var turret = owner.AddChild(new Node("Turret") { LocalRotation = rotation });
            var driver = turret.AddLaser(hue, pierces, new Vector2(0, 1.2f));
            // Arm is set before the beam is run, so it is in place when the driver calls it.
            driver.Arm = beam => beam.SetInfor(1);
            driver.Run(driver.Fire(plan with { Width = width, Length = Beams.FullLength }));
        }
    }

    [GalleryScene]
    public static void ProjectileCrowd(Studio studio)
    {
        using var game = Range(out var ship);
        var spiral = Pattern(
            -6, 12, new PelkSpiralShot { BulletPrefab = HostileShots.Red.HellOrb, ShiftAngle = 23, BetweenDelay = 0.03f });
        var waves = Pattern(
            6, 13, new PelkWavingNwayShot { BulletPrefab = HostileShots.Orange.HellDart, NextLineDelay = 0.35f, BetweenAngle = 12 });
        var spray = Pattern(0, 9, new PelkRandomShot { BulletPrefab = HostileShots.Violet.HellShard, RandomSpeed = new(4, 8) });
        // Thirty volleys 8 ticks apart, 240 ticks in all. Each fires five bolts at -20, -10, 0, 10
        // and 20 degrees and one seeker, sent by turns at the spiral's and the spray's enemy;
        // every fourth, from the first on, adds a grenade, which makes eight.
        for (var volley = 0; volley < 30; volley++)
        {
            for (var angle = -20; angle <= 20; angle += 10)
            {
                FriendlyShots.Bolt.Load(ship.Node, damage: 1).Shoot(30, angle);
            }

            ShotRange.Friendly["Seeker"](ship.Node, (volley % 2 == 0 ? spiral : spray).Node);
            if (volley % 4 == 0)
            {
                ShotRange.Friendly["Grenade"](ship.Node, waves.Node);
            }

            game.Tick(8);
        }

        studio.Shoot("projectiles/crowd");

        static EnemyBase Pattern(float x, float y, PelkBaseShot shot)
        {
            var enemy = Dummies.Target.Enter(x, y);
            // The bullet count and the flight are set here for all three patterns, and before Shot
            // starts them.
            shot.BulletNum = 400;
            shot.Flight = new PelkFlight { Speed = 7 };
            enemy.Node.Add(shot).Shot();
            return enemy;
        }
    }

    /// <summary>
    /// The caller owns the game and must dispose it. The ship can be asked for only after the
    /// proving ground has started.
    /// </summary>
    private static HeadlessGame Range(out ShipBase ship)
    {
        var game = new HeadlessGame();
        game.StartProvingGround();
        ship = game.QuietShip();
        ship.ShipHitbox.InvulnerableCheat = true;
        return game;
    }
}
