using Starwake.Game.Bosses;
using Starwake.Game.Bosses.B14;
using Starwake.Playtest.Piloting;

namespace Starwake.Playtest.Gallery;

/// <summary>The campaign as it is played: whole runs, flown by the pilot.</summary>
internal static class CampaignScenes
{
    /// <summary>The most crowded moment of each zone, and of the fight with its boss if the pilot gets that far.</summary>
    [GalleryScene]
    public static void Zones(Studio studio)
    {
        for (var zone = 1; zone <= 10; zone++)
        {
            using var game = HeadlessGame.Start(zone switch { 1 => Account.PastTutorials, <= 6 => Account.Rich, _ => Account.Veteran });
            var (waves, boss) = Fly(game, zone, seed: zone);
            studio.Shoot($"campaign/zone-{zone:00}", waves.Frame);
            if (boss.Crowd > 0)
            {
                studio.Shoot($"campaign/zone-{zone:00}-boss", boss.Frame);
            }
        }
    }

    /// <summary>The turrets that a zone fields, with their beams out among the wave's enemies: the first, a full period, a late one.</summary>
    [GalleryScene]
    public static void FortifiedWave(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Veteran);
        var zone = GameResources.ConquerorData.ZoneDatas.Index()
            .First(static zone => zone.Item.WaveDatas.OfType<BasicConquerorWaveData>().Any(static wave => wave.Turrets.Count > 0)).Index;
        var loader = game.StartRun(zone).GameLoader;
        var frames = new List<DrawList>();
        var beamed = 0;
        new Sortie(game, seed: zone)
        {
            AfterTick = () =>
            {
                var beaming = loader.Enemies.OfType<B14ChildBase>().Any(static turret => turret.B14ChildAttack.IsBeaming);
                beamed = beaming ? beamed + 1 : 0;
                if (beamed == 20 && frames.Count < 3)
                {
                    frames.Add(new DrawList());
                    frames[^1].Collect();
                }
            },
        }.Play();
        foreach (var (index, frame) in frames.Index())
        {
            studio.Shoot($"campaign/zone-{zone + 1:00}-turrets-{index + 1}", frame);
        }
    }

    internal static (Peak Waves, Peak Boss) Fly(HeadlessGame game, int zone, int seed)
    {
        var loader = game.StartRun(zone - 1).GameLoader;
        var (waves, boss) = (new Peak(), new Peak());
        // A turret that a wave fields is built as a boss, but fights among the wave's enemies.
        new Sortie(game, seed)
        {
            AfterTick = () => (loader.Enemies.OfType<BossBase>().Any(static boss => boss is not B14ChildBase) ? boss : waves).Consider(loader),
        }.Play();
        return (waves, boss);
    }

    /// <summary>Keeps the frame with the most hostile things in view, and a boss, if there is one, in the picture.</summary>
    internal sealed class Peak
    {
        private const int ShotsToAnEnemy = 4;

        // How far below the top of the screen a boss's middle must be for most of it to show.
        private const float BossRoom = 6;

        public DrawList Frame { get; } = new();

        public int Crowd { get; private set; }

        public void Consider(GameLoader loader)
        {
            var view = Camera.VisibleBounds;
            if (loader.Enemies.OfType<BossBase>().Any(boss => boss.Position.Y > view.Max.Y - BossRoom))
            {
                return;
            }

            var shots = World.Current.Physics.TriggersOn(GameLayer.EnemyBullet).ToArray().Count(shot => view.Contains(shot.Position));
            var crowd = shots + (ShotsToAnEnemy * loader.Enemies.Count(enemy => view.Contains(enemy.Position)));
            if (crowd > Crowd && Clock.Delta > 0)
            {
                Crowd = crowd;
                Frame.Collect();
            }
        }
    }
}
