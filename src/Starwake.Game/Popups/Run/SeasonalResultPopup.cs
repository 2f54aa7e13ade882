namespace Starwake.Game.Popups.Run;

/// <summary>
/// The result of a seasonal event's run: the wave reached, then what the run collected. The candies were paid as they were
/// picked up, so there is nothing more to award.
/// </summary>
public abstract class SeasonalResultPopup : EventResultPopup
{
    private int wave;
    private int waves;

    protected abstract SeasonalEvent Season { get; }

    protected override string Title => Season.Descriptor.Title;

    protected override string Emblem => GameResources.ItemDatabase.Find(Season.Descriptor.CandyId)?.Icon?.Name ?? "icons/gift";

    protected override string Subtitle => $"Wave {wave.Plain()}/{waves.Plain()}";

    /// <summary>Before <see cref="ResultPopupBase.SetWin"/>: the wave on which the run ended, from 1, of how many.</summary>
    public SeasonalResultPopup SetContent(int reached, int count)
    {
        (wave, waves) = (reached, count);
        return this;
    }

    protected override void Award()
    {
    }
}

public sealed class HalloweenResultPopup : SeasonalResultPopup
{
    protected override SeasonalEvent Season => GameResources.Seasons.Halloween;
}

public sealed class XmasResultPopup : SeasonalResultPopup
{
    protected override SeasonalEvent Season => GameResources.Seasons.Xmas;
}
