using System.Text.Json.Nodes;

namespace Starwake.Playtest.Piloting;

/// <summary>What a designer wants to know of one run: what hurt the ship, how long its duels took and which mods it took.</summary>
public sealed class Debrief
{
    private readonly Dictionary<string, float> hurtBy = [];
    private readonly JsonObject duelSeconds = [];
    private ShipBase? ship;
    private (string Kind, float Since)? duel;

    /// <summary>Call it after each tick of the fight.</summary>
    public void Watch()
    {
        var loader = GameLoader.Current;
        if (ship is null && loader.Ship is { } launched)
        {
            ship = launched;
            ship.ShipHitbox.OnTakeHit += NoteHit;
        }

        var foe = loader.Enemies.FirstOrDefault(enemy => enemy is CapitalBase);
        if (duel is null && foe is not null)
        {
            duel = (KindOf(foe), Clock.Time);
        }
        else if (duel is var (kind, since) && foe is null)
        {
            duelSeconds[kind] = (int)(Clock.Time - since);
            duel = null;
        }
    }

    /// <summary>Damage is in percent of the ship's health, and only the duels that were won are listed.</summary>
    public JsonObject ToJson() => new()
    {
        ["hurtBy"] = new JsonObject(hurtBy
            .OrderByDescending(entry => entry.Value)
            .Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)(int)(100 * entry.Value)))),
        ["duelSeconds"] = duelSeconds.DeepClone(),
        ["mods"] = new JsonArray([.. (ship?.ShipSkill.Mods ?? []).Select(mod => (JsonNode)mod.ModId)]),
    };

    // The tiers of a kind share the first word of their names.
    private static string KindOf(ObjectBase? causer) => causer?.Node.Name.Split(' ', ',')[0] ?? "unknown";

    private void NoteHit(int damage)
    {
        var kind = KindOf(ship!.ShipHitbox.LastCauser);
        hurtBy[kind] = hurtBy.GetValueOrDefault(kind) + ((float)damage / ship.ShipHealth.MaxHp);
    }
}
