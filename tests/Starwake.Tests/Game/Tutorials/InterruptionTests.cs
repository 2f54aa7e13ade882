using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Tutorials;

/// <summary>However the game ends in the middle of a tutorial, the next start leads on to the first run.</summary>
public sealed class InterruptionTests
{
    [Fact]
    public void EverySaveAlongTheRoadLeadsToTheFirstRun()
    {
        // A killed game starts from the save of the last time it lost focus or was closed, so these cover killing too.
        var saves = SavesAlongTheRoad();
        Assert.True(saves.Count >= 5);

        foreach (var save in saves)
        {
            using var game = HeadlessGame.Start(Account.New, waitForScene: false);
            game.Restart(killed: true, whileClosed: () => File.WriteAllBytes(SavePath(game), save));

            PlayToTheFirstRun(game);
        }
    }

    [Fact]
    public void AGameKilledAtHomeDoesNotRepeatTheBattle()
    {
        using var game = HeadlessGame.Start(Account.New);
        new Newcomer(game).PlayUntil(() => GameResources.GearInventory.GearItems.Count > 0);

        game.Restart(killed: true);

        // The chest's piece was saved as it was drawn: the tutorial goes on to fitting it, and draws no second one.
        Assert.Equal(TutorialKey.TutorialEquipment, TutorialUI.Instance.CurrentInfor?.Key);
        PlayToTheFirstRun(game);
    }

    [Fact]
    public void ClosingTheWindowAtAnyStepLeadsOnToTheEndOfTheTutorials()
    {
        var steps = new List<(TutorialKey, int)>();
        using (var game = HeadlessGame.Start(Account.New))
        {
            new Newcomer(game).PlayUntil(() =>
            {
                if (TutorialUI.Instance.CurrentInfor is { } tutorial && !steps.Contains((tutorial.Key, TutorialUI.Instance.DescriptIndex)))
                {
                    steps.Add((tutorial.Key, TutorialUI.Instance.DescriptIndex));
                }

                return PastTheFirstRunsHints;
            });
        }

        Assert.Equal(13, steps.Count);
        foreach (var step in steps)
        {
            using var game = HeadlessGame.Start(Account.New);
            var player = new Newcomer(game);
            player.PlayUntil(() => (TutorialUI.Instance.CurrentInfor?.Key, TutorialUI.Instance.DescriptIndex) == step);

            game.Restart();

            player.PlayUntil(() => PastTheFirstRunsHints);
            Assert.True(GameResources.TutorialSytemData.FinishAllTutorial);
            Assert.Null(TutorialUI.Instance.CurrentInfor);
            Assert.True(GameResources.GearInventory.GearItems.Any(piece => piece.IsEquiped), $"closed at {step}");
        }
    }

    // The first run's own tutorial points at the mods of its second and third levels.
    private static bool PastTheFirstRunsHints =>
        Newcomer.IsInCampaignRun && GameManager.InstanceOrNull?.GameLoader.Ship?.ShipLevel.CurrentUpgradeLevel > 3;

    private static string SavePath(HeadlessGame game) => Path.Combine(game.DataFolder, SaveFile.FileName);

    private static void PlayToTheFirstRun(HeadlessGame game)
    {
        new Newcomer(game).PlayUntil(() => Newcomer.IsInCampaignRun);

        Assert.True(GameResources.TutorialSytemData.FinishAllTutorial);
        Assert.True(Assert.Single(GameResources.GearInventory.GearItems).IsEquiped);
    }

    /// <summary>One save for each state that the tutorials, the key and the gear pass through, looked at every tick.</summary>
    private static List<byte[]> SavesAlongTheRoad()
    {
        using var game = HeadlessGame.Start(Account.New);
        var saves = new Dictionary<object, byte[]>();
        new Newcomer(game).PlayUntil(() =>
        {
            var (progress, gear) = (GameResources.TutorialSytemData, GameResources.GearInventory.GearItems);
            var state = (
                progress.FinishTutorialIntroduce, progress.FinishTutorialOpenChest, progress.FinishTutorialEquipment,
                Held(ItemId.ChestKey), gear.Count, gear.Any(piece => piece.IsNewChecked),
                gear.Any(piece => piece.IsEquiped));
            if (!saves.ContainsKey(state))
            {
                SaveLoad.Save();
                saves[state] = File.ReadAllBytes(SavePath(game));
            }

            return Newcomer.IsInCampaignRun;
        });
        return [.. saves.Values];
    }
}
