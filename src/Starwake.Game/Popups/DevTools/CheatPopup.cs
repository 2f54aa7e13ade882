namespace Starwake.Game.Popups.DevTools;

/// <summary>
/// The developer's panel, there only when the game is started with --dev. From its first use nothing more is saved until the
/// game is started again, so that none of it reaches a player's save.
/// </summary>
public sealed class CheatPopup : BasePopup
{
    private const int MaterialKinds = 5;
    private const int Ranks = 5;
    private static readonly int[] GearFamilies = [2001, 2101, 2201, 2301];
    private static readonly int[] DroneIds = [2401, 2402, 2403, 2404];

    private TextInput inputField = null!;
    private int indexGear;

    /// <summary>The 36 pieces of a test set: five of each of the four kinds of part, and four of each drone.</summary>
    public static IEnumerable<int> TestGearIds() =>
        GearFamilies.SelectMany(first => Enumerable.Range(first, 5)).Concat(DroneIds.SelectMany(id => Enumerable.Repeat(id, 4)));

    /// <summary>Reads a count that may be added to any holding: a whole number of at least 0, or null with the reason shown.</summary>
    public static int? ReadAmount(string text, out string? error)
    {
        error = null;
        if (text.Length == 0)
        {
            return null;
        }

        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount))
        {
            error = "Enter a whole number.";
            return null;
        }

        if (amount < 0)
        {
            error = "Only amounts of 0 or more can be added.";
            return null;
        }

        return amount;
    }

    /// <summary>Adds to a holding without passing the largest amount it can hold.</summary>
    public static void AddClamped(int id, int amount)
    {
        var room = int.MaxValue - GameResources.Inventory.AmountOf(id);
        GameResources.Inventory.Add(id, Math.Min(amount, room));
    }

    /// <summary>Takes every piece off its slot, with its stats, and then away.</summary>
    public static void ClearGear()
    {
        GameResources.GearInventory.Reload();
        EventDispatcher.Instance.Dispatch(EventKey.OnGearInventoryChange);
    }

    protected override Element Build() => Popup("DEVELOPER",
        Hint("Nothing done from here, nor in the test scene, is saved."),
        inputField = TextBox(10),
        Grid(3,
            Command("+ EXP", amount => GameResources.LevelProgress.AddExp(amount)),
            Command("+ Energy", amount => AddClamped(ItemId.Energy, amount)),
            Command("+ Chips", amount => AddClamped(ItemId.Chip, amount)),
            Command("+ Gems", amount => AddClamped(ItemId.Gem, amount)),
            Command("+ Materials", amount =>
            {
                for (var kind = 0; kind < MaterialKinds; kind++)
                {
                    AddClamped(ItemId.WeaponMaterial + kind, amount);
                }
            }),
            Action("Next zone", UnlockZone),
            Action("Gear set", AddGearSet),
            Action("Clear gear", ClearGear),
            Action("Test scene", OpenTestScene),
            Action("Old abilities", OpenOlderAbilities),
            Action("Old fusion", OpenOlderFusion),
            Action("Rating", AskForRating)).Gap(16));

    private static TextButton Action(string caption, Action action) => Button(caption, () =>
    {
        SaveLoad.Suspend();
        action();
    }).Small().Wide(270);

    private static void OpenTestScene()
    {
        PopupHUD.Instance.HideAll();
        IngameData.CurrentGameMode = GameMode.Conqueror;
        Scene.Load((int)SceneDefined.Index.ConfigAds);
    }

    // The screens that play never opens: the abilities from before the tree, whose upgrades a load forgets, the fusion screen
    // without a key, and the rating.
    private void OpenOlderAbilities()
    {
        Hide(instant: true);
        PanelHUD.Instance.Show<AbilityPanel>(pauseCurrent: true);
    }

    // The fusion screen from before each piece had its own, which lists all that can still rise.
    private void OpenOlderFusion()
    {
        Hide(instant: true);
        PanelHUD.Instance.Show<GearUpgradePanel>(pauseCurrent: true).InitData(null);
    }

    private void AskForRating()
    {
        Hide(instant: true);
        PopupHUD.Instance.Show<RateUsPopup>();
    }

    private static void UnlockZone()
    {
        GameResources.ConquerorData.SetNextUnlockZone();
        Toast.Show("Unlock Zone Success!");
    }

    private TextButton Command(string caption, Action<int> add) => Button(caption, () =>
    {
        if (ReadAmount(inputField.Text.Trim(), out var error) is { } amount)
        {
            SaveLoad.Suspend();
            add(amount);
        }
        else if (error is not null)
        {
            Toast.Show(error);
        }
    }).Small().Wide(270);

    // Each press gives the next rank, from Basic to Legend and round again; nothing is equipped.
    private void AddGearSet()
    {
        ClearGear();
        indexGear %= Ranks;
        foreach (var id in TestGearIds())
        {
            GameResources.GearInventory.Add(id, indexGear);
        }

        indexGear++;
    }
}
