/*
 * Presents a freshly fused piece and hands control back to the fusion panel afterwards. InitData
 * stores the piece and its calling panel, then UpdateUI fills the widgets laid out by Build, locks
 * the close button and plays the reveal. The reveal's callback shows the hint and unlocks the
 * button, after which OnClose can pass. Build must have run before InitData, since the tags, hint
 * and button are null until then.
 */
namespace Starwake.Game.Screens.Gear;

/// <summary>
/// The piece just fused, revealed in turn: its new look, its old and new ranks, then its stats with the one it has gained.
/// Nothing closes it before the reveal has ended; closing leads back to the piece's details.
/// </summary>
public sealed class GearUpgradeSuccesPanel : PanelFrame
{
    public const float TimeAppear = 1;
    public const float TimeMove = 0.5f;

    private const int StatRows = 5;
    private const float Drop = 260;

    private readonly ItemTile frame = new(300);
    private readonly Image glow = Halo(Palette.Text, 760, 760);
    private readonly Label gearName = Title();
    private readonly Label oldTagName = Caption();
    private readonly Label newTagName = Caption();
    private readonly GearDetailItemStat[] gearDetailItemStats = [.. Enumerable.Range(0, StatRows).Select(_ => new GearDetailItemStat())];
    private readonly StagedReveal reveal = new();
    private readonly WhiteFrameEffect whiteFrame = new();
    private Image oldTag = null!;
    private Image newTag = null!;
    private ParticleEmitter glowEffect = null!;
    private Element tabtoHideGO = null!;
    private ButtonBase closeButton = null!;
    private GearUpgradePanel1? gearUpgradeItemContainer;

    public GearSoftData Data { get; private set; } = null!;

    public bool IsRevealing => reveal.IsPlaying;

    /// <summary>
    /// The piece must already carry its new rank, because the old one is worked out from it.
    /// </summary>
    public void InitData(GearUpgradePanel1 fusion, GearSoftData gear)
    {
        (gearUpgradeItemContainer, Data) = (fusion, gear);
        UpdateUI();
    }

    /// <summary>The back key waits for the reveal to end, as the close does.</summary>
    public override void OnBack() => OnClose();

    protected override Element Build()
    {
        oldTag = Pennant(oldTagName, Palette.Text);
        newTag = Pennant(newTagName, Palette.Text);
        glowEffect = frame.Element.AddSparkle(Palette.Text, 4);
        var top = Column(Layered(glow, frame).Sized(300), gearName).Gap(14);
        var ranks = Row(oldTag, Icon("icons/arrow-right", 56), newTag).Gap(20);
        var stats = Well([Caption("Stats").Tinted(Palette.Quiet), .. gearDetailItemStats]).Gap(10).Wide(960);
        tabtoHideGO = Hint("Click anywhere to close").Pulsing();
        closeButton = new ButtonBase(new Element(), OnClose).Fill().Named("tap-off");
        // A tap refused while the button is locked finishes the reveal instead of closing the
        // panel.
        closeButton.OnRefusedClick += reveal.Finish;
        reveal.Appear(top, TimeAppear, new Vector2(0, -Drop)).Move(top, TimeMove)
            .Appear(ranks, TimeAppear, new Vector2(0, -Drop / 2)).Move(ranks, TimeMove)
            .Appear(stats, TimeAppear);
        return Layered(
            Backdrop().Containing(closeButton),
            Column(Title("FUSED!").Tinted(Palette.Gold), top, ranks, stats, tabtoHideGO).Gap(34).Fill(40, 160, 40, 80),
            whiteFrame).Fill();
    }

    private void UpdateUI()
    {
        var rank = Data.CurrentRank;
        // A piece now at rank 3 shows ranks 2 and 3; rank 0 would ask for rank -1.
        var (before, after) = (Data.GearHardData.GetRarety(rank - 1), Data.GearHardData.GetRarety(rank));
        frame.Show(Data.Icon, rarity: rank);
        gearName.Text = Data.GearHardData.Name;
        (gearName.Color, glow.Color) = (after.Color, after.Color.WithAlpha(glow.Color.A));
        (oldTag.Color, oldTagName.Text) = (before.Color, before.NameRarety);
        (newTag.Color, newTagName.Text) = (after.Color, after.NameRarety);
        glowEffect.Tint = after.Color;
        HeadHUD.Instance.HideAll();
        tabtoHideGO.SetActive(false);
        closeButton.SetState(false);
        StatsUpdateUI(rank);
        whiteFrame.Show();
        reveal.Play(() =>
        {
            tabtoHideGO.SetActive(true);
            closeButton.SetState(true);
        });
    }

    /// <summary>
    /// Rows pair with stats by index, and the last stat counts as the gained one. With rank 2 and
    /// three stats, rows 0 and 1 are filled at rank 1, row 2 is shown as new at rank 2, and rows 3
    /// and 4 get null. An empty list puts the last index at -1, so every row gets null.
    /// </summary>
    private void StatsUpdateUI(int rank)
    {
        var stats = GetStatsData(rank);
        foreach (var (index, row) in gearDetailItemStats.Index())
        {
            var from = Data.GearHardData.GetRarety(index);
            if (index < stats.Count - 1)
            {
                row.UpdateUI(stats[index], rank - 1, from);
            }
            else if (index == stats.Count - 1)
            {
                row.ShowNew(stats[index], rank, from);
            }
            else
            {
                row.UpdateUI(null, rank, from);
            }
        }
    }

    /// <summary>
    /// A drone takes the first rank + 1 entries of its list, so rank 2 gives at most three; other
    /// gear looks up the ids it carries, and OfType drops lookups that yield null.
    /// </summary>
    private List<RankStat> GetStatsData(int rank) => Data.GearHardData is DroneGearHardData drone
        ? [.. drone.SecondStats.RankStats.Take(rank + 1)]
        : [.. Data.SecondStatIds.Select(GameResources.GearData.RankStatData.GetRankStats).OfType<RankStat>()];

    private void OnClose()
    {
        // The back key arrives here without passing the button's lock, so the reveal is checked
        // again. The Showed check keeps a call on a hidden panel from closing the fusion panel
        // once more.
        if (IsRevealing || !Showed)
        {
            return;
        }

        reveal.Reset();
        Hide();
        HeadHUD.Instance.Show<HeadPanel>();
        gearUpgradeItemContainer?.OnClose();
    }
}
