namespace Starwake.Game.Ship.Skills;

/// <summary>
/// The numbers that a skill's rank can set. Times are in seconds, and <see cref="FireRate"/> is a pause, not a rate.
/// </summary>
public enum SkillRankItemType
{
    CoolDown,
    FireRate,
    DeltaShot,
    Duration,
    FlatDamage,
    PercentDamage,
    FlatHp,
    PercentHp,
    BulletCount,
    BulletSpeed,
    BulletAimSpeed,
    TimeHoming,
    DelayHoming,
}

/// <summary>A skill's numbers at one rank.</summary>
public sealed record SkillRankData(IReadOnlyDictionary<SkillRankItemType, float> Datas)
{
    public float GetStat(SkillRankItemType type)
    {
        if (!Datas.TryGetValue(type, out var value))
        {
            Logs.LogError("Null Skill Stat");
        }

        return value;
    }
}
