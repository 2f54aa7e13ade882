/*
 * Pictures the ship's equipment at work, one labelled cell of a contact sheet at a time. For
 * drones, shields and mods each cell has a game of its own, so nothing carries over from the last;
 * FullBuild takes three pictures of one continuing fight. Shields and Mods go through Show, which
 * lets the mods settle, sets off an optional action such as Volley or Smash, and takes the picture
 * a given time later.
 */
using Starwake.Content.Projectiles;

namespace Starwake.Playtest.Gallery;

/// <summary>Drones, turrets, shields and mods at work, each alone and then all together.</summary>
internal static class ArsenalScenes
{
    /// <summary>
    /// Reaches from -10 to 10 across and from -12 to 10 in height, which takes in the dummies
    /// placed below.
    /// </summary>
    private static readonly Rect Stage = Rect.Centered(new Vector2(0, -1), new Vector2(20, 22));

    [GalleryScene]
    public static void Drones(Studio studio)
    {
        using var sheet = studio.Sheet("arsenal/drones", columns: 3);
        for (var number = 1; number <= 6; number++)
        {
            using var game = new HeadlessGame(account: Account.PastTutorials);
            // Equipped before the launch. The same number goes in twice, so the name in one slot
            // can label the picture.
            ShipRig.EquipDrones(rank: 0, number, number);
            game.LaunchShip();
            Dummies.Sturdy(-2.7f, 2);
            Dummies.Sturdy(6, 6);
            game.Run(number is 2 or 5 ? 2.02f : 1.25f);
            sheet.Add(GameResources.GearInventory.DroneLSlot.ItemEquip!.GearHardData.Name, Stage);
        }
    }

    [GalleryScene]
    public static void Shields(Studio studio)
    {
        using var sheet = studio.Sheet("arsenal/shields", columns: 3);
        Show(sheet, "Pulse, Backlash", 0.5f, [ModIds.ProtectShield, ModIds.ReflectiveShield], Volley);
        Show(sheet, "Energy", 0.6f, [ModIds.EnergyShield], Volley);
        Show(sheet, "Energy, breaking", 0.15f, [ModIds.EnergyShield], ship => Smash(ship.ShipHitbox.Shields.Energy));
        Show(sheet, "Wall", 0.2f, [ModIds.WallShield], Volley);
        Show(sheet, "Wall Charge", 0.2f, [ModIds.WallShield, ModIds.ShieldBlow], ship => Smash(ship.ShipHitbox.WallShieldManager!));
        Show(sheet, "Bunker Shields", 0.5f, [ModIds.EnergyShield, ModIds.Turret, ModIds.TurretQuantity, ModIds.TurretShield]);
    }

    [GalleryScene]
    public static void Mods(Studio studio)
    {
        using var sheet = studio.Sheet("arsenal/mods", columns: 3);
        Show(sheet, "Aura", 0.15f, [ModIds.OffenseAura, ModIds.AuraRadius]);
        Show(sheet, "Satellites", 0.8f, [ModIds.ProtectSatellite, ModIds.AutomaticSatellite]);
        Show(sheet, "Comets", 0.45f,
            [ModIds.ProtectSatellite, ModIds.SatelliteQuantity, ModIds.AssaultSatellite, ModIds.FireballSatellite]);
        Show(sheet, "Burn, Blast, Super", 0.9f, [ModIds.GatlingPattern, ModIds.BurnShot, ModIds.BlastShot, ModIds.SuperShot]);
        Show(sheet, "Wrecks", 0.22f, [ModIds.BurnShot, ModIds.DeadSpread, ModIds.DeathBurn, ModIds.DeathExplosion], ship =>
        {
            // Damage equal to a dummy's full health, with the ship as its source, fells both at
            // once, and the picture follows 0.22 later.
            Dummies.Target.Enter(-4, 4).Hurt(Dummies.Hp, ship);
            Dummies.Target.Enter(4, 0).Hurt(Dummies.Hp, ship);
        });
        Show(sheet, "Gun Link", 0.3f,
            [ModIds.SplitterPattern, ModIds.BulletUp, ModIds.Turret, ModIds.TurretQuantity, ModIds.TurretPattern]);
    }

    /// <summary>Hostile shots must still stand out here.</summary>
    [GalleryScene]
    public static void FullBuild(Studio studio)
    {
        using var game = new HeadlessGame(account: Account.Rich);
        game.FlyFullBuildAtBoss();
        using var sheet = studio.Sheet("arsenal/full-build", columns: 3);
        game.Run(4);
        for (var picture = 0; picture < 3; picture++)
        {
            // Time passes first, so that shots still flying from the last picture do not count
            // again at once. The wait then ends at nine hostile bullets or more.
            game.Run(2);
            game.RunUntil(() => GameLoader.Current.Bullets.Count(bullet => bullet.IsHostile) > 8, withinSeconds: 120);
            game.Run(0.6f);
            sheet.Add("Everything");
        }
    }

    /// <summary>
    /// The time in after counts from act, not from the launch: Wall Charge is pictured 0.2 after
    /// the blow, 2.6 after the mods were taken.
    /// </summary>
    private static void Show(ContactSheet sheet, string label, float after, int[] mods, Action<ShipBase>? act = null)
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        var ship = game.LaunchShip();
        // The dummies must be there before act runs, because Volley takes the first enemy as its
        // shooter.
        Dummies.Sturdy(0, 6);
        Dummies.Sturdy(-5, -1);
        ship.Take(mods);
        game.Run(2.4f);
        act?.Invoke(ship);
        game.Run(after);
        sheet.Add(label, Stage);
    }

    private static void Volley(ShipBase ship)
    {
        var shooter = GameLoader.Current.Enemies[0];
        for (var i = 0; i < 5; i++)
        {
            // The orbs alternate between x -0.5 and 0.5 and start one unit apart in height, so
            // they arrive one after another: the fourth, i = 3, starts at (0.5, 4.9).
            var bullet = GameLoader.Current.SpawnBullet(HostileShots.Red.Orb, new Vector2(i % 2 - 0.5f, 1.9f + i))!;
            bullet.SetHitInfor(200, null, shooter);
            bullet.Shoot(10, Vector2.Down);
        }
    }

    /// <summary>
    /// One more than the shield has left, so the hit exceeds its strength whatever it has already
    /// taken: 200 left means a hit of 201.
    /// </summary>
    private static void Smash(BreakableShield shield) =>
        shield.TakeHit(new HitInfor().Plain(shield.CurrentHP + 1, null), shield.Position);
}
