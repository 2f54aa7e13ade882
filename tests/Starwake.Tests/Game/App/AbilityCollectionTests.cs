/*
 * Upgrades three abilities in a headless game until none can rise further, then checks that the
 * player's HP gain shows in the popup's state, is withdrawn on reload and returns from a save.
 */
namespace Starwake.Tests.Game.App;

public sealed class AbilityCollectionTests
{
    [Fact]
    public void UpgradesGoRoundAndTheirStatsSurviveASaveAndAreTakenBack()
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var stats = PlayerStatManager.Instance;
        var (bare, abilities) = (stats.HP, Collection());
        abilities.CurrentPointUpgrade = 9;
        List<AbilityData> raised = [];
        while (abilities.CanUpgrade)
        {
            raised.Add(abilities.Upgrade());
        }

        // Three abilities with two levels each take six upgrades. Each block of three holds three
        // different abilities, so none gets its second level before all have their first.
        Assert.Equal([3, 3], raised.Chunk(3).Select(round => round.Distinct().Count()));
        var full = stats.HP;
        Assert.True(full > bare);

        var popup = PopupHUD.Instance.Show<UpgradeAbilityPopup>();
        popup.SetUpgradeAbility(raised[0]);
        Assert.Superset(new HashSet<string> { "MAX", "Level 1", "Level 2", raised[0].AbilityName }, game.Texts(popup).ToHashSet());

        var saved = abilities.Save2Json().ToJsonString();
        // Reload withdraws the HP bonuses, so those applied from the save below are not added on
        // top of them.
        abilities.Reload();
        Assert.Equal(bare, stats.HP);
        var loaded = Collection();
        loaded.LoadFJson(SaveNode.Parse(saved));
        loaded.ApplyData();
        // Six of the nine points were spent, and the save carries the three left over.
        Assert.Equal((full, 3), (stats.HP, loaded.CurrentPointUpgrade));
    }

    private static AbilityCollectorData Collection()
    {
        var hull = new StatHardData(0, "HP", StatEvent.Hp, StatFormat.SuffixFlat);
        return new() { NormalAbilityDatas = [Ability("Plates"), Ability("Ribs"), Ability("Rivets")] };

        AbilityData Ability(string name) => new(name, new(hull, [new(10, StatModType.Flat), new(25, StatModType.Flat)]));
    }
}
