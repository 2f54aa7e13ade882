/*
 * Plays a wave in two phases, driven by a routine instead of the per-tick hook that the other
 * timed waves use. OnStartSpawn starts Script, which spawns the first group, waits for an empty
 * field, pauses, then raises the chip quota and spawns the last enemy. The flag hasSpawnE02 tells
 * IsWinWave which of the two empty fields ends the wave.
 */
namespace Starwake.Game.Modes.Waves;

/// <summary>The introduction's scripted wave: a group of weak enemies, a pause, then one stronger enemy.</summary>
public sealed record TutorialWaveData(Template<EnemyBase> E01, int NumberE01, Template<EnemyBase> E02)
    : ConquerorWaveData(WaveType.Tutorial)
{
    public override ConquerorWaveInfo CreateInfo(int zoneIndex) => new TutorialWaveInfo(this);

    public override void PreloadIngame(int zoneIndex)
    {
        EnemyData.Preload(E01, NumberE01);
        EnemyData.Preload(E02, 1);
    }
}

public sealed class TutorialWaveInfo : ConquerorWaveInfo<TutorialWaveData, TutorialWaveSpawner>
{
    /// <summary>
    /// Gives 6 / 2 = 3 pick-ups worth 2 chips each.
    /// </summary>
    public TutorialWaveInfo(TutorialWaveData data)
        : base(data) => SplitChips(chip: 6, chipInIcon: 2);

    /// <summary>The second enemy drops one more pick-up, and a richer one.</summary>
    public void ChangeChipInfor() => SplitChips(chip: 5, chipInIcon: 5);
}

public sealed class TutorialWaveSpawner : ConquerorWaveSpawner<TutorialWaveInfo>
{
    private const float PauseBetweenPhases = 3;

    private bool hasSpawnE02;

    public override bool IsWinWave() => hasSpawnE02 && Loader.Enemies.Count == 0;

    protected override void OnStartSpawn()
    {
        hasSpawnE02 = false;
        Controller.SetFiring(true);
        Run(Script());
    }

    private IEnumerator<Wait> Script()
    {
        Spawn(Wave.Data.E01, Wave.Data.NumberE01);
        yield return Wait.Until(() => Loader.Enemies.Count == 0);
        IngameHUD.Instance.GetCombat<ConquerorCombatPanel>()?.HideIntroPlayGame();
        yield return Wait.Seconds(PauseBetweenPhases);
        // Adds 5 / 5 = 1 pick-up to what remains of the quota and makes each one worth 5, so it
        // waits until the first group is gone.
        Wave.ChangeChipInfor();
        // No wait separates this from the spawn below; a pause here would let the empty field
        // count as won.
        hasSpawnE02 = true;
        Spawn(Wave.Data.E02, 1);
    }

    private void Spawn(Template<EnemyBase> template, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (Loader.SpawnEnemy(template, SpawnPosition) is { } enemy)
            {
                enemy.ChangedStatWithMultipler(Controller.GetDifficultMultiple());
                enemy.ChangeStatWithEventValue(1, 1, 1);
                enemy.Initialize();
                enemy.CanDropChip = true;
            }
        }
    }
}
