namespace Starwake.Tests.Game.UI.Combat;

public sealed class HeaderLinesTests
{
    // Whatever the mode shows under its header, with a level-up waiting for its mod and the banner of the last one standing, ends
    // above the floating texts' band, no two of its words cover each other, and no plate of a count stands under the banner.
    [Theory]
    [InlineData(GameMode.Conqueror)]
    [InlineData(GameMode.Infinity)]
    [InlineData(GameMode.EventBoss)]
    [InlineData(GameMode.EventGear)]
    [InlineData(GameMode.EventMaterial)]
    public void EveryLineUnderTheHeaderEndsAboveTheBandOfFloatingTextsAndClearOfTheOthers(GameMode mode)
    {
        using var game = new HeadlessGame(account: Account.Rich);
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
