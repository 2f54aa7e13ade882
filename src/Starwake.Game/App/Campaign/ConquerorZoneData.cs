using System.Text.Json.Nodes;

namespace Starwake.Game.App.Campaign;

/// <summary>One zone of the campaign, and how far the player has come in it.</summary>
public sealed class ConquerorZoneData
{
    public required string NameZone { get; init; }

    /// <summary>The zone's landmark.</summary>
    public required Sprite Icon { get; init; }

    public required Sprite BossPicture { get; init; }

    /// <summary>The sky behind the home screen.</summary>
    public required ZoneBackground Background { get; init; }

    /// <summary>Multiplies the stats of everything hostile in the zone, and the pass points of its kills.</summary>
    public required float DifficultMultiplier { get; init; }

    public required IReadOnlyList<ConquerorWaveData> WaveDatas { get; set; }

    public int MaxWave => WaveDatas.Count;

    /// <summary>A win has just opened this zone and the player has not browsed to it yet.</summary>
    public bool FirstUnlock { get; set; }

    /// <summary>The most waves cleared in one run.</summary>
    public int HighestWave { get; private set; }

    /// <summary>The wave in play, from 1. Not saved.</summary>
    public int CurrentWave { get; set; }

    public int NumberPlayBeforeFirstWin { get; private set; }

    public bool IsTracked { get; private set; }

    /// <summary>Records a run's last wave. The record never falls, and a tutorial run counts one wave fewer.</summary>
    public void SetHighestWave(int wave, bool isTutorial) => HighestWave = Math.Max(HighestWave, isTutorial ? wave - 1 : wave);

    /// <param name="isMaxWave">The zone is won: the record becomes its last wave, whatever it was.</param>
    public void SetHighestWave(int wave, bool isMaxWave, bool isTutorial)
    {
        if (isMaxWave)
        {
            (HighestWave, wave) = (0, MaxWave);
        }

        SetHighestWave(wave, isTutorial);
    }

    public void IncNumberPlayBeforeWin()
    {
        if (HighestWave != MaxWave)
        {
            NumberPlayBeforeFirstWin++;
        }
    }

    /// <summary>The run's share of a win's account experience.</summary>
    public float GetRate(bool win) => win ? 1 : (float)CurrentWave / MaxWave;

    /// <summary>Fills the pools of everything its waves may spawn.</summary>
    public void PreloadIngame(int zoneIndex)
    {
        foreach (var wave in WaveDatas)
        {
            wave.PreloadIngame(zoneIndex);
        }
    }

    internal JsonObject Save2Json() =>
        new JsonObject { ["hw"] = HighestWave, ["pgr"] = NumberPlayBeforeFirstWin, ["uz"] = IsTracked }.WithIf(FirstUnlock, "fu", true);

    internal JsonObject SaveToJson() => new() { ["hw"] = HighestWave, ["fu"] = FirstUnlock };

    internal void Load(SaveNode node)
    {
        HighestWave = node["hw"].IntIn(0, MaxWave);
        NumberPlayBeforeFirstWin = node["pgr"].Amount();
        IsTracked = node["uz"].Bool();
        FirstUnlock = node["fu"].Bool();
    }
}
