/*
 * Runs a rank-up from spending to celebration. SetData gives SkillsUpgradePopup its skill after
 * the popup is shown, and OnFuse applies the upgrade before any animation. PlayEffect then swells
 * a loose star over the newly reached one; when that ends, UpdateUI redraws the popup and
 * SkillsUpgradeSuccessPopup opens with the same skill. That second popup refuses to close while
 * its reveal plays, and brings the header back when it does close.
 */
namespace Starwake.Game.Screens.Ships;

/// <summary>Spends a skill's pieces on its next rank: the new star swells into place, then the new rank is shown off.</summary>
public sealed class SkillsUpgradePopup : BasePopup
{
    private const float StarSeconds = 1;

    private readonly ItemTile icon = new(220);
    private readonly Label skillName = Heading();
    private readonly Label skillTagName = Caption().Tinted(Palette.Quiet);
    private readonly Label skillDescription = Paragraph();
    private readonly ProgressBar progress = new(BarColor.Green, 44);
    private readonly SkillStars stars = new(60);
    private readonly Image starEffect = Icon("icons/star", 60);
    private TextButton fuseButton = null!;
    private Action? onClose;

    public ItemSkillData Data { get; private set; } = null!;

    /// <param name="onClose">Runs once, however the popup is closed.</param>
    public SkillsUpgradePopup SetData(ItemSkillData skill, Action? onClose)
    {
        (Data, this.onClose) = (skill, onClose);
        UpdateUI();
        return this;
    }

    protected override Element Build()
    {
        fuseButton = Button("RANK UP", OnFuse, "icons/upgrade").Primary().Named("Fuse pieces").Wide(560);
        return Popup("RANK UP",
            Row(icon, Column(skillName, skillTagName, Layered(stars, starEffect.Hidden())).Gap(10).AlignLeft().Grow()).Gap(30),
            Well(Caption("Next rank").Tinted(Palette.Quiet), skillDescription),
            progress,
            fuseButton);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        // Stops a star still swelling when the popup is hidden midway; the upgrade itself was
        // already applied in OnFuse.
        starEffect.KillTweens();
        var callback = onClose;
        // Cleared before the call, so a second hide finds null and runs nothing, and a callback
        // that sets this popup up afresh does not lose its new onClose.
        onClose = null;
        callback?.Invoke();
    }

    private void UpdateUI()
    {
        starEffect.SetActive(false);
        icon.Show(Data.Icon, rarity: Math.Min(Data.Rank, 4));
        SetTile(Data.Name.ToUpperInvariant());
        skillName.Text = Data.Name;
        skillTagName.Text = Data.TagName;
        skillDescription.Text = Data.GetDescription(true);
        progress.Fraction = Data.IsMaxRank ? 1 : Data.GetRatio();
        progress.Legend.Text = Data.GetAmountDescription();
        fuseButton.SetState(Data.CanUpgradable());
        fuseButton.SetTitle(Data.IsMaxRank ? "MAX RANK" : "RANK UP");
        stars.Show(Data.SkillRankData.Count, Data.Rank);
    }

    private void OnFuse()
    {
        // Nothing is spent unless the skill can be upgraded at the moment of the tap, whatever
        // state the button was drawn in.
        if (!Data.CanUpgradable())
        {
            return;
        }

        Data.Upgrade();
        PlayEffect();
    }

    private void PlayEffect()
    {
        // Off until UpdateUI sets it again, so a second tap during the swell cannot spend pieces
        // on another rank.
        fuseButton.SetState(false);
        // The star's position is read just below, so the row has to be laid out by then.
        stars.Element.LayOutNow();
        // Data.Rank is already the new rank: going from 1 to 2 picks index 2, the third star,
        // which still looks empty because UpdateUI has not run since the upgrade.
        var target = stars.StarAt(Data.Rank);
        starEffect.Position = target.Position;
        starEffect.LocalScale = Vector2.Zero;
        starEffect.SetActive(true);
        starEffect.ScaleTo(1.4f, StarSeconds).Eased(Ease.OutBack).InRealTime().Then(() =>
        {
            UpdateUI();
            PopupHUD.Instance.Show<SkillsUpgradeSuccessPopup>().InitData(Data);
        });
    }
}

/// <summary>A skill's new rank, shown off with the header out of the way. Nothing closes it before the reveal has ended.</summary>
public sealed class SkillsUpgradeSuccessPopup : PopupFrame
{
    public const float TimeAppear = 1;
    public const float TimeMove = 0.5f;

    private const float Drop = 300;

    private readonly ItemTile icon = new(320);
    private readonly Label skillName = Title();
    private readonly Label skillTagName = Caption().Tinted(Palette.Quiet);
    private readonly Label skillDescription = Paragraph();
    private readonly SkillStars stars = new(64);
    private readonly StagedReveal reveal = new();
    private readonly WhiteFrameEffect whiteFrame = new();
    private Element tabtoHideGO = null!;
    private ButtonBase closeButton = null!;

    public bool IsRevealing => reveal.IsPlaying;

    public void InitData(ItemSkillData skill)
    {
        icon.Show(skill.Icon, rarity: Math.Min(skill.Rank, 4));
        skillName.Text = skill.Name;
        skillTagName.Text = skill.TagName;
        skillDescription.Text = skill.GetDescription(false);
        stars.Show(skill.SkillRankData.Count, skill.Rank);
        HeadHUD.Instance.HideAll();
        tabtoHideGO.SetActive(false);
        // While the button is off, a tap goes to OnRefusedClick, which finishes the reveal early.
        // The callback below turns the button on, so a later tap closes the popup.
        closeButton.SetState(false);
        whiteFrame.Show();
        reveal.Play(() =>
        {
            tabtoHideGO.SetActive(true);
            closeButton.SetState(true);
        });
    }

    public override void OnBack() => OnClose();

    protected override Element Build()
    {
        var top = Column(Layered(Halo(Palette.Gold, 700, 700), icon).Sized(320), skillName, skillTagName, stars).Gap(12);
        var details = Well(skillDescription).Wide(900);
        tabtoHideGO = Hint("Click anywhere to close").Pulsing();
        var root = Curtain(Title("NEW RANK!").Tinted(Palette.Gold), top, details, tabtoHideGO);
        closeButton = new ButtonBase(new Element(), OnClose).Fill().Named("tap-off");
        closeButton.OnRefusedClick += reveal.Finish;
        Dimmer.Append(closeButton);
        root.Append(whiteFrame);
        // The stages are only set up here; InitData plays them and OnClose resets them for the
        // next showing.
        reveal.Appear(top, TimeAppear, new Vector2(0, -Drop)).Move(top, TimeMove).Appear(details, TimeAppear);
        return root;
    }

    private void OnClose()
    {
        // The back action arrives here without passing the disabled button, so the reveal is
        // checked again. Testing Showed keeps a repeated close from bringing the header back
        // twice.
        if (IsRevealing || !Showed)
        {
            return;
        }

        reveal.Reset();
        Hide();
        HeadHUD.Instance.Show<HeadPanel>();
    }
}
