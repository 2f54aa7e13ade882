using Starwake.Content.Capitals;
using Starwake.Content.Combat;

namespace Starwake.Content.Modes;

/// <summary>The tables that runs draw from.</summary>
internal static class ModesContent
{
    public static void Register(Assets assets)
    {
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
        assets.Add(() => new ModePreloads(new(
            Conqueror: () => GameResources.ConquerorData
                .ZoneToPlay(IngameData.CurrentZoneIndex, !GameResources.TutorialSytemData.FinishTutorialIntroduce)
                .PreloadIngame(IngameData.CurrentZoneIndex),
            Infinity: () => GameResources.InfinityModeData.Preload(),
            EventMaterial: () => GameResources.MaterialModeData.Preload(GameResources.ConquerorData.CurrentZoneIndex),
            EventGear: () => GameResources.GearModeData.Preload(),
            EventBoss: () => GameResources.BossModeData.Preload(),
            EventHalloween: () => GameResources.Halloween.Preload(),
            EventXmas: () => GameResources.Xmas.Preload())));
    }
}
