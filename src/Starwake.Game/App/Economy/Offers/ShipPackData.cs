using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Offers;

/// <summary>The bundles that give a ship, and when they are on offer.</summary>
public sealed class ShipPackData : ISaveLoadable
{
    public required IReadOnlyList<ShipPackInfo> Packs { get; init; }

    /// <summary>The account level index from which the packs are offered.</summary>
    public int LevelUnlock { get; init; }

    /// <summary>With a window the offer runs inside it; without one, until every pack's ship is owned.</summary>
    public DateWindow? Window { get; set; }

    public bool FirstCondition => GameResources.LevelProgress.GetCurrentLevel() >= LevelUnlock;

    public bool OfflineStatus => Packs.Any(pack => pack.Status);

    public bool Status => Window?.IsOpen ?? OfflineStatus;

    public string GetTimeHappen() => Window?.Caption ?? "";

    /// <summary>Takes the window from the text of a remote setting.</summary>
    public void GetData(string text)
    {
        var setting = SaveNode.Parse(text);
        Window = setting["enable"].Bool() ? DateWindow.Read(setting) : null;
    }

    public JsonNode Save2Json() => Packs.ToJsonArray(pack => pack.Bought);

    public JsonNode SaveToJson() => new JsonObject { ["b"] = Save2Json() };

    public void LoadFJson(SaveNode node)
    {
        foreach (var (index, pack) in Packs.Index())
        {
            pack.Bought = node[index].Bool();
        }
    }

    public void LoadFromJson(SaveNode record) => LoadFJson(record["b"]);
}

/// <summary>A ship at a set level, with other rewards.</summary>
public sealed class ShipPackInfo
{
    public required string PackName { get; init; }

    public int ShipId { get; init; }

    /// <summary>The level index at which the ship is given.</summary>
    public int LevelShip { get; init; }

    /// <summary>The ship's own line has amount 1.</summary>
    public required IReadOnlyList<ItemClaim> Rewards { get; init; }

    public bool Bought { get; set; }

    /// <summary>The pack's ship is still locked.</summary>
    public bool Status => GameResources.Ship.GetShipInfor(ShipId) is { Unlocked: false };

    public void Claim(int multi = 1)
    {
        foreach (var line in Rewards)
        {
            line.Claim(line.Item is ShipClaimItem ? LevelShip : multi);
        }
    }
}
