/*
 * Checks the loaded assets in two ways. Some tests search the list made by Everything, which walks
 * from each asset through its fields and elements by reflection and records the path to each
 * object; the others read known tables through GameResources. Most gather their faults or compare
 * whole lists, so one run can show several at once. xUnit builds the class anew for each test, so
 * each has its own HeadlessGame, disposed when it ends.
 */
using System.Collections;
using System.Reflection;

namespace Starwake.Tests.Content;

/// <summary>Loads every asset and checks what the rules assume of it. A failure names the asset and the way to the fault.</summary>
public sealed class ContentTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EverySpriteExistsAndEveryItemIdResolves()
    {
        // An id of 0 passes as an empty stack; any other id must lead to an item.
        var faults = Everything().Where(found => found.Value switch
        {
            Sprite sprite => !sprite.Exists,
            ItemStack stack => stack.Id != 0 && stack.Item is null,
            _ => false,
        });
        Assert.Empty(faults.Select(found => $"{found.Path} = {(found.Value as ItemStack)?.Id ?? found.Value}"));
    }

    [Fact]
    public void EveryWeightTableSumsToAHundred()
    {
        // A list of any class that implements IPercentable matches, since IEnumerable is
        // covariant. Weights of 50, 30 and 20 pass, and so does an empty table.
        var faults = Everything().Where(found =>
            found.Value is IEnumerable<IPercentable> table && table.Any() && table.Sum(entry => entry.GetPercent()) != 100);
        Assert.Empty(faults.Select(found => found.Path));
    }

    [Fact]
    public void ItemsAreDistinctAndDescribed()
    {
        var items = GameResources.ItemDatabase.Collectors.SelectMany(collector => collector.Items).Distinct().ToList();
        Assert.Distinct(items.Select(item => item.Id));
        Assert.All(items, item =>
            Assert.True(item is { Id: >= 1 and <= 9999, Name: not "", Description: not "", Icon: not null }, item.Name));
        Assert.IsType<RandomItem>(GameResources.ItemDatabase.Collector(ItemDatabase.Materials).Items[^1]);
    }

    [Fact]
    public void GearHasAValueForEveryRankAndLevel()
    {
        var tables = GameResources.GearData;
        var pieces = GameResources.ItemDatabase.Collector(ItemDatabase.Gear).Items.Cast<GearHardData>().ToList();
        // With the first drone at index 20, the pieces from 0 to 19 are all gear of the ship
        // itself, which the Take(20) checks rely on.
        Assert.Equal(20, pieces.FindIndex(piece => piece.IsDrone));
        Assert.All(pieces.Take(20), piece => Assert.NotNull(tables.RankStatData.GetRankStats(piece.FirstRankStatData.Id)));
        Assert.All(pieces.Take(20), piece => Assert.NotNull(piece.IconSpecial));
        Assert.All(
            pieces.OfType<DroneGearHardData>(),
            drone => Assert.Equal(tables.Rarities.Count, drone.SecondStats.RankStats.Count));
        Assert.Distinct(tables.RankStatData.RankStats.Select(stat => stat.StatData.Id));
        // Searches every asset, so rank stats held outside the gear tables are checked as well.
        Assert.All(Everything().Select(found => found.Value).OfType<RankStat>(), stat =>
            Assert.Equal(tables.Rarities.Count, stat.StatValues.Count));
        Assert.Equal(
            [GearType.Weapon, GearType.Shield, GearType.Reactor, GearType.Propulsion, GearType.Drone1, GearType.Drone2],
            GameResources.GearInventory.Slots.Select(slot => slot.GearType));
        foreach (var slot in GameResources.GearInventory.Slots)
        {
            Assert.Equal(slot.IsDroneSlot ? 2 : 1, slot.Stats.Count);
            // Values beyond the last level are allowed; a level without a value is not.
            Assert.All(slot.Stats, stat => Assert.True(stat.Values.Count >= slot.Levels.Count, slot.GearSlotName));
        }
    }

    [Fact]
    public void ShipsCanReachTheirLastLevelAndHaveAPictureForIt()
    {
        foreach (var (index, ship) in GameResources.Ship.Datas.Index())
        {
            Assert.Equal(index + 1, ship.ID);
            // Both ends are allowed: at least one level past the trial level, and no more levels
            // than the player's own progress has.
            Assert.InRange(ship.Levels.Count, ShipInfor.PackTrialLevel + 1, GameResources.LevelProgress.ExpProgress.Count);
            // One picture to begin with and one more for each full evolution; the division drops
            // the remainder. If an evolution took 10 levels, a ship with 35 would need 4 pictures.
            Assert.Equal(ship.Levels.Count / ShipInfor.LevelsPerEvolution + 1, ship.Icons.Count);
            Assert.Equal(ship.ShipSpecial.OrderBy(special => special.Level), ship.ShipSpecial);
        }
    }

    [Fact]
    public void LevelsAndMilestonesPayOnlyWhatTheInventoryCanHold()
    {
        var progress = GameResources.LevelProgress;
        var rewards = progress.ExpProgress.SelectMany(level => level.Rewards)
            .Concat(progress.Rewards.SelectMany(reward => reward.ItemRewards));
        // IsType accepts the exact class only, so a reward whose item is of a class derived from
        // Item fails.
        Assert.All(rewards, reward => Assert.IsType<Item>(reward.Item));
        // The first entry is left out, as it may ask for no experience.
        Assert.All(progress.ExpProgress.Skip(1), level => Assert.True(level.Exp > 0));
        Assert.All(
            progress.Rewards.Where(reward => !reward.ComingSoon),
            reward => Assert.InRange(reward.Wave, 1, GameResources.ConquerorData.ZoneDatas[reward.Zone - 1].MaxWave));
    }

    [Fact]
    public void EveryStepThatPointsAtSomethingIsNamedAndEveryNamedStepIsWritten()
    {
        var named = typeof(TutorialSteps).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (TutorialStep)field.GetValue(null)!);
        // The index is taken before the filter, so it is the step's place among all steps of its
        // tutorial: a pointing step after one plain step has index 1.
        var pointing = GameResources.TutorialRegister.Infors.SelectMany(infor => infor.DescriptInfor
            .Select((step, index) => (step, index))
            .Where(written => written.step.TargetType == StepTarget.NeedTarget)
            .Select(written => new TutorialStep(infor.Key, written.index)));
        // Both sides are sorted because the order of declaration carries no meaning. A step that
        // is missing, left over or named twice on either side fails.
        Assert.Equal(pointing.OrderBy(step => (step.Key, step.Index)), named.OrderBy(step => (step.Key, step.Index)));
    }

    /// <summary>Every object that an asset's fields lead to. Templates and nodes are left to the tests that spawn them.</summary>
    private static List<(string Path, object Value)> Everything()
    {
        var found = new List<(string, object)>();
        // Compares by reference, so two equal but separate objects are both visited.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var path in Assets.Current.Paths)
        {
            Visit(path, Assets.Current.Load<object>(path));
        }

        return found;

        void Visit(string path, object? value)
        {
            // Add returns false for an object met before, which ends cycles and lists a shared
            // object only under its first path. A struct is boxed anew at each read, so it is
            // never taken for one already seen.
            if (value is null or string or Delegate or Template or Node or Component || value.GetType().IsPrimitive || !seen.Add(value))
            {
                return;
            }

            found.Add((path, value));
            if (value is IEnumerable elements)
            {
                // Of a dictionary only the values are walked, numbered by their position and not
                // by their key.
                foreach (var (index, element) in ((value as IDictionary)?.Values ?? elements).Cast<object?>().Index())
                {
                    Visit($"{path}[{index}]", element);
                }
            }

            // Reflection does not return a base class's private fields from the derived type, so
            // each level is read by itself. The climb stops at the first type outside the game's
            // own namespaces, which keeps it out of the framework's internals.
            for (var type = value.GetType();
                type?.Namespace?.StartsWith("Starwake", StringComparison.Ordinal) == true; type = type.BaseType)
            {
                foreach (var field in type.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Cuts the name of an auto-property's backing field down to that of the
                    // property; an ordinary field name passes through unchanged.
                    Visit($"{path}.{field.Name.Split('>')[0].TrimStart('<')}", field.GetValue(value));
                }
            }
        }
    }
}
