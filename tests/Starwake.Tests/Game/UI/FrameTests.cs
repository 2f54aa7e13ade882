/*
 * Tests how frames open, pause, hide and close on their HUD layers, and the animations and popups
 * built on them. Each test shows small frames declared at the end, or real popups, and moves time
 * on by hand with Game.Run or Game.Tick. Callbacks made by Note write to the shared Heard list, so
 * one comparison checks which ran, in what order and how often. A callback missing from that list
 * is often the point: it was replaced, interrupted or never due.
 */
namespace Starwake.Tests.Game.UI;

public sealed class FrameTests : InterfaceTest
{
    private static PopupHUD Popups => PopupHUD.Instance;

    [Fact]
    public void FramesStackPauseAndResume()
    {
        var notice = Popups.Show<Notice>();
        var confirm = Popups.Show<ConfirmPopup>(pauseCurrent: true);
        // A layer keeps one frame per type, so a second Show returns the open one. Its "shown
        // again" is never heard, because Hide comes before any time has passed.
        Assert.Same(confirm, Popups.Show<ConfirmPopup>(Note("shown again")));
        Assert.Equal([notice, confirm], Popups.ActiveFrames);
        Assert.True(notice.Paused);

        Popups.Hide();
        Game.Run(0.5f);
        Assert.False(notice.Paused);
        Assert.NotNull(Clicking.PointOn(notice.Act));
        Assert.Empty(Heard);

        Popups.Show<ConfirmPopup>();
        Popups.Show<Notice>();
        // The notice was already open and first in the list; showing it again moves it to the
        // front.
        Assert.Equal([confirm, notice], Popups.ActiveFrames);
        Assert.Equal(2, Popups.HideAll());
        // No time runs after HideAll, so the texts must be gone within the call itself.
        Assert.Empty(Game.Texts(Popups));
    }

    [Fact]
    public void ACurtainTakesThePopupsBeneathOutOfSightButNotTheirShadeAndGivesThemBackAsTheyWere()
    {
        var notice = Popups.Show<Notice>();
        Game.Run(0.5f);
        Popups.Show<Prize>();
        Game.Run(0.5f);
        // The curtain hides the words but leaves the shade at 1. Flash has an alpha of 0 of its
        // own, so a restore that set everything to 1 would show up here.
        Assert.Equal((0, 1, 0), Looks());

        // A second curtain, and a popup over them both: the notice stays out of sight until the last curtain has gone.
        Popups.Show<Jackpot>();
        var question = Popups.Show<ConfirmPopup>();
        Game.Run(0.5f);
        Assert.Equal(1, DrawnAlpha(question.Element));
        Popups.Hide(question);
        Popups.Hide(Popups.GetActiveFrame<Jackpot>());
        Game.Run(0.5f);
        Assert.Equal((0, 1, 0), Looks());

        // Shown again while the notice is on its way back, and gone again: the notice returns whole.
        Popups.Hide(Popups.GetActiveFrame<Prize>());
        // Stops part way through the return, when the notice's alpha is not yet back at 1; taking
        // that value as the one to restore would leave the notice faint.
        Game.Run(0.06f);
        Popups.Show<Prize>();
        Game.Run(0.5f);
        Assert.Equal((0, 1, 0), Looks());
        Popups.Hide(Popups.GetActiveFrame<Prize>());
        Game.Run(0.5f);
        Assert.Equal((1, 1, 0), Looks());

        (float Words, float Shade, float Flash) Looks() => (DrawnAlpha(notice.Act.Element), DrawnAlpha(notice.Shade), DrawnAlpha(notice.Flash));
    }

    [Fact]
    public void APopupAnimatesWhileTheGameIsPausedAndBlocksWhatIsBeneath()
    {
        var beneath = Place(Button("BENEATH", Note("beneath")).At(Anchor.Top));
        // The point is taken before the popup opens, as PointOn finds none on a button that cannot
        // be clicked.
        var point = Clicking.PointOn(beneath)!.Value;
        Clock.Scale = 0;
        var notice = Popups.Show<Notice>(Note("shown"));
        Assert.Empty(Heard);
        // Clock.Scale is 0, so "shown" can arrive only if the popup's animation runs on unscaled
        // time. The click then closes the notice and does not reach the button below.
        Game.Run(0.3f);
        Game.ClickAt(point);
        Assert.Equal(["shown"], Heard);
        Assert.False(notice.Showed);

        Game.Run(0.3f);
        Assert.False(notice.Node.IsActive);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("tap-off")]
    [InlineData("back key")]
    public void EveryWayOfClosingRunsTheActionsOnce(string way)
    {
        // Hidden and shown again with no tick between: "stale" is replaced and must never be
        // heard, and "pre" must be heard once over both showings.
        Popups.Show<Notice>().OnClose(Note("stale")).OnPreClose(Note("pre")).Hide();
        var notice = Popups.Show<Notice>();
        notice.OnClose(Note("close")).OnOneShotHide = Note("hide");
        notice.Act.OnClick += Note("act");
        Game.WaitFor<Notice>();
        // The points are collected while the buttons are live. Clicking them all after the close,
        // along with a second OnBack, must add nothing, not even "act".
        Vector2[] controls = [.. Game.LiveButtons.Select(button => Clicking.PointOn(button)!.Value)];
        if (way == "back key")
        {
            Game.PressBack();
        }
        else
        {
            Game.Click(way);
        }

        notice.OnBack();
        Array.ForEach(controls, Game.ClickAt);
        Assert.Equal(["pre", "hide", "close"], Heard);
    }

    /// <summary>
    /// The second click comes 0.12 s after the opening and must be ignored, though it falls outside
    /// the popup's controls. After a further 0.2 s the same click closes the popup.
    /// </summary>
    [Fact]
    public void ADoubleClickDoesNotCloseThePopupThatItOpened()
    {
        var point = Clicking.PointOn(Place(Button("OPEN", () => Popups.Show<Notice>()).At(Anchor.Top)))!.Value;
        Game.ClickAt(point);
        Game.Run(0.12f);
        Game.ClickAt(point);
        Assert.True(Game.IsOpen<Notice>());

        Game.Run(0.2f);
        Game.ClickAt(point);
        Assert.False(Game.IsOpen<Notice>());
    }

    [Fact]
    public void ASlowDoubleClickOnAPopupDoesNotReachWhatIsBeneath()
    {
        var point = Clicking.PointOn(Place(Button("BUY", Note("bought")).At(Anchor.Top)))!.Value;
        Popups.Show<Notice>();
        Game.Run(0.3f);
        // This click closes the popup. One on the same spot 0.4 s later is still swallowed, while
        // one 40 away counts, and after that the first spot works again: two purchases from three
        // clicks.
        Game.ClickAt(point);
        Game.Run(0.4f);
        Game.ClickAt(point);
        Assert.Empty(Heard);

        Game.ClickAt(point + new Vector2(40, 0));
        Game.Run(0.1f);
        Game.ClickAt(point);
        Assert.Equal(["bought", "bought"], Heard);
    }

    [Fact]
    public void ABackButtonActsOnTheFrontFrameAndACloseButtonOnItsOwn()
    {
        var notice = Popups.Show<Notice>();
        var back = notice.Act.Node.Add<ButtonBack>();
        Popups.Show<ConfirmPopup>();
        // Called directly because the popup in front blocks the pointer. The back button sits on
        // the notice, yet it closes the confirm popup.
        notice.Act.OnPointerClick();
        Assert.Equal([notice], Popups.ActiveFrames);

        // Without this the next click would also run the back button and hide the front frame.
        back.Detach();
        notice.Act.Node.Add<ButtonClose>();
        var confirm = Popups.Show<ConfirmPopup>();
        notice.Act.OnPointerClick();
        Assert.Equal([confirm], Popups.ActiveFrames);
    }

    [Fact]
    public void AKeyframedFrameReportsATickIntoAClipThatItHas()
    {
        var frame = Popups.Show<Keyframed>(Note("shown"));
        Assert.Empty(Heard);
        Game.Tick();
        // Keyframed has no clip for pausing, so "paused" is never reported.
        frame.Pause(Note("paused"));
        Game.Run(1);
        Assert.Equal(["shown"], Heard);
    }

    [Fact]
    public void APopupShownAgainWhileHidingStaysOpenAndWhole()
    {
        var notice = Popups.Show<Notice>();
        Game.Run(0.5f);
        notice.Hide();
        // Three ticks leave the hide unfinished. The half second after the new Show gives the old
        // hide time to end, and its end must neither close the popup nor leave it faded.
        Game.Tick(3);
        Popups.Show<Notice>(instant: true);
        Game.Run(0.5f);
        Assert.NotNull(Clicking.PointOn(notice.Act));
        Assert.Equal(1, ((Element)notice.Node.Child(0)).Alpha);
        Assert.Contains("NOTICE", Game.Texts(notice));
    }

    [Fact]
    public void TheBackKeyGoesToTheFrontLayerThatWantsIt()
    {
        var (first, second) = (PanelHUD.Instance.Show<Notice>(), PanelHUD.Instance.Show<ConfirmPopup>());
        var (header, popup) = (HeadHUD.Instance.Show<Notice>(), Popups.Show<Notice>());

        // The back key does nothing during the unfinished equipment tutorial, nor while input is
        // ignored, so all four frames are still open after two presses.
        GameResources.TutorialSytemData.FinishTutorialEquipment = false;
        Game.PressBack();
        GameResources.TutorialSytemData.FinishTutorialEquipment = true;
        HUDManager.IgnoreUserInput(true);
        Game.PressBack();
        HUDManager.IgnoreUserInput(false);
        Assert.Equal([first, second, header, popup], Game.OpenFrames);

        Game.PressBack();
        Assert.Equal([first, second, header], Game.OpenFrames);
        // The header stays open and the key passes on to the panel layer, whose front frame
        // closes.
        Game.PressBack();
        Assert.Equal([first, header], Game.OpenFrames);
    }

    [Fact]
    public void ASecondLayerOfAKindLeavesTheFirstInPlace()
    {
        var (first, second) = (Popups, new PopupHUD());
        Scene.Root.AddLayers(second);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, PopupHUD.InstanceOrNull);
    }

    [Fact]
    public void AnAnimationReportsOnceWhenItsLongestTransitionEnds()
    {
        var box = Place(new Element());
        var animation = new GlissaAnimation(Glissa.Fade(box, 0, 1), Glissa.Scale(box, 0, 1, 0.3f).Delayed(0.4f));
        animation.Play(Note("interrupted"));
        Game.Run(0.2f);
        animation.Play(Note("done"));
        // The scale's 0.4 s delay and 0.3 s length make 0.7 s, or 42 ticks at 60 a second: silence
        // after 41, the report on the next. Playing again restarts the count and drops
        // "interrupted".
        Game.Tick(41);
        Assert.Empty(Heard);
        Game.Tick();
        Assert.Equal(["done"], Heard);
    }

    [Fact]
    public void AQuestionRunsOnlyTheAnswerGiven()
    {
        // An empty title and an empty second answer show no text. The next ShowConfirm replaces
        // this question unanswered, so "old" is never heard.
        Popups.ShowConfirm(Note("old"), null, "", "Sure?", "OK", "");
        Assert.Equal(["Sure?", "OK"], Game.Texts(Popups));

        Popups.ShowConfirm(Note("yes"), Note("no"), "TITLE", "Sure?", "YES", "NO", hideOnYes: false);
        // With hideOnYes off the question stays open, which is why NO can still be clicked.
        Game.Click("YES");
        Game.Click("NO");
        Assert.False(Game.IsOpen<ConfirmPopup>());

        Popups.ShowConfirm(Note("yes"), Note("no"), "TITLE", "Sure?", "YES", "NO");
        Game.Click("close");
        Assert.Equal(["yes", "no"], Heard);
    }

    [Fact]
    public void RewardsGrantOnlyTheirDrawsAndReportClosingOnce()
    {
        ItemClaim[] claims = [new(ItemId.Chip, 100), new(ItemId.Gem, 0), new(ItemId.Chip, 50)];
        var inventory = GameResources.Inventory;
        int Holdings() => inventory.GetAllItem().Sum(stack => stack.Amount);
        var before = Holdings();
        var popup = Popups.Show<RewardPopup>();
        // Amounts are tripled and the claim of 0 is left out, giving 300 and 150; with merge the
        // two chip claims become one of 100 + 50 = 150. Neither call changes the inventory.
        Assert.Equal([300, 150], popup.UpdateClaimUI(claims, Note("replaced"), multi: 3).Items.Select(item => item.Amount));
        Assert.Equal([150], popup.UpdateClaimUI(claims, merge: true).Items.Select(item => item.Amount));
        Assert.Equal(before, Holdings());

        // A random claim is different: the popup draws the items and grants them, here 7 x 2 = 14.
        // AddOnClose adds to the callback given here and does not replace it.
        popup.UpdateClaimUI([new(ItemId.RandomMaterial, 7)], Note("first"), multi: 2).AddOnClose(Note("second"));
        Assert.Equal(before + 14, Holdings());
        Assert.Equal(14, popup.Items.Sum(item => item.Amount));

        Game.Click("OK");
        Game.PressBack();
        Popups.Show<RewardPopup>();
        Game.Run(1);
        Assert.Equal(["first", "second"], Heard);
        Assert.True(popup.Showed, "The close that was under way must not take the next showing with it.");
    }

    /// <summary>
    /// The random claim must appear under the name of the material drawn, not under its own. Only
    /// labels in sight count, so the tiles get a second to appear.
    /// </summary>
    [Fact]
    public void EachPrizeIsNamedUnderItsTileOnceItIsDrawn()
    {
        var popup = Popups.Show<RewardPopup>().UpdateClaimUI([new(ItemId.Chip, 100), new(ItemId.RandomMaterial, 1)]);
        Game.Run(1);
        var named = Clicking.LabelsIn(popup.Node).Where(label => label.IsActive && Clicking.IsInSight(label)).Select(label => label.Text).ToHashSet();
        Assert.Equal(2, popup.Items.Count());
        Assert.All(popup.Items, prize => Assert.Contains(prize.Name!, named));
        Assert.DoesNotContain("Random Material", named);
    }

    [Fact]
    public void ALayerWarnsOfAFrameThatIsNotOpenOrNotItsOwnAndLeavesItAlone()
    {
        var notice = Popups.Show<Notice>();
        Popups.Show<ConfirmPopup>(hideCurrent: true);
        // The notice is hidden, so it cannot be paused, and it belongs to the popup layer, so the
        // panel layer cannot show it. Each refusal returns null and logs one warning.
        Assert.Null(Popups.Pause(notice));
        Assert.Null(PanelHUD.Instance.Show(notice));

        Assert.Equal((false, false, 2), (notice.Showed, notice.Paused, Game.Warnings.Count));
        Assert.IsType<ConfirmPopup>(Assert.Single(Popups.ActiveFrames));
    }

    /// <summary>
    /// A slow hide needs a clip; without one the frame stays and "slowly" is never heard. An
    /// instant hide needs none and reports within the call.
    /// </summary>
    [Fact]
    public void AKeyframedFrameWithNoClipToHideByGoesOnlyAtOnce()
    {
        var frame = Popups.Show<Keyframed>(instant: true);
        frame.Hide(Note("slowly"));
        Game.Run(1);
        Assert.True(frame.Node.IsActive);

        frame.Hide(Note("at once"), instant: true);
        Assert.False(frame.Node.IsActive);
        Assert.Equal(["at once"], Heard);
    }

    /// <summary>
    /// Defines a "Show" clip and no other; the tests of pausing and hiding depend on the others
    /// being absent.
    /// </summary>
    private sealed class Keyframed : AnimatedFrame
    {
        protected override Element Build()
        {
            Animator.Define("Show", 0.5f).Scale(Element, (0, 0), (0.5f, 1));
            return new Element();
        }
    }

    /// <summary>
    /// Multiplies an element's alpha by that of each element above it, as a fade may be set on any
    /// of them: 1 under 0.5 under 0.5 gives 0.25.
    /// </summary>
    private static float DrawnAlpha(Element element)
    {
        var alpha = element.Alpha;
        for (var above = element.Parent as Element; above is not null; above = above.Parent as Element)
        {
            alpha *= above.Alpha;
        }

        return alpha;
    }

    private sealed class Notice : BasePopup
    {
        public TextButton Act { get; } = Button("ACT");

        public Image Shade => Dimmer;

        /// <summary>Waits out of sight for its turn.</summary>
        public Image Flash { get; } = Wash(Palette.Ink).Faded(0);

        protected override Element Build() => Popup("NOTICE", Act).Containing(Flash);
    }

    /// <summary>A reveal over the whole screen.</summary>
    private class Prize : PopupFrame
    {
        protected override Element Build() => Curtain(Title("PRIZE!"), Halo(Palette.Gold, 800, 800));
    }

    /// <summary>
    /// A type of its own, so that two curtains can be open in one layer at once.
    /// </summary>
    private sealed class Jackpot : Prize;
}
