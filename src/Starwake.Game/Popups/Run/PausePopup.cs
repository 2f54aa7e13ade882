namespace Starwake.Game.Popups.Run;

/// <summary>Stops the run, lists its mods, and leads to the sound switches and the way home.</summary>
public sealed class PausePopup : PopupFrame
{
    private const float SlideSeconds = 0.5f;
    private const float SwitchSize = 100;
    private const float BuzzDegrees = 16;
    private const float BuzzSeconds = 0.4f;

    private readonly PauseModCollectionDisplayer mods = new();
    private ButtonExplorer settingButton = null!;
    private ButtonExplorer soundButton = null!;
    private ButtonExplorer vibrateButton = null!;
    private bool switchesAreOut;

    /// <summary>
    /// A mod choice or an offer beneath the popup has stopped the run too, and resumes it in its own time. A visitor between
    /// waves stops nothing: it plays on the run's time, so it would wait for ever under a pause that nothing lifts.
    /// </summary>
    private static bool IsHeldByAnother =>
        PopupHUD.Instance.GetActiveFrame<ChooseModPopup>() is not null
        || IngameHUD.Instance.FrameOnTop is not (CombatPanel or VisitorPopup);

    protected override Element Build()
    {
        settingButton = IconButton("icons/settings", OnSettingButtonClicked, size: SwitchSize);
        soundButton = Switch("icons/sound", OnSoundButtonClicked);
        vibrateButton = Switch("icons/vibration", OnVibrateButtonClicked);
        var root = Curtain(
            Layered(Halo(Palette.Blue, 900, 320), Headline("PAUSED")),
            mods,
            Spacer(150),
            Row(
                IconButton("icons/home", OnHomeButtonClicked, size: SwitchSize),
                Button("RESUME", OnBack).Primary().Large(),
                Layered(soundButton, vibrateButton, settingButton).Hug()).Gap(60));
        return root.Containing(mods.InfoLayer);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        GameManager.Instance.Pause();
        HUDManager.IgnoreUserInput(false);
        SlideSwitches(slideOut: false, seconds: 0);
        UpdateSwitches();
        mods.Show(GameLoader.Current.Ship?.ShipSkill.Mods ?? []);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        mods.CloseInfo();
        base.OnHide(onCompleted, instant);
        if (!IsHeldByAnother)
        {
            GameManager.Instance.Resume();
        }
    }

    private static ButtonExplorer Switch(Sprite icon, Action onClick)
    {
        var button = IconButton(icon, onClick, size: SwitchSize);
        button.DisableMask = button.Face.AddChild(Icon("icons/close", 44).CenteredAt(Anchor.BottomRight, -22, 22));
        return button;
    }

    private static void ShowSwitch(ButtonExplorer button, bool isOn)
    {
        button.SetMaterial(isOn);
        button.DisableMask!.SetActive(!isOn);
    }

    private static void Quit()
    {
        Clock.Scale = 1;
        GameLoader.Current.Ship?.ShipAttack.ChangeStateShot(false);
        SceneLoader.LoadHomeScene(onFadeIn: GameManager.Instance.QuitGame);
    }

    private void OnHomeButtonClicked() => PopupHUD.Instance.ShowConfirm(
        Quit, OnBack, "Are you sure?", "All this run's progress will be lost!", "QUIT", "CONTINUE", btnClose: false);

    private void OnSoundButtonClicked()
    {
        SoundManager.BackgroundMusicEnable = SoundManager.SoundEffectEnable = !SoundManager.SoundEffectEnable;
        UpdateSwitches();
    }

    private void OnVibrateButtonClicked()
    {
        SoundManager.VibrateEnable = !SoundManager.VibrateEnable;
        UpdateSwitches();
        if (SoundManager.VibrateEnable)
        {
            Buzz();
        }
    }

    // Once, as it is turned on, to say what it does. A desktop has no motor, so its icon shivers in place of the device.
    private void Buzz()
    {
        var icon = vibrateButton.MainIcon!;
        icon.KillTweens(complete: true);
        icon.Shake(PosePart.Rotation, new Vector2(BuzzDegrees, 0), BuzzSeconds, vibrato: 30).InRealTime();
    }

    private void UpdateSwitches()
    {
        ShowSwitch(soundButton, SoundManager.SoundEffectEnable);
        ShowSwitch(vibrateButton, SoundManager.VibrateEnable);
    }

    private void OnSettingButtonClicked()
    {
        var gear = settingButton.MainIcon!;
        gear.KillTweens(complete: true);
        gear.TurnBy(360, SlideSeconds).Eased(Ease.Linear).InRealTime();
        SlideSwitches(!switchesAreOut, SlideSeconds);
    }

    private void SlideSwitches(bool slideOut, float seconds)
    {
        switchesAreOut = slideOut;
        foreach (var (button, units) in new[] { (vibrateButton, 2), (soundButton, 4) })
        {
            button.Node.KillTweens();
            button.Element.SlideTo(new Vector2(0, slideOut ? units * Screen.PixelsPerUnit : 0), seconds).Eased(Ease.OutCubic)
                .InRealTime();
        }
    }
}
