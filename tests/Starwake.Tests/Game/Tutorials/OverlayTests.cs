/*
 * Tests the tutorial overlay: how its dialog types and moves, how its hand points, how targets are
 * lifted, and how everything is put back at the end. Most tests place interface elements, assign
 * one as the target of a step, show a tutorial built on the spot and then run or click. The target
 * must be assigned before the tutorial is shown. End actions write to the shared list of heard
 * notes, whose order and length tell when they ran.
 */
using Starwake.Playtest.Pictures;
using Starwake.Tests.Game.UI;

namespace Starwake.Tests.Game.Tutorials;

public sealed class OverlayTests : InterfaceTest
{
    private const TutorialKey Key = TutorialKey.None;
    private const string LongText = "Words that take a good while to be typed out, far longer than the target takes to rise.";

    /// <summary>
    /// A point away from the targets, so that a click here reaches the overlay and not a button.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 20);

    private static readonly TutorialDescriptInfor ClickIt =
        new(LongText) { TargetType = StepTarget.NeedTarget, DescriptType = DescriptType.ClickTarget, PointerPos = PointerPos.Top };

    private static TutorialUI UI => TutorialUI.Instance;

    [Fact]
    public void ATapFinishesTheTypingAndTheNextGoesOnUntilThePauseIsOver()
    {
        UI.ShowTutorial(new(Key, new(LongText) { IsPause = true }, new("")), Note("end"));
        Game.Tick();
        Game.ClickAt(Corner);
        // The first tap only completes the words: the step is still 0 and the clock still stopped.
        Assert.Equal((0, false, 0f), (UI.DescriptIndex, UI.Dialog.IsTyping, Clock.Scale));

        Game.ClickAt(Corner);
        // The second step has no words, so no dialog runs, but the tutorial waits for one more
        // click.
        Assert.Equal((1, false), (UI.DescriptIndex, UI.Dialog.IsRunning));

        Game.ClickAt(Corner);
        Assert.Equal(["end"], Heard);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void TaggedWordsAreTypedAtOnce()
    {
        UI.ShowTutorial(new(Key, new TutorialDescriptInfor("a<b>bold</b>cd")), null);
        var label = UI.Dialog.Element.Children.OfType<Label>().Single();
        var shown = new List<int>();
        while (UI.Dialog.IsTyping)
        {
            // Noted before each tick, so the full count of 7 is never recorded: typing has ended
            // by then.
            shown.Add(label.VisibleLetters);
            Game.Tick();
        }

        // Tags count for nothing and the tagged word comes whole: "a" makes 1, "bold" brings it to
        // 5 and "c" to 6.
        Assert.Equal([0, 1, 5, 6], shown.Distinct());
    }

    [Theory]
    [InlineData("target")]
    [InlineData("Skip")]
    [InlineData("target vanishes")]
    public void EveryEndLeavesTheScreenAsItWas(string end)
    {
        var target = Place(Button("target"));
        // Stopped beforehand, so that an end which simply set the clock to 1 would be caught. It
        // also means the overlay has to work while game time stands still.
        Clock.Scale = 0;
        UI.TimeActiveCanvas = 0.1f;
        UI.AssignTartget(Key, 0, target.Node);
        UI.ShowTutorial(new(Key, ClickIt) { IsSkip = true }, Note("end"));
        Game.Run(0.3f);
        // This step wants its target clicked, so a click elsewhere must neither finish the typing
        // nor move on.
        Game.ClickAt(Corner);
        Assert.True(UI is { Dialog.IsTyping: true, IsBlocking: true, Pointer.IsRunning: true });

        if (end == "target vanishes")
        {
            // A target that disappears can no longer be clicked, so the tutorial has to end by
            // itself rather than block the screen.
            target.SetActive(false);
            Game.Tick(2);
        }
        else
        {
            Game.Click(end);
        }

        Assert.Equal(["end"], Heard);
        // The button must be back in its own place in the layering.
        Assert.Null(target.Element.LiftedTo);
        Assert.Equal(0, Clock.Scale);
        Assert.All(UI.Node.Children.SelectMany(canvas => canvas.Children), part => Assert.False(part.IsActive));
    }

    [Fact]
    public void TheEndActionRunsEarlyOnEveryClickThatLeavesTheStepAfterTheSavedOneCurrent()
    {
        UI.ShowTutorial(new(Key, new(""), new(LongText), new("")) { SaveAtStep = 0 }, Note("end"));
        Game.Tick();

        var heardAfterEachClick = Enumerable.Range(0, 4).Select(_ =>
        {
            Game.ClickAt(Corner);
            return Heard.Count;
        });

        // The first click makes step 1 current, which runs the action. The second only completes
        // its long text, so step 1 is still current and it runs again. The third moves to step 2
        // without it, and the fourth ends the tutorial and runs it a last time.
        Assert.Equal([1, 2, 2, 3], heardAfterEachClick.ToList());
    }

    [Fact]
    public void AFigureInTheWorldIsLiftedAndListensInGreyUntilTheEnd()
    {
        var figure = Scene.Add("figure").AddSprite("fx/dot", SortingLayer.Enemy);
        // Ties the figure in the world to the speaker, so that the overlay tints it when that
        // character speaks or listens.
        UI.Dialog.CharacterConservations.Add(new(CharacterTutorial.Angel, CharRenderer: figure));
        UI.AssignTartget(Key, 0, figure.Node);
        TutorialDescriptInfor[] steps =
        [
            new() { TargetType = StepTarget.NeedTarget },
            new() { TargetType = StepTarget.KeepOldTarget, MainCharacter = CharacterTutorial.Angel },
        ];
        UI.ShowTutorial(new(Key, steps) { Character = [CharacterTutorial.Angel] }, null);
        Game.Run(1.1f);
        var lift = figure.Node.Find<SortingGroup>()!;
        // The first step names no main character, so the figure listens in grey.
        Assert.Equal((true, SortingLayer.Tutorial, new Color(0.5f, 0.5f, 0.5f, 1)), (lift.Enabled, lift.Sorting.Layer, figure.Tint));

        // The second step keeps the lifted target and makes the figure the speaker, which gives it
        // back its full colour.
        Game.ClickAt(Corner);
        Assert.Equal((true, Color.White), (lift.Enabled, figure.Tint));

        Game.ClickAt(Corner);
        Assert.Equal((false, false), (lift.Enabled, figure.Node.IsActive));
    }

    [Fact]
    public void TheHandPointsFromASideWhereItCoversNoWords()
    {
        var target = Place(Button("target").At(Anchor.Center));
        // These words lie up and to the right of the target, just where the step asks for the
        // hand.
        var inTheWay = Place(Heading("IN THE WAY").At(Anchor.Center, 240, 180));
        UI.TimeActiveCanvas = 0.1f;
        UI.AssignTartget(Key, 0, target.Node);
        UI.ShowTutorial(new(Key, ClickIt with { PointerPos = PointerPos.TopRight }), null);
        Game.Run(0.5f);

        var hand = UI.Pointer.Element.Children.OfType<Image>().Last();
        Assert.Equal(target.Element, UI.Pointer.Target);
        // The words must still be shown: the hand has to make way, not they.
        Assert.True(inTheWay.IsActive);
        Assert.NotEqual(135, hand.Rotation, tolerance: 1);
        Assert.Empty(UI.Pointer.CoveredWords());
    }

    [Fact]
    public void BesideAButtonOnTheScreensEdgeTheWholeHandStaysOnTheScreenThoughItMustCoverSomeWords()
    {
        // The button leaves no room on the side that the step asks for, and the three headings
        // occupy the others, so no place is free of words.
        var target = Place(Button("target").At(Anchor.Right, -10));
        Place(Heading("LEFT OF IT").At(Anchor.Right, -300));
        Place(Heading("ABOVE IT").At(Anchor.Right, -60, 160));
        Place(Heading("BELOW IT").At(Anchor.Right, -60, -160));
        UI.TimeActiveCanvas = 0.1f;
        UI.AssignTartget(Key, 0, target.Node);
        UI.ShowTutorial(new(Key, ClickIt with { PointerPos = PointerPos.Right }), null);
        Game.Run(0.5f);

        var hand = UI.Pointer.Element.Children.OfType<Image>().Last();
        // The hand keeps swinging, so one look could miss the moment when it reaches over the
        // edge. Eight looks spread over 0.8 s follow it.
        foreach (var _ in Enumerable.Range(0, 8))
        {
            Game.Run(0.1f);
            var (min, max) = (UiPointer.ToScreen(hand.WorldRect.Min), UiPointer.ToScreen(hand.WorldRect.Max));
            foreach (var corner in new[] { min, max })
            {
                Assert.InRange(corner.X, 0, Screen.Width);
                Assert.InRange(corner.Y, 0, Screen.Height);
            }
        }
    }

    [Theory]
    [InlineData("slides in")]
    [InlineData("fades in")]
    [InlineData("is shown")]
    public void TheDialogMovesOffWordsThatComeBeneathIt(string how)
    {
        // Each case keeps the words from mattering in one way only: 600 above the dialog, fully
        // transparent or inactive.
        var words = Place(Heading("COMING IN").At(Anchor.Center, 0, how == "slides in" ? 600 : 0));
        words.Alpha = how == "fades in" ? 0 : 1;
        words.SetActive(how != "is shown");
        UI.ShowTutorial(new(Key, new TutorialDescriptInfor(LongText) { DialogY = 0 }), null);
        Game.Run(0.5f);
        // With nothing beneath it the dialog keeps the height it was given, so a later change is
        // due to the words.
        Assert.Equal(0, UI.Dialog.Element.Offset.Y);

        // Only the last asks for a new layout.
        switch (how)
        {
            case "slides in":
                words.Offset = Vector2.Zero;
                break;
            case "fades in":
                words.Alpha = 1;
                break;
            default:
                words.SetActive(true);
                break;
        }

        // A single tick has to be enough for the dialog to notice and move.
        Game.Tick();
        Assert.NotEqual(0, UI.Dialog.Element.Offset.Y);
        Assert.Empty(Legibility.TutorialCovers());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhereNoBandAcrossTheScreenIsClearTheDialogStandsAgainstASideThatIs(bool wordsOnBothSides)
    {
        // Nineteen rows from -900 to 900, 100 apart, leave no band high enough for the dialog.
        foreach (var y in Enumerable.Range(-9, 19).Select(row => row * 100f))
        {
            Place(Heading("WORDS").At(Anchor.Center, 200, y));
            if (wordsOnBothSides)
            {
                Place(Heading("WORDS").At(Anchor.Center, -300, y));
            }
        }

        UI.ShowTutorial(new(Key, new TutorialDescriptInfor("Between the words.") { DialogY = 0 }), null);
        Game.Run(0.5f);

        // Against the left side, 20 px in; else across the screen, where the narrowest box covers the least.
        var dialog = UI.Dialog.Element;
        // A box 560 wide centred at -240 begins at -240 - 280 = -520, which is 20 px inside an
        // edge at -540. With words on both sides the box is 720 wide and centred.
        Assert.Equal(wordsOnBothSides ? (0, 720) : (-240, 560), (dialog.Offset.X, dialog.Size.X));
        Assert.Equal(wordsOnBothSides, Legibility.TutorialCovers().Any());
    }

    [Fact]
    public void AStepWaitingForItsClickAllocatesNothingFromTickToTickWhileWordsAroundItSwell()
    {
        var target = Place(Button("target").At(Anchor.Center));
        var swelling = Place(Heading("SWELLING").At(Anchor.Center, 0, 400));
        // Endless swelling changes the words at every tick, so the overlay cannot pass merely
        // because nothing around it moves.
        swelling.ScaleTo(1.2f, 0.3f).Looped(mode: LoopMode.BackAndForth);
        UI.TimeActiveCanvas = 0.1f;
        UI.AssignTartget(Key, 0, target.Node);
        UI.ShowTutorial(new(Key, ClickIt with { Description = "Click it." }), null);
        // Building and settling the step may allocate, so measuring starts only after a second.
        Game.Run(1);

        var allocated = new List<long>();
        while (allocated.Count < Clock.TicksPerSecond)
        {
            Game.Tick();
            allocated.Add(Game.LastTickBytes);
        }

        // Guards the result below: a tutorial that had already ended would allocate nothing
        // either.
        Assert.Equal(UI.Pointer.Target, target.Element);
        Assert.All(allocated, bytes => Assert.Equal(0, bytes));
    }

    [Theory]
    [InlineData(MoveType.PingPong, 2)]
    [InlineData(MoveType.None, 0)]
    public void TheHandSwingsOutFromAFixedPlaceOrRestsOnIt(MoveType move, float farthest)
    {
        var hand = UI.Pointer.Element.Children.OfType<Image>().Last();
        UI.Pointer.PointMoveType = move;
        UI.Pointer.SetRootPos(PointerPos.TopRight, Camera.Main.Position);
        var distances = new List<float>();
        while (distances.Count < Clock.TicksPerSecond)
        {
            Game.Tick();
            // The offset is in pixels, and the expected distances are in world units.
            distances.Add(hand.Offset.Length() / Screen.PixelsPerUnit);
        }

        // The nearest point must be the fixed place itself, in both cases. Only the swinging hand
        // then gets 2 units away.
        Assert.Equal(0, distances.Min(), tolerance: 0.02f);
        Assert.Equal(farthest, distances.Max(), tolerance: 0.02f);
    }

    [Fact]
    public void TheControllerKeepsItsOrderAndRemembersAcrossStarts()
    {
        const TutorialKey First = TutorialKey.TutorialIntroduce;
        var infors = GameResources.TutorialRegister.Infors;
        infors.Clear();
        // The register is emptied and refilled so that the only order in force is this one: Key
        // may be shown only when First is done. Neither has any steps, so each is over as soon as
        // it is shown.
        infors.AddRange(new(First), new(Key) { NeedToDoneKey = First });

        TutorialController.Instance.ShowTutorial(Key, Note("too early"));
        TutorialController.Instance.ShowTutorial(First, Note("first"));
        TutorialController.Instance.ShowTutorial(Key, Note("second"));
        Game.Restart();

        Assert.Equal(["first", "second"], Heard);
        // Asked after the restart, so the answer has to come from what was saved.
        Assert.True(TutorialController.Instance.CheckHasKey(Key));
    }
}
