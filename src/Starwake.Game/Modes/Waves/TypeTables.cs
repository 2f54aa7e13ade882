namespace Starwake.Game.Modes.Waves;

/// <summary>A row of a weighted table of forms. The percents of a table add up to 100.</summary>
public sealed record TypeEnemyPercent(EnemyType Type, int Percent) : IPercentable
{
    public int GetPercent() => Percent;
}

/// <summary>The weighted choice of an enemy's form.</summary>
public sealed record DifficultSpawnEnemy(params IReadOnlyList<TypeEnemyPercent> TypePercents)
{
    public EnemyType Draw() => RandomHelper.RandomWithPercent(TypePercents)!.Type;
}

/// <summary>The weighted choice of a trap's form, and how many traps a basic wave spawns.</summary>
public sealed record DifficultSpawnTrap(int LimitTrap, params IReadOnlyList<TypeEnemyPercent> TypePercents)
{
    public static readonly DifficultSpawnTrap None = new(0, new TypeEnemyPercent(EnemyType.Normal, 100));

    public EnemyType Draw() => RandomHelper.RandomWithPercent(TypePercents)!.Type;
}
