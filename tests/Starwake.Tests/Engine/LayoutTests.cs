/*
 * Lays out small element trees on a screen canvas and checks where they land, when layout runs
 * again, and how text and markup are read. Elements are appended to the shared canvas, a Tick lays
 * them out, and AssertOnScreen compares them in pixels from the bottom left of a 1080 by 1920
 * screen. The markup tests use a Markup alone, and two tests watch memory rather than position.
 */
namespace Starwake.Tests.Engine;

public sealed class LayoutTests : BareWorld
{
    private readonly Canvas canvas;

    public LayoutTests() => canvas = Scene.Root.AddChild(Canvas.OnScreen("Canvas", SortingLayer.UI));

    [Fact]
    public void RowsShareSpareRoomAndSkipWhatIsSwitchedOff()
    {
        // Of 600, padding takes 60, two gaps take 40 and the fixed box 100. The 400 left is shared
        // 1 to 3, as 100 and 300, and the hidden box takes neither width nor gap.
        Element fixedBox = Box(100), hidden = Box(300).Hidden(), one = Spacer().Tall(10), three = new Element().Grow(3).Tall(40);
        canvas.Append(Row(fixedBox, hidden, one, three).Gap(20).Pad(30).Wide(600).At(Anchor.BottomLeft));
        Tick();
        AssertOnScreen(Rect.Of(30, 30, 100, 100), fixedBox);
        // Centred in the row's inner height of 100: 30 + (100 - 10) / 2 = 75.
        AssertOnScreen(Rect.Of(150, 75, 100, 10), one);
        AssertOnScreen(Rect.Of(270, 60, 300, 40), three);
    }

    [Fact]
    public void AGridFillsRowByRowAndCanCentreItsLastRow()
    {
        Element[] cells = [Box(100), Box(100), Box(100)];
        canvas.Append(new Element { Layout = Layout.Grid(2, alignLastRow: true) }.Containing(cells).Gap(20).At(Anchor.BottomLeft));
        Tick();
        AssertOnScreen(Rect.Of(120, 120, 100, 100), cells[1]);
        // The grid is 2 × 100 + 20 = 220 wide, so a lone last cell starts at (220 - 100) / 2 = 60.
        AssertOnScreen(Rect.Of(60, 0, 100, 100), cells[2]);
    }

    /// <summary>
    /// Four boxes need 4 × 100 + 3 × 20 = 460 and just fit. At 340 three would fit, but four cells
    /// go 2 and 2, not 3 and 1.
    /// </summary>
    [Theory]
    [InlineData(4, 460, new[] { 4 })]
    [InlineData(4, 340, new[] { 2, 2 })]
    [InlineData(5, 340, new[] { 3, 2 })]
    [InlineData(3, 100, new[] { 1, 1, 1 })]
    public void AFlowKeepsOneRowWhileTheWidthHoldsItThenSharesTheCellsOutEvenly(int count, float width, int[] rows)
    {
        var cells = Enumerable.Range(0, count).Select(_ => Box(100)).ToArray();
        var flow = new Element { Layout = Layout.Flow }.Containing(cells).Gap(20).Hug();
        canvas.Append(Column(flow).Wide(width).At(Anchor.BottomLeft));
        Tick();
        // Cells with the same lower edge form a row, and Y runs up, so descending order lists rows
        // from the top.
        var seen = cells.GroupBy(cell => cell.WorldRect.Min.Y).OrderByDescending(row => row.Key).Select(row => row.Count());
        Assert.Equal(rows, seen);
        Assert.All(cells, cell => Assert.True(flow.WorldRect.Grown(0.01f).Contains(cell.WorldRect.Min)
            && flow.WorldRect.Grown(0.01f).Contains(cell.WorldRect.Max)));
        // The first row, from its first cell's left edge to its last cell's right edge, must be
        // centred in the flow.
        Assert.Equal(flow.WorldRect.Center.X, cells[0].WorldRect.Min.X + ((cells[rows[0] - 1].WorldRect.Max.X - cells[0].WorldRect.Min.X) / 2), 3);
    }

    [Fact]
    public void PinnedElementsFollowTheCameraAndStayWhereCodeMovesThem()
    {
        var corner = Box(100).At(Anchor.TopRight, -10, -20);
        var bar = new Element().Tall(50).DockBottom(5, sides: 40);
        var follower = Box(10);
        canvas.Append(corner, bar, follower);
        // Moving the camera must leave the pinned elements where they were on the screen.
        Camera.Main.Position = new Vector2(3, -2);
        Tick();
        follower.Position = new Vector2(5, 5);
        Tick(2);
        // From the right 1080 - 10 - 100 = 970, from the top 1920 - 20 - 100 = 1800; the bar is
        // 1080 - 2 × 40 wide.
        AssertOnScreen(Rect.Of(970, 1800, 100, 100), corner);
        AssertOnScreen(Rect.Of(40, 5, 1000, 50), bar);
        Assert.True(follower.Position.DistanceTo(new Vector2(5, 5)) < 0.001f);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("font size")]
    [InlineData("sprite")]
    [InlineData("width")]
    [InlineData("least size")]
    [InlineData("padding")]
    [InlineData("switched off")]
    [InlineData("child added")]
    [InlineData("child moved")]
    [InlineData("layout")]
    public void ACanvasIsLaidOutAgainOnlyWhenSomethingOfItsSizeChanges(string change)
    {
        var label = new Label("Hi", 40);
        var image = new Image(Sprite.White) { Width = 100 };
        var first = Box(100);
        var row = Row(first, label, image).At(Anchor.BottomLeft);
        canvas.Append(row);
        Tick();
        // Both rectangles are kept because a reordered child leaves the row's size alone and shows
        // only in the image's place. The image comes last, so wider neighbours push it.
        var last = (row.WorldRect, image.WorldRect);

        // A move by code is kept through ticks in which nothing changed.
        first.Position += new Vector2(0, 0.5f);
        Tick(2);
        Assert.Equal(last, (row.WorldRect, image.WorldRect));
        Action act = change switch
        {
            "text" => () => label.Text = "Hello, pilot",
            "font size" => () => label.FontSize = 80,
            "sprite" => () => image.Sprite = "ui/button-other",
            "width" => () => first.Width = 300,
            "least size" => () => label.MinSize = new Vector2(400, 0),
            "padding" => () => row.Padding = new Insets(50, 50, 50, 50),
            "switched off" => () => first.SetActive(false),
            "child added" => () => row.Append(Box(50)),
            "child moved" => () => image.SiblingIndex = 0,
            _ => () => row.Layout = Layout.Column,
        };
        act();
        Tick();
        Assert.NotEqual(last, (row.WorldRect, image.WorldRect));
    }

    [Fact]
    public void ANewcomerToAColumnDropsThePlaceItHadElsewhere()
    {
        var (box, column) = (Box(100), Column().At(Anchor.BottomLeft));
        canvas.Append(box, column);
        Tick();
        // Keeping the world pose carries the old place along, which the column must then override.
        box.SetParent(column, keepWorldPose: true);
        Tick();
        AssertOnScreen(Rect.Of(0, 0, 100, 100), box);
    }

    [Fact]
    public void AnElementMovedAwayKeepsNothingOfTheParentItLeft()
    {
        var (chip, left) = PlaceAndMoveAway();
        // The tick lets the canvas lay itself out without the column before the collector decides
        // whether something still holds it.
        Tick();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal((false, false), (left.IsAlive, chip.IsDestroyed));
    }

    [Fact]
    public void TextWrapsToItsColumnOrShrinksToItsLine()
    {
        const string Words = "A sentence that is much too long for one line";
        Label wrapping = new(Words), shrinking = new(Words) { Wraps = false }, roomy = new("Hi");
        canvas.Append(Column(wrapping, shrinking, roomy).Wide(500));
        Tick();
        // The wrapping label takes two lines at the full size of 36; the other keeps one line's
        // height and shrinks its letters until they nearly fill the 500.
        Assert.Equal(2 * roomy.Size.Y, wrapping.Size.Y, 0.1f);
        Assert.Equal(roomy.Size.Y, shrinking.Size.Y);
        Assert.Equal(36, wrapping.FittedFontSize);
        Assert.InRange(Font.Body.Measure(Words, shrinking.FittedFontSize), 450, 501);
    }

    /// <summary>
    /// Stray closing tags and a colour tag cut off by the end of the text are hidden; an unknown
    /// tag, a lone bracket and a size that is no number stay as text.
    /// </summary>
    [Theory]
    [InlineData("<b>a<color=red>b</color></b><size=30>c</size>", "abc")]
    [InlineData("<color=\"red\">a</color></color></b>", "a")]
    [InlineData("half <color=#ff0", "half ")]
    [InlineData("1 < 2 <i>x</i> <size=big>", "1 < 2 <i>x</i> <size=big>")]
    public void MarkupHidesOnlyItsOwnTags(string text, string shown)
    {
        var markup = new Markup();
        markup.Read(text);
        Assert.Equal(shown, markup.Letters.ToString());
    }

    [Fact]
    public void NestedMarkupRestoresTheOuterStyle()
    {
        var markup = new Markup();
        markup.Read("<color=#ff0000>a<b><size=30><color=#0000ff>b</color></size></b>c</color>d");
        // Letters are counted without tags, so b is 1, c is 2 and d is 3. Closing the inner colour
        // must bring back red, not the default.
        Assert.Equal(new LetterStyle(true, 30, new Color(0, 0, 1)), markup.StyleAt(1));
        Assert.Equal(new LetterStyle(false, 0, new Color(1, 0, 0)), markup.StyleAt(2));
        Assert.Equal(default, markup.StyleAt(3));
    }

    [Fact]
    public void MarkupReadsBackTheColourTagItWrites()
    {
        // Each channel is a whole number of 255ths, so writing it as a tag and reading it back
        // loses nothing, alpha included.
        var translucent = new Color(1, 51 / 255f, 0, 153 / 255f);
        var markup = new Markup();
        markup.Read("a" + "b".Colored(translucent));
        Assert.Equal("ab", markup.Letters.ToString());
        Assert.Equal(translucent, markup.StyleAt(1).Color);
    }

    [Fact]
    public void ARestingScreenAllocatesNothing()
    {
        var rows =
            Enumerable.Range(0, 40).Select(_ => Row(new Image(Sprite.White), new Label("Some <b>words</b> to wrap").Wide(200)));
        canvas.Append(new ScrollView(Column(rows)).Fill());
        var list = new DrawList();
        long allocated = 0;
        // The first pass does the layout and fills the buffers; its figure is overwritten, and
        // only the second, at rest, must be zero.
        for (var pass = 0; pass < 2; pass++)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
            Tick(10);
            list.Collect();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        // Shows that something was drawn, since an empty list would allocate nothing either.
        Assert.NotEqual(0, list.QuadCount);
        Assert.Equal(0, allocated);
    }

    private static Element Box(float side) => new Element().Sized(side);

    // Out of line, so that nothing of the column is left on the stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private (Element Chip, WeakReference Left) PlaceAndMoveAway()
    {
        var (chip, column) = (Box(10), Column().At(Anchor.BottomLeft));
        canvas.Append(column.Containing(chip));
        Tick();
        // As a pool parks its idle copies: under a node that lays nothing out.
        chip.SetParent(null);
        // The chip was taken out first, so it is not destroyed together with the column. Only a
        // weak reference to the column is returned.
        column.Destroy();
        return (chip, new WeakReference(column));
    }

    /// <summary>
    /// Allows a tenth of a pixel for both corners together, which absorbs rounding on the way from
    /// world to screen.
    /// </summary>
    private static void AssertOnScreen(Rect expected, Element element)
    {
        var actual = new Rect(UiPointer.ToScreen(element.WorldRect.Min), UiPointer.ToScreen(element.WorldRect.Max));
        Assert.True(expected.Min.DistanceTo(actual.Min) + expected.Max.DistanceTo(actual.Max) < 0.1f, $"{expected} is not {actual}");
    }
}
