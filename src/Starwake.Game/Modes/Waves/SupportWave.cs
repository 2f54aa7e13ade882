using Starwake.Game.Bosses.Angel;

namespace Starwake.Game.Modes.Waves;

/// <summary>A rest: the angel flies in with a gift.</summary>
public sealed record SupportConquerorWaveData() : ConquerorWaveData(WaveType.Bonus)
{
    public override ConquerorWaveInfo CreateInfo(int zoneIndex) => new SupportConquerorWaveInfo(this);

    public override void PreloadIngame(int zoneIndex) => GameResources.EnemyData.Angel.RegisterPool(1);
}

public sealed class SupportConquerorWaveInfo(SupportConquerorWaveData data)
    : ConquerorWaveInfo<SupportConquerorWaveData, SupportConquerorWaveSpawner>(data);

/// <summary>Calls the angel. The wave is never won: it ends when the angel has left.</summary>
public sealed class SupportConquerorWaveSpawner : ConquerorWaveSpawner
{
    private Handle<AngelBoss> angel;

    public override bool IsWinWave() => false;

    public override void OnChangeTypeWave() => SoundManager.PlayBackgroundSupport();

    /// <summary>A wave that is cut short takes its angel with it, who would otherwise end the next wave too.</summary>
    public override void EndSpawn()
    {
        base.EndSpawn();
        angel.Target?.Dismiss();
    }

    protected override void OnStartSpawn() => angel = AngelBoss.Summon(isTutorial: false);
}
