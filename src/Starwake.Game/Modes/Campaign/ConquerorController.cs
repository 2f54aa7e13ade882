using Starwake.Game.Modes.Waves;

namespace Starwake.Game.Modes.Campaign;

/// <summary>
/// A run through one zone of the campaign. Ship trials and the introduction are such runs too, with waves of their own.
/// </summary>
public sealed class ConquerorController(GameManager gameManager) : WaveController(gameManager)
{
    private const float PassPointsPerScore = 0.5f;
    private const int LastZoneBeforeEndless = 3;

    private readonly ConquerorData campaign = GameResources.ConquerorData;
    private readonly TutorialSytemData tutorials = GameResources.TutorialSytemData;

    /// <summary>The selected zone. Its multiplier and sky also serve trials and the introduction.</summary>
    public ConquerorZoneData CurrentZoneData => campaign.ZoneDatas[CurrentZoneIndex];

    public override void Initialize()
    {
        campaign.IsTutPlayGame = !tutorials.FinishTutorialPlayGame;
        campaign.IsTut = !tutorials.FinishTutorialIntroduce;
        CurrentZoneIndex = IngameData.CurrentZoneIndex;
        Waves = campaign.GenerateWaves(CurrentZoneIndex, campaign.IsTut);
        campaign.SetCurrentZone(CurrentZoneIndex);

        // A loss is paid by this number, and must not inherit it from an earlier run.
        CurrentZoneData.CurrentWave = 0;
        if (!campaign.IsTut)
        {
            tutorials.FinishTutorialPlayGame = true;
        }
    }

    public override void StartGame()
    {
        if (tutorials.FinishTutorialIntroduce)
        {
            campaign.SetFirstTimePlay();
            CurrentZoneData.IncNumberPlayBeforeWin();
        }

        base.StartGame();
    }

    public override float GetDifficultMultiple() => CurrentZoneData.DifficultMultiplier * CurrentWaveInfo.WaveData.WaveMultipler;

    public override void RemoveEnemy(EnemyInfo enemy)
    {
        base.RemoveEnemy(enemy);
        if (!GameManager.IsTrial)
        {
            AddPassExpScore(enemy);
        }
    }

    public override void Win()
    {
        if (!GameManager.IsTrial && !campaign.IsCurrentZoneHasPass(CurrentZoneIndex))
        {
            campaign.SetNextUnlockZone();
        }

        tutorials.FirstConditonInfinity = CurrentZoneIndex > LastZoneBeforeEndless;
        ShowResult(win: true);
    }

    public override void Lose()
    {
        if (!GameManager.IsTrial)
        {
            CurrentZoneData.SetHighestWave(CurrentWaveIndex, campaign.IsTut);
        }

        GameResources.IapPack.SmartOffer.SetAppearing();
        ShowResult(win: false);
    }

    /// <param name="flag">True to flip the campaign's first-loss mark.</param>
    public void SetFirstLoseStatus(bool flag)
    {
        if (flag)
        {
            campaign.SetFirstLoseStatus();
        }
    }

    /// <summary>How often the ship has taken each of the generator's mods, in their order and separated by commas.</summary>
    public string TrackingModUsing() => string.Join(
        ',', GameResources.ModGenerator.AllMods
            .Select(mod => (GameManager.GameLoader.Ship?.ShipSkill.GetCountMod(mod.ModId) ?? 0).Plain()));

    /// <summary>The introduction grants a level after its second and its fourth wave, to teach the mod choice.</summary>
    protected override void OnWaveCleared()
    {
        if (campaign.IsTut && CurrentWaveIndex is 1 or 3 && GameManager.GameLoader.Ship is { } ship)
        {
            ship.ShipLevel.AddExp(ship.ShipLevel.ExpNeedNextLevel());
        }
    }

    private void AddPassExpScore(EnemyInfo enemy)
    {
        var points = (int)(CurrentZoneData.DifficultMultiplier * enemy.Score * PassPointsPerScore);
        GameResources.Inventory.Add(ItemId.PassExp, points);
        EventDispatcher.Instance.Dispatch(EventKey.OnPassExpChanged, points);
    }

    private void ShowResult(bool win)
    {
        GameResources.RateUs.SetTrigger(CurrentZoneIndex, win);
        PopupHUD.Instance.Show<ResultPopup>().SetWave(CurrentZoneIndex, CurrentWaveIndex).SetWin(win).OnClose(GoHome);
    }
}
