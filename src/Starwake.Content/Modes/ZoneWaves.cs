namespace Starwake.Content.Modes;

/// <summary>The waves of every zone.</summary>
internal static class ZoneWaves
{
    public static ConquerorWaveData[] Of(int zoneIndex) => [.. Enumerable.Repeat(Basic(), 20)];

    private static BasicConquerorWaveData Basic() => new() { EnemyIds = [1], DifficultPercents = new(new TypeEnemyPercent(0, 100)) };
}
