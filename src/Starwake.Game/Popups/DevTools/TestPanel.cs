using Starwake.Game.Ship.Drones;

namespace Starwake.Game.Popups.DevTools;

/// <summary>
/// The developer's buttons over a run in the test scene: call in enemies in any form, bosses, minibosses, an event's monsters,
/// a chest or a drone, give the ship a gun and mods, stop the guns, clear the field, start again or go home. The ship takes no
/// hits, and the scene is reached only from the developer's panel, which has already stopped all saving.
/// </summary>
/// <remarks>
/// The ship starts without a gun, so only the guns and the winter event's list are offered until a gun has been chosen once.
/// After that, Hide folds away everything but itself and Fire.
/// </remarks>
public sealed class TestPanel : Frame
{
    private static readonly Vector2 EnemyEntry = new(100, 100);
    private static readonly Vector2 SeasonalEntry = new(50, 50);
    private static readonly int[] DroneIds = [2401, 2402, 2403, 2404];

    private TextButton hideButton = null!;
    private TextButton fireButton = null!;
    private TextButton frostfallButton = null!;
    private TextButton patternButton = null!;
    private TextButton[] foldable = [];
    private int indexHide;
    private bool stateShot = true;
    private DroneBase? newDrone;

    private static GameLoader Loader => GameLoader.Current;

    protected override Element Build()
    {
        foldable =
        [
            frostfallButton = Tool("Frostfall", () => ChooseSeasonal(GameResources.Xmas.Descriptor)),
            Tool("Haunt", () => ChooseSeasonal(GameResources.Halloween.Descriptor)),
            Tool("Enemies", ChooseEnemy),
            Tool("Bosses", () => Choose("BOSSES", GameResources.EnemyData.Bosses, "Boss")),
            Tool("Minibosses", () => Choose("MINIBOSSES", GameResources.EnemyData.Minibosses, "Miniboss")),
            Tool("Mods", ChooseMod),
            patternButton = Tool("Guns", ChoosePattern),
            Tool("Chest", () => Loader.SpawnChest(GameResources.EnemyData.GetChest(0), Vector2.Zero)?.Initialize()),
            Tool("Drone", CallDrone),
            Tool("Kill all", () => Loader.DespawnAllEnemy(cheat: false)),
            Tool("Reset", Reset),
            Tool("Raid result", ShowRaidResult),
            Tool("Home", () => SceneLoader.LoadHomeScene()),
        ];
        hideButton = Tool("Hide", ToggleHide);
        fireButton = Tool("Fire", ChangeShotState);
        foreach (var button in foldable.Prepend(fireButton).Prepend(hideButton))
        {
            button.SetActive(button == frostfallButton || button == patternButton);
        }

        return Layered(Column([hideButton, fireButton, .. foldable]).Gap(10).At(Anchor.TopRight, -20, -260));
    }

    private static TextButton Tool(string caption, Action action) => Button(caption, action).Small().Wide(240);

    private static void Choose(string title, IReadOnlyDictionary<int, BossData> table, string kind) =>
        PopupHUD.Instance.Show<TestChooserPopup>().Fill(title, table.OrderBy(entry => entry.Key).Select(entry =>
            ($"{kind} {entry.Key.Plain()}", (Action)(() => Loader.SpawnEnemy(entry.Value.Template, EnemyEntry)?.Initialize()))));

    // The event's champions, minibosses and boss; the run goes on while the list is open.
    private static void ChooseSeasonal(SeasonDescriptor season)
    {
        var (enemies, monsters) = (GameResources.EnemyData, season.Monsters);
        var kinds = monsters.Enemies.Select(id => ($"Enemy {id.Plain()}", enemies.GetEnemy(id, EnemyType.Champion, 0)))
            .Concat(monsters.Minibosses.Select(id => ($"Miniboss {id.Plain()}", enemies.Minibosses[id].Template)))
            .Append(($"Boss {monsters.Boss.Plain()}", enemies.Bosses[monsters.Boss].Template));
        PopupHUD.Instance.Show<TestChooserPopup>().Fill(season.Title, kinds.Select(kind =>
            (kind.Item1, (Action)(() => Loader.SpawnEnemy(kind.Item2, SeasonalEntry)?.Initialize()))), pausing: false);
    }

    // Every regular kind in the form picked at the top of the list, which stays as it was left for the next opening.
    private static void ChooseEnemy()
    {
        var kinds = GameResources.EnemyData.GetKinds(IngameData.CurrentZoneIndex);
        PopupHUD.Instance.Show<TestChooserPopup>().FillByForm("ENEMIES", form => kinds.Select(kind =>
            (kind.Name, (Action)(() => Loader.SpawnEnemy(kind.Of(form), EnemyEntry)?.Initialize()))));
    }

    // Each closing of the list, with a gun chosen or not, spends one of the ship's pending picks and brings out every tool.
    private void ChoosePattern()
    {
        if (Loader.Ship is not { } ship)
        {
            return;
        }

        PopupHUD.Instance.Show<TestChooserPopup>().Fill("GUNS", GameResources.ModGenerator.PatternMods
            .Select(mod => (mod.NameMod, (Action)(() => new TestMod(ship).AddMod(mod.ModId)))), onHidden: () =>
            {
                foreach (var button in foldable.Append(fireButton).Append(hideButton))
                {
                    button.SetActive(true);
                }

                indexHide = 0;
                hideButton.SetTitle("Hide");
                if (Loader.Ship is { } current)
                {
                    current.ShipLevel.CurrentUpgradeLevel++;
                }
            });
    }

    // The result that no mode ends in yet, for a win on the wave in play; it leads home as every result does.
    private static void ShowRaidResult()
    {
        Loader.DespawnAllEnemy(cheat: false);
        PopupHUD.Instance.Show<RaidBossModeResultPopup>().SetMaterialContent((GameManager.Instance.GameController as WaveController)?.CurrentWaveIndex ?? 0)
            .SetWin(true).OnClose(() => SceneLoader.LoadHomeScene());
    }

    private void ToggleHide()
    {
        var show = indexHide % 2 == 1;
        indexHide++;
        foreach (var button in foldable)
        {
            button.SetActive(show);
        }

        hideButton.SetTitle(show ? "Hide" : "Show");
    }

    private static void ChooseMod()
    {
        if (Loader.Ship is not { } ship)
        {
            return;
        }

        PopupHUD.Instance.Show<TestChooserPopup>().Fill("MODS", GameResources.ModGenerator.AllMods
            .Where(mod => mod.CanApplyTo(ship))
            .Select(mod => (mod.NameMod, (Action)(() => mod.ApplyTo(ship)))));
    }

    // A drone at the test's own strength, on the left side; pressed again while it flies, nothing more happens.
    private void CallDrone()
    {
        if (Loader.Ship is not { } ship || newDrone is { Node.IsActive: true })
        {
            return;
        }

        var gear = GameResources.GearInventory;
        if (!gear.DroneLSlot.IsEquiped)
        {
            gear.DroneLSlot.Replace(gear.Add(Dice.Play.Pick(DroneIds)));
        }

        Loader.SpawnDrone1(ship.DroneLeftPos);
        if (Loader.Drone1 is { } drone)
        {
            newDrone = drone;
            drone.DroneStat.MaxHP.SetBaseValue(1000);
            drone.DroneStat.Atk.SetBaseValue(50);
            drone.DroneStat.FireRate.SetBaseValue(1);
            drone.DroneStat.RebornCooldown.SetBaseValue(10);
            drone.Initialize();
        }
    }

    private void ChangeShotState()
    {
        if (Loader.Ship is { } ship)
        {
            stateShot = !stateShot;
            ship.ShipAttack.ChangeStateShot(stateShot);
        }
    }

    // Only this session's copy of the gear goes: nothing is saved while the developer's tools are in use.
    private void Reset()
    {
        Loader.DespawnAllEnemy(cheat: false);
        newDrone = null;
        CheatPopup.ClearGear();
        Scene.Load((int)SceneDefined.Index.ConfigAds);
    }
}

/// <summary>A list of things to call into the test run, which waits while the list is open unless told otherwise.</summary>
public sealed class TestChooserPopup : BasePopup
{
    private static readonly EnemyType[] Forms = [EnemyType.Normal, EnemyType.Elite, EnemyType.Champion];

    private CollectionDisplayer<(string Name, Action Act), Choice> choices = null!;
    private Element formRow = null!;
    private TextButton[] formButtons = [];
    private Func<EnemyType, IEnumerable<(string Name, Action Act)>>? entriesOf;
    private EnemyType form = EnemyType.Normal;
    private bool pausing;
    private Action? onHidden;

    /// <param name="pausing">Whether the run waits while the list is open.</param>
    /// <param name="onHidden">Runs at every closing, whether something was chosen or not.</param>
    public TestChooserPopup Fill(
        string title, IEnumerable<(string Name, Action Act)> entries, bool pausing = true, Action? onHidden = null)
    {
        (this.pausing, this.onHidden, entriesOf) = (pausing, onHidden, null);
        if (pausing)
        {
            GameManager.InstanceOrNull?.Pause();
        }

        SetTile(title);
        formRow.SetActive(false);
        ShowEntries(entries);
        return this;
    }

    /// <summary>A list that changes with the enemy form picked at its top; the run waits while it is open.</summary>
    public TestChooserPopup FillByForm(string title, Func<EnemyType, IEnumerable<(string Name, Action Act)>> entries)
    {
        Fill(title, []);
        entriesOf = entries;
        formRow.SetActive(true);
        PickForm(form);
        return this;
    }

    protected override Element Build()
    {
        choices = new(Grid(3).Gap(14), () => new Choice());
        formButtons = [.. Forms.Select(kind => Button(kind.ToString(), () => PickForm(kind)).Small().Wide(270))];
        formRow = Row(formButtons).Gap(14);
        return Popup("CHOOSE", formRow, ScrollList(choices.Element).AtMost(height: 1100));
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        if (pausing)
        {
            GameManager.InstanceOrNull?.Resume();
        }

        var hidden = onHidden;
        onHidden = null;
        hidden?.Invoke();
    }

    private void PickForm(EnemyType kind)
    {
        form = kind;
        foreach (var (button, shown) in formButtons.Zip(Forms))
        {
            button.SetState(shown != kind);
        }

        ShowEntries(entriesOf?.Invoke(kind) ?? []);
    }

    private void ShowEntries(IEnumerable<(string Name, Action Act)> entries) =>
        choices.Show(entries.Select(entry => (entry.Name, (Action)(() =>
        {
            entry.Act();
            Hide();
        }))));
}

/// <summary>One thing that the test run can be given.</summary>
public sealed class Choice : View<(string Name, Action Act)>
{
    private TextButton button = null!;

    public override void Show() => button.Named(Model.Name).SetTitle(Model.Name);

    protected override IWidget Build() => button = Button("", () => Model.Act()).Small().Wide(270);
}

/// <summary>Puts the test tools over the run once the scene's layers are up.</summary>
public sealed class TestSceneTools : Component
{
    protected override void OnFirstTick() => IngameHUD.Instance.Show<TestPanel>();
}
