using System.Text.Json.Nodes;

namespace Starwake.Playtest.Piloting;

/// <summary>
/// What each kind of act brought in and cost, currency by currency: the change that the act made to each balance. An act that
/// both pays and charges one currency shows only the difference.
/// </summary>
public sealed class Ledger
{
    private static readonly (string Name, int Id)[] Currencies =
    [
        ("chips", ItemId.Chip),
        ("gems", ItemId.Gem),
        ("energy", ItemId.Energy),
        ("chestKeys", ItemId.ChestKey),
        ("eliteChestKeys", ItemId.EliteChestKey),
        ("rerollTickets", ItemId.RerollTicket),
        ("weaponMaterial", ItemId.WeaponMaterial),
        ("shieldMaterial", ItemId.ShieldMaterial),
        ("reactorMaterial", ItemId.ReactorMaterial),
        ("propulsionMaterial", ItemId.PropulsionMaterial),
        ("droneMaterial", ItemId.DroneMaterial),
    ];

    private readonly Dictionary<string, Dictionary<string, long>> earned = [];
    private readonly Dictionary<string, Dictionary<string, long>> spent = [];

    /// <summary>Does the act, and books each balance's change to it.</summary>
    public T Book<T>(string act, Func<T> doing)
    {
        var before = Balances();
        var result = doing();
        foreach (var (index, (name, _)) in Currencies.Index())
        {
            var change = Balances()[index] - before[index];
            if (change != 0)
            {
                var book = change > 0 ? earned : spent;
                var entries = book.TryGetValue(name, out var found) ? found : book[name] = [];
                entries[act] = entries.GetValueOrDefault(act) + Math.Abs(change);
            }
        }

        return result;
    }

    public void Book(string act, Action doing) => Book(act, () =>
    {
        doing();
        return 0;
    });

    /// <summary>Currency → act → amount, the largest first.</summary>
    public JsonObject Earned => ToJson(earned);

    public JsonObject Spent => ToJson(spent);

    private static long[] Balances() => [.. Currencies.Select(currency => (long)GameResources.Inventory.AmountOf(currency.Id))];

    private static JsonObject ToJson(Dictionary<string, Dictionary<string, long>> book)
    {
        var json = new JsonObject();
        foreach (var (currency, _) in Currencies.Where(currency => book.ContainsKey(currency.Name)))
        {
            var acts = new JsonObject();
            foreach (var (act, amount) in book[currency].OrderByDescending(entry => entry.Value))
            {
                acts[act] = amount;
            }

            json[currency] = acts;
        }

        return json;
    }
}
