/*
 * Tracks one ability's level and announces the matching modifier through its LevelStatData.
 * CurrentLevel is an index into the values, and setting it announces nothing, so Remove has to run
 * before a change and Apply after it, as Levelup does.
 */
namespace Starwake.Game.App.Progress;

/// <summary>One ability of the collection: a stat with a value for each level.</summary>
public sealed class AbilityData(string abilityName, LevelStatData abilityStat)
{
    /// <summary>
    /// One below the first index, so the first Levelup lands on level 0.
    /// </summary>
    public const int Locked = -1;

    public string AbilityName => abilityName;

    public Sprite? Icon { get; init; }

    public string Description { get; init; } = "";

    /// <summary>Written after the description, ahead of the value.</summary>
    public string Prefix { get; init; } = "";

    public string AbilityDescription => Description + Prefix;

    public IReadOnlyList<AbilityRequireInfo> Requires { get; init; } = [];

    /// <summary>
    /// An ability with no requirements can be unlocked at once.
    /// </summary>
    public bool CanUnlock => Requires.All(require => require.EnoughCondition);

    public string StatName => abilityStat.StatData.Description;

    public int CurrentLevel { get; internal set; } = Locked;

    public int NumberLevel => abilityStat.Values.Count;

    public bool IsUnlocked => CurrentLevel > Locked;

    public bool IsMaxLevel => CurrentLevel + 1 == NumberLevel;

    /// <summary>The stat's value at a level; nothing, below the first.</summary>
    public float GetValueStat(int level) => level < 0 ? 0 : abilityStat.Values[level].Value;

    public string GetValueString(int level) => abilityStat.StatData.GetValueString(GetValueStat(level));

    public string GetDescription() => IsUnlocked ? abilityStat.StatData.GetDescription(GetValueStat(CurrentLevel)) : "";

    public void Apply()
    {
        if (IsUnlocked)
        {
            abilityStat.Equip(CurrentLevel);
        }
    }

    public void Remove()
    {
        if (IsUnlocked)
        {
            abilityStat.Unequip(CurrentLevel);
        }
    }

    public void Levelup()
    {
        // Going from level 1 to 2 takes back Values[1] and then adds Values[2]; from locked there
        // is nothing to take back. The caller must rule out IsMaxLevel first, as Apply would index
        // past the last value.
        Remove();
        CurrentLevel++;
        Apply();
    }
}
