namespace Starwake.Game.UI.Combat;

/// <summary>The display of a campaign run, a ship trial and the introduction.</summary>
public sealed class ConquerorCombatPanel : CombatPanel
{
    // TODO(tutorial): the TutorialIntro (shown while the introduction is unfinished), Spawn4ngel, TutorialPlayState2 and
    // HideIntroPlayGame; override IEPlayGame to call its StartAction(() => { ShowUI(); onComplete(); }) in place of the count-down.

    protected override void OnWaveStart(int waveIndex)
    {
        base.OnWaveStart(waveIndex);
        GameResources.ConquerorData.CurrentZone.CurrentWave = CurrentWave;
    }
}
