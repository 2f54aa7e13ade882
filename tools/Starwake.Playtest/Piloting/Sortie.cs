namespace Starwake.Playtest.Piloting;

/// <summary>Plays one run to its end with the pointer: it flies, picks mods, declines the revive and closes what follows.</summary>
/// <param name="dodges">False for a player who never moves.</param>
/// <param name="skill">How well it flies; by default as a practised player.</param>
public sealed class Sortie(HeadlessGame game, int seed, bool dodges = true, PilotSkill? skill = null)
{
    private const int TicksBetweenClicks = 20;

    private readonly Pilot pilot = new(game, skill ?? PilotSkill.Practised);
    private readonly Dice choices = new(seed);
    private (int Wave, int Enemies, long ShownHp) progress;
    private float lastProgressAt;

    public Debrief Debrief { get; } = new();

    /// <summary>The mods it takes whenever a level-up offers one, earliest in the list first; other offers it picks at random.</summary>
    public IReadOnlyList<int> FavouriteMods { get; init; } = [];

    public bool Won { get; private set; }

    /// <summary>The wave last played, from 1.</summary>
    public int Wave { get; private set; } = 1;

    public int ShipLevel { get; private set; }

    /// <summary>From the launch to the end of the run, the time in popups included.</summary>
    public float Seconds { get; private set; }

    /// <summary>Mixes in where the ship was and what everyone's health was at every tick.</summary>
    public ulong Checksum { get; private set; } = 14695981039346656037;

    /// <summary>Seconds of play with no wave, enemy or health bar changing, after which the run is called stuck.</summary>
    public float PatienceSeconds { get; init; } = 180;

    /// <summary>Called after each tick of the fight.</summary>
    public Action? AfterTick { get; init; }

    /// <summary>Plays from a run in progress until the home screen stands.</summary>
    public void Play()
    {
        var run = GameManager.Instance;
        var start = lastProgressAt = Clock.RealTime;
        while (Scene.Index != (int)SceneDefined.Index.Home || SceneLoader.IsLoading)
        {
            if (run.GameState is GameState.Playing or GameState.Pause or GameState.Revive)
            {
                Observe(run);
                Seconds = Clock.RealTime - start;
            }

            if (Clock.RealTime - lastProgressAt > PatienceSeconds)
            {
                var frames = string.Join(", ", game.OpenFrames.Select(frame => frame.GetType().Name));
                var enemies = string.Join(", ", run.GameLoader.Enemies.Select(enemy => $"{enemy.Node.Name} at {enemy.Position}"));
                throw new TimeoutException($"The {run.GameMode} run is stuck in wave {Wave}, {run.GameState}. Open: {frames}. Enemies: {enemies}.");
            }

            Step(run);
        }

        Won = run.IsState(GameState.Win);
    }

    /// <summary>
    /// Answers what the run holds open, as in play, for as long as something is pending: a level's mod, a gift on its way.
    /// </summary>
    public void TakeOffers(Func<bool> pending)
    {
        var patience = Clock.RealTime + PatienceSeconds;
        while (pending())
        {
            if (Clock.RealTime > patience)
            {
                var frames = string.Join(", ", game.OpenFrames.Select(frame => frame.GetType().Name));
                throw new TimeoutException($"An offer was never answered. Open: {frames}.");
            }

            pilot.LetGo();
            game.Tick(TicksBetweenClicks);
            AnswerPopup();
        }
    }

    private void Step(GameManager run)
    {
        if (!run.IsState(GameState.Playing) || game.IsOpen<VisitorPopup>())
        {
            pilot.LetGo();
            game.Tick(TicksBetweenClicks);
            AnswerPopup();
            return;
        }

        if (dodges)
        {
            pilot.Fly();
        }
        else
        {
            game.Tick();
        }

        Debrief.Watch();
        AfterTick?.Invoke();
    }

    private void AnswerPopup()
    {
        var buttons = game.LiveButtons;
        var cards = buttons.FindAll(button => button.Node.Name == "mod card");
        var answer = cards.Count > 0 ? Favourite(cards) ?? choices.Pick(cards) : buttons.Find(LeadsOn);
        if (answer is not null && Clicking.PointOn(answer) is { } point)
        {
            game.ClickAt(point);
        }
    }

    private ButtonBase? Favourite(List<ButtonBase> cards)
    {
        if (FavouriteMods.Count == 0 || game.OpenFrames.OfType<ChooseModPopup>().FirstOrDefault() is not { } offer)
        {
            return null;
        }

        var offered = offer.Mods.Take(offer.Cards.Count).Select(mod => mod.ModId).ToList();
        var best = FavouriteMods.FirstOrDefault(offered.Contains, -1);
        return best < 0 ? null : cards.Find(button => button.Node.IsWithin(offer.Cards[offered.IndexOf(best)].Node));
    }

    private bool LeadsOn(ButtonBase button) =>
        (button.Node.Name is "tap-off" && !game.IsOpen<RevivePopup>()) || button.Node.Name is "visitor" || game.Texts(button).Any(text => text is "Give up" or "OK");

    private void Observe(GameManager run)
    {
        var loader = run.GameLoader;
        var (enemyHp, shownHp) = (0L, 0L);
        for (var i = 0; i < loader.Enemies.Count; i++)
        {
            var enemy = loader.Enemies[i];
            enemyHp += enemy.CharacterHealth.CurrentHp;

            // The fight goes on while its bars go down: the Citadel's core keeps its own health while its pieces take the shots.
            shownHp += enemy is CapitalBase capital ? capital.Health() : enemy.CharacterHealth.CurrentHp;
        }

        Wave = Runs.Progress(run.GameController);
        var now = (Wave, loader.Enemies.Count, shownHp);
        if (now != progress)
        {
            (progress, lastProgressAt) = (now, Clock.RealTime);
        }

        Mix(enemyHp);
        if (loader.Ship is { } ship)
        {
            ShipLevel = ship.ShipLevel.CurrentLevel;
            Mix(ship.ShipHealth.CurrentHp);
            Mix(BitConverter.SingleToInt32Bits(ship.Position.X + ship.Position.Y));
        }
    }

    private void Mix(long value) => Checksum = (Checksum ^ (ulong)value) * 1099511628211;
}
