/*
 * Checks the geometry, order and lifetime of what is drawn by reading the quads of a DrawList. A
 * test either draws straight into the list or builds nodes and lets Collect gather them, replacing
 * what was there. Quads, Corners and Area then read the list, and Shown turns it into sprite
 * names. Timed tests count in ticks, 60 to the second.
 */
namespace Starwake.Tests.Engine;

public sealed class DrawingTests : BareWorld
{
    private static readonly Rect Square = Rect.Centered(Vector2.Zero, new Vector2(4));

    private readonly DrawList list = new();

    /// <summary>
    /// The camera needs a running world, which the base constructor has booted by the time this
    /// body runs.
    /// </summary>
    public DrawingTests() => list.Clear(Camera.VisibleBounds);

    /// <summary>
    /// Sorts on each read, so the quads come in drawing order, run after run.
    /// </summary>
    private List<Quad> Quads
    {
        get
        {
            list.Sort();
            return [.. Enumerable.Range(0, list.RunCount).SelectMany(run => list.Run(run).ToArray())];
        }
    }

    private List<Vertex> Corners => [.. Quads.SelectMany(quad => ((ReadOnlySpan<Vertex>)quad.Corners).ToArray())];

    /// <summary>
    /// Half the cross product of a quad's diagonals is its area: for the 4 by 4 square, (4, 4) and
    /// (-4, 4) give 32 / 2 = 16. Overlapping quads would count twice.
    /// </summary>
    private float Area => Quads.Sum(quad =>
        MathF.Abs((quad.Corners[2].Position - quad.Corners[0].Position).Wedge(quad.Corners[3].Position - quad.Corners[1].Position)) / 2);

    [Fact]
    public void ViewsAreOrderedByLayerThenOrderThenTreeAndAGroupLiftsThem()
    {
        var root = Scene.Add("root");
        root.AddSprite("fx/ring", SortingLayer.Ship, -5);
        root.AddSprite("fx/glow", SortingLayer.Enemy, 900);
        var lifted = root.AddChild("lifted");
        lifted.AddSprite("fx/smoke", SortingLayer.BG);
        root.AddSprite("fx/dot", SortingLayer.Enemy, 900);
        root.AddSprite("fx/spark").Node.SetActive(false);
        root.AddSprite("fx/flare").Enabled = false;
        // Far outside the view, so it is left out, as are the inactive spark and the disabled
        // flare.
        root.AddSprite("fx/disc").At(0, 100);
        // Smoke lies in the lowest layer; glow and dot tie and keep their tree order; ring comes
        // last because its layer outweighs its order of -5.
        Assert.Equal("smoke glow dot ring", Shown());

        var group = lifted.Add(new SortingGroup { Sorting = SortingLayer.Tutorial });
        Assert.Equal("glow dot ring smoke", Shown());
        group.Enabled = false;
        Assert.Equal("smoke glow dot ring", Shown());
    }

    [Fact]
    public void ADrawingTurnedAndStretchedOnItsNodeDrawsAsOnAChildNodeSoTurned()
    {
        // The negative scale mirrors the shot, which would expose a turn and stretch applied in
        // the wrong order.
        var shot = Scene.Add("shot");
        (shot.Position, shot.Rotation, shot.LocalScale) = (new Vector2(3, 1), 20, new Vector2(1.5f, -1.5f));
        var child = shot.AddChild(new Node("drawing") { LocalRotation = 35, LocalScale = new Vector2(0.8f, 1) });
        child.Add(new SpriteView { Sprite = "fx/dot" });
        var onChild = Drawn();
        // The child is switched off so that the second reading holds only the sprite on the shot
        // itself.
        child.SetActive(false);
        shot.Add(new SpriteView { Sprite = "fx/dot", Turn = 35, Stretch = new Vector2(0.8f, 1) });

        Assert.All(Drawn().Zip(onChild), pair => Assert.Equal(0, pair.First.DistanceTo(pair.Second), 0.0001f));

        List<Vector2> Drawn()
        {
            list.Collect(Camera.VisibleBounds);
            return [.. Corners.Select(corner => corner.Position)];
        }
    }

    [Fact]
    public void ClippingCutsATurnedSpriteWithoutMovingItsPicture()
    {
        var turn = Matrix3x2.CreateRotation(MathF.PI / 4);
        list.Clip = Square;
        list.Sprite("fx/dot", Square, turn, Color.White);

        // Two squares at 45° share a regular octagon.
        Assert.Equal(32 * (MathF.Sqrt(2) - 1), Area, 0.001f);
        // Maps each corner's picture coordinate back onto the unclipped sprite, with V flipped
        // because it runs down while Y runs up. It must land on the corner, or the cut has shifted
        // the picture.
        Assert.All(Corners, corner =>
            Assert.Equal(0, Vector2.Transform(Square.At(corner.Uv with { Y = 1 - corner.Uv.Y }), turn).DistanceTo(corner.Position), 0.001f));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.125f, 2)]
    [InlineData(0.75f, 12)]
    [InlineData(7, 16)]
    public void FillsCoverTheirShare(float amount, float area)
    {
        // A wedge covers its exact share of a square only at multiples of an eighth turn, as 0.125
        // and 0.75 are: one eighth of 16 is 2. An amount of 7 is held at the full 16.
        list.RadialFill("fx/dot", Square, Matrix3x2.Identity, amount, clockwise: true, Color.White);
        Assert.Equal(area, Area, 0.001f);

        // Emptied first, or Area would add the radial fill to the linear one.
        list.Clear(list.View);
        list.LinearFill("fx/dot", Square, Matrix3x2.Identity, FillFrom.Top, amount, Color.White);
        Assert.Equal(area, Area, 0.001f);
    }

    [Fact]
    public void TextIsKernedAndDrawnAsWideAsItMeasures()
    {
        var font = Font.Heading;
        Assert.True(font.Measure("AV", 100) < font.Measure("A", 100) + font.Measure("V", 100) - 1);

        list.Text("|AVA 1|", Vector2.Zero, Matrix3x2.Identity, new TextStyle(font, 1, Color.White));
        // The text begins and ends with the same letter, so the distance between the two bars is
        // the width of all that precedes the last, with the bar's own margin cancelled out.
        Assert.Equal(font.Measure("|AVA 1", 1), Quads[^1].Corners[0].Position.X - Quads[0].Corners[0].Position.X, 0.001f);
    }

    [Fact]
    public void AnEffectPlaysForItsDurationFreezesWithTheGameAndCanBeCutShort()
    {
        var emitter =
            Scene.Add("root").AddParticles(new ParticleRecipe("fx/dot") { Burst = 5, Rate = 20, Duration = 0.5f, Life = 1 });
        emitter.Play();
        Tick(45);
        list.Collect();
        // At 0.75 s emission has ended and nothing has died: 5 + 20 × 0.5 = 15.
        Assert.Equal(15, list.QuadCount);

        Clock.Scale = 0;
        Tick(200);
        Clock.Scale = 1;
        // The 200 frozen ticks do not count, so this is tick 85, and six more pass the end at 90,
        // which is 0.5 s of emission plus 1 s of life.
        Tick(40);
        Assert.True(emitter.IsPlaying);
        Tick(6);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(1.5f, emitter.Duration);

        emitter.Play();
        Tick();
        emitter.Stop();
        // A plain Stop lets living particles finish; clearing ends the effect at once.
        Assert.True(emitter.IsPlaying);
        emitter.Stop(clear: true);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void EachRecipesParticlesGoWhenTheirOwnLifeIsOverAndAreDrawnInTheRecipesOrder()
    {
        var emitter = Scene.Add("root").AddParticles(
            new ParticleRecipe("fx/spark") { Burst = 2, Life = 1 },
            new ParticleRecipe("fx/smoke") { Rate = 30, Duration = 0.1f, Life = 0.25f },
            new ParticleRecipe("fx/ring") { Burst = 1, Delay = 0.05f, Life = 0.5f });
        emitter.Play();
        Tick(10);
        // The rate of 30 over 0.1 s makes three smokes, and the ring's delay is over by tick 3.
        Assert.Equal("spark spark smoke smoke smoke ring", Shown());

        Tick(10);
        // At tick 20 the smoke's quarter second is over, while the ring lasts until about tick 33
        // and the sparks until 60.
        Assert.Equal("spark spark ring", Shown());
        Tick(25);
        Assert.Equal("spark spark", Shown());
        Tick(18);
        Assert.False(emitter.IsPlaying);
        Assert.Equal("", Shown());
    }

    [Theory]
    [InlineData(0, 90, 2, false)]
    [InlineData(8, 0, 0.25f, true)]
    [InlineData(3, 12, 1.5f, true)]
    public void AnEffectMakesRoomForAllItsParticlesWithTheFirstAndThenAllocatesNothing(int burst, float rate, float life, bool loop)
    {
        var emitter = Scene.Add("root").AddParticles(
            new ParticleRecipe("fx/dot") { Burst = burst, Rate = rate, Duration = 0.5f, Loop = loop, Life = life },
            new ParticleRecipe("fx/dot") { Rate = 30, Duration = 1, Life = 0.4f });
        emitter.Play();
        // The first tick may allocate; the measurement starts after it.
        Tick();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick(2 * Clock.TicksPerSecond);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against measuring an effect that had ended: the one that does not loop lasts 0.5
        // + 2 s, longer than the two seconds measured.
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void ATrailKeepsOnlyItsLastMomentsInRoomMadeOnceAndDoesNotSpanARespawn()
    {
        var comet = Scene.Add("comet");
        comet.AddTrail(Color.White, 0.1f, seconds: 0.5f);
        comet.Add(new Body { Velocity = new Vector2(0, 6) });
        Tick();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick(119);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        list.Collect();
        // After 120 ticks at 6 a second the comet is at 12, and half a second of trail reaches
        // back 3, to 9.
        Assert.Equal(9, Corners.Min(corner => corner.Position.Y), 0.25f);

        comet.SetActive(false);
        comet.Position = Vector2.Zero;
        comet.SetActive(true);
        Tick(5);
        list.Collect();
        // Five ticks after the respawn the comet has moved 0.5; a trail that kept its old points
        // would reach far higher.
        Assert.InRange(Corners.Max(corner => corner.Position.Y), 0.4f, 0.7f);
    }

    /// <summary>
    /// Collects afresh and names the quads in drawing order, without their folder, so "fx/dot"
    /// reads "dot".
    /// </summary>
    private string Shown()
    {
        list.Collect();
        return string.Join(' ', Quads.Select(quad => Path.GetFileName(Sprite.All[quad.Picture.Source].Name)));
    }
}
