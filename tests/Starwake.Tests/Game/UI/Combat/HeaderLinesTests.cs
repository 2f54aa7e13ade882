using Starwake.Game.Modes.Infinity;
using Starwake.Game.Modes.Turns;

namespace Starwake.Tests.Game.UI.Combat;

public sealed class HeaderLinesTests
{
    private static readonly DateTimeOffset HauntNight = new(2027, 10, 30, 18, 0, 0, TimeSpan.Zero);
    /// <summary>World units, a small share of a pixel.</summary>
    private const float Hair = 0.001f;

    private static readonly DateTimeOffset FrostEve = new(2027, 12, 24, 18, 0, 0, TimeSpan.Zero);

    // The campaign, the material mode and the endless mode count their waves in the header, the endless mode with the ship's
    // level beside its wave; the seasons show their candies there, and the boss daily its clock alone.
    [Theory]
    [InlineData(GameMode.Conqueror, true, null, null)]
    [InlineData(GameMode.EventMaterial, true, null, null)]
    [InlineData(GameMode.Infinity, true, "Level 1", "Level 2")]
    [InlineData(GameMode.EventHalloween, false, "CANDIES 0", null)]
    [InlineData(GameMode.EventXmas, false, "CANDIES 0", null)]
    [InlineData(GameMode.EventBoss, false, null, null)]
    public void TheHeaderShowsWhatEachModeCounts(GameMode mode, bool countsWaves, string? shown, string? afterALevelUp)
    {
        using var game = HeadlessGame.Start(Account.Rich, date: mode == GameMode.EventXmas ? FrostEve : HauntNight);
        game.StartMode(mode);
        game.Run(3);
        var panel = CombatPanel.Current;
        var texts = game.Texts(panel);
        Assert.Equal(countsWaves, texts.Contains("WAVE"));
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

    // The endless mode's waves never end: its header counts the one in play with no total, from the boss's fall on, and the
    // result names the wave that the header showed last.
    [Fact]
    public void TheEndlessHeaderCountsItsWavesAndTheResultNamesTheLastOneShown()
    {
        using var game = new HeadlessGame(account: Account.Rich);
        var run = (InfinityController)game.StartMode(GameMode.Infinity).GameController;
        var loader = GameLoader.Current;
        game.RunUntil(() => run.Spawner is not null && loader.Ship is not null);
        loader.Ship!.ShipHitbox.InvulnerableCheat = true;
        var panel = CombatPanel.Current;
        string Counter()
        {
            var texts = game.Texts(panel);
            var at = texts.IndexOf("WAVE");
            return at < 0 ? "" : texts[at] + texts[at + 1];
        }

        Assert.Equal("WAVE 1", Counter());

        // The field is cleared and the five turns close by score; the miniboss comes, and when it falls the boss.
        loader.DespawnAllEnemy(cheat: true);
        while (run.Spawner!.EnemyAvailableCount <= TurnWaveSpawner.LastTurn)
        {
            run.AddScore(run.ScoreNeed - run.CurrentScore);
        }

        GameManager.Instance.CheckWinWave();
        foreach (var tier in new[] { TurnTierType.Miniboss, TurnTierType.Boss })
        {
            var capital = RunUntilFound(game, () => run.Spawner.TierType == tier
                ? loader.Enemies.OfType<CapitalBase>().FirstOrDefault(capital => capital.Bodies()
                    .Any(body => body.IsOpenToFire() && CameraHelper.ObjectInsideCameraView(body.Position)))
                : null);
            game.KillOff(capital);
        }

        Assert.Equal("WAVE 1", Counter());
        RunUntilFound(game, () => run.CurrentWaveIndex == 1 ? run : null);
        Assert.Equal("WAVE 2", Counter());

        GameManager.Instance.Lose(forceLose: true);
        Assert.Contains("WAVE 2", game.Texts(game.WaitFor<ResultPopup>()));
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
        // Words set side by side in a row touch, and a rounding may lay one a hair over the other: that covers nothing.
        var covering = lines.SelectMany((line, index) => lines.Skip(index + 1)
            .Where(other => line.Rect.Intersection(other.Rect) is { IsEmpty: false } both
                && Math.Min(both.Width, both.Height) > Hair)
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

    // Runs until something turns up, choosing the first mod whenever a level-up stops the run to ask.
    private static T RunUntilFound<T>(HeadlessGame game, Func<T?> find) where T : class
    {
        for (var tick = 0; tick < 30 * Clock.TicksPerSecond; tick++)
        {
            if (find() is { } found)
            {
                return found;
            }

            if (game.LiveButtons.Find(button => button.Node.Name == "mod card") is { } card)
            {
                game.Click(card);
            }

            game.Tick();
        }

        throw new TimeoutException($"Waited 30 s for {typeof(T).Name}.");
    }
}
