/*
 * Photographs the regular enemies in two ways: one at a time, warning and then attacking, and in
 * crowds under the ship's fire. Attacks reuses one game and clears enemies and bullets between
 * kinds, with its timing taken from the Moments table. Crowds starts a new game for each tier and
 * takes one shot of it.
 */
using Starwake.Content.Enemies;
using Starwake.Playtest.Pictures;

namespace Starwake.Playtest.Gallery;

/// <summary>Every regular enemy at work.</summary>
public static class EnemyScenes
{
    private const int KindsPerSheet = 3;

    /// <summary>For each kind, the seconds from its arrival to its warning and to the height of its attack.</summary>
    private static readonly (float Warning, float Attack)[] Moments =
    [
        (3, 0.9f), (1.2f, 1.95f), (1, 2.1f), (1.6f, 2.8f), (0.5f, 2.2f), (0.5f, 2.1f), (1.6f, 3.6f), (1.1f, 2.3f), (1.3f, 2.7f),
        (0.6f, 1.6f), (0.5f, 2.1f), (3, 1), (0.8f, 1.9f), (0.6f, 2.9f), (1.4f, 2.35f), (0.5f, 2), (1.1f, 2.1f),
    ];

    /// <summary>Each champion's warning and attack.</summary>
    [GalleryScene]
    public static void Attacks(Studio studio)
    {
        using var game = new HeadlessGame();
        var loader = game.StartProvingGround().GameLoader;
        var ship = game.QuietShip();
        // Six kinds with two pictures each fill two rows of six.
        foreach (var ids in Enumerable.Range(1, EnemyRoster.KindCount).Chunk(KindsPerSheet * 2))
        {
            using var sheet = studio.Sheet($"enemies/attacks-{ids[0]:00}-{ids[^1]:00}", columns: KindsPerSheet * 2);
            foreach (var id in ids)
            {
                ship.Position = new Vector2(0, -9);
                var enemy = EnemyRoster.Of(id, EnemyType.Champion).Enter();
                // Ids start at 1 and the table at 0, so it needs one entry for each kind, in the
                // order of ids.
                var (warning, attack) = Moments[id - 1];
                var splits = id is 1 or 12;
                // A kind that splits is not awaited: its warning time runs from its entry, the
                // others' from the end of their move.
                game.RunUntil(() => splits || enemy.EnemyMove.IsEndMove);
                game.Run(warning);
                sheet.Add($"E{id:00} {(splits ? "whole" : "warns")}");
                if (splits)
                {
                    enemy.Hurt(enemy.CharacterHealth.MaxHp);
                }

                // For kind 2 this runs 0.375 seconds, the ship steps aside, and 0.375 more bring
                // it to 1.95. A kind that splits spends its whole attack time here, counted from
                // the blow.
                game.Run(splits ? attack : (attack - warning) / 2);
                ship.Position += new Vector2(splits || id is 8 or 13 or 15 or 17 ? 0 : 4, 0);
                game.Run(splits ? 0 : (attack - warning) / 2);
                sheet.Add($"E{id:00} {(splits ? "splits" : "attacks")}");
                loader.DespawnAllEnemy(cheat: true);
                loader.DespawnAllEnemyBullet();
                game.Run(1);
            }
        }
    }

    /// <summary>A mixed wave of each tier under the ship's fire.</summary>
    [GalleryScene]
    public static void Crowds(Studio studio)
    {
        foreach (var tier in new[] { EnemyType.Normal, EnemyType.Elite, EnemyType.Champion })
        {
            using var game = new HeadlessGame(seed: 3 + (int)tier);
            game.StartProvingGround(zoneIndex: 3 * (int)tier);
            game.QuietShip().ShipAttack.ChangeStateShot(true);
            // Takes every second id from one past the tier's number: a tier numbered 1 would field
            // 2, 4, 6 and so on.
            for (var id = 1 + (int)tier; id <= EnemyRoster.KindCount; id += 2)
            {
                EnemyRoster.Of(id, tier).Enter();
            }

            game.Run(4.4f);
            studio.Shoot($"enemies/crowd-{tier.ToString().ToLowerInvariant()}");
        }
    }
}
