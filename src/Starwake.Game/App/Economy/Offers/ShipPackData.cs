using System.Text.Json.Nodes;
using Starwake.Game.Modes.Actions;

namespace Starwake.Game.App.Economy.Offers;

/// <summary>The bundles that give a ship, and when they are on offer.</summary>
public sealed class ShipPackData : ISaveLoadable
{
    public required IReadOnlyList<ShipPackInfo> Packs { get; init; }

    /// <summary>The account level index from which the packs are offered.</summary>
    public int LevelUnlock { get; init; }

    /// <summary>Names the remote setting that may set the window; empty for none.</summary>
    public string RemoteKey { get; init; } = "";

    /// <summary>The offer runs inside the <see cref="Window"/>. Otherwise it runs until every pack's ship is owned.</summary>
    public bool Enable { get; set; }

    public DateWindow Window { get; set; }

    /// <summary>No remote setting is awaited.</summary>
    public bool LoadRemoteDone { get; private set; }

    public bool FirstCondition => GameResources.LevelProgress.GetCurrentLevel() >= LevelUnlock;

    public bool OfflineStatus => Packs.Any(pack => pack.Status);

    public bool Status => Enable ? Window.IsOpen : OfflineStatus;

    public string GetTimeStart() => Window.Start.ToString();

    public string GetTimeEnd() => Window.End.ToString();

    public string GetTimeHappen() => Enable ? Window.Caption : "";

    /// <summary>Settles at once unless there is a setting to wait for, which arrives through <see cref="GetData"/>.</summary>
    public void ReloadDataByRemote() => LoadRemoteDone = string.IsNullOrWhiteSpace(RemoteKey) || !Networks.IsInternetAvaiable;

    /// <summary>Takes the window from the text of a remote setting. A text that holds none switches the window off.</summary>
    public void GetData(string text)
    {
        var setting = SaveNode.Parse(text);
        var yesterday = WindowDate.Today with { Day = WindowDate.Today.Day - 1 };
        Enable = setting["enable"].Bool();
        Window = setting.IsObject ? DateWindow.Read(setting) : new DateWindow(yesterday, yesterday);
        LoadRemoteDone |= setting.IsObject;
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

    /// <summary>Run when the pack's ship is tried: the special that the trial flies with, at the level it is flown at.</summary>
    public GameAction? TrialAction { get; init; }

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
