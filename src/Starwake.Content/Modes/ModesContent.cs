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
            Traps = Traps.All,
            Chests = [Chests.Chip],
            Bosses = CapitalRoster.Bosses,
            Minibosses = CapitalRoster.Minibosses,
            Angel = AngelFigure.Template,
        });
    }
}
