namespace Starwake.Game.Popups;

/// <summary>
/// Presents one new account level in stages: the number, the mods it unlocks, its rewards. Show it, fill it with
/// <see cref="SetData"/> and start it with <see cref="Reveal"/>; nothing closes it until all is out, but a click brings all
/// out at once, and the levels that follow in a chain come out whole. It grants nothing.
/// </summary>
public sealed class LevelUpPopup : PopupFrame
{
    private const float TimeShow = 0.2f;
    private const float DeltaShow = 0.2f;
    private const float RewardPause = 0.5f;
    private const int Columns = 4;

    /// <summary>After all has come out at a click, so that the rest of a double click closes nothing unseen.</summary>
    private const float HurriedSeconds = 0.25f;

    private readonly Label levelText = Headline();
    private readonly Image whiteLevel = new Image("ui/level-crest") { Flash = 1 }.Fill();
    private readonly LevelUpModLayout mods = new(Columns);
    private readonly ItemCollectionDisplayer rewards = new(Columns, 180, showNames: true);
    private readonly Label closeHint = Figure("Click to continue").Tinted(Palette.Quiet).Pulsing();
    private Element crest = null!;
    private Element levelEffect = null!;
    private Element modBlock = null!;
    private Element rewardBlock = null!;
    private Action? onClose;
    private bool isRevealing;
    private float closableAt;

    /// <summary>The level presented, as the player counts.</summary>
    public int Level { get; private set; }

    public IEnumerable<ItemStack> Rewards => rewards.Views.Select(tile => tile.Model);

    public bool CanClose => CloseTap!.Interactable;

    private static LevelProgressData Account => GameResources.LevelProgress;

    /// <summary>Presents, one after another, the levels that the account has just gained.</summary>
    public static void Announce() => Announce(atOnce: false);

    /// <summary>Fills the popup for the level whose turn it is, and forgets the close callback.</summary>
    public LevelUpPopup SetData() => SetData(Math.Min(Account.PointLevelup, Account.ShownLevel));

    /// <param name="level">As the player counts.</param>
    public LevelUpPopup SetData(int level)
    {
        Level = level;
        levelText.Text = Level.Plain();
        mods.Show(Account.UnlockFeatures.GetUnlockMods(Level).Select(GameResources.ModGenerator.GetMod));
        modBlock.SetActive(mods.Count > 0);
        rewards.Show(Account.LevelReward(Level - 1) ?? []);
        return RemoveOnClose();
    }

    /// <summary>Replaces any earlier callback.</summary>
    public LevelUpPopup AddOnClose(Action? callback)
    {
        onClose = callback;
        return this;
    }

    public LevelUpPopup RemoveOnClose() => AddOnClose(null);

    /// <param name="atOnce">Everything out at once, as a click during the stages brings it.</param>
    public void Reveal(bool atOnce = false)
    {
        StopRoutines();
        CloseTap!.SetState(false);
        (closeHint.Alpha, levelEffect.Alpha, whiteLevel.Alpha) = (0, 0, 1);

        // Scale 0 keeps each piece's place, so nothing shifts as the next one arrives.
        IWidget[] pieces = [levelText, modBlock, rewardBlock, mods, rewards, .. mods.Views, .. rewards.Views];
        foreach (var piece in pieces.Select(widget => widget.Element))
        {
            piece.KillTweens();
            piece.LocalScale = Vector2.Zero;
        }

        SoundManager.PlayLevelup();
        isRevealing = !atOnce;
        if (atOnce)
        {
            ShowAll();
        }
        else
        {
            Run(Stages());
        }
    }

    public override void OnBack()
    {
        if (CanClose)
        {
            CloseTap!.SetState(false);
            mods.CloseDetails();
            Hide();
            onClose?.Invoke();
        }
    }

    protected override Element Build()
    {
        levelEffect = Layered(Sunburst(Palette.Amber, 1100), Halo(Palette.Amber, 900, 700), Twinkles(Palette.Gold, 330, count: 8)).Fill();
        crest = Layered(Icon("ui/level-crest").Fill(), levelText.Wide(210).Shifted(0, 10), whiteLevel).Sized(640, 360);
        var root = ClosedByTap(Curtain(
            Layered(levelEffect, crest),
            Headline("LEVEL UP!").Tinted(Palette.Gold),
            modBlock = Block("NEW MODS", mods),
            rewardBlock = Block("REWARDS", rewards),
            closeHint)).Containing(mods.Backdrop);
        CloseTap!.OnRefusedClick += OnClickWhileRevealing;
        return root;
    }

    private static void Announce(bool atOnce) =>
        PopupHUD.Instance.Show<LevelUpPopup>().SetData().AddOnClose(CheckShowAgain).Reveal(atOnce);

    private static void CheckShowAgain()
    {
        if (Account.PointLevelup < Account.ShownLevel)
        {
            Account.PointLevelup++;
            Announce(atOnce: true);
        }
    }

    // A click while the stages run brings all out; once all is out, a click a moment later always opens the way to close it,
    // even if what was to open it was cut short.
    private void OnClickWhileRevealing()
    {
        if (isRevealing)
        {
            ShowAll();
        }
        else if (Clock.RealTime >= closableAt)
        {
            CloseTap!.SetState(true);
        }
    }

    // Every piece at its size and the close hint up; the popup closes at a click after a moment.
    private void ShowAll()
    {
        isRevealing = false;
        StopRoutines();
        IWidget[] pieces = [crest, levelText, modBlock, rewardBlock, mods, rewards, .. mods.Views, .. rewards.Views];
        foreach (var piece in pieces.Select(widget => widget.Element))
        {
            piece.KillTweens();
            piece.LocalScale = Vector2.One;
        }

        whiteLevel.KillTweens();
        levelEffect.KillTweens();
        (closeHint.Alpha, levelEffect.Alpha, whiteLevel.Alpha) = (1, 1, 0);
        closableAt = Clock.RealTime + HurriedSeconds;
        Run(OpenAfter(HurriedSeconds));
    }

    private IEnumerator<Wait> OpenAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        CloseTap!.SetState(true);
    }

    private static Image Block(string title, IWidget content) =>
        Banner(Column(Heading(title).Tinted(Palette.Accent), content)).Pad(40, 30);

    private static Tween PopIn(IWidget piece, float fromScale = 1.5f, float seconds = TimeShow)
    {
        piece.Element.LocalScale = new Vector2(fromScale);
        return piece.Element.ScaleTo(1, seconds).InRealTime();
    }

    private static IEnumerator<Wait> FlashInTurn(IEnumerable<(IWidget Piece, ItemTile Tile)> pieces, float seconds)
    {
        foreach (var (piece, tile) in pieces)
        {
            PopIn(piece, 1.2f, seconds);
            tile.Flash(seconds);
            yield return Wait.RealSeconds(DeltaShow);
        }
    }

    private IEnumerator<Wait> Stages()
    {
        yield return Wait.For(PopIn(crest).Eased(Ease.Linear));
        PopIn(levelText, 1.3f);
        whiteLevel.FadeTo(0, TimeShow).InRealTime().Then(() => levelEffect.FadeTo(1, TimeShow).InRealTime());
        if (mods.Count > 0)
        {
            yield return Wait.For(PopIn(modBlock).Eased(Ease.Linear));
            yield return Wait.For(PopIn(mods).Eased(Ease.Linear));
            Run(FlashInTurn(mods.Views.Select(card => ((IWidget)card, card.Tile)), 0.3f));
        }

        yield return Wait.For(PopIn(rewardBlock));
        yield return Wait.For(PopIn(rewards));
        yield return Wait.RealSeconds(RewardPause);
        yield return Wait.For(FlashInTurn(rewards.Views.Select(view => ((IWidget)view, view.Tile)), 0.2f));
        isRevealing = false;
        closeHint.Alpha = 1;
        CloseTap!.SetState(true);
    }
}
