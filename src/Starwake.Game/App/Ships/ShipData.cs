using System.Text.Json.Nodes;

namespace Starwake.Game.App.Ships;

/// <summary>The hangar: every ship, the one selected and the one on trial.</summary>
public sealed class ShipData : ISaveLoadable
{
    /// <summary>Always owned, and flown whenever the selected id names no ship.</summary>
    public const int DefaultShipId = 1;

    private int tryShip;

    /// <summary>A ship's id is its position, from 1.</summary>
    public required IReadOnlyList<ShipInfor> Datas { get; init; }

    /// <summary>The id of the selected ship.</summary>
    public int CurrentShip { get; private set; } = DefaultShipId;

    public bool Trial { get; private set; }

    public ShipInfor? GetShipInfor(int id) => id >= 1 && id <= Datas.Count ? Datas[id - 1] : null;

    /// <summary>The ship that a run would fly: the one on trial, else the selected one.</summary>
    public ShipInfor GetCurrentShip() => GetShipInfor(Trial ? tryShip : CurrentShip) ?? Datas[DefaultShipId - 1];

    public ShipInfor? GetTryShipInfor() => GetShipInfor(tryShip);

    public bool SetCurrentShip(int id)
    {
        if (GetShipInfor(id) is null)
        {
            return false;
        }

        CurrentShip = id;
        return true;
    }

    public bool BuyShip(int id, int level = 0)
    {
        if (GetShipInfor(id) is not { } ship)
        {
            return false;
        }

        ship.SetUnlock(level);
        RefreshStats();
        return true;
    }

    /// <summary>Takes no payment: the caller pays for the level.</summary>
    public bool Enhance(int id)
    {
        var enhanced = GetShipInfor(id)?.Enhance() ?? false;
        RefreshStats();
        return enhanced;
    }

    /// <summary>Starts or ends a trial, and swaps the specials of the ships concerned.</summary>
    public void SetTrial(bool status, int shipId, bool fromShipPack)
    {
        Trial = status;
        tryShip = shipId;
        foreach (var ship in Datas)
        {
            ship.ShipPackTrial = status && fromShipPack;
        }

        RefreshStats();
    }

    public void SetSaw(bool saw)
    {
        foreach (var ship in Datas)
        {
            ship.IsSeeChecked = saw;
        }
    }

    public JsonNode Save2Json() => new JsonObject { ["csi"] = CurrentShip, ["si"] = Datas.ToJsonArray(ship => ship.Save2Json()) };

    public JsonNode SaveToJson() => new JsonObject { ["csi"] = CurrentShip, ["ss"] = Datas.ToJsonArray(ship => ship.SaveToJson()) };

    public void LoadFJson(SaveNode node) => Load(node["csi"], node["si"]);

    public void LoadFromJson(SaveNode record) => Load(record["csi"], record["ss"]);

    private static void RefreshStats() => PlayerStatManager.Instance.LoadShipData();

    private void Load(SaveNode selected, SaveNode ships)
    {
        if (!SetCurrentShip(selected.Int(DefaultShipId)))
        {
            selected.Reject("names no ship");
            CurrentShip = DefaultShipId;
        }

        foreach (var (index, ship) in Datas.Index())
        {
            ship.Load(ships[index]);
            ship.Unlocked |= ship.ID == DefaultShipId || ship.ID == CurrentShip;
        }
    }
}
