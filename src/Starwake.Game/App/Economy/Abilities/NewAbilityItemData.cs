namespace Starwake.Game.App.Economy.Abilities;

/// <summary>A node that must have reached a level before another can be unlocked; the tree draws it as a link.</summary>
public sealed record AbilityRequireInfo(NewAbilityItemData Ability, int LevelRequire)
{
    public bool EnoughCondition => Ability.Level >= LevelRequire;
}

/// <summary>One node of the ability tree. Each level replaces the stat modifier of the level before.</summary>
public class NewAbilityItemData
{
    public required string Name { get; init; }

    public required string Description { get; init; }

    public required Sprite Icon { get; init; }

    /// <summary>The node's place in the tree: columns right of the trunk, rows up from the root.</summary>
    public (int Column, int Row) Place { get; init; }

    /// <summary>The points that one level costs.</summary>
    public int PointRequire { get; init; } = 1;

    public AbilityStatInfo AbilityStat { get; init; } = AbilityStatInfo.OneLevelWithoutStat();

    public IReadOnlyList<AbilityRequireInfo> Requires { get; init; } = [];

    /// <summary>The node acts during a run and grants no stat.</summary>
    public bool IsSpecial => AbilityStat.StatData is null;

    /// <summary>0 while locked.</summary>
    public int Level { get; private set; }

    public int MaxLevel => AbilityStat.Datas.Count;

    public bool Unlocked => Level > 0;

    public bool IsMaxLevel => Level == MaxLevel;

    public bool CanUnlock => Requires.All(require => require.EnoughCondition);

    public void LevelUp() => SetLevel(Math.Min(Level + 1, MaxLevel));

    public string GetCurrentvalue() => ValueAt(Level - 1);

    public string GetNextvalue() => ValueAt(Math.Min(Level, MaxLevel - 1));

    public string GetUnlockValue() => ValueAt(0);

    internal void SetLevel(int level)
    {
        Unistall();
        Level = level;
        Install();
    }

    private void Install() => AbilityStat.AddStat(Level - 1);

    private void Unistall() => AbilityStat.RemoveStat(Level - 1);

    private string ValueAt(int levelIndex) => IsSpecial ? "" : AbilityStat.GetValueString(levelIndex);
}
