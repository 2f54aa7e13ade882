using Starwake.Game.Bosses.Angel;

namespace Starwake.Playtest.Piloting;

/// <summary>
/// Makes of the ship on the proving ground what a run of its zone has made of it by the time one of its waves begins: the
/// levels that the waves before paid in chips, each level's mod as the run's <see cref="Sortie"/> picks it, and the angel's
/// gifts. The levels cost what they cost in that zone's run.
/// </summary>
public static class RunSoFar
{
    /// <summary>
    /// Plays what the waves before <paramref name="waveIndex"/> of the zone would have given, rolled as a run rolls its waves
    /// when it begins.
    /// </summary>
    public static void Gather(HeadlessGame game, Sortie picks, int zoneIndex, int waveIndex)
    {
        var ship = GameLoader.Current.Ship!;

        // The run's first pick, a pattern, comes as it starts.
        game.Run(1);
        picks.TakeOffers(() => IsChoosing(game, ship));
        foreach (var wave in GameResources.ConquerorData.GenerateWaves(zoneIndex, isTutorial: false).Take(waveIndex))
        {
            if (wave.WaveData is SupportConquerorWaveData)
            {
                var angel = AngelBoss.Summon(isTutorial: false);
                picks.TakeOffers(() => PoolManager.HasSpawned(angel.Node) || game.IsOpen<AngleOfferPopup>());
            }
            else if (wave.WaveType != WaveType.Bonus && wave.ChipIcons.Remaining > 0)
            {
                // Each of the wave's chip pick-ups, picked up; a bonus wave's chips are money alone.
                for (var pickup = wave.ChipIcons.Remaining; pickup > 0; pickup--)
                {
                    ship.ShipLevel.AddExp(wave.ChipInIcon);
                    game.Tick();
                }

                // The choices wait for the wave's end.
                game.Run(1);
                CombatPanel.Current.OfferChoice();
                picks.TakeOffers(() => IsChoosing(game, ship));
            }
        }
    }

    private static bool IsChoosing(HeadlessGame game, ShipBase ship) =>
        game.IsOpen<ChooseModPopup>() || ship.ShipLevel.HasUpgradePoint || GameManager.Instance.GameState != GameState.Playing;
}
