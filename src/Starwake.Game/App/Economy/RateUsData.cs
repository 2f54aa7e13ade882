using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy;

/// <summary>What the rating prompt remembers. The prompt never opens by itself.</summary>
public sealed class RateUsData : ISaveLoadable
{
    private bool isEpicOneShot;

    public bool Rated { get; set; }

    /// <summary>The rating given was below the top.</summary>
    public bool RateFailed { get; private set; }

    /// <summary>Elite or better gear, or a drone, was gained since start-up.</summary>
    public bool IsItemEpic { get; set; }

    /// <summary>The runs finished in the second zone before rating.</summary>
    public int Trigger1 { get; private set; }

    /// <summary>The last run counted was a win beyond the first zone.</summary>
    public bool Trigger2 { get; set; }

    /// <summary>A switch that a remote setting may turn on.</summary>
    public bool Enable { get; private set; }

    public void SetFinishRateFailed(bool status)
    {
        IsItemEpic = false;
        RateFailed = status;
        Trigger2 = false;
    }

    /// <summary>Counts the result of a run.</summary>
    public void SetTrigger(int zoneIndex, bool isWin)
    {
        if (Rated)
        {
            return;
        }

        Trigger1 += zoneIndex == 1 ? 1 : 0;
        Trigger2 = zoneIndex > 0 && isWin;
    }

    /// <summary>Takes the text of the remote setting.</summary>
    public void GetData(string text) => Enable = SaveNode.Parse(text)["enable"].Bool();

    public JsonNode Save2Json() =>
        new JsonObject { ["ic"] = Rated, ["pgr"] = Trigger1, ["if"] = RateFailed, ["ieos"] = isEpicOneShot };

    public JsonNode SaveToJson() =>
        new JsonObject { ["rated"] = Rated, ["rf"] = RateFailed, ["t1"] = Trigger1, ["ieo"] = isEpicOneShot };

    public void LoadFJson(SaveNode node) => Load(node["ic"], node["pgr"], node["if"], node["ieos"]);

    public void LoadFromJson(SaveNode record) => Load(record["rated"], record["t1"], record["rf"], record["ieo"]);

    private void Load(SaveNode rated, SaveNode results, SaveNode failed, SaveNode epicOneShot)
    {
        SetFinishRateFailed(failed.Bool());
        Rated = rated.Bool();
        Trigger1 = results.Amount();
        isEpicOneShot = epicOneShot.Bool();
    }
}
