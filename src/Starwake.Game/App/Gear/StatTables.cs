namespace Starwake.Game.App.Gear;

/// <summary>A stat with one value for each level.</summary>
public sealed record LevelStatData(StatHardData StatData, IReadOnlyList<StatModifier> Values)
{
    public void Equip(int levelIndex) => StatData.AddStat(Values[levelIndex]);

    public void Unequip(int levelIndex) => StatData.RemoveStat(Values[levelIndex]);
}

/// <summary>A stat with one value for each rank.</summary>
public sealed record RankStat(StatHardData StatData, IReadOnlyList<StatModifier> StatValues)
{
    public StatModifier? GetStatValue(int rank)
    {
        if (rank >= 0 && rank < StatValues.Count)
        {
            return StatValues[rank];
        }

        Logs.LogError("Out of range array: " + StatData.Description);
        return null;
    }

    /// <summary>The stat's full line at a rank.</summary>
    public string GetDescription(int rank) => StatData.GetDescription(GetStatValue(rank)?.Value ?? 0);
}

/// <summary>A table of stats by rank, looked up by stat id.</summary>
public sealed record RankStatData(IReadOnlyList<RankStat> RankStats)
{
    public RankStat? GetRankStats(int id) => RankStats.FirstOrDefault(stat => stat.StatData.Id == id);

    /// <summary>The id of any stat of the table; a piece may draw one that it already has.</summary>
    public int RandomRankStat() => Dice.Play.Pick(RankStats).StatData.Id;

    public void AddStat(int id, int rank) => Announce(id, rank, isAdd: true);

    public void RemoveStat(int id, int rank) => Announce(id, rank, isAdd: false);

    private void Announce(int id, int rank, bool isAdd)
    {
        if (GetRankStats(id) is { } stat && stat.GetStatValue(rank) is { } modifier)
        {
            PlayerStatManager.Announce(stat.StatData.StatEvent, modifier, isAdd);
        }
    }
}
