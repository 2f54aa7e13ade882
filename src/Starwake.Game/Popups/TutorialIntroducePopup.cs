namespace Starwake.Game.Popups;

/// <summary>The card that ends the introduction: it hands over the first key and leads home. The back key does not close it.</summary>
public sealed class TutorialIntroducePopup : PopupFrame
{
    private const float PopSeconds = 1;
    private const float SecondsUntilClosable = 1.5f;
    private const float SecondsUntilHome = 1;

    private readonly Label closeHint = Figure("Click to continue").Tinted(Palette.Quiet).Pulsing();
    private Element description = null!;
    private Element gift = null!;

    public override void OnBack()
    {
    }

    protected override Element Build() => ClosedByTap(Curtain(
        description = Column(
            Title("WELL FLOWN, PILOT!").Tinted(Palette.Gold),
            Banner(Paragraph("Your ship needs better gear to go further.\nThis key opens a chest in the shop.")).Pad(60, 36)),
        gift = Layered(
            Sunburst(Palette.Accent, 800),
            Halo(Palette.Accent, 600, 600),
            Twinkles(Palette.Text, 260, count: 6),
            Icon(GameResources.TutorialSytemData.RewardKey.Icon, 300)).Sized(560),
        closeHint));

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        CloseTap!.SetState(false);
        description.LocalScale = gift.LocalScale = Vector2.Zero;
        description.Alpha = closeHint.Alpha = 0;
        Run(ShowContent());
    }

    protected override void OnCloseButtonClicked()
    {
        CloseTap!.SetState(false);
        GameResources.TutorialSytemData.FinishIntroduction();
        IngameHUD.InstanceOrNull?.GetCombat<ConquerorCombatPanel>()?.TutorialPlayState2();
        Delay.Call(SecondsUntilHome, GoHome);
        Hide();
        Clock.Scale = 1;
    }

    private static void GoHome()
    {
        // Leaving the window in that last second pauses the run, and stopped time would outlast the scene.
        Clock.Scale = 1;

        // As after any run: a crash at home must not bring the battle back.
        SaveLoad.Save();
        SceneLoader.LoadNormal(SceneDefined.Index.Home);
    }

    private static Wait Swell(Element piece) => Wait.For(piece.ScaleTo(1, PopSeconds).Eased(Ease.Linear).InRealTime());

    private IEnumerator<Wait> ShowContent()
    {
        description.FadeTo(1, PopSeconds).InRealTime();
        yield return Swell(description);
        yield return Swell(gift);
        yield return Wait.RealSeconds(SecondsUntilClosable);
        closeHint.Alpha = 1;
        CloseTap!.SetState(true);
    }
}
