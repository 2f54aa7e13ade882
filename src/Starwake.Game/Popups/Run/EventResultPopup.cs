using Starwake.Game.Modes.Events;

namespace Starwake.Game.Popups.Run;

/// <summary>
/// The result of a daily mode: one header whatever the outcome, then the account bar and the loot, with reward gear framed at
/// the rank it was granted. Each mode says what it pays and what its banner reads.
/// </summary>
public abstract class EventResultPopup : ResultPopupBase
{
    private readonly Dictionary<int, int> gearRanks = [];

    protected abstract string Title { get; }

    protected abstract string Emblem { get; }

    /// <summary>The line under the title.</summary>
    protected abstract string Subtitle { get; }

    protected sealed override IReadOnlyDictionary<int, int> GearRanks => gearRanks;

    protected override IWidget BuildHeader()
    {
        var crest = Layered(Halo(Palette.Accent, 1000, 620)).WithEmbers(Palette.Accent, new Vector2(800, 400))
            .Containing(Icon(Emblem, 240));
        return Column(crest, Headline(Title).Tinted(Palette.Accent), Banner(Heading(Subtitle)).Wide(700)).Gap(12);
    }

    /// <summary>Remembers the rank of each piece that the reward granted; a later one of the same id wins.</summary>
    protected void FrameGear(IReadOnlyList<int> ids, IReadOnlyList<int> ranks)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            gearRanks[ids[i]] = ranks[i];
        }
    }

    /// <summary>Only a win spends an attempt, and only a win pays: in gear, framed at the ranks it was granted.</summary>
    protected void SpendAndPay<TStep>(DailyModeData<TStep> mode, Action claimReward) where TStep : class, ILevelStep
    {
        if (IsWin)
        {
            mode.SpendRunAttempt();
            claimReward();
            FrameGear(mode.GearIds, mode.GearRanks);
        }
    }

    protected static string AttemptsLeft<TStep>(DailyModeData<TStep> mode) where TStep : class, ILevelStep =>
        $"Attemp {mode.TurnRemain.Plain()}/{mode.MaxTurn.Plain()}";
}

/// <summary>The boss mode's result.</summary>
public sealed class BossModeResultPopup : EventResultPopup
{
    private static BossModeData Mode => GameResources.BossModeData;

    protected override string Title => "BOSS HUNT";

    protected override string Emblem => "icons/skull";

    protected override string Subtitle => AttemptsLeft(Mode);

    protected override void Award() => SpendAndPay(Mode, Mode.ClaimReward);
}

/// <summary>The gear mode's result.</summary>
public sealed class GearModeResultPopup : EventResultPopup
{
    private static GearModeData Mode => GameResources.GearModeData;

    protected override string Title => "GEAR RAID";

    protected override string Emblem => "icons/upgrade";

    protected override string Subtitle => AttemptsLeft(Mode);

    protected override void Award() => SpendAndPay(Mode, Mode.ClaimReward);
}

/// <summary>The material mode's result: the day's full reward for a win, else its per-wave reward for each wave won.</summary>
public class MaterialResultPopup : EventResultPopup
{
    private int currentWave;

    protected override string Title => "SALVAGE RUN";

    protected override string Emblem => "icons/fuse";

    protected override string Subtitle => $"Wave {(currentWave + 1).Plain()}";

    /// <summary>Before <see cref="ResultPopupBase.SetWin"/>: the wave on which the run ended, from 0.</summary>
    public MaterialResultPopup SetMaterialContent(int wave)
    {
        currentWave = wave;
        return this;
    }

    protected override void Award() => GameResources.MaterialModeData.ClaimReward(currentWave, IsWin);
}

/// <summary>
/// The result of a raid on a boss, which pays as the material mode does under a banner of its own. No mode ends in it yet: the
/// developer's test scene shows it.
/// </summary>
public sealed class RaidBossModeResultPopup : MaterialResultPopup
{
    protected override string Title => "BOSS RAID";

    protected override string Emblem => "icons/crown";
}
