/*
 * Stages combat sights and photographs them at chosen moments: skies, death blasts, hits and loot,
 * traps, a chest and a boss fight. Each scene gets a running game from Battle, brings its subject
 * in, and lets game time pass with Run, Tick or RunUntil before each picture. A picture shows
 * whatever the last wait led to, so the order of the steps and the lengths of the waits decide
 * what is seen. Most scenes fill a contact sheet, while the one for hits and loot takes a single
 * shot.
 */
using Starwake.Content.Combat;

namespace Starwake.Playtest.Gallery;

/// <summary>Skies, hits, deaths, traps, chests and pick-ups.</summary>
internal static class CombatScenes
{
    [GalleryScene]
    public static void CombatSkies(Studio studio)
    {
        using var game = Battle();
        using var sheet = studio.Sheet("combat/skies");
        for (var zone = 0; zone < Skies.Count; zone++)
        {
            BackgroundManager.Instance.SetBackground(Skies.Of(zone));
            game.Run(20);
            sheet.Add($"Zone {zone + 1}");
        }
    }

    /// <summary>
    /// Six columns match the six pictures of each blast, so each kind fills one row.
    /// </summary>
    [GalleryScene]
    public static void CombatDeaths(Studio studio)
    {
        using var game = Battle();
        // The widest picture reaches 9 units below the origin, so a ship at -15 stays well beneath
        // it.
        GameLoader.Current.Ship!.Position = new Vector2(0, -15);
        using var sheet = studio.Sheet("combat/deaths", columns: 6);
        foreach (var (blast, width) in
            new[] { (DeathBlasts.Normal, 9), (DeathBlasts.Champion, 12), (DeathBlasts.Chest, 12), (DeathBlasts.Miniboss, 18) })
        {
            blast.Explode(Vector2.Zero);
            // These are gaps, not times: the pictures fall 2, 5, 9, 15, 23 and 33 ticks after the
            // blast.
            foreach (var ticks in new[] { 2, 3, 4, 6, 8, 10 })
            {
                game.Tick(ticks);
                sheet.Add(blast.Explosion!.Name, Rect.Centered(Vector2.Zero, new Vector2(width)));
            }

            // The next blast goes off at the same spot, so this one gets time to fade first.
            game.Run(2);
        }
    }

    [GalleryScene]
    public static void CombatHitsAndLoot(Studio studio)
    {
        using var game = Battle();
        var loader = GameLoader.Current;
        // Places the five targets at x = -8, -4, 0, 4 and 8, and each then shows a different
        // effect.
        var targets = Enumerable.Range(0, 5).Select(i => Dummies.Target.Enter(-8 + 4 * i, 11)).ToArray();
        loader.SpawnDropItem(Pickups.Experience, new Vector2(-8, 5));
        loader.SpawnDropItem(Pickups.Gear, new Vector2(-3, 5))!.SetItem(GameResources.ItemDatabase.Collector(ItemDatabase.Gear).Items[0]);
        loader.SpawnDropItem(Pickups.Item, new Vector2(3, 5))!.SetItem(GameResources.ItemDatabase.Find(ItemId.WeaponMaterial)!, 1);
        loader.SpawnDropItem(Pickups.Reroll, new Vector2(8, 5));
        loader.SpawnDropItem(Pickups.Wrench, new Vector2(-7, -1));
        loader.SpawnDropItem(Pickups.HalloweenCandy, new Vector2(-3.5f, 1.5f));
        loader.SpawnDropItem(Pickups.XmasCandy, new Vector2(7, -1));
        // Eight chips worth 5 each, 40 in all, start from one point.
        for (var i = 0; i < 8; i++)
        {
            loader.SpawnDropItem(Pickups.Chip, new Vector2(4, -10))!.NumberChip = 5;
        }

        game.Run(0.3f);
        targets[1].Hurt(171, crit: 2);
        targets[2].CharacterSkill.AddCountdownEffect(new BurnEffect(targets[2], null, 3, 0.5f, 24, 1));
        targets[4].Hurt(Dummies.Hp);
        loader.Ship!.ShipHealth.AddHp(150);
        targets[3].CharacterHitbox.Evasion(null);
        targets[3].Node.AddBurningGlow(5).StartEffect();
        targets[2].Node.AddBurningStacks(most: 5, height: 2.2f).ShowStack(3);
        game.Tick(6);
        // This hit lands six ticks after the others, so the one shot holds effects of two ages.
        targets[0].Hurt(128);
        game.Tick(3);
        studio.Shoot("combat/hits-and-loot");
    }

    [GalleryScene]
    public static void CombatTraps(Studio studio)
    {
        using var game = Battle();
        using var sheet = studio.Sheet("combat/traps");
        foreach (var kind in Traps.Kinds.All)
        {
            var trap = kind.Of(EnemyType.Elite).Enter();
            game.Run(1.2f);
            sheet.Add($"{trap.Node.Name}: warning");
            // A grid of lasers strikes where it stands, so its first live collider marks the
            // moment; the other traps are awaited until they come below y = 6.
            game.RunUntil(() => trap is T02Base grid ? grid.Lasers[0].EdgeCollider.Enabled : trap.Position.Y < 6);
            game.Run(0.3f);
            sheet.Add(trap.Node.Name);
            // Holds the next trap back until this one is done, so that they don't share a picture.
            game.RunUntil(() => !trap.IsInitialized);
        }

        var chest = Chests.Chip.Enter();
        game.Run(2);
        sheet.Add("Chest");
        GameManager.Instance.IsTest = false;
        chest.Hurt(400);
        game.Run(0.25f);
        sheet.Add("Chest: destroyed");
    }

    [GalleryScene]
    public static void CombatBossMoments(Studio studio)
    {
        using var game = Battle();
        using var sheet = studio.Sheet("combat/boss-moments");

        // The boss bar stands still in a test run.
        GameManager.Instance.IsTest = false;
        var boss = Dummies.Boss.Enter();
        game.RunUntil(() => boss.EnemyMove.IsEndMove);
        sheet.Add("Entry");
        game.RunUntil(() => boss.BossAttack.IsAttacking);
        game.Run(0.4f);
        boss.Hurt(100);
        game.Tick();
        sheet.Add("Hit");
        boss.Hurt(250);
        Moments("Rage", 0.1f, 0.25f);
        // The rage must be over before the final blow, or the pictures of the two would mix.
        game.RunUntil(() => !boss.IsInRageStatus);
        boss.Hurt(Dummies.Hp);
        Moments("Death", 0.7f, 1.1f, 0.3f, 0.3f, 0.3f, 0.5f);

        // Each wait counts from the picture before it: 0.1 and 0.25 give pictures at 0.1 and 0.35
        // seconds.
        void Moments(string label, params float[] waits)
        {
            foreach (var seconds in waits)
            {
                game.Run(seconds);
                sheet.Add(label);
            }
        }
    }

    /// <summary>
    /// The caller owns the game and must dispose of it. The ship can't be hurt, so a long scene
    /// isn't cut short by its death.
    /// </summary>
    private static HeadlessGame Battle()
    {
        var game = new HeadlessGame();
        game.StartProvingGround();
        game.QuietShip().ShipHitbox.InvulnerableCheat = true;
        return game;
    }
}
