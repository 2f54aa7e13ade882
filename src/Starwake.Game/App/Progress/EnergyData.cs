using System.Text.Json.Nodes;

namespace Starwake.Game.App.Progress;

/// <summary>One way to buy energy, and how many purchases are left today.</summary>
public sealed class BuyEnergyData(ItemStack item, ItemStack price, int remainADay)
{
    public ItemStack Item => item;

    public ItemStack Price => price;

    public int RemainADay { get; } = remainADay;

    public int CurrentRemain { get; set; } = remainADay;

    public bool HasRemain => CurrentRemain > 0;
}

/// <summary>The clock that regenerates energy, and the offers that sell it. The energy itself is in the inventory.</summary>
/// <remarks>It runs on the calendar alone: a display only calls <see cref="GiveEnergyOffline"/> and shows the result.</remarks>
public sealed class EnergyData : ISaveLoadable
{
    private bool isEnergyRegen;

    /// <summary>The moment up to which time has been credited, in <see cref="DayStamp.NowSeconds"/>.</summary>
    private double oldTimeQuit;

    /// <summary>Whether the time since then has been earning energy.</summary>
    private bool counting;

    /// <summary>Seconds for each point.</summary>
    public int EnergyNeedToReload { get; init; } = 600;

    /// <summary>The maximum before the player's bonus.</summary>
    public required int MaxEnergy { get; init; }

    public required ItemStack EnergyNeedToPlay { get; init; }

    public required BuyEnergyData GemBuy { get; init; }

    public required BuyEnergyData AdsBuy { get; init; }

    /// <summary>Seconds until the next point, as of the last <see cref="GiveEnergyOffline"/>.</summary>
    public int StartCountAt { get; private set; }

    public bool CanCoundown => Energy < GetMaxEnergy();

    public bool EnoughEnergyToPlay => GameResources.Inventory.EnoughPrice(EnergyNeedToPlay);

    private static int Energy => GameResources.Inventory.AmountOf(ItemId.Energy);

    public int GetMaxEnergy() => MaxEnergy + PlayerStatManager.Instance.MaxEnergy;

    /// <summary>Credits the time since the last call, exactly once, whether the game ran meanwhile or not.</summary>
    public void GiveEnergyOffline()
    {
        var now = DayStamp.NowSeconds;

        // Time up to a moment still to come was credited with the clock set on: it is not credited again as it comes back.
        if (now < oldTimeQuit)
        {
            return;
        }

        if (!CanCoundown)
        {
            oldTimeQuit = now;
            return;
        }

        // The fraction of a second stays behind for the next call.
        var elapsed = (long)(now - oldTimeQuit);
        oldTimeQuit += elapsed;
        var overdue = elapsed - StartCountAt;
        if (overdue < 0)
        {
            StartCountAt = (int)-overdue;
            return;
        }

        StartCountAt = EnergyNeedToReload - (int)(overdue % EnergyNeedToReload);
        GameResources.Inventory.Add(ItemId.Energy, (int)Math.Min(1 + overdue / EnergyNeedToReload, GetMaxEnergy() - Energy));
        if (!CanCoundown)
        {
            // A clock that stopped on a whole period would start again at 00:00, with no point to give.
            StartCountAt = Math.Min(StartCountAt, EnergyNeedToReload - 1);
        }
    }

    public void ResetAllRemain()
    {
        GemBuy.CurrentRemain = GemBuy.RemainADay;
        AdsBuy.CurrentRemain = AdsBuy.RemainADay;
    }

    public JsonNode Save2Json() => Save(offer => offer.CurrentRemain);

    public JsonNode SaveToJson() => Save(offer => new JsonObject { ["cr"] = offer.CurrentRemain }.ToJsonString());

    public void LoadFJson(SaveNode node) => Load(node, (saved, offer) => saved.Amount(node.IsEmpty ? offer.RemainADay : 0));

    public void LoadFromJson(SaveNode record) => Load(record, (saved, offer) => saved.Record()["cr"].Amount(offer.RemainADay));

    /// <summary>Credits the time the game was closed. Call it once the player's stats, and so the maximum, are known.</summary>
    internal void StartClock()
    {
        counting = true;
        EventDispatcher.Instance.AddListener(EventKey.OnEnergyChanged, SkipTimeSpentFull);
        EventDispatcher.Instance.AddListener<OnMaxEnergyChange>(SkipTimeSpentFull);
        GiveEnergyOffline();
        counting = CanCoundown;
    }

    private void SkipTimeSpentFull()
    {
        if (!counting)
        {
            oldTimeQuit = Math.Max(oldTimeQuit, DayStamp.NowSeconds);
        }

        counting = CanCoundown;
    }

    private JsonObject Save(Func<BuyEnergyData, JsonNode> write) => new()
    {
        ["gb"] = write(GemBuy),
        ["ab"] = write(AdsBuy),
        ["ier"] = isEnergyRegen,
        ["otq"] = oldTimeQuit,
        ["sca"] = StartCountAt,
    };

    private void Load(SaveNode node, Func<SaveNode, BuyEnergyData, int> readRemain)
    {
        GemBuy.CurrentRemain = readRemain(node["gb"], GemBuy);
        AdsBuy.CurrentRemain = readRemain(node["ab"], AdsBuy);
        isEnergyRegen = node["ier"].Bool();
        oldTimeQuit = node["otq"].DoubleIn(0, double.MaxValue) is > 0 and var saved ? saved : DayStamp.NowSeconds;
        StartCountAt = node.IsEmpty ? EnergyNeedToReload - 1 : node["sca"].IntIn(-1, EnergyNeedToReload);
    }
}
