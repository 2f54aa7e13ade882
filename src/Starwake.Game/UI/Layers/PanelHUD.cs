namespace Starwake.Game.UI.Layers;

/// <summary>The home scene's full screens, its music, and the back key's way out of the game.</summary>
public sealed class PanelHUD() : HUD<PanelHUD>(HudLayers.PanelOrder)
{
    private const float ExitWindowSeconds = 2;

    private bool exiting;

    public override void Back()
    {
        if (!HudLayers.BackIsAllowed)
        {
            return;
        }

        if (ActiveFrames.Count != 1)
        {
            base.Back();
        }
        else if (FrameOnTop is not ConquerorPanel)
        {
            ToolbarScaler.Instance.ShowConquerorPanel();
        }
        else if (exiting)
        {
            Node.World.Host.SendToBackground();
        }
        else
        {
            exiting = true;
            Toast.Show("Press Escape again to minimise");
            Delay.Call(ExitWindowSeconds, () => exiting = false, Node);
        }
    }

    // The bottom bar chooses the first screen, so there is no default frame.
    protected override void OnFirstTick()
    {
        SoundManager.PlayBackgroundHome();
        this.AddListener(EventKey.OnLoadHomeScene, ActionOnloadHomeScene, untilDisable: false);
    }

    private static void ActionOnloadHomeScene()
    {
        var tutorial = GameResources.TutorialSytemData;
        if (!tutorial.FinishTutorialIntroduce)
        {
            tutorial.FinishIntroduction();
        }

        GameResources.Ship.SetTrial(false, 0, false);
    }
}
