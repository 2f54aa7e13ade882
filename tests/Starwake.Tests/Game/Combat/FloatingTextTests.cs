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
        Assert.Equal(["120", "4,383", "4,383", "4,383 ×4"], FloatingTexts.Order(StringComparer.Ordinal));

        Game.Run(0.5f);
        manager.ShowHitText(HitType.Crit, 4383, new Vector2(0, 5));
        Game.Tick();
        Assert.Equal(2, FloatingTexts.Count(text => text == "4,383"));
    }
}
