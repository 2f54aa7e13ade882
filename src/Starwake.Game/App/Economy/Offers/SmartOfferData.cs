using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Offers;

/// <summary>The grade of a smart offer: the rank of its gear, less one.</summary>
public enum SmartOfferType
{
    Common,
    Rare,
    Epic,
    Legend,
}

/// <summary>The smart offer of one grade.</summary>
/// <param name="SaleOffValue">The discount, in percent.</param>
public sealed record SmartOfferInfo(SmartOfferType Type, float SaleOffValue)
{
    /// <summary>Its id is that of the gear on offer.</summary>
    public ItemClaim Reward { get; } = new(0, 1);

    public int Rank => (int)Type + 1;

    /// <summary>Null until an offer of this grade has been made.</summary>
    public GearHardData? Gear => Reward.Item as GearHardData;
}

/// <summary>Offers, for one day, the third copy that would let the player fuse an equipped piece.</summary>
public sealed class SmartOfferData : ISaveLoadable
{
    private const long SecondsPerDay = 86400;

    private long timeStart;
    private long nextTimeAppear;
    private bool active;
    private bool bought;
    private bool appearing;

    /// <summary>The days shown by the countdown. The offer itself always lives one day.</summary>
    public int TimeLimit { get; init; } = 1;

    /// <summary>The days from the start of an offer, or its purchase, to the next.</summary>
    public int TimeOff { get; init; }

    public required IReadOnlyList<SmartOfferInfo> Packs { get; init; }

    public SmartOfferType OfferType { get; private set; }

    public SmartOfferInfo? GetOfferData() => Packs.FirstOrDefault(pack => pack.Type == OfferType);

    /// <summary>In seconds.</summary>
    public double GetTimeRemain() => timeStart + TimeLimit * SecondsPerDay - DayStamp.NowSeconds;

    /// <summary>Whether an offer is live. Asking ends one that is over and starts one that is due.</summary>
    public bool Active()
    {
        var now = DayStamp.NowSeconds;
        var isResting = now < nextTimeAppear && now - timeStart > SecondsPerDay;
        if (isResting || now > nextTimeAppear)
        {
            active = false;
            bought = false;
        }

        return !isResting && !bought && (active || TryStart((long)now));
    }

    /// <summary>A lost campaign run lets the popup open by itself once.</summary>
    public void SetAppearing() => appearing = true;

    public bool CanSpecialTrigger()
    {
        if (GetTimeRemain() < 0 || !active || !appearing)
        {
            return false;
        }

        appearing = false;
        return true;
    }

    public void ClaimReward()
    {
        if (GetOfferData() is not { Gear: { } gear } pack)
        {
            return;
        }

        GameResources.GearInventory.Add(gear.Id, pack.Rank);
        bought = true;
        active = false;
        nextTimeAppear = (long)DayStamp.SecondsFromNow(TimeOff * SecondsPerDay);
    }

    public JsonNode Save2Json() => Save("tnf", "ibg", "rw");

    public JsonNode SaveToJson() => Save("tna", "b", "ri");

    public void LoadFJson(SaveNode node) => Load(node, "tnf", "ibg", "rw");

    public void LoadFromJson(SaveNode record) => Load(record, "tna", "b", "ri");

    private bool TryStart(long now)
    {
        if (GameResources.GearInventory.GearEquipCanCombo() is not { CurrentRank: > 0 } gear)
        {
            return false;
        }

        OfferType = (SmartOfferType)(gear.CurrentRank - 1);
        if (GetOfferData() is not { } pack)
        {
            nextTimeAppear = 0;
            return false;
        }

        pack.Reward.Id = gear.Id;
        timeStart = now;
        nextTimeAppear = (long)Math.Min(now + (TimeOff * SecondsPerDay), DayStamp.LastSecond);
        active = true;
        return true;
    }

    private JsonObject Save(string nextKey, string boughtKey, string gearKey) => new()
    {
        [nextKey] = nextTimeAppear,
        ["ts"] = timeStart,
        ["at"] = active,
        [boughtKey] = bought,
        ["t"] = (int)OfferType,
        [gearKey] = Packs.ToJsonArray(pack => pack.Reward.Id),
    };

    private void Load(SaveNode node, string nextKey, string boughtKey, string gearKey)
    {
        nextTimeAppear = (long)node[nextKey].Seconds();
        timeStart = (long)node["ts"].Seconds();
        bought = node[boughtKey].Bool();
        OfferType = (SmartOfferType)node["t"].IntIn(0, (int)SmartOfferType.Legend);
        foreach (var (index, pack) in Packs.Index())
        {
            pack.Reward.Id = node[gearKey][index].Int();
        }

        // An offer whose gear was not saved has nothing to sell.
        active = node["at"].Bool() && GetOfferData()?.Gear is not null;
    }
}
