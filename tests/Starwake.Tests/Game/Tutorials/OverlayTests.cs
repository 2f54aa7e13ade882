using Starwake.Tests.Game.UI;

namespace Starwake.Tests.Game.Tutorials;

public sealed class OverlayTests : InterfaceTest
{
    private const TutorialKey Key = TutorialKey.None;
    private const string LongText = "Words that take a good while to be typed out, far longer than the target takes to rise.";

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
        Assert.Equal((0, false, 0f), (UI.DescriptIndex, UI.Dialog.IsTyping, Clock.Scale));

        Game.ClickAt(Corner);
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
            shown.Add(label.VisibleLetters);
            Game.Tick();
        }

        Assert.Equal([0, 1, 5, 6], shown.Distinct());
    }

    [Theory]
    [InlineData("target")]
    [InlineData("Skip")]
    [InlineData("target vanishes")]
    public void EveryEndLeavesTheScreenAsItWas(string end)
    {
        var target = Place(Button("target"));
        Clock.Scale = 0;
        UI.TimeActiveCanvas = 0.1f;
        UI.AssignTarget(Key, 0, target.Node);
        UI.ShowTutorial(new(Key, ClickIt) { IsSkip = true }, Note("end"));
        Game.Run(0.3f);
        Game.ClickAt(Corner);
        Assert.True(UI is { Dialog.IsTyping: true, IsBlocking: true, Pointer.IsRunning: true });

        if (end == "target vanishes")
        {
            target.SetActive(false);
            Game.Tick(2);
        }
        else
        {
            Game.Click(end);
        }

        Assert.Equal(["end"], Heard);
        Assert.Null(target.Element.LiftedTo);
        Assert.Equal(0, Clock.Scale);
        Assert.All(UI.Node.Children.SelectMany(canvas => canvas.Children), part => Assert.False(part.IsActive));
    }

    [Fact]
    public void TheControllerKeepsItsOrderAndRemembersAcrossStarts()
    {
        const TutorialKey First = TutorialKey.TutorialIntroduce;
        var infors = GameResources.TutorialRegister.Infors;
        infors.Clear();
        infors.AddRange(new(First), new(Key) { NeedToDoneKey = First });

        TutorialController.Instance.ShowTutorial(Key, Note("too early"));
        TutorialController.Instance.ShowTutorial(First, Note("first"));
        TutorialController.Instance.ShowTutorial(Key, Note("second"));
        Game.Restart();

        Assert.Equal(["first", "second"], Heard);
        Assert.True(TutorialController.Instance.CheckHasKey(Key));
    }
}
