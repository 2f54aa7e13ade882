namespace Starwake.Game.Popups.Chests;

/// <summary>Reveals the gear of one chest on a large card, or of several on a grid.</summary>
public sealed class OpenChestPopup : ChestPopup
{
    private const float SecondsPerCard = 0.35f;
    private const int Columns = 4;

    private readonly CollectionDisplayer<GearSoftData, SimpleOpenChestGearDisplayer> grid =
        new(new Element { Layout = Layout.Grid(Columns, alignLastRow: true) }.Gap(32).Hug(), () => new());

    private ChestItem chest = null!;
    private IReadOnlyList<GearSoftData> newGears = [];
    private bool isOpenSingle;
    private bool isShowSalePrice;

    /// <summary>The gear on the grid so far.</summary>
    public IEnumerable<GearSoftData> ShownGears => grid.Views.Select(card => card.Model);

    /// <summary>What another opening costs a player without a key.</summary>
    private ItemStack PriceAgain => isShowSalePrice ? chest.NextPrice : chest.Price;

    private bool HasKey => GameResources.Inventory.EnoughPrice(chest.KeyOpen);

    /// <param name="showSalePrice">The chest was paid for, so the next one is cheaper.</param>
    public void Present(ChestItem opened, GearSoftData gear, bool showSalePrice)
    {
        Present(opened, [gear]);
        (isOpenSingle, isShowSalePrice) = (true, showSalePrice);
    }

    public void Present(ChestItem opened, IReadOnlyList<GearSoftData> gears)
    {
        (chest, newGears, isOpenSingle) = (opened, gears, false);
        grid.Show([]);
        LoadChest(chest.Name, chest.SkinName, chest.ShowEffect ? Palette.Violet : Palette.Accent);
    }

    /// <summary>Opens the chest on show with no card to follow, for a caller that presents the prize itself.</summary>
    public void OpenSkill()
    {
        BeginReveal();
        Chest.Open(then: base.EndReveal);
    }

    protected override IWidget BuildExtra() => grid.At(Anchor.Top, 0, -30);

    protected override void Reveal()
    {
        if (isOpenSingle)
        {
            Chest.Open(then: RevealOne);
        }
        else
        {
            Run(RevealSeveral());
        }
    }

    protected override void EndReveal()
    {
        base.EndReveal();
        if (isOpenSingle)
        {
            TutorialSystem.OnChestRevealed(BtnClose);
        }
    }

    protected override void OpenAgain()
    {
        var withKey = HasKey;
        if (Toast.TryPay(withKey ? chest.KeyOpen : PriceAgain, BtnOpenAgain))
        {
            Present(chest, chest.OpenChest(), showSalePrice: isShowSalePrice || !withKey);
            chest.ReportOpening();
            SaveLoad.Save();
        }
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        TutorialSystem.OnChestClosed();
    }

    private void RevealOne()
    {
        var gear = newGears[0];
        var rarity = gear.CurrentRaretyData;
        Prize.Fill(gear.GearHardData, gear.Icon, rarity.NameRarety, gear.GearHardData.Description, rarity.Color);
        if (HasKey)
        {
            BtnOpenAgain.Good().SetKeyPrice(chest.KeyOpen);
        }
        else
        {
            BtnOpenAgain.Primary().SetPrice(PriceAgain);
        }

        RevealPrize(offerAnother: GameResources.TutorialSytemData.FinishTutorialEquipment);
    }

    // Real time, as the chest's own show: input is blocked until the last card, whatever the game clock does.
    private IEnumerator<Wait> RevealSeveral()
    {
        Chest.Open(then: MakeRoomForGrid);
        yield return Wait.RealSeconds(ChestStage.OpeningSeconds);
        for (var count = 1; count <= newGears.Count; count++)
        {
            grid.Show(newGears.Take(count));
            SoundManager.PlayChipTake();
            yield return Wait.RealSeconds(SecondsPerCard);
        }

        EndReveal();
    }

    private void MakeRoomForGrid()
    {
        Chest.Element.SlideTo(new Vector2(0, -560), 0.3f).InRealTime();
        Chest.Element.ScaleTo(0.55f, 0.3f).InRealTime();
    }
}
