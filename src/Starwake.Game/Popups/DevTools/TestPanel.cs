using Starwake.Game.Ship.Drones;

namespace Starwake.Game.Popups.DevTools;

/// <summary>
/// The developer's buttons over a run in the test scene: call in bosses, minibosses, an event's monsters, a chest or a drone,
/// take mods, stop the guns, clear the field, start again or go home. The ship takes no hits, and the scene is reached only from the developer's
/// panel, which has already stopped all saving.
/// </summary>
public sealed class TestPanel : Frame
{
    private static readonly Vector2 EnemyEntry = new(100, 100);
    private static readonly Vector2 SeasonalEntry = new(50, 50);
    private static readonly int[] DroneIds = [2401, 2402, 2403, 2404];

    private Element tools = null!;
    private bool stateShot = true;
    private DroneBase? newDrone;

    private static GameLoader Loader => GameLoader.Current;

    protected override Element Build()
    {
        tools = Column(
            Tool("Bosses", () => Choose("BOSSES", GameResources.EnemyData.Bosses, "Boss")),
            Tool("Minibosses", () => Choose("MINIBOSSES", GameResources.EnemyData.Minibosses, "Miniboss")),
            Tool("Haunt", () => ChooseSeasonal(GameResources.Halloween.Descriptor)),
            Tool("Frostfall", () => ChooseSeasonal(GameResources.Xmas.Descriptor)),
            Tool("Mods", ChooseMod),
            Tool("Chest", () => Loader.SpawnChest(GameResources.EnemyData.GetChest(0), Vector2.Zero)?.Initialize()),
            Tool("Drone", CallDrone),
            Tool("Fire", ChangeShotState),
            Tool("Kill all", () => Loader.DespawnAllEnemy(cheat: false)),
            Tool("Reset", Reset),
            Tool("Home", () => SceneLoader.LoadHomeScene())).Gap(10);
        return Layered(Column(Tool("Tools", () => tools.SetActive(!tools.IsSwitchedOn)), tools).Gap(10).At(Anchor.TopRight, -20, -260));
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
    private CollectionDisplayer<(string Name, Action Act), Choice> choices = null!;
    private bool pausing;

    /// <param name="pausing">Whether the run waits while the list is open.</param>
    public TestChooserPopup Fill(string title, IEnumerable<(string Name, Action Act)> entries, bool pausing = true)
    {
        this.pausing = pausing;
        if (pausing)
        {
            GameManager.InstanceOrNull?.Pause();
        }

        SetTile(title);
        choices.Show(entries.Select(entry => (entry.Name, (Action)(() =>
        {
            entry.Act();
            Hide();
        }))));
        return this;
    }

    protected override Element Build()
    {
        choices = new(Grid(3).Gap(14), () => new Choice());
        return Popup("CHOOSE", ScrollList(choices.Element).AtMost(height: 1100));
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        if (pausing)
        {
            GameManager.InstanceOrNull?.Resume();
        }
    }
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
