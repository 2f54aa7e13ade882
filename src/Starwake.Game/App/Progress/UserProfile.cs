using System.Text.Json.Nodes;

namespace Starwake.Game.App.Progress;

/// <summary>One row of the endless mode's ranking. The name is the player's own text: draw it with markup off.</summary>
public sealed record UserProfileInfo(int PlayerRank, string PlayerName, int PlayerLevel, int PlayerScore);

/// <summary>The player's own row in the endless mode's ranking.</summary>
public sealed class UserProfile : ISaveLoadable
{
    private const int MaxLevel = 99;

    private static readonly UserProfileInfo Unnamed = new(9999, "Your Name", 1, 0);

    public UserProfileInfo MyInfo { get; private set; } = Unnamed with { PlayerName = "" };

    public string GetIngameName() => MyInfo.PlayerName;

    public int GetHighScore() => MyInfo.PlayerScore;

    public int GetLevel() => MyInfo.PlayerLevel;

    /// <summary>Takes the account's level, and the name unless it is empty.</summary>
    public void SetMyInfo(string? name) => MyInfo = MyInfo with
    {
        PlayerName = string.IsNullOrEmpty(name) ? MyInfo.PlayerName : name,
        PlayerLevel = Math.Min(GameResources.LevelProgress.ShownLevel, MaxLevel),
    };

    public void SetRank(int rank) => MyInfo = MyInfo with { PlayerRank = rank };

    /// <summary>Keeps the best score.</summary>
    public void SetPoint(int point) => MyInfo = MyInfo with { PlayerScore = Math.Max(point, MyInfo.PlayerScore) };

    public JsonNode Save2Json() => new JsonObject { ["upi"] = Write("yn", "cl", "hs") };

    public JsonNode SaveToJson() => new JsonObject { ["n"] = "", ["userProfileInfo"] = Write("n", "l", "s") };

    public void LoadFJson(SaveNode node) => Load(node, "upi", "yn", "cl", "hs");

    public void LoadFromJson(SaveNode record) => Load(record, "userProfileInfo", "n", "l", "s");

    private JsonObject Write(string name, string level, string score) =>
        new() { ["r"] = MyInfo.PlayerRank, [name] = MyInfo.PlayerName, [level] = MyInfo.PlayerLevel, [score] = MyInfo.PlayerScore };

    private void Load(SaveNode node, string rowKey, string name, string level, string score)
    {
        var row = node[rowKey];
        MyInfo = node.IsEmpty ? MyInfo with { PlayerName = "", PlayerScore = 0 }
            : row.IsEmpty ? Unnamed
            : new UserProfileInfo(row["r"].Int(), row[name].Text(), row[level].IntIn(0, MaxLevel), row[score].Amount());
    }
}
