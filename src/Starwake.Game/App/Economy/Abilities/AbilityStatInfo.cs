namespace Starwake.Game.App.Economy.Abilities;

/// <summary>What an ability grants: one modifier of a stat for each level. A level index of -1 means locked.</summary>
/// <param name="DefaulValue">The value shown while locked.</param>
public sealed record AbilityStatInfo(StatHardData? StatData, IReadOnlyList<StatModifier> Datas, float DefaulValue = 0)
{
    private const string NoStat = "Null";

    public static AbilityStatInfo OneLevelWithoutStat() => new(null, [new StatModifier(0, StatModType.Flat)]);

    public void AddStat(int levelIndex)
    {
        if (levelIndex >= 0)
        {
            StatData?.AddStat(Datas[levelIndex]);
        }
    }

    public void RemoveStat(int levelIndex)
    {
        if (levelIndex >= 0)
        {
            StatData?.RemoveStat(Datas[levelIndex]);
        }
    }

    public string GetDescription(int levelIndex) => levelIndex < 0 ? "" : StatData?.GetDescription(Datas[levelIndex].Value) ?? NoStat;

    public string GetValueString(int levelIndex) =>
        StatData?.GetValueString(levelIndex < 0 ? DefaulValue : Datas[levelIndex].Value) ?? NoStat;
}
