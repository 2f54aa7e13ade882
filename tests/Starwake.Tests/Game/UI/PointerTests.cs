/*
 * Drives buttons, lists and text boxes through simulated pointer, wheel and key input. Widgets are
 * placed by the base class, mostly at the middle of the screen, where the clicks land, and their
 * callbacks write to Heard. Input set through Game.World.Input is followed by ticks before its
 * effect is checked.
 */
namespace Starwake.Tests.Game.UI;

public sealed class PointerTests : InterfaceTest
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void AButtonClicksOnlyWhenReleasedOverItAndUsable()
    {
        var button = Place(Button("GO", Note("go")));
        // The press starts on the button but is released in the corner, so it is no click.
        Game.Drag(Middle, Vector2.Zero);
        button.SetState(false);
        Game.ClickAt(Middle);
        Assert.Empty(Heard);

        button.SetState(true);
        button.InvokeOnce = true;
        Game.ClickAt(Middle);
        Game.ClickAt(Middle);
        Assert.Equal(["go"], Heard);
    }

    [Fact]
    public void APressThatTheWindowLosesIsNoClick()
    {
        Place(Button("BUY", Note("bought")));
        Game.World.Input.MoveTo(Middle);
        Game.World.Input.Press();
        Game.Tick();
        Game.World.Suspend();
        Game.World.Resume();
        Game.Tick(2);
        Assert.Empty(Heard);

        Game.ClickAt(Middle);
        Assert.Equal(["bought"], Heard);
    }

    [Fact]
    public void AHoldButtonReportsEveryPressButClicksOnce()
    {
        var button = Place(new HoldButton(Icon("ui/knob", 100), Note("click")));
        button.OnHold += Note("hold");
        button.OnRelease += Note("release");
        Game.ClickAt(Middle);
        Game.ClickAt(Middle);
        // The second press still reports hold and release, but no second click.
        Assert.Equal(["hold", "release", "click", "hold", "release"], Heard);
    }

    [Fact]
    public void BlockingInputDropsAPressInProgress()
    {
        var button = Place(Button("GO", Note("go")));
        Clock.Scale = 0;
        Game.World.Input.MoveTo(Middle);
        Game.World.Input.Press();
        Game.Tick(10);
        // The face shrinks to 0.95 although the clock's scale is 0. Blocking input must both drop
        // the press, so that the later release clicks nothing, and restore the face.
        Assert.Equal(0.95f, button.Face.LocalScale.X, 0.001f);

        HUDManager.IgnoreUserInput(true);
        Game.Tick();
        HUDManager.IgnoreUserInput(false);
        Game.World.Input.Release();
        Game.Tick();
        Assert.Empty(Heard);
        Assert.Equal(Vector2.One, button.Face.LocalScale);
    }

    [Fact]
    public void AClearImageStopsClicksUnlessTheButtonIsLiftedAboveIt()
    {
        var button = Place(Button("GO", Note("go")));
        Place(Wash(Color.Clear).Blocking());
        // Lifted, the button is above the clear image and takes the first click; put back, it is
        // covered again, so two clicks give one "go".
        button.Element.Lift(SortingLayer.Tutorial);
        Game.ClickAt(Middle);
        button.Element.PutBack();
        Game.ClickAt(Middle);
        Assert.Equal(["go"], Heard);
    }

    [Fact]
    public void AListScrollsInsteadOfClickingAndHidesWhatItCuts()
    {
        TextButton[] rows = [.. Enumerable.Range(0, 21).Select(index => Button(index.Plain(), Note(index.Plain())))];
        var list = Place(ScrollList(Column(rows).Gap(0)).Tall(600));
        Assert.Null(Clicking.PointOn(rows[6]));

        Game.Drag(Middle, Middle + new Vector2(0, 50));
        var released = list.Distance;
        Game.Run(2);
        Assert.Empty(Heard);
        Assert.Equal(50, released, 8f);
        Assert.True(list.Distance > released + 20, "It glides on after the drag.");

        list.ScrollToStart();
        Game.World.Input.Scroll(-1);
        Game.Run(2);
        Assert.Equal(180, list.Distance, 5f);
        // Row 10 is the middle one of 21, with ten on either side, hence one half.
        Assert.Equal(0.5f, list.NormalizedPositionAt(rows[10]), 0.001f);

        Game.Click("20");
        Assert.Equal(["20"], Heard);

        list.Locked = true;
        var before = list.Distance;
        Game.Drag(Middle, Middle + new Vector2(0, -50));
        Game.World.Input.Scroll(1);
        Game.Run(1);
        Assert.Equal(before, list.Distance);
        list.Locked = false;

        // The one row left fits in the list, so the scroll distance must fall back to 0.
        Array.ForEach(rows[1..], row => row.SetActive(false));
        Game.Tick(2);
        Assert.Equal(0, list.Distance);
    }

    [Fact]
    public void ATextBoxKeepsToItsLengthAndTakesBackspace()
    {
        var box = Place(TextBox(maxLength: 4));
        box.Submitted += Heard.Add;
        // Backspace on the empty box does nothing, "pilo" fills the four places and the first t is
        // refused. Backspace then leaves "pil", the tab is ignored, t makes "pilt" and the line
        // end submits it.
        foreach (var character in "\bpilot\b\tt\n")
        {
            Game.World.Input.Type(character);
        }

        Game.Tick();
        Assert.Equal(["pilt"], Heard);
    }
}
