/*
 * Hands the asset store the tables for drops, hostiles and modes, and the preload step of each
 * mode. Entries go in as methods or lambdas instead of finished objects, so Register itself builds
 * no table and reads nothing from GameResources.
 */
using Starwake.Content.Capitals;
using Starwake.Content.Combat;

namespace Starwake.Content.Modes;

/// <summary>The tables that runs draw from.</summary>
internal static class ModesContent
{
    public static void Register(Assets assets)
    {
        // Running this factory does more than build: the campaign table subscribes its gear drop
        // to OnEnoughDropPoint, so each run adds a listener.
        assets.Add(Loot.Tables);
        assets.Add(() => new EnemyData
        {
            Traps = Traps.Kinds,
            Chests = [Chests.Chip],
            Turret = CapitalRoster.CitadelTurret,
            Bosses = CapitalRoster.Bosses,
            Minibosses = CapitalRoster.Minibosses,
            Angel = AngelFigure.Template,
            Obstacles = MaterialContent.ZoneTemplates,
        });
        assets.Add(EndlessContent.Endless);
        assets.Add(EndlessContent.Ranks);
        assets.Add(DailyModesContent.Boss);
        assets.Add(DailyModesContent.Gear);
        assets.Add(MaterialContent.Material);
        // The inner lambdas read the zone index and the tutorial flag when they are called, not
        // when this table is built.
        assets.Add(() => new ModePreloads(new()
        {
            [GameMode.Conqueror] = () => GameResources.ConquerorData
                .ZoneToPlay(IngameData.CurrentZoneIndex, !GameResources.TutorialSytemData.FinishTutorialIntroduce)
                .PreloadIngame(IngameData.CurrentZoneIndex),
            [GameMode.Infinity] = () => GameResources.InfinityModeData.Preload(),
            [GameMode.EventMaterial] = () => GameResources.MaterialModeData.Preload(GameResources.ConquerorData.CurrentZoneIndex),
            [GameMode.EventGear] = () => GameResources.GearModeData.Preload(),
            [GameMode.EventBoss] = () => GameResources.BossModeData.Preload(),
            [GameMode.EventHalloween] = () => GameResources.Halloween.Preload(),
            [GameMode.EventXmas] = () => GameResources.Xmas.Preload(),
        }));
    }
}
