namespace Starwake.Game.Modes.Waves;

/// <summary>A row of a weighted table. The percents of a table add up to 100.</summary>
public sealed record TypeEnemyPercent(int Type, int Percent) : IPercentable
{
    public int GetPercent() => Percent;
}

/// <summary>The weighted choice of an enemy's tier.</summary>
public sealed record DifficultSpawnEnemy(params IReadOnlyList<TypeEnemyPercent> TypePercents)
{
    public EnemyType Draw() => (EnemyType)RandomHelper.RandomWithPercent(TypePercents)!.Type;
}

/// <summary>The weighted choice of a trap's type, and how many traps a basic wave spawns.</summary>
public sealed record DifficultSpawnTrap(int LimitTrap, params IReadOnlyList<TypeEnemyPercent> TypePercents)
{
    public static readonly DifficultSpawnTrap None = new(0, new TypeEnemyPercent(0, 100));

    public int Draw() => RandomHelper.RandomWithPercent(TypePercents)!.Type;
}
