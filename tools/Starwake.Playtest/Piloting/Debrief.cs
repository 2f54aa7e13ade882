using System.Text.Json.Nodes;

namespace Starwake.Playtest.Piloting;

/// <summary>What a designer wants to know of one run: what hurt the ship, how long its duels took and which mods it took.</summary>
public sealed class Debrief
{
    /// <summary>A hit that takes this share of the ship's health or more is listed on its own.</summary>
    private const float Heavy = 0.25f;

    private static readonly int[] HostileLayers = [GameLayer.EnemyBullet, GameLayer.Enemy, GameLayer.Trap, GameLayer.Hazard];

    private readonly Dictionary<string, float> hurtBy = [];
    private readonly JsonObject duelSeconds = [];
    private readonly JsonArray heavyHits = [];
    private readonly List<string> met = [];
    private ShipBase? ship;
    private (string Kind, float Since)? duel;

    /// <summary>Whether a boss came onto the field, beaten or not.</summary>
    public bool MetBoss { get; private set; }

    /// <summary>The minibosses and bosses that came onto the field, in order, beaten or not.</summary>
    public IReadOnlyList<string> Met => met;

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
            met.Add(duel.Value.Kind);
            MetBoss |= foe is BossBase;
        }
        else if (duel is var (kind, since) && foe is null)
        {
            duelSeconds[kind] = (int)(Clock.Time - since);
            duel = null;
        }
    }

    /// <summary>
    /// Damage is in percent of the ship's health, and only the duels that were won are timed; <c>met</c> lists every one
    /// that began. Each heavy hit names its kind, the skill a miniboss or boss was using, what touched the ship and the wave.
    /// </summary>
    public JsonObject ToJson() => new()
    {
        ["hurtBy"] = new JsonObject(hurtBy
            .OrderByDescending(entry => entry.Value)
            .Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)(int)(100 * entry.Value)))),
        ["met"] = new JsonArray([.. met.Select(kind => (JsonNode)kind)]),
        ["duelSeconds"] = duelSeconds.DeepClone(),
        ["heavyHits"] = heavyHits.DeepClone(),
        ["mods"] = new JsonArray([.. (ship?.ShipSkill.Mods ?? []).Select(mod => (JsonNode)mod.ModId)]),
    };

    // The tiers of a kind share the first word of their names.
    private static string KindOf(ObjectBase? causer) => causer?.Node.Name.Split(' ', ',')[0] ?? "unknown";

    private void NoteHit(int damage)
    {
        var causer = ship!.ShipHitbox.LastCauser;
        var kind = KindOf(causer);
        var share = (float)damage / ship.ShipHealth.MaxHp;
        hurtBy[kind] = hurtBy.GetValueOrDefault(kind) + share;
        if (share >= Heavy)
        {
            heavyHits.Add(new JsonObject
            {
                ["kind"] = kind,
                ["skill"] = (causer as CapitalBase)?.CapitalAttack.CurrentAttack?.GetType().Name,
                ["by"] = Toucher(),
                ["percent"] = (int)(100 * share),
                ["wave"] = Runs.Progress(GameManager.Instance.GameController),
            });
        }
    }

    /// <summary>The name of the hostile thing nearest the ship that overlaps it: a shot, a body or a trap.</summary>
    private string? Toucher()
    {
        var at = ship!.Position;
        var body = ship.ShipHitbox.Node.Get<Trigger>()?.Bounds ?? new Rect(at, Vector2.Zero);
        Trigger? nearest = null;
        foreach (var layer in HostileLayers)
        {
            foreach (var trigger in World.Current.Physics.TriggersOn(layer))
            {
                if (trigger.Bounds.Overlaps(body)
                    && (nearest is null || trigger.Bounds.Center.DistanceTo(at) < nearest.Bounds.Center.DistanceTo(at)))
                {
                    nearest = trigger;
                }
            }
        }

        return nearest?.Node.Name;
    }
}
