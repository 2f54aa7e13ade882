using Starwake.Playtest.Pictures;
using Starwake.Playtest.Piloting;
using static Starwake.Game.Tutorials.TutorialSteps;

namespace Starwake.Tests.Game.Tutorials;

/// <summary>Where the hand and the dialog stand over the screens, at every step of the roads that a new player walks.</summary>
public sealed class TutorialLayoutTests
{
    // The shop's sections leave no band of the dialog's size without words, and with the hand over the Gear tab not even
    // room beside the middle of the daily gift's card: there it covers the least of them.
    private static readonly TutorialStep[] Crowded = [SkillsGearTab];

    public static TheoryData<string> Roads => ["first start", "skills", "endless"];

    [Theory]
    [MemberData(nameof(Roads))]
    public void TheHandCoversNoOtherWordsAndTheDialogNoneThatItCanKeepClearOf(string road)
    {
        var covered = new Dictionary<TutorialStep, List<string>>();
        using var game = road switch
        {
            "first start" => HeadlessGame.Start(Account.New),
            "skills" => SkillRig.StartAtSkillTutorials(),
            _ => TutorialRig.StartAtEndlessTutorial(),
        };
        var player = new Newcomer(game)
        {
            Flies = road == "first start",
            BeforeClick = _ =>
            {
                if (TutorialUI.Instance is { CurrentInfor: { } tutorial, Pointer.Target: not null } overlay)
                {
                    game.RunUntil(() => !overlay.Pointer.IsSettling && !overlay.Dialog.Element.IsTweening);
                    covered[new(tutorial.Key, overlay.DescriptIndex)] = [.. Legibility.TutorialCovers()];
                }
            },
        };

        TutorialStep[] steps = road switch
        {
            "first start" =>
            [
                IntroductionPattern, IntroductionUpgrade, ChestShopTab, ChestKey, ChestClose, GearTab, GearKindTab, GearFirstPiece,
                GearEquip, GearBattleTab, GearPlay, RunPattern, RunSecondMod,
            ],
            "skills" => [SkillShopTab, SkillChest, SkillChestClose, SkillsGearTab, SkillsButton, SkillsEquip],
            _ => [EndlessButton],
        };
        player.PlayUntil(() => covered.ContainsKey(steps[^1]) && TutorialUI.Instance.CurrentInfor is null);

        Assert.Equal(steps, covered.Keys);
        foreach (var (step, faults) in covered)
        {
            var allowed = Crowded.Contains(step)
                ? faults.Where(fault => fault.StartsWith("The tutorial's dialog covers \"", StringComparison.Ordinal))
                : [];
            Assert.True(faults.Except(allowed).ToList() is [], $"{step}: {string.Join("; ", faults)}");
        }
    }

    // The other cards of a choice cannot be taken until the hint is shown, and every place beside the lit card lies on one
    // of them: the hand lay on the card above it, pointing down at the lit card's edge, and seemed to point at that one.
    [Fact]
    public void AtEachModChoiceOfTheFirstStartTheHandLiesOnTheLitCardAndOnNoOther()
    {
        using var game = HeadlessGame.Start(Account.New);
        var seen = new Dictionary<TutorialStep, (int Lit, Rect Hand, Rect[] Cards)>();
        var player = new Newcomer(game)
        {
            Flies = true,
            BeforeClick = _ =>
            {
                if (TutorialUI.Instance is { CurrentInfor: { } tutorial, Pointer.Target: not null } overlay && game.IsOpen<ChooseModPopup>())
                {
                    game.RunUntil(() => !overlay.Pointer.IsSettling);
                    var cards = game.WaitFor<ChooseModPopup>().Cards;
                    var lit = cards.Index().Single(card => card.Item.IsLit).Index;
                    Assert.Same(cards[lit].Element, overlay.Pointer.Target);
                    seen[new(tutorial.Key, overlay.DescriptIndex)] =
                        (lit, overlay.Pointer.Covering!.Value, [.. cards.Select(card => ScreenWords.OnScreen(card.Element.WorldRect))]);
                }
            },
        };

        player.PlayUntil(() => seen.ContainsKey(RunSecondMod) && TutorialUI.Instance.CurrentInfor is null);

        Assert.Equal([IntroductionPattern, IntroductionUpgrade, RunPattern, RunSecondMod], seen.Keys);
        foreach (var (step, (lit, hand, cards)) in seen)
        {
            Assert.True(hand.Overlaps(cards[lit]), $"{step}: the hand {hand} is off the lit card {cards[lit]}");
            Assert.All(cards.Where((_, index) => index != lit), other => Assert.False(hand.Overlaps(other), $"{step}: the hand {hand} lies on {other}"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStepOnKindsOfGearSaysWhetherTheTabOfTheFoundPieceIsOpenAlready(bool opensOnIt)
    {
        using var game = HeadlessGame.Start(Account.New);
        var player = new Newcomer(game);
        player.PlayUntil(() => TutorialUI.Instance.CurrentInfor?.Key == TutorialKey.TutorialEquipment);
        var inventory = GameResources.GearInventory;
        var pieceSlot = inventory.GetGearSlotByGearType(inventory.GearItems.Single().GearHardData.GearType);
        GearPanel.Current.CurrentGearSlot = opensOnIt ? pieceSlot
            : pieceSlot == inventory.WeaponrySlot ? inventory.ShieldSlot : inventory.WeaponrySlot;

        player.PlayUntil(() => TutorialUI.Instance is { CurrentInfor: not null, Pointer.Target: not null } shown
            && (shown.CurrentInfor.Key, shown.DescriptIndex) == (GearKindTab.Key, GearKindTab.Index));

        var said = string.Concat(game.Texts(TutorialUI.Instance.Dialog));
        Assert.Equal(opensOnIt, GearPanel.Current.GearMenuBar.CType == pieceSlot.Tab);
        Assert.Equal(opensOnIt, said.Contains("which is open", StringComparison.Ordinal));
        player.PlayUntil(() => GameResources.TutorialSytemData.FinishTutorialEquipment);
        Assert.True(inventory.GearItems.Single().IsEquiped);
    }
}
