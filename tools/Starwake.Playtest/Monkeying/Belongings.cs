namespace Starwake.Playtest.Monkeying;

/// <summary>Everything a player owns, as amounts by name. Energy is left out, since it grows by itself.</summary>
internal sealed class Belongings
{
    private readonly Dictionary<string, long> amounts = [];

    public Belongings()
    {
        foreach (var stack in GameResources.Inventory.GetAllItem().Where(stack => stack.Id != ItemId.Energy))
        {
            Add($"item {stack.Id}", stack.Amount);
        }

        foreach (var gear in GameResources.GearInventory.GearItems)
        {
            Add($"gear {gear.Id} of rank {gear.CurrentRank}{(gear.IsEquiped ? $" as {gear.GearTypeSoft}" : "")}", 1);
        }

        foreach (var slot in GameResources.GearInventory.Slots)
        {
            Add($"{slot.GearType} slot level", slot.CurrentLevel);
        }

        foreach (var ship in GameResources.Ship.Datas.Where(ship => ship.Unlocked))
        {
            Add($"ship {ship.ID} level", ship.CurrentLevel + 1);
        }

        foreach (var skill in GameResources.SkillSystemData.AllSkills)
        {
            Add($"skill {skill.Id} pieces", skill.Amount);
        }

        foreach (var zone in GameResources.ConquerorData.ZoneDatas)
        {
            Add($"best wave of {zone.NameZone}", zone.HighestWave);
        }

        Add("unlocked zone", GameResources.ConquerorData.UnlockZone);
        Add("account level", GameResources.LevelProgress.CurrentLv);
        Add("account experience", GameResources.LevelProgress.OwnedExp);
    }

    /// <summary>How a later state differs from this one.</summary>
    /// <param name="giftsAreDue">
    /// The start may grant things: a tutorial's gifts, or those of a season that ended and took its points. A new season of
    /// the winter event also takes the candies left over from the last one.
    /// </param>
    public IEnumerable<string> ChangesIn(Belongings later, bool giftsAreDue)
    {
        string[] takenBySeasons =
        [
            $"item {ItemId.PassExp}",
            .. GameResources.Seasons.All.Where(season => season.Descriptor.ResetsWithSeason).Select(season => $"item {season.Descriptor.CandyId}"),
        ];
        return from name in amounts.Keys.Union(later.amounts.Keys)
               let before = amounts.GetValueOrDefault(name)
               let after = later.amounts.GetValueOrDefault(name)
               where giftsAreDue ? after < before && !takenBySeasons.Contains(name) : after != before
               select $"{name} went from {before} to {after}";
    }

    private void Add(string name, long amount) => amounts[name] = amounts.GetValueOrDefault(name) + amount;
}
