using System.Text.Json.Nodes;

namespace Starwake.Game.App.Progress;

/// <summary>The player's rank points and best score in the endless mode.</summary>
public sealed class RankInfinityData : ISaveLoadable
{
    public int RankPoint { get; set; }

    public int HighScore { get; private set; }

    public JsonNode Save2Json() => new JsonObject { ["rp"] = RankPoint, ["hs"] = HighScore };

    public void LoadFJson(SaveNode node)
    {
        RankPoint = node["rp"].Int();
        HighScore = node["hs"].Amount();
    }
}
