using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Offers;

/// <summary>The two offers that answer what the player is short of. They share one member of the save.</summary>
public sealed class IapPackData : ISaveLoadable
{
    public required ResourcePackData ResourcePack { get; init; }

    public required SmartOfferData SmartOffer { get; init; }

    public JsonNode Save2Json() => new JsonObject { ["rsp"] = ResourcePack.Save(), ["smo"] = SmartOffer.Save2Json() };

    public JsonNode SaveToJson() => new JsonObject
    {
        ["rp"] = ResourcePack.Save().With("ap", false).ToJsonString(),
        ["so"] = SmartOffer.SaveToJson().ToJsonString(),
    };

    public void LoadFJson(SaveNode node)
    {
        ResourcePack.Load(node["rsp"]);
        SmartOffer.LoadFJson(node["smo"]);
    }

    public void LoadFromJson(SaveNode record)
    {
        ResourcePack.Load(record["rp"].Record());
        SmartOffer.LoadFromJson(record["so"].Record());
    }
}
