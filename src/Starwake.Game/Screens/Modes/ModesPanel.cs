using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Material;

namespace Starwake.Game.Screens.Modes;

/// <summary>The screen behind the modes tab: a card for each daily mode, with the attempts left today.</summary>
public sealed class ModesPanel : PanelFrame
{
    private readonly DailyModeCard[] cards = [new MaterialModeFrame(), new GearModeFrame(), new BossModeFrame()];
    private readonly SeasonalModeCard[] seasons = [.. GameResources.Seasons.All.Select(season => new SeasonalModeCard(season))];

    public IReadOnlyList<DailyModeCard> Cards => cards;

    /// <summary>One for each seasonal event, shown only while it is open.</summary>
    public IReadOnlyList<SeasonalModeCard> SeasonCards => seasons;

    protected override Element Build() => Page(
        Title("MODES"),
        Hint("New attempts every day."),
        ScrollList(Column([.. seasons, .. cards]).Gap(30).Pad(0, 10, 0, 40)).Grow()).Gap(20);

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        UpdateCards();
    }

    // At midnight the attempts are back, and a season may open or close.
    protected override void OnEnabled() => this.AddListener<OnNewDay>(UpdateCards);

    private void UpdateCards()
    {
        foreach (var card in cards)
        {
            card.UpdateUI();
        }

        foreach (var season in seasons)
        {
            season.UpdateUI();
        }
    }
}

/// <summary>
/// A daily mode's card: what the mode is, the attempts left today, and the way in while one is left. Each mode says what it
/// is called, what it asks of the player and what starting it takes.
/// </summary>
public abstract class DailyModeCard : Widget
{
    private readonly Label remainTurnText = Figure();

    protected DailyModeCard(string title, string description, Sprite emblem, Color tone)
        : base(Card())
    {
        PlayButton = Button("PLAY", OnPlayGame);
        Element.Append(
            Row(
                Layered(Halo(tone, 260, 260), Icon(emblem, 150)).Sized(170, 170),
                Column(Heading(title).Tinted(tone).AlignLeft(), Paragraph(description).AlignLeft()).Gap(8).Grow()).Gap(24),
            Row(remainTurnText.Grow(), PlayButton).Gap(20));
    }

    public TextButton PlayButton { get; }

    public abstract int TurnRemain { get; }

    public abstract int MaxTurn { get; }

    public void UpdateUI()
    {
        remainTurnText.Text = $"Attempts {TurnRemain.Plain()}/{MaxTurn.Plain()}";
        PlayButton.SetState(TurnRemain > 0);
    }

    /// <summary>Starts the mode's run. Only the mode spends an attempt, and only as its rules say.</summary>
    public abstract void OnPlayGame();

    protected static void Play(GameMode mode) => IngameData.PlayGame(mode, LoadingBackground);

    private static void LoadingBackground()
    {
        ToolbarScaler.Instance.SetActive(false);
        HeadHUD.Instance.HideAll();
    }
}

/// <summary>The material mode's card. A run costs energy as well, and its button says how much.</summary>
public sealed class MaterialModeFrame : DailyModeCard
{
    public MaterialModeFrame()
        : base("SALVAGE RUN", "Clear ten short waves against the clock. Each day brings other enemies and other materials.",
            "icons/fuse", Palette.Good)
    {
        PlayButton.SetPrice(Data.EnergyNeed);
    }

    private static MaterialModeData Data => GameResources.MaterialModeData;

    public override int TurnRemain => Data.TurnRemain;

    public override int MaxTurn => Data.MaxTurn;

    public override void OnPlayGame()
    {
        if (!GameResources.Inventory.TryPay(Data.EnergyNeed))
        {
            PopupHUD.Instance.Show<MoreEnergyPopup>();
            return;
        }

        // The run fights the campaign's current zone, under its sky.
        IngameData.CurrentZoneIndex = GameResources.ConquerorData.CurrentZoneIndex;
        Play(GameMode.EventMaterial);
    }
}

/// <summary>The gear mode's card.</summary>
public sealed class GearModeFrame() : DailyModeCard(
    "GEAR RAID", "Five waves of kills, a miniboss and a boss, before the clock runs out. A win pays in gear.", "icons/upgrade",
    Palette.Accent)
{
    public override int TurnRemain => GameResources.GearModeData.TurnRemain;

    public override int MaxTurn => GameResources.GearModeData.MaxTurn;

    public override void OnPlayGame() => Play(GameMode.EventGear);
}

/// <summary>The boss mode's card.</summary>
public sealed class BossModeFrame() : DailyModeCard(
    "BOSS HUNT", "One boss, as strong as you are, and little time. A win pays in gear and more.", "icons/skull", Palette.Bad)
{
    public override int TurnRemain => GameResources.BossModeData.TurnRemain;

    public override int MaxTurn => GameResources.BossModeData.MaxTurn;

    public override void OnPlayGame() => Play(GameMode.EventBoss);
}
