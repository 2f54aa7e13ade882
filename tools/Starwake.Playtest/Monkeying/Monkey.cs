using Starwake.Playtest.Piloting;

namespace Starwake.Playtest.Monkeying;

/// <summary>Does everything that a careless player might, at random. It prefers the captions it has tried least.</summary>
internal sealed class Monkey
{
    private const int RememberedActs = 25;

    // Buttons side by side under one parent from this many on are the tiles of a grid or the rows of a list.
    private const int ListLength = 5;
    private const int ListDepth = 3;

    private const string SkipIntroduction = "ConquerorCombatPanel/Skiptutorial";

    // The developer's panel's way to the abilities from before the tree; the most levels that a point may take to come, and
    // the most half seconds that a popup may take to let itself be closed.
    private const string OlderAbilities = "Old abilities";
    private const int LevelsToAPoint = 3;
    private const int MostWaitsForAPopup = 20;

    // What a player types into a box: mostly a number, now and then a slip of the keys.
    private const string Keys = "0123456789012345678901234567890-e.a \b\b\n";

    private readonly HeadlessGame game;
    private readonly Dice dice;
    private readonly Pilot pilot;

    // The fidgety player flies as a newcomer does, and so ends waves low on health, where the healer calls.
    private readonly Pilot newcomer;
    private readonly (int Weight, Action Act)[] habits;
    private readonly Dictionary<string, int> clicks = [];
    private readonly Queue<string> lastActs = new();
    private readonly List<Frame> openedInTurn = [];
    private readonly HashSet<string> shunned = [];
    private readonly HashSet<GameMode> modesSeenToTheEnd = [GameMode.Conqueror];
    private GameManager? lastRun;
    private bool calendarJumped;
    private Mood mood;
    private long patienceEnds;

    public Monkey(HeadlessGame game, int seed)
    {
        this.game = game;

        // Most newcomers fly the introduction through; one new account in four skips it.
        if (seed % 8 != 1)
        {
            shunned.Add(SkipIntroduction);
        }

        dice = new Dice(seed);
        pilot = new Pilot(game);
        newcomer = new Pilot(game, PilotSkill.Newcomer);
        Watchdog = new Watchdog(game);
        habits =
        [
            (480, () => ClickButton(times: 1)),
            (100, () => ClickButton(times: dice.Range(2, 5))),
            (60, ClickTwoButtons),
            (70, ClickAnywhere),
            (50, Drag),
            (30, Scroll),
            (50, PressBack),
            (130, Linger),
            (80, Browse),
            (20, LoseFocus),
            (15, Type),
            (game.World.Host.DeveloperMode ? 150 : 0, UseDeveloperPanel),
            (6, JumpCalendar),
            (4, Restart),
        ];
    }

    // Drawn for each run, so that runs are won and lost as well as quit, and the home screens get their share of the time. An
    // asleep player never tires of the run: it lasts until it is won or lost, and its result is seen.
    private enum Mood
    {
        Fidgety,
        Devoted,
        Asleep,
    }

    public Watchdog Watchdog { get; }

    public int Runs { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>What led up to now, for whoever has to reproduce a failure.</summary>
    public string Trail => string.Join("; ", lastActs);

    private Pilot Flier => mood == Mood.Fidgety ? newcomer : pilot;

    private static bool IsFlying => GameManager.InstanceOrNull is { GameState: GameState.Playing };

    private Vector2 AnyPoint => new(dice.Range(0f, Screen.Width), dice.Range(0f, Screen.Height));

    public void Play(float minutes)
    {
        var end = game.TicksRun + (long)(minutes * 60 * Clock.TicksPerSecond);

        // What is on show before the first act, such as the popups that opened by themselves, counts as seen too.
        Watchdog.Check();
        while (game.TicksRun < end)
        {
            // In a fight the only button is the pause, so the monkey mostly flies, or no run would get far.
            if (IsFlying && (game.TicksRun < patienceEnds || mood == Mood.Asleep) && dice.Range(0, 100) < (mood == Mood.Fidgety ? 90 : 99))
            {
                Fly();
            }
            else
            {
                Flier.LetGo();
                PickHabit()();
                game.Tick(dice.Range(1, 25));
            }

            CountRun();
            Watchdog.Check();
        }
    }

    private Action PickHabit()
    {
        var roll = dice.Range(0, habits.Sum(habit => habit.Weight));
        return habits.First(habit => (roll -= habit.Weight) < 0).Act;
    }

    private void CountRun()
    {
        if (GameManager.InstanceOrNull is { GameState: GameState.Win or GameState.Lose })
        {
            modesSeenToTheEnd.Add(IngameData.CurrentGameMode);
        }

        if (GameManager.InstanceOrNull is { } run && run != lastRun)
        {
            lastRun = run;
            mood = dice.Pick(Enum.GetValues<Mood>());

            // The first runs of a new mode are let play out until one of them ends, to see how it ends.
            if (!modesSeenToTheEnd.Contains(IngameData.CurrentGameMode))
            {
                mood = Mood.Asleep;
            }

            // The developer's test scene never ends by itself, so no one sleeps through it.
            if (run.IsTest && mood == Mood.Asleep)
            {
                mood = Mood.Devoted;
            }

            // After a while every player only pokes at the buttons until the run is left, the devoted one later than the others,
            // so that one long run of a strong ship does not take the whole session.
            var patience = mood == Mood.Devoted ? dice.Range(240, 480) : dice.Range(60, 240);
            patienceEnds = game.TicksRun + (patience * Clock.TicksPerSecond);
            Runs++;
        }
    }

    private void Note(string act)
    {
        lastActs.Enqueue(act);
        if (lastActs.Count > RememberedActs)
        {
            lastActs.Dequeue();
        }
    }

    private void Fly()
    {
        for (var ticks = dice.Range(30, 240); ticks > 0 && IsFlying; ticks--)
        {
            if (mood == Mood.Asleep)
            {
                game.Tick();
            }
            else
            {
                Flier.Fly();
            }
        }
    }

    // A caption is drawn first and then one of its buttons, and the tiles of a grid or rows of a list count as one caption, so
    // that a grid is no likelier than a lone button.
    // Two clicks in three stay in the screen or popup opened last, as a player mostly does something with what they opened.
    private void ClickButton(int times)
    {
        var live = game.LiveButtons.FindAll(button => !shunned.Contains(NameOf(button)));
        var open = game.OpenFrames;
        openedInTurn.RemoveAll(frame => !open.Contains(frame));
        openedInTurn.AddRange(open.Except(openedInTurn));
        var newest = openedInTurn.LastOrDefault(frame => live.Exists(button => button.Node.FindInParents<Frame>() == frame));
        if (newest is not null && dice.Range(0, 3) > 0)
        {
            live = live.FindAll(button => button.Node.FindInParents<Frame>() == newest);
        }

        // Every other time a red dot draws it, as it draws a player to what can be done now.
        if (live.FindAll(HasRedDot) is { Count: > 0 } lit && dice.Range(0, 2) == 0)
        {
            live = lit;
        }

        var lists = ListsAmong(live);
        var captions = live.GroupBy(button => ListOf(button, lists) is { } list ? ListNameOf(list) : NameOf(button)).ToList();
        var chosen = captions.MinBy(caption => (clicks.GetValueOrDefault(caption.Key) + 1) * dice.Fraction());
        if (chosen is null || Clicking.PointOn(dice.Pick(chosen.ToList())) is not { } point)
        {
            return;
        }

        var name = chosen.Key;
        clicks[name] = clicks.GetValueOrDefault(name) + 1;
        Note($"click {name} x{times}");
        for (var i = 0; i < times; i++)
        {
            game.ClickAt(point);
        }
    }

    // Between runs a player pokes about the home screens for a while, and watches what they do.
    private void Browse()
    {
        for (var clicked = 0; clicked < dice.Range(3, 12) && !IsFlying && GameManager.InstanceOrNull is null; clicked++)
        {
            ClickButton(times: 1);
            game.Run(dice.Range(0.5f, 4.5f));
        }
    }

    // The second lands before the first one's animations have got anywhere.
    private void ClickTwoButtons()
    {
        ClickButton(1);
        ClickButton(1);
    }

    private string NameOf(ButtonBase button)
    {
        var caption = game.Texts(button).Find(text => text.Any(char.IsLetter)) ?? button.Node.Name;
        return $"{button.Node.FindInParents<Frame>()?.GetType().Name}/{string.Concat(caption.Where(char.IsLetter))}";
    }

    // A list holds buttons in at least five of its children, each a few levels down at most.
    private static HashSet<Node> ListsAmong(List<ButtonBase> buttons) =>
    [
        .. buttons.SelectMany(button => PathOf(button).Zip(PathOf(button).Skip(1), (child, list) => (child, list)))
            .GroupBy(step => step.list, step => step.child)
            .Where(list => list.Distinct().Count() >= ListLength)
            .Select(list => list.Key),
    ];

    private static IEnumerable<Node> PathOf(ButtonBase button)
    {
        var node = button.Node;
        for (var level = 0; level <= ListDepth && node is not null; level++, node = node.Parent)
        {
            yield return node;
        }
    }

    private static bool HasRedDot(ButtonBase button) => button is ButtonExplorer { NotifyIcon.IsSwitchedOn: true };

    private static Node? ListOf(ButtonBase button, HashSet<Node> lists) => PathOf(button).Skip(1).FirstOrDefault(lists.Contains);

    private static string ListNameOf(Node list) => $"{list.FindInParents<Frame>()?.GetType().Name}/list {list.Name}";

    private void ClickAnywhere()
    {
        Note("click anywhere");
        game.ClickAt(AnyPoint);
    }

    private void Drag()
    {
        Note("drag");
        game.Drag(AnyPoint, (AnyPoint * 1.2f) - new Vector2(100), dice.Range(2, 30));
    }

    private void Scroll()
    {
        Note("scroll");
        game.World.Input.MoveTo(AnyPoint);
        game.World.Input.Scroll(dice.Range(-12, 9));
    }

    private void PressBack()
    {
        Note("escape");
        game.PressBack();
    }

    private void Linger() => game.Run(dice.Range(0.2f, 2.5f));

    // Goes wherever the keyboard is, into a text box or nowhere.
    private void Type() => Type(string.Concat(Enumerable.Range(0, dice.Range(1, 8)).Select(_ => Keys[dice.Range(0, Keys.Length)])));

    private void Type(string keys)
    {
        Note($"type {keys.Replace("\n", "\\n", StringComparison.Ordinal).Replace("\b", "\\b", StringComparison.Ordinal)}");
        foreach (var key in keys)
        {
            game.World.Input.Type(key);
            game.Tick();
        }
    }

    // A developer goes to the panel now and then, types a new amount into its box and presses one of its commands. In the test
    // scene, where the panel is not at hand, they press one of the scene's own tools instead.
    private void UseDeveloperPanel()
    {
        if (game.IsOpen<TestPanel>())
        {
            if (LeastPressed<TestPanel>("test") is var (tool, toolName) && Clicking.PointOn(tool) is { } spot)
            {
                Note(toolName);
                game.ClickAt(spot);
            }

            return;
        }

        if (game.LiveButtons.Find(button => Clicking.CaptionOf(button) == "Cheats") is not { } cheats || Clicking.PointOn(cheats) is not { } point)
        {
            return;
        }

        Note("cheats");
        game.ClickAt(point);
        game.Run(0.5f);
        var digits = Enumerable.Range(0, dice.Range(1, 7)).Select(_ => (char)('0' + dice.Range(0, 10)));
        Type(new string('\b', 10) + string.Concat(digits));
        if (LeastPressed<CheatPopup>("cheat") is var (command, name) && Clicking.PointOn(command) is { } place)
        {
            if (Clicking.CaptionOf(command) == OlderAbilities)
            {
                AffordOlderUpgrade();
                if (Clicking.PointOn(command) is not { } stillThere)
                {
                    return;
                }

                place = stillThere;
            }

            Note(name);
            game.ClickAt(place);
            TryOlderUpgrade();
        }
    }

    // Like any other button, the one of a developer's panel tried least so far is likeliest; it counts as tried from here.
    private (TextButton Button, string Name)? LeastPressed<T>(string panel) where T : Frame
    {
        var buttons = game.LiveButtons.OfType<TextButton>().Where(button => button.Node.FindInParents<Frame>() is T);
        if (buttons.MinBy(button => (clicks.GetValueOrDefault($"{panel} {Clicking.CaptionOf(button)}") + 1) * dice.Fraction()) is not { } chosen)
        {
            return null;
        }

        var name = $"{panel} {Clicking.CaptionOf(chosen)}";
        clicks[name] = clicks.GetValueOrDefault(name) + 1;
        return (chosen, name);
    }

    // Its upgrade asks for a point, which only a level from the third on brings, and for chips; a new account has neither
    // for a while and a rich one has no point. So a developer on the way there first gives themselves what they lack, with
    // the panel's own commands.
    private void AffordOlderUpgrade()
    {
        var (collector, level) = (GameResources.AbilityCollectorData, GameResources.LevelProgress);
        for (var levels = 0; collector.CurrentPointUpgrade == 0 && !level.MaxLevel && levels < LevelsToAPoint; levels++)
        {
            PressCheat("+ EXP", level.GetExpNextLevel() - level.OwnedExp);
        }

        if (collector.Price.Amount - GameResources.Inventory.AmountOf(ItemId.Chip) is > 0 and var lacking)
        {
            PressCheat("+ Chips", lacking);
        }
    }

    private void PressCheat(string caption, int amount)
    {
        Type(new string('\b', 10) + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var command = game.LiveButtons.Find(button => button.Node.FindInParents<Frame>() is CheatPopup && Clicking.CaptionOf(button) == caption);
        if (command is null || Clicking.PointOn(command) is not { } point)
        {
            return;
        }

        Note($"cheat {caption}");
        game.ClickAt(point);
        game.Run(0.5f);

        // A new level announces itself above the panel, which lets itself be closed once all of it is out.
        if (PopupHUD.Instance.FrameOnTop is { } above and not CheatPopup)
        {
            Note($"close {above.GetType().Name}");
        }

        for (var waits = 0; PopupHUD.Instance.FrameOnTop is not (null or CheatPopup) && waits < MostWaitsForAPopup; waits++)
        {
            game.PressBack();
            game.Run(0.5f);
        }
    }

    // The older abilities open only from the panel, so a developer who opens them tries their one command while there.
    private void TryOlderUpgrade()
    {
        game.Run(0.5f);
        if (game.OpenFrames.OfType<AbilityPanel>().Any() && game.LiveButtons.Find(button => button.Node.Name == "Upgrade ability" && button.Interactable) is { } upgrade &&
            Clicking.PointOn(upgrade) is { } point)
        {
            Note("upgrade an older ability");
            game.ClickAt(point);
        }
    }

    private void LoseFocus()
    {
        Note("lose focus");
        game.World.Suspend();
        game.Calendar.Advance(TimeSpan.FromSeconds(dice.Range(0, 900)));
        game.World.Resume();
    }

    private void JumpCalendar()
    {
        var now = game.Calendar.GetUtcNow();
        var hours = dice.Pick([1, 5, 13, 24, 24 * 8, 24 * 45, 24 * 400, -2, -30, -24 * 370, 0]);

        // Now and then the player comes back for the next seasonal event, on one of its first days; in the calendar's last
        // year, when there is none, a day later.
        if (hours == 0 && DateOnly.FromDateTime(now.UtcDateTime).Year == DateOnly.MaxValue.Year)
        {
            hours = 24;
        }

        if (hours == 0)
        {
            var today = DateOnly.FromDateTime(now.UtcDateTime);
            var opens = GameResources.Seasons.All.Select(season => season.Descriptor.Opens)
                .Select(day => day.In(today.Year) > today ? day.In(today.Year) : day.In(today.Year + 1)).Min();
            hours = (int)(opens.ToDateTime(TimeOnly.MinValue) - now.UtcDateTime).TotalHours + dice.Range(1, 60);
        }

        // A clock has no room past either end of the calendar, and a jump that would go there goes the other way.
        var roomAfter = (DateTimeOffset.MaxValue - now).TotalHours - 48;
        var roomBefore = (now - DateTimeOffset.MinValue).TotalHours - 48;
        if (hours > roomAfter || -hours > roomBefore)
        {
            hours = -hours;
        }

        Note($"calendar {hours} h");
        game.Calendar.AdjustTime(now.AddHours(hours));
        calendarJumped = true;
    }

    private void Restart()
    {
        Note("restart");
        var giftsAreDue = calendarJumped || !GameResources.TutorialSytemData.FinishAllTutorial;

        // Nothing is saved once the developer's panel has been used, so a restart rightly forgets what was done since.
        var isUnsaved = SaveLoad.IsSuspended;

        // Quitting first: it pays whatever the screens still owe.
        game.World.Quit();
        var before = new Belongings();
        game.Restart();
        calendarJumped = false;
        Restarts++;
        if (!isUnsaved && before.ChangesIn(new Belongings(), giftsAreDue).ToList() is { Count: > 0 } changes)
        {
            throw new InvalidOperationException($"A restart changed what is owned: {string.Join(", ", changes)}.");
        }
    }
}
