namespace Starwake.Tests.Game.Combat;

public sealed class FloatingTextTests : BattleTest
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-10, 18)]
    public void AStreamOfHitsAlwaysShowsANumberOnScreenAndNeverOneOverAnother(float x, float y)
    {
        var manager = TextShowupManager.Instance;
        for (var tick = 0; tick < 120; tick++)
        {
            manager.ShowHitText(tick % 7 == 0 ? HitType.Crit : HitType.Normal, 12345, new Vector2(x, y));
            Game.Tick();

            var shown = manager.Node.FindAllInChildren<TextIngame>().FindAll(text => text is { IsRunning: true, IsLegible: true });
            Assert.NotEmpty(shown);
            Assert.All(shown, text =>
            {
                Assert.True(text.Bounds.Min.X >= Camera.VisibleBounds.Min.X - 0.01f && text.Bounds.Max.Y <= Camera.VisibleBounds.Max.Y - HudLayers.TextHeadroom + 0.01f);
                Assert.DoesNotContain(shown, other => other != text && other.Bounds.Overlaps(text.Bounds));
            });
        }
    }

    [Fact]
    public void RepeatsOfOneNumberAreCountedOnItRatherThanPiledUp()
    {
        var manager = TextShowupManager.Instance;
        foreach (var damage in new[] { 4383, 4383, 4383, 120, 4383 })
        {
            manager.ShowHitText(HitType.Crit, damage, new Vector2(0, 5));
        }

        manager.ShowHitText(HitType.Normal, 4383, new Vector2(0, 5));
        manager.ShowHitText(HitType.Crit, 4383, new Vector2(8, 5));
        Game.Tick();
        // Two numbers already stand over (0, 5), so the plain hit there is left out.
        Assert.Equal(["120", "4,383", "4,383 ×4"], FloatingTexts.Order(StringComparer.Ordinal));

        Game.Run(0.5f);
        manager.ShowHitText(HitType.Crit, 4383, new Vector2(0, 5));
        Game.Tick();
        Assert.Equal(2, FloatingTexts.Count(text => text == "4,383"));
    }

    // Over one target no more than two fresh numbers stand; a crit takes the place of a plain hit, and a plain hit never that
    // of a crit.
    [Fact]
    public void NumbersOverOneTargetThinOutAndTheLargerStays()
    {
        var manager = TextShowupManager.Instance;
        foreach (var damage in new[] { 101, 102, 103, 104 })
        {
            manager.ShowHitText(HitType.Normal, damage, new Vector2(0, 5));
        }

        Game.Tick();
        Assert.Equal(["101", "102"], FloatingTexts.Order(StringComparer.Ordinal));

        manager.ShowHitText(HitType.Crit, 900, new Vector2(0, 5));
        manager.ShowHitText(HitType.Crit, 901, new Vector2(0, 5));
        manager.ShowHitText(HitType.Normal, 105, new Vector2(0, 5));
        Game.Tick();
        Assert.DoesNotContain("105", FloatingTexts);
        var shown = Legible(manager).ConvertAll(text => text.Text.ToString());
        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.Contains(text, (string[])["900", "901"]));

        // Past the moment in which they are fresh, new numbers come again.
        Game.Run(0.45f);
        manager.ShowHitText(HitType.Normal, 106, new Vector2(0, 5));
        Game.Tick();
        Assert.Contains("106", FloatingTexts);
    }

    // The ship's health bar is the ship's label: through a shake it goes with the ship's picture, and no floating text is drawn
    // over its number, wherever the text lands.
    [Fact]
    public void TheShipsHealthBarGoesWithTheShipThroughAShakeAndNoTextCoversIt()
    {
        var bar = Ship.ShipHealth.PlayerHPBar;
        bar.FadeToEnable();
        Game.Run(1.2f);
        Vector2 FromTheShip() => UiPointer.ToScreen(bar.Element.WorldRect.Center) - UiPointer.ToScreen(Ship.Position);
        var atRest = FromTheShip();
        CameraShakeManager.Instance.ShakeCamera(CameraShakeType.Strong);
        var manager = TextShowupManager.Instance;
        for (var tick = 0; tick < 30; tick++)
        {
            manager.ShowHitText(HitType.Normal, 1000 + tick, bar.Legend.WorldRect.Center + new Vector2(0.3f * (tick % 5 - 2), 0));
            Game.Tick();
            Assert.NotEqual(Camera.VisibleBounds, Camera.DrawnBounds);
            Assert.Equal(0, FromTheShip().DistanceTo(atRest), 0.01f);
            var shown = Legible(manager);
            Assert.NotEmpty(shown);
            Assert.DoesNotContain(shown, text => text.Bounds.Overlaps(bar.Covered));
        }
    }

    private static List<TextIngame> Legible(TextShowupManager manager) =>
        manager.Node.FindAllInChildren<TextIngame>().FindAll(static text => text is { IsRunning: true, IsLegible: true });
}
