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
    public override bool IsWinWave() => false;

    public override void OnChangeTypeWave() => SoundManager.PlayBackgroundSupport();

    protected override void OnStartSpawn() => AngelBoss.Summon(isTutorial: false);
}
