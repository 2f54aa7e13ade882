using Starwake.Content.Enemies;
using static Starwake.Game.Combat.Hostiles.EnemyId;

namespace Starwake.Content.Modes;

/// <summary>
/// The very first battle. The first wave's chips bring level 2, and the second and the fourth wave grant levels 3 and 4; the
/// other chips stay short of a level, so that each scripted offer comes by itself.
/// </summary>
internal static class IntroductionWaves
{
    public static IReadOnlyList<ConquerorWaveData> All() =>
    [
        new TutorialWaveData(EnemyRoster.Of(Meteor), NumberE01: 5, EnemyRoster.Of(Gunner, EnemyType.Elite)) { WaveMultipler = 0.6f },
        Fight(crowd: 4, seconds: 8, Meteor, Gunner),
        Fight(crowd: 5, seconds: 9, Gunner, Charger),

        // Alone in its list, this kind comes as a single, sturdy champion. Its shots are blunted for hands that are new.
        Fight(crowd: 1, seconds: 5, Spreader) with { SetEventRules = [new(Atk: -0.5f)] },

        // The one miniboss whose death calls the angel. The battle has no other happy end.
        BossConquerorWaveData.Miniboss(MinibossId.Pincer) with { RangeChip = new(60, 60), ChipInIcon = 4, WaveMultipler = 0.85f },
    ];

    private static BasicConquerorWaveData Fight(int crowd, int seconds, params int[] kinds) => new()
    {
        EnemyIds = kinds,
        DifficultPercents = new(new TypeEnemyPercent(EnemyType.Normal, 100)),
        ConfigModeWaves = new(LimitRange: new(crowd, crowd), TimeRange: new(seconds, seconds)),
        WaveMultipler = 0.7f,
        RangeChip = new(7, 7),
        RangeHealOrb = new(1, 1),
    };
}
