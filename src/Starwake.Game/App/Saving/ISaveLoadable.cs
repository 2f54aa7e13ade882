using System.Text.Json.Nodes;

namespace Starwake.Game.App.Saving;

/// <summary>A model that keeps the player's progress, in the save file and in the older one-string-per-model form.</summary>
/// <remarks>Both loaders take an empty node to mean a new player, and must leave the model usable whatever they are given.</remarks>
public interface ISaveLoadable
{
    /// <summary>The model's member of the save file.</summary>
    JsonNode Save2Json();

    void LoadFJson(SaveNode node);

    /// <summary>The model's legacy record, which is stored as the text of one preference.</summary>
    JsonNode SaveToJson() => Save2Json();

    void LoadFromJson(SaveNode record) => LoadFJson(record);
}
