using Starwake.Game.Bosses.Angel;

namespace Starwake.Game.UI.Combat;

/// <summary>The display of a campaign run, a ship trial and the introduction.</summary>
public sealed class ConquerorCombatPanel : CombatPanel
{
    private const float AngelDelay = 3;

    private TutorialIntro? tutorialPanel;
    private bool hasCalledAngel;

    public override IEnumerator<Wait> IEPlayGame(Action onComplete)
    {
        if (GameResources.TutorialSytemData.FinishTutorialIntroduce)
        {
            yield return Wait.For(base.IEPlayGame(onComplete));
            yield break;
        }

        Element.Append(tutorialPanel = new TutorialIntro());
        tutorialPanel.StartAction(ShowUI + onComplete);
    }

    public void TutorialPlayState2() => tutorialPanel?.PlayState2();

    public void HideIntroPlayGame() => tutorialPanel?.HideIntroPlayGame();

    /// <summary>Clears the display and calls the angel. Both the ship's death and the miniboss's ask; it comes once.</summary>
    public void CloseIntroduction()
    {
        if (!hasCalledAngel)
        {
            hasCalledAngel = true;

            // Left to run on, the waves would spawn into the angel's words, or be won and stop time for good.
            (GameManager.Instance.GameController as WaveController)?.Halt();
            HideIntroPlayGame();
            HideAllUI();
            LowerBanner();
            Delay.Call(AngelDelay, Spawn4ngel, Node);
        }
    }

    protected override void OnWaveStart(int waveIndex)
    {
        base.OnWaveStart(waveIndex);
        GameResources.ConquerorData.CurrentZone.CurrentWave = CurrentWave;
    }

    private static void Spawn4ngel() => AngelBoss.Summon(isTutorial: true);
}
