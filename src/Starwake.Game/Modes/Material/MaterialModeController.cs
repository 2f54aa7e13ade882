using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Waves;

namespace Starwake.Game.Modes.Material;

/// <summary>
/// A run of the material mode: today's waves on the campaign's flow, its bosses scaled by the account's step, and zones on the
/// field that help or hinder the ship. Clearing the last wave wins; every wave won pays when the run is lost.
/// </summary>
public sealed class MaterialModeController(GameManager gameManager) : WaveController(gameManager)
{
    private readonly MaterialModeData data = GameResources.MaterialModeData;
    private MaterialModeInfo info = null!;

    public MaterialModeInfo Info => info;

    public override void Initialize()
    {
        CurrentZoneIndex = GameResources.ConquerorData.CurrentZoneIndex;
        info = data.GetInfo();
        Waves = data.GenerateWaves(CurrentZoneIndex);
    }

    public override void StartGame()
    {
        data.OnStartGame();
        PlaceZones();
        base.StartGame();
    }

    /// <summary>The salvage run opens straight into its first wave: no visitor is asked before it.</summary>
    protected override bool FirstWaveStartsAtOnce => true;

    /// <summary>Ordinary enemies and traps take the wave's own multiplier, whatever the step.</summary>
    public override float GetDifficultMultiple() => CurrentWaveInfo.WaveData.WaveMultipler;

    /// <summary>Bosses, minibosses and chips grow with the step as well.</summary>
    public float GetMultiDefficult() => info.MultiDifficult * CurrentWaveInfo.WaveData.WaveMultipler;

    public override float GetCapitalMultiple() => GetMultiDefficult();

    public override int ExpShipNeed(int curLevel) => (curLevel * (curLevel + 4)) + 5;

    public override void NextWave()
    {
        base.NextWave();
        IngameHUD.Instance.GetCombat<ModeCombatPanel>()?.ShowRewardOnWinWave();
    }

    public override void Win() => ShowResult(win: true);

    public override void Lose() => ShowResult(win: false);

    private void ShowResult(bool win) => EventRunEnd.ShowResult(GameManager, EventRunEnd.WinDelay, () =>
        PopupHUD.Instance.Show<MaterialResultPopup>().SetMaterialContent(CurrentWaveIndex).SetWin(win).OnClose(GoHome));

    // One configuration for the whole run: as many zones as it draws, each in its own area.
    private void PlaceZones()
    {
        if (data.Obstacles.Count == 0)
        {
            return;
        }

        var zones = Dice.Play.Pick(data.Obstacles);
        var count = Math.Min(zones.Count.GetRandomValue(), zones.SpawnArea.Count);
        var template = GameResources.EnemyData.Obstacles[zones.BuffShape];
        for (var k = 0; k < count; k++)
        {
            if (GameManager.GameLoader.SpawnObstacle(template, BorderHelper.GetWorldPointInsideArea(zones.SpawnArea[k])) is { } zone)
            {
                zone.ChangeRange(zones.Scale);
                zone.SetData(zones);
            }
        }
    }
}
