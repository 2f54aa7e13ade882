using Starwake.Game.Bosses.Angel;

namespace Starwake.Game.Popups.Run;

/// <summary>The angel's gift: half the ship's health, or a mod. Taking one sends the angel off, and the next wave follows.</summary>
public sealed class AngleOfferPopup : GlissaFrame
{
    private const float HealShare = 0.5f;
    private const float Darkness = 0.7f;
    private const float RevealSeconds = 0.2f;
    private const float StepSeconds = 0.5f;

    private static readonly int[] GiftIds = [ModIds.AttackUp, ModIds.AttackSpeedUp, ModIds.MaxHpUp, ModIds.MoreHealing];

    private readonly Image background = Wash(Palette.Ink).Blocking();
    private Element header = null!;
    private AngelBoss? angelBoss;

    /// <summary>The heal.</summary>
    public ModItemDisplayer ModItem1 => field ??= new ModItemDisplayer(TakeHeal);

    /// <summary>The mod.</summary>
    public ModItemDisplayer ModItem2 => field ??= new ModItemDisplayer(TakeMod);

    /// <summary>Null when the ship can take none of the gifts: then only the heal is offered.</summary>
    public ModData? Mod { get; private set; }

    private static ShipBase Ship => GameLoader.Current.Ship!;

    public void SetAngelBoss(AngelBoss angel) => angelBoss = angel;

    /// <summary>Fills both cards and unfolds them.</summary>
    public void SetDisplayer(ModData? mod)
    {
        SetDataItem2(mod);
        SetDataItem1();
    }

    /// <summary>There is no way out but to choose.</summary>
    public override void OnBack()
    {
    }

    protected override Element Build()
    {
        header = Column(Title("GUARDIAN'S GIFT").Tinted(Palette.Gold), Paragraph("Choose one").Tinted(Palette.Quiet))
            .Gap(8).Wide(ModItemDisplayer.CardWidth).CenteredAt(Anchor.Center, 0, 150);
        HideAnimation = new GlissaAnimation(Glissa.Fade(Element, 1, 0, 0.15f)).InRealTime();
        return Layered(background, header, Column(ModItem1, ModItem2).Gap(44).At(Anchor.Top, 0, -950));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        // The guardian stands across the top of the screen: a new mod's banner there waits for it to leave.
        CombatPanel.Current.ShowModInfo.Withdraw();
        base.OnShow(onCompleted, instant);
        GeneralMods();
        SetupShow();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        CombatPanel.Current.ShowModInfo.ShowNewMod();
    }

    // The run ignores the call while the ship is down, and a support wave has no other end.
    private static IEnumerator<Wait> NextWave(GameManager run)
    {
        yield return Wait.For(run.UntilPlaying());
        run.NextWave();
    }

    private void GeneralMods() => SetDisplayer(GameResources.ModGenerator.GetRandomModDatasWithIndexs(GiftIds));

    private void SetDataItem1()
    {
        // The cards may cover the ship's own bar.
        var health = $"HP {((int)(100 * Ship.ShipHealth.GetPercentHPRemain())).Plain()}%";
        ModItem1.SetContent("mods/heal", "Heal", "Restores half of your maximum HP.", Palette.Good, health)
            .SetAlphaAll(RevealSeconds);
    }

    private void SetDataItem2(ModData? mod)
    {
        Mod = mod;
        ModItem2.SetActive(mod is not null);
        if (mod is not null)
        {
            ModItem2.SetMod(mod, Ship.ShipSkill.GetCountMod(mod.ModId)).SetAlphaAll(RevealSeconds);
        }
    }

    private void SetupShow()
    {
        background.Faded(0).FadeTo(Darkness, RevealSeconds).InRealTime();
        header.Pop(0, StepSeconds);
        Run(Open());
    }

    private IEnumerator<Wait> Open()
    {
        yield return Wait.RealSeconds(StepSeconds);
        while (Ship.IsDie())
        {
            yield return Wait.Tick;
        }

        GameManager.Instance.Pause();
        SetCardsUsable(true);
        if (GameResources.AutoPlay)
        {
            yield return Wait.RealSeconds(StepSeconds);
            TakeHeal();
        }
    }

    private void TakeHeal()
    {
        Ship.ShipHealth.AddHpByPercent(HealShare);
        Take(ModItem1, other: ModItem2, gained: null);
    }

    private void TakeMod()
    {
        Mod!.ApplyTo(Ship);
        Take(ModItem2, other: ModItem1, gained: Mod);
    }

    private void Take(ModItemDisplayer chosen, ModItemDisplayer other, ModData? gained)
    {
        StopRoutines();
        SetCardsUsable(false);
        other.Discard();
        chosen.Take(() => OnClose(gained));
        EventDispatcher.Instance.Dispatch(EventKey.OnTake4ngel);
    }

    private void OnClose(ModData? gained)
    {
        if (gained is not null)
        {
            CombatPanel.Current.ShowModInfo.AddModInfor(gained);
        }

        var run = GameManager.Instance;
        run.Resume();
        angelBoss?.EndMove(() => run.Run(NextWave(run)));
        Hide();
    }

    private void SetCardsUsable(bool usable)
    {
        ModItem1.CanClick(usable);
        ModItem2.CanClick(usable);
    }
}
