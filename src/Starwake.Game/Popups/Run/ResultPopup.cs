using Starwake.Game.Modes.Infinity;

namespace Starwake.Game.Popups.Run;

/// <summary>The result of a campaign or an endless run, which earns the account its experience.</summary>
public sealed class ResultPopup : ResultPopupBase
{
    /// <summary>An endless run earns this share of a campaign win for each wave it reached.</summary>
    private const float EndlessRatePerWave = 0.125f;

    /// <summary>What a player who has just lost a zone can do about it.</summary>
    public const string NextStepText = "Upgrade your gear and abilities at home, then try again.";

    /// <summary>The same, to a player whose ability tree has yet to open.</summary>
    public const string NextStepBeforeAbilitiesText = "Upgrade your gear at home, then try again.";

    /// <summary>Over the zone and wave of a lost run: the wave the ship fell in, one more than home's count of waves cleared.</summary>
    public const string LostInText = "Ship lost in";

    private readonly Label reached = Heading();
    private InfinityController? endless;

    public ResultPopup SetWave(int zoneIndex, int waveIndex)
    {
        reached.Text = GameManager.Instance.IsTrial ? "Trial" : $"Zone {(zoneIndex + 1).Plain()} - {(waveIndex + 1).Plain()}";
        return this;
    }

    /// <summary>Before <see cref="ResultPopupBase.SetWin"/>: an endless run shows its score and the best one.</summary>
    public ResultPopup InfinitySetContent(InfinityController run)
    {
        endless = run;
        return this;
    }

    protected override void Award()
    {
        if (GameManager.Instance.IsTrial || GameResources.LevelProgress.MaxLevel)
        {
            return;
        }

        var rate = endless is null
            ? GameResources.ConquerorData.CurrentZone.GetRate(IsWin)
            : (endless.CurrentWaveIndex + 1) * EndlessRatePerWave;
        GameResources.LevelProgress.AddExp(rate);
    }

    // A trial ship is lent, and its loss asks nothing of the account.
    private static Label? NextStep => GameManager.Instance.IsTrial ? null : Hint(NextStepNow).Wide(860);

    private static string NextStepNow =>
        Account.HasReached(Account.UnlockFeatures.LevelUnlockAbility) ? NextStepText : NextStepBeforeAbilitiesText;

    private static LevelProgressData Account => GameResources.LevelProgress;

    private static Label? LostIn => GameManager.Instance.IsTrial ? null : Caption(LostInText).Tinted(Palette.Quiet);

    protected override IWidget BuildHeader() => endless is null ? BuildCampaignHeader() : BuildEndlessHeader(endless);

    /// <summary>
    /// Under an endless run's score: what it added to the ranking, which counts in another unit than the score, so that the
    /// endless screen's total after the run is no surprise.
    /// </summary>
    public static string RankPointsText(int rankPoints) => $"+{Numerals.Grouped(rankPoints)} rank points";

    private static IWidget BuildEndlessHeader(InfinityController run)
    {
        var best = GameResources.UserProfile.GetHighScore();
        var crest = Layered(Halo(Palette.Accent, 1000, 620)).WithEmbers(Palette.Accent, new Vector2(800, 400))
            .Containing(Icon("icons/infinity", 240));
        return Column(
            crest,
            Headline($"WAVE {(run.CurrentWaveIndex + 1).Plain()}").Tinted(Palette.Accent),
            Banner(Heading($"Score {Numerals.Grouped(run.RecordedPoints)}")).Wide(700),
            Figure($"Best {Numerals.Grouped(best)}").Tinted(Palette.Gold),
            Caption(RankPointsText(run.EarnedRankPoints)).Tinted(Palette.Quiet)).Gap(12);
    }

    private IWidget BuildCampaignHeader()
    {
        var (word, emblem, color, light) = IsWin
            ? ("VICTORY", "icons/trophy", Palette.Gold, Palette.Amber)
            : ("DEFEAT", "icons/skull", Palette.Bad, Palette.Bad);
        var crest = Layered(IsWin ? Sunburst(light, 1100) : null, Halo(light, 1000, 620))
            .WithEmbers(color, new Vector2(800, 400)).Containing(Icon(emblem, 260));
        return Column(crest, Headline(word).Tinted(color), IsWin ? null : LostIn, Banner(reached).Wide(700), IsWin ? null : NextStep)
            .Gap(12);
    }
}
