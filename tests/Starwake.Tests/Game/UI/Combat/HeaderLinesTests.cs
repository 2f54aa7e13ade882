namespace Starwake.Tests.Game.UI.Combat;

public sealed class HeaderLinesTests
{
    private static readonly DateTimeOffset HauntNight = new(2027, 10, 30, 18, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset FrostEve = new(2027, 12, 24, 18, 0, 0, TimeSpan.Zero);

    // The campaign and the material mode count their waves in the header; the endless mode shows the ship's level there, the
    // seasons their candies, and the boss daily its clock alone.
    [Theory]
    [InlineData(GameMode.Conqueror, "WAVE", null)]
    [InlineData(GameMode.EventMaterial, "WAVE", null)]
    [InlineData(GameMode.Infinity, "Level 1", "Level 2")]
    [InlineData(GameMode.EventHalloween, "CANDIES 0", null)]
    [InlineData(GameMode.EventXmas, "CANDIES 0", null)]
    [InlineData(GameMode.EventBoss, null, null)]
    public void TheHeaderShowsWhatEachModeCounts(GameMode mode, string? shown, string? afterALevelUp)
    {
        using var game = HeadlessGame.Start(Account.Rich, date: mode == GameMode.EventXmas ? FrostEve : HauntNight);
        game.StartMode(mode);
        game.Run(3);
        var panel = CombatPanel.Current;
        var texts = game.Texts(panel);
        Assert.Equal(shown == "WAVE", texts.Contains("WAVE"));
        Assert.DoesNotContain(texts, text => text.StartsWith("Level", StringComparison.Ordinal) && text != shown);
        if (shown is not null)
        {
            Assert.Contains(shown, texts);
        }

        if (afterALevelUp is not null)
        {
            var level = GameLoader.Current.Ship!.ShipLevel;
            level.AddExp(level.ExpNeedNextLevel());
            game.Run(1);
            Assert.Contains(afterALevelUp, game.Texts(panel));
        }
    }

    // The header counts a wave from the moment its banner names it, not from its first enemy a few seconds later.
    [Theory]
    [InlineData(GameMode.Conqueror, " 2/20")]
    [InlineData(GameMode.EventMaterial, " 2/10")]
    public void TheHeaderCountsTheWaveThatTheBannerAnnounces(GameMode mode, string secondWave)
    {
        using var game = new HeadlessGame(account: Account.Rich);
        game.StartMode(mode);
        var panel = CombatPanel.Current;
        game.RunUntil(() =>
        {
            GameLoader.Current.DespawnAllEnemy(cheat: false);
            return game.Texts(panel).Contains("WAVE 2");
        }, withinSeconds: 60);
        Assert.Contains(secondWave, game.Texts(panel));
    }

    // Whatever the mode shows under its header, with a level-up waiting for its mod and the banner of the last one standing, ends
    // above the floating texts' band, no two of its words cover each other, and no plate of a count stands under the banner or
    // over the end of the bars.
    [Theory]
    [InlineData(GameMode.Conqueror)]
    [InlineData(GameMode.Infinity)]
    [InlineData(GameMode.EventBoss)]
    [InlineData(GameMode.EventGear)]
    [InlineData(GameMode.EventMaterial)]
    [InlineData(GameMode.EventHalloween)]
    public void EveryLineUnderTheHeaderEndsAboveTheBandOfFloatingTextsAndClearOfTheOthers(GameMode mode)
    {
        using var game = mode == GameMode.EventHalloween
            ? HeadlessGame.Start(Account.Rich, date: HauntNight)
            : new HeadlessGame(account: Account.Rich);
        game.StartMode(mode);
        game.Run(3);
        var panel = CombatPanel.Current;
        panel.PlayerLevelBar.SetNumberLevelUp(1);

        // The material mode's count at its widest, as the last of its ten waves has it.
        (panel as ModeCombatPanel)?.ChangeReward(10);
        panel.ShowModInfo.ShowNewModInfo(GameResources.ModGenerator.AllMods.MaxBy(mod => mod.ModDescription.Length)!);
        game.Run(1.5f);
        Assert.True(panel.ShowModInfo.IsAnnouncing);

        // Of what is drawn in the screen's top quarter, only what fills the screen, and so holds the header, goes lower.
        var (screen, edge) = (Camera.VisibleBounds, Camera.VisibleBounds.Max.Y - HudLayers.TextHeadroom);
        var below = new List<string>();
        var lines = new List<(string Text, Rect Rect)>();
        var plates = new List<Rect>();
        Walk(panel.Element);
        var banner = Band(panel.ShowModInfo.Element)!.WorldRect;
        Assert.DoesNotContain(plates, plate => !plate.Intersection(banner).IsEmpty);
        var bar = (panel.BossHealthBar.IsRunning ? panel.BossHealthBar.Element : panel.PlayerLevelBar.Element).WorldRect;
        Assert.DoesNotContain(plates, plate => !plate.Intersection(bar).IsEmpty);

        static Element? Band(Element element) => element is Image { Sprite.Name: "ui/band" }
            ? element
            : element.Children.OfType<Element>().Select(Band).FirstOrDefault(band => band is not null);
        Assert.True(lines.Count >= 2, $"only {lines.Count} lines shown");
        Assert.True(below.Count == 0, string.Join("; ", below));
        var covering = lines.SelectMany((line, index) => lines.Skip(index + 1)
            .Where(other => !line.Rect.Intersection(other.Rect).IsEmpty)
            .Select(other => $"{line.Text} and {other.Text}"));
        Assert.Empty(covering);

        void Walk(Element element)
        {
            var rect = element.WorldRect;
            if (rect.Height < screen.Height / 2 && rect.Max.Y > screen.Max.Y - screen.Height / 4)
            {
                if (element is Label { Text.Length: > 0 } label)
                {
                    lines.Add((label.Text, rect));
                }

                if (element is Image { Sprite.Name: "ui/plate" })
                {
                    plates.Add(rect);
                }

                if (rect.Min.Y < edge)
                {
                    below.Add($"{element.Name} {(element as Label)?.Text} from {rect.Min.Y:0.00} to {rect.Max.Y:0.00}");
                }
            }

            foreach (var child in element.Children)
            {
                if (child is Element { IsActive: true } shown)
                {
                    Walk(shown);
                }
            }
        }
    }
}
