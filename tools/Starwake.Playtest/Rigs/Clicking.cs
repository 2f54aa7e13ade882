namespace Starwake.Playtest.Rigs;

/// <summary>Uses the interface as a player does: by looking at what is on the screen and moving the real pointer.</summary>
public static class Clicking
{
    private const float PatienceSeconds = 3;

    // The middle first. The rest find a control whose middle is covered, such as the area around a popup.
    private static readonly Vector2[] Probes =
        [new(0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.02f, 0.02f)];

    extension(HeadlessGame game)
    {
        /// <summary>The buttons that a click would work on right now.</summary>
        public List<ButtonBase> LiveButtons =>
            [.. game.ShownButtons().Where(button => button.Interactable && PointOn(button) is not null)];

        /// <summary>The shown frames of all layers, back to front.</summary>
        public List<Frame> OpenFrames => [.. HUDManager.Huds.SelectMany(hud => hud.ActiveFrames)];

        /// <summary>The text of every active label, or of those within one widget.</summary>
        public List<string> Texts(IWidget? within = null) => [.. TextsIn(within?.Element ?? Scene.Root)];

        public bool IsOpen<T>() where T : Frame => game.OpenFrames.Any(frame => frame is T);

        /// <summary>Waits for a frame to open and come to rest.</summary>
        public T WaitFor<T>(float withinSeconds = 10) where T : Frame
        {
            game.RunUntil(() => game.IsOpen<T>(), withinSeconds, typeof(T).Name);
            var frame = game.OpenFrames.OfType<T>().Last();
            game.Run(0.4f);
            return frame;
        }

        /// <summary>Clicks the first live button with this name or text, in any case, scrolling to it if need be.</summary>
        public void Click(string nameOrCaption, IWidget? within = null) => game.ClickFirst(nameOrCaption, () => game.ShownButtons()
            .Where(button => button.Interactable && (within is null || button.Node.IsWithin(within.Element)))
            .Where(button => TextsIn(button.Node).Append(button.Node.Name).Contains(nameOrCaption, StringComparer.OrdinalIgnoreCase)));

        /// <summary>Clicks a button, usable or not, or the first one within a widget.</summary>
        public void Click(IWidget widget) => game.ClickFirst(
            widget.Element.Name,
            () => widget.Element.FindAllInChildren<ButtonBase>().Where(button => button.IsRunning));

        /// <summary>Drags between two points of the screen.</summary>
        public void Drag(Vector2 from, Vector2 to, int ticks = 12)
        {
            game.World.Input.MoveTo(from);
            game.World.Input.Press();
            game.Tick();
            for (var tick = 1; tick <= ticks; tick++)
            {
                game.World.Input.MoveTo(Vector2.Lerp(from, to, tick / (float)ticks));
                game.Tick();
            }

            game.World.Input.Release();
            game.Tick();
        }

        private IEnumerable<ButtonBase> ShownButtons() =>
            UiPointer.Blocked ? [] : Scene.Root.FindAllInChildren<ButtonBase>().Where(button => button.IsRunning);

        private void ClickFirst(string what, Func<IEnumerable<ButtonBase>> candidates)
        {
            for (var tick = 0; tick < PatienceSeconds * Clock.TicksPerSecond; tick++)
            {
                var button =
                    candidates().FirstOrDefault(button => PointOn(button) is not null) ?? candidates().FirstOrDefault(ScrollTo);
                var before = button is null ? null : PointOn(button);
                game.Tick();

                // A button that is still sliding or swelling would be missed.
                if (before is { } point && !UiPointer.Blocked && PointOn(button!)?.DistanceTo(point) < 4)
                {
                    game.ClickAt(point);
                    return;
                }
            }

            var live = game.LiveButtons.Select(CaptionOf);
            throw new InvalidOperationException($"Cannot click {what}. Live: {string.Join(", ", live)}.\n{game.Errors.FirstOrDefault()}");
        }
    }

    /// <summary>A point of the screen at which a press would reach the button; null if it is covered or out of sight.</summary>
    public static Vector2? PointOn(ButtonBase button)
    {
        // A player does not press what has faded away, even where it would still take the press.
        if (!IsInSight(button.Element))
        {
            return null;
        }

        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var probe in Probes)
        {
            var point = UiPointer.ToScreen(button.Element.WorldRect.At(probe));
            if (screen.Contains(point) && UiPointer.TargetAt(point) == button)
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>
    /// The names of the frames shown now, with the modes' cards and an event's mission list, which are parts of their panels and
    /// seen whenever those are.
    /// </summary>
    public static IEnumerable<string> FrameNamesInSight()
    {
        var frames = HUDManager.Huds.SelectMany(hud => hud.ActiveFrames).ToList();
        var modes = frames.OfType<ModesPanel>().ToList();
        return frames.Select(frame => frame.GetType().Name)
            .Concat(modes.SelectMany(panel => panel.Cards).Select(card => card.GetType().Name))
            .Concat(modes.SelectMany(panel => panel.SeasonCards).Where(card => card.Element.IsSwitchedOn).Select(card => card.GetType().Name))
            .Concat(frames.OfType<SeasonalPanel>().Select(panel => panel.MissionFrame.GetType().Name));
    }

    /// <summary>Whether the element is drawn at all, through the fades of all that it lies in.</summary>
    public static bool IsInSight(Element element)
    {
        var alpha = element.Alpha;
        for (var above = element.Parent as Element; above is not null && alpha > 0; above = above.Parent as Element)
        {
            alpha *= above.Alpha;
        }

        return alpha > 0;
    }

    /// <summary>The first text on a button, or failing that its name.</summary>
    public static string CaptionOf(ButtonBase button) => TextsIn(button.Node).FirstOrDefault() ?? button.Node.Name;

    /// <summary>Every label at or below a node, shown or not.</summary>
    public static IEnumerable<Label> LabelsIn(Node node) => node is Label label ? [label] : node.Children.SelectMany(LabelsIn);

    private static bool ScrollTo(ButtonBase button)
    {
        if (button.Node.FindInParents<ScrollView>() is not { CanScroll: true } list)
        {
            return false;
        }

        list.ScrollTo(button);
        return PointOn(button) is not null;
    }

    private static IEnumerable<string> TextsIn(Node node) => !node.IsActive ? []
        : node.Children.SelectMany(TextsIn).Prepend((node as Label)?.Text ?? "").Where(text => text.Length > 0);
}
