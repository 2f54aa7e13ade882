using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Modes.Waves;

/// <summary>The kinds of wave that a zone is made of.</summary>
public enum WaveType
{
    Boss,
    Miniboss,
    Normal,
    Tutorial,
    Bonus,
    Trap,
}

/// <summary>The definition of one wave. A run rolls its own <see cref="ConquerorWaveInfo"/> from it and never changes it.</summary>
public abstract record ConquerorWaveData(WaveType WaveType)
{
    public IReadOnlyList<WaveCondition> PreStartCondition { get; init; } = [];

    public IReadOnlyList<WaveCondition> PreEndCondition { get; init; } = [];

    /// <summary>Scales the wave's hostiles, on top of the zone's multiplier.</summary>
    public float WaveMultipler { get; init; } = 1;

    public RangeIntValue RangeChip { get; init; }

    public RangeIntValue RangeHealOrb { get; init; }

    public RangeIntValue RangeMaterial { get; init; }

    public RangeIntValue RangeGear { get; init; }

    public RangeIntValue RangeReroll { get; init; }

    /// <summary>The candies of a seasonal event that the wave may drop; none outside the events.</summary>
    public RangeIntValue RangeHItem { get; init; }

    public abstract ConquerorWaveInfo CreateInfo(int zoneIndex);

    /// <summary>Fills the pools of everything the wave may spawn.</summary>
    public virtual void PreloadIngame(int zoneIndex)
    {
    }
}
