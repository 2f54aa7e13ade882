namespace Starwake.Game.App.Progress;

/// <summary>The mods, by id, that become available at a shown account level.</summary>
public sealed record UnlockMods(int LevelUnlock, IReadOnlyList<int> ModIDs);

/// <summary>The shown account level at which each feature opens. Ask <see cref="LevelProgressData.HasReached"/>.</summary>
public sealed class UnlockFeature
{
    public int LevelUnlockAbility { get; init; }

    public int LevelUnlockShop { get; init; }

    public int LevelUnlockDalyLogin { get; init; }

    public int LevelUnlockEnhanceShip { get; init; }

    public int LevelUnlockEnhanceGear { get; init; }

    public int LevelUnlockInfinityMode { get; init; }

    public int LevelUnlockChest { get; init; }

    public int LevelUnlockGearSlotItem { get; init; }

    public int LevelUnlockGearSlotDrone1 { get; init; }

    public int LevelUnlockGearSlotDrone2 { get; init; }

    public int LevelUnlockDrone1 { get; init; }

    public int LevelUnlockDrone2 { get; init; }

    public IReadOnlyList<UnlockMods> UnlockMode { get; init; } = [];

    public IReadOnlyList<int> GetUnlockMods(int shownLevel) =>
        UnlockMode.FirstOrDefault(entry => entry.LevelUnlock == shownLevel)?.ModIDs ?? [];
}
