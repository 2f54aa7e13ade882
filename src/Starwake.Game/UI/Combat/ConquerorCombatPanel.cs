using Starwake.Game.Bosses.Angel;

namespace Starwake.Game.UI.Combat;

/// <summary>The display of a campaign run, a ship trial and the introduction.</summary>
public sealed class ConquerorCombatPanel : CombatPanel
{
    private const float AngelDelay = 3;

    private bool hasCalledAngel;

    // TODO(tutorial): the TutorialIntro (shown while the introduction is unfinished), TutorialPlayState2 and
    // HideIntroPlayGame; override IEPlayGame to call its StartAction(() => { ShowUI(); onComplete(); }) in place of the count-down.

    /// <summary>Clears the display and calls the angel. Both the ship's death and the miniboss's ask; it comes once.</summary>
    public void CloseIntroduction()
    {
        if (!hasCalledAngel)
        {
            hasCalledAngel = true;
            HideAllUI();
            LowerBanner();
            Delay.Call(AngelDelay, () => AngelBoss.Summon(isTutorial: true), Node);
        }
    }

    protected override void OnWaveStart(int waveIndex)
    {
        base.OnWaveStart(waveIndex);
        GameResources.ConquerorData.CurrentZone.CurrentWave = CurrentWave;
    }
}
