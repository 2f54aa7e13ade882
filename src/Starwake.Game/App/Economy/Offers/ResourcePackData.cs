using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Offers;

/// <summary>An offer of the material that a slot enhancement lacked. It can be bought any number of times.</summary>
public sealed class ResourcePackData
{
    private const int MaterialLine = 2;

    private DayStamp lastShown;
    private bool appearable;

    /// <summary>The discount, in percent.</summary>
    public float SaleOffValue { get; init; }

    /// <summary>The third line becomes the material that was lacking.</summary>
    public required IReadOnlyList<ItemClaim> Rewards { get; init; }

    /// <summary>Arms the offer for a slot that could not be enhanced.</summary>
    public void SetAppear(GearSlotData slot)
    {
        appearable = true;
        AssignReward(slot);
    }

    /// <summary>Offers a slot's material; without a slot, that of the highest.</summary>
    public void AssignReward(GearSlotData? slot = null) => Rewards[MaterialLine].Id = (slot ?? GetGearSlotTopLevel()).MaterialID;

    /// <summary>Whether the popup opens by itself now: only when armed, and at most once a day.</summary>
    public bool CanSpecialTrigger()
    {
        if (!appearable || !lastShown.HasPassed)
        {
            return false;
        }

        lastShown = DayStamp.Today;
        appearable = false;
        return true;
    }

    public void ClaimReward() => Rewards.ClaimAll();

    internal JsonObject Save() => lastShown.WriteTo([]);

    internal void Load(SaveNode node) => lastShown = DayStamp.Read(node);

    private static GearSlotData GetGearSlotTopLevel() => GameResources.GearInventory.Slots.MaxBy(slot => slot.CurrentLevel)!;
}
