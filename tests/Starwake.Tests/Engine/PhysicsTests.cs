/*
 * Checks contacts, fast movement and casts by placing probed triggers in a world, ticking it and
 * comparing the journal as one string. The constructor lets the two layers meet, Place builds a
 * node with a Probe and a trigger, and Contacts picks out the contact lines. Both sides of a
 * contact write to the same journal, so the expected strings pin the order of the hooks as well as
 * their number.
 */
namespace Starwake.Tests.Engine;

public sealed class PhysicsTests : BareWorld
{
    private const int Shots = 1;
    private const int Targets = 2;

    private readonly List<string> journal = [];

    public PhysicsTests() => World.Physics.Meet(Shots, Targets);

    /// <summary>
    /// Reads the text after the first dot as the hook, so a node name that holds a dot would lose
    /// its lines here.
    /// </summary>
    private string Contacts => string.Join(' ', journal.Where(line => line.Split('.')[1] is "began" or "held" or "ended"));

    /// <summary>
    /// The shot reaches x = 1 and the box starts at x = 0.5, so they touch from the first tick. The
    /// other shot overlaps the first one too, but shares its layer, and only Shots and Targets were
    /// set to meet.
    /// </summary>
    [Fact]
    public void ContactsBeginHoldEndAndBeginAfreshAfterOffAndOn()
    {
        var shot = Place("shot", Shots, new CircleTrigger(1), Vector2.Zero);
        Place("target", Targets, new BoxTrigger(2, 2), new Vector2(1.5f, 0));
        Place("other shot", Shots, new CircleTrigger(0.1f), new Vector2(-1, 0));
        Tick(2);
        // Rearming makes the ongoing contact begin again, with no end reported before it.
        shot.Rearm();
        Tick();
        shot.Position = new Vector2(0, 50);
        // The end comes in the first of these ticks; the second shows that it is not repeated.
        Tick(2);

        Assert.Equal("shot.began target.began shot.held target.held shot.began target.began shot.ended target.ended", Contacts);
    }

    [Fact]
    public void AFieldThatGaveBackTheRoomOfABusyMomentGoesOnAsBefore()
    {
        // The crowd lies at y = 40, out of reach of the shot at y = 0 and later at y = 50, so it
        // fills the field without adding a contact line.
        var crowd = Enumerable.Range(0, 300)
            .Select(index => Place($"crowd {index}", Targets, new CircleTrigger(0.1f), new Vector2(index, 40)).Node)
            .ToList();
        var shot = Place("shot", Shots, new CircleTrigger(1), Vector2.Zero);
        Place("target", Targets, new BoxTrigger(2, 2), new Vector2(1.5f, 0));
        Tick();
        crowd.ForEach(node => node.DestroyNow());
        World.TrimExcess();
        Tick();
        shot.Position = new Vector2(0, 50);
        Tick();
        Place("late", Targets, new CircleTrigger(1), new Vector2(0, 50.5f));
        Tick();

        Assert.Equal("shot.began target.began shot.held target.held shot.ended target.ended shot.began late.began", Contacts);
    }

    [Fact]
    public void AChildsContactIsNotItsParents()
    {
        var parent = Scene.Add("parent");
        (parent.Layer, parent.Position) = (Shots, new Vector2(5, 0));
        parent.Add(new Probe(journal));
        // The local offset of -5 cancels the parent's x of 5 and puts the child on the target. The
        // parent is on the same layer but has no trigger of its own, so its probe must stay
        // silent.
        var child = parent.AddChild("child", new Vector2(-5, 0));
        child.Layer = Shots;
        child.Add(new Probe(journal));
        child.Add(new CircleTrigger(1));
        Place("target", Targets, new CircleTrigger(1), Vector2.Zero);
        Tick();

        Assert.Equal("child.began target.began", Contacts);
    }

    [Fact]
    public void AShotThatRemovesItselfHitsOnlyOneOfTwoTargets()
    {
        var shot = Place("shot", Shots, new CircleTrigger(1), Vector2.Zero);
        // Switched off inside its first contact, the shot meets neither the second target nor an
        // end, yet the other side of the contact in progress is still told.
        shot.Node.Get<Probe>().On["began"] = () => shot.Node.SetActive(false);
        Place("a", Targets, new CircleTrigger(1), Vector2.Up);
        Place("b", Targets, new CircleTrigger(1), Vector2.Down);
        Tick(2);

        Assert.Equal("shot.began a.began", Contacts);
    }

    /// <summary>
    /// At 120 units a second and 60 ticks a second the shot moves 2 units per step, far more than
    /// the shapes are thick. From -5 it lands on -3, -1 and 1, from -1 straight on 1, so only a
    /// check along the path can find the edge at 0.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(-1)]
    public void AFastShotDoesNotPassThroughASmallTargetFarFromItsMuzzleOrNear(float muzzle)
    {
        Place("shot", Shots, new CircleTrigger(0.1f), new Vector2(0, muzzle)).Node.Add(new Body { Velocity = new Vector2(0, 120) });
        Place("target", Targets, new EdgeTrigger(Vector2.Left, Vector2.Right, 0.05f), Vector2.Zero);
        Tick(6);

        Assert.StartsWith("shot.began", Contacts);
    }

    [Theory]
    [InlineData("radius")]
    [InlineData("offset")]
    [InlineData("edge")]
    [InlineData("size")]
    [InlineData("middle leaves")]
    public void TheNextStepSeesARunningTriggersNewShapeAndPlace(string change)
    {
        // Placed before the shot, yet expected second in the journal, so the order of the two
        // sides does not come from placement. Its rim starts at x = 2.5, which a radius of 3 or
        // half a width of 6 reaches.
        Place("target", Targets, new CircleTrigger(0.5f), new Vector2(3, 0));
        var first = Place("first", Shots, new CircleTrigger(0.5f), new Vector2(-3, 0));
        var shot = Place("shot", Shots, change switch
        {
            "edge" => new EdgeTrigger(Vector2.Zero, Vector2.Up, 0.1f),
            "size" => new BoxTrigger(1, 1),
            _ => new CircleTrigger(0.5f),
        }, change == "middle leaves" ? new Vector2(2.5f, 0) : Vector2.Zero);
        // At x = 2.5 this shot would already touch the target, so it stays off until the first
        // tick has shown an empty journal.
        if (change == "middle leaves")
        {
            shot.Enabled = false;
        }

        Tick();
        Assert.Equal("", Contacts);
        switch (change)
        {
            case "radius":
                ((CircleTrigger)shot).Radius = 3;
                break;
            case "offset":
                shot.Offset = new Vector2(3, 0);
                break;
            case "edge":
                ((EdgeTrigger)shot).To = new Vector2(3, 0);
                break;
            case "size":
                ((BoxTrigger)shot).Size = new Vector2(6, 1);
                break;
            default:
                // The last of the layer takes the place of the one that leaves, and keeps its own shape.
                shot.Enabled = true;
                first.Enabled = false;
                break;
        }

        Tick();
        Assert.Equal("shot.began target.began", Contacts);
    }

    /// <summary>
    /// Turned by 90 degrees, the bar of length 6 reaches x = 3 and crosses the edge at 2.5; at half
    /// scale it reaches only 1.5, and unturned only 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(90, 1, true)]
    [InlineData(90, 0.5f, false)]
    public void TriggersFollowRotationAndScale(float degrees, float scale, bool touches)
    {
        var bar = Place("bar", Shots, new BoxTrigger(0.2f, 6), Vector2.Zero);
        (bar.Node.Rotation, bar.Node.LocalScale) = (degrees, new Vector2(scale));
        var edge = Place("edge", Targets, new EdgeTrigger(new Vector2(0, -4), new Vector2(0, 4), 0.1f), new Vector2(2.5f, 0));

        Assert.Equal(touches, bar.Overlaps(edge));
    }

    [Fact]
    public void CastsReturnNearestFirstAndIncludeWhatOverlapsAtTheStart()
    {
        Place("far", Targets, new BoxTrigger(2, 2), new Vector2(0, 10));
        Place("near", Targets, new CircleTrigger(1), new Vector2(0, 5));
        Place("aside", Targets, new CircleTrigger(1), new Vector2(2.5f, 7));
        Place("start", Targets, new CircleTrigger(1), Vector2.Zero);
        Place("masked", Shots, new CircleTrigger(1), new Vector2(0, 3));
        var hits = new CastHit[8];
        var layers = LayerSet.Of(Targets);

        Assert.Equal("start:0 near:4 far:9", Found(Cast.Ray(Vector2.Zero, Vector2.Up, 20, layers, hits)));
        Assert.Equal("start:0 near:4 far:9", Found(Cast.Box(Vector2.Zero, Vector2.Zero, 0, Vector2.Up, 20, layers, hits)));
        // This box reaches 3 sideways and 1 ahead, so it also catches the circle that starts at x
        // = 1.5, and distances shrink by 1 against the ray: near is 5 - 1 - 1 = 3.
        Assert.Equal("start:0 near:3 aside:5 far:8", Found(Cast.Box(Vector2.Zero, new Vector2(6, 2), 0, Vector2.Up, 20, layers, hits)));
        // The far box is in the path too, at 8, but the span has room for two hits and the nearest
        // ones must get it.
        Assert.Equal("start:0 near:3", Found(Cast.Circle(Vector2.Zero, 1, Vector2.Up, 20, layers, hits.AsSpan(0, 2))));
        Assert.Equal("start:0", Found(Cast.Ray(Vector2.Zero, Vector2.Zero, 20, layers, hits)));
        Assert.Equal("start:0 near:4", Found(Cast.Overlap(Vector2.Zero, 4.5f, layers, hits)));

        // The buffer is reused by each cast, so entries past the count may be left over from an
        // earlier one.
        string Found(int count) => string.Join(' ', hits.Take(count).Select(hit => $"{hit.Node.Name}:{(int)MathF.Round(hit.Distance)}"));
    }

    private Trigger Place(string name, int layer, Trigger trigger, Vector2 position)
    {
        var node = Scene.Add(name);
        (node.Layer, node.Position) = (layer, position);
        node.Add(new Probe(journal));
        return node.Add(trigger);
    }
}
