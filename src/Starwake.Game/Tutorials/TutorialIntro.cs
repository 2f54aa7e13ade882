/*
 * Tells the story of the first run line by line, waits for a click and then hands over to the game
 * through a white flash. StartAction keeps the caller's callback and runs TellStory, which
 * switches the launch button on only after the last line. The click reaches PlayState2, which runs
 * Flash and Launch side by side on timings that share TimeShowState2. Launch calls the callback
 * and then brings in two hints, which HideIntroPlayGame fades out. Skip goes to the home scene
 * without the callback.
 */
namespace Starwake.Game.Tutorials;

/// <summary>The words that open the game: a line at a time in a frame of a given width, then one over the first fight.</summary>
public sealed record IntroTexts(IReadOnlyList<(string Text, float Width)> OnLoad, string PlayGame);

/// <summary>The opening of the very first run, in place of the count-down: the story, a click to launch, and how to steer.</summary>
public sealed class TutorialIntro : Widget
{
    private const float FrameHeight = 180;
    private const float FrameSeconds = 1;
    private const float ReadSeconds = 1.5f;
    /// <summary>
    /// The whole time of one line: 1 s to open, 1.5 s to read and 1.5 s left over, of which closing
    /// takes 1 s, so the frame is gone for 0.5 s. Keep it above 3.5, or the next line opens before
    /// the last has closed and is hidden when that closing ends.
    /// </summary>
    private const float LineSeconds = 4;
    /// <summary>
    /// Flash fades in for half of this, holds the white for all of it and fades out for half: 0.5 +
    /// 1 + 0.5 = 2 s, the same 2 * TimeShowState2 that Launch waits. Change one sum and the other
    /// must follow.
    /// </summary>
    private const float TimeShowState2 = 1;
    private const float PlayTextDelay = 1.5f;
    private const float PlayTextSeconds = 3;
    private const float PlayTextAlpha = 0.3f;

    private static readonly Vector2 StartPos = new(0, 1100);
    private static readonly Vector2 MidPos = new(0, 40);

    private readonly IntroTexts texts = GameResources.IntroTexts;
    private readonly Label introOnLoadText = Heading().At(Anchor.Center);
    private readonly Image whiteBackground = Wash(Color.White).Faded(0);
    private readonly Element frame;
    private readonly Element background;
    private readonly Element tapToPlayText = Title("CLICK TO LAUNCH").Tinted(Palette.Gold).At(Anchor.Bottom, 0, 230).Hidden();
    private readonly Element controls;
    private readonly Element playText;
    private readonly Element playHand;
    private readonly ButtonBase tapToPlayButton;
    /// <summary>
    /// Set by StartAction and emptied by the first PlayState2 after it; null means that no launch
    /// is pending, and a click then only flashes.
    /// </summary>
    private Action? onStartGame;

    public TutorialIntro()
        : base(Layered().Fill())
    {
        frame = Banner().Clipped().Containing(introOnLoadText).CenteredAt(Anchor.Center, 0, -380).Hidden();
        // The icon follows the player's steering setting; the words are the same for both.
        controls = Card(Row(
            Icon(PrefSaver.MoveFocus ? "icons/steer-follow" : "icons/steer-drag", 190),
            Paragraph("<b>Hold the left mouse button</b> and move the mouse to fly.\nYour guns fire by themselves.").AlignLeft().Grow()))
            .Wide(900).CenteredAt(Anchor.Center, 0, -380).Hidden();
        tapToPlayButton = new ButtonBase(new Element(), PlayState2).Fill().Named("launch");
        var skip = LinkButton("Skip tutorial", Skip).At(Anchor.TopRight, -10, -20);
        // The launch button fills the backdrop, so skip comes after it to lie on top and get its
        // own clicks.
        background = Backdrop().Containing(BuildPicture(), frame, controls, tapToPlayText, tapToPlayButton, skip);

        // The title lies over the fight and is faint; what a newcomer must read stands under the hand.
        playText = Headline(texts.PlayGame).Faded(PlayTextAlpha).At(Anchor.Center).Hidden();
        playHand = Layered(
                Icon("icons/hand", 150).At(Anchor.Center).Animated(hand =>
                    Glissa.Slide(hand, new Vector2(-190, 0), new Vector2(190, 0), 1.1f).Swaying()),
                Heading("Hold the left button and move to fly").Wide(1000).Tinted(Palette.Gold).CenteredAt(Anchor.Center, 0, -150))
            .CenteredAt(Anchor.Center, 0, -560).Hidden();
        // The white comes last to cover the rest, so that Flash can switch the backdrop off unseen
        // while the white is full, which uncovers the fight and the hints.
        Element.Append(playText, playHand, background, whiteBackground);
    }

    public void StartAction(Action startGame)
    {
        onStartGame = startGame;
        tapToPlayButton.SetState(false);
        SoundManager.PlayBackgroundSupport();
        Run(TellStory());
    }

    /// <summary>Flashes to white and, the first time, starts the run behind the flash.</summary>
    public void PlayState2()
    {
        tapToPlayButton.SetState(false);
        tapToPlayText.Hidden().KillTweens();
        Run(Flash());
        if (onStartGame is { } start)
        {
            // Emptied before Launch runs, so that a further call cannot start the run twice.
            onStartGame = null;
            Run(Launch(start));
        }
    }

    public void HideIntroPlayGame()
    {
        foreach (var hint in (Element[])[playText, playHand])
        {
            // The slide or the fade-in may still be running and would work against the fade-out,
            // which goes by real time so as not to depend on the game's clock.
            hint.KillTweens();
            hint.FadeTo(0, 1).Eased(Ease.Linear).InRealTime().Then(() => hint.SetActive(false));
        }
    }

    private static Element BuildPicture() => Layered(
        Halo(Palette.Blue, 1500, 1300),
        Icon(GameResources.ConquerorData.TutorialZone.Icon, 760).Faded(0.8f).At(Anchor.Center, 150, 60),
        Twinkles(Palette.Text, 480, count: 8, size: 70),
        new FlyingShip(new Image("ships/ship-1-0"), 420).Element.At(Anchor.Center).Animated(ship =>
            Glissa.Slide(ship, new Vector2(0, -10), new Vector2(0, 20), 1.6f).Swaying()),
        new Image("ui/logo").Wide(760).At(Anchor.Center, 0, 500)).CenteredAt(Anchor.Center, 0, 160);

    private static void Skip()
    {
        // Without the energy there would be nothing to play for a long while.
        GameResources.TutorialSytemData.GetRewardEnergy();
        GameResources.TutorialSytemData.SetFinishAllTutorial();
        SceneLoader.LoadHomeScene();
    }

    private IEnumerator<Wait> TellStory()
    {
        yield return Wait.Seconds(1);
        foreach (var (text, width) in texts.OnLoad)
        {
            introOnLoadText.Text = text;
            // Each line starts again from zero width, and the clipped frame uncovers its words as
            // it widens.
            frame.Hidden(false).Sized(0, FrameHeight).ResizeTo(new Vector2(width, FrameHeight), FrameSeconds);
            yield return Wait.Seconds(FrameSeconds + ReadSeconds);
            frame.ResizeTo(new Vector2(0, FrameHeight), FrameSeconds).Eased(Ease.InCubic).Then(() => frame.SetActive(false));
            yield return Wait.Seconds(LineSeconds - FrameSeconds - ReadSeconds);
        }

        tapToPlayButton.SetState(true);
        controls.Hidden(false).Pop(0.8f, 0.25f);
        tapToPlayText.Hidden(false).Animated(text => Glissa.Fade(text, 0, 1, 1).Looped(mode: LoopMode.BackAndForth));
    }

    private IEnumerator<Wait> Flash()
    {
        yield return Wait.For(whiteBackground.FadeTo(1, TimeShowState2 / 2).Eased(Ease.Linear));
        background.SetActive(false);
        yield return Wait.Seconds(TimeShowState2);
        whiteBackground.FadeTo(0, TimeShowState2 / 2).Eased(Ease.Linear);
    }

    private IEnumerator<Wait> Launch(Action startGame)
    {
        yield return Wait.Seconds(2 * TimeShowState2);
        startGame();
        yield return Wait.Seconds(PlayTextDelay);
        // The title comes down from 1100 above the centre to 40 above it.
        playText.Hidden(false).Offset = StartPos;
        playText.SlideTo(MidPos, PlayTextSeconds).Eased(Ease.OutQuint);
        playHand.Hidden(false).Faded(0).FadeTo(1, FrameSeconds);
    }
}
