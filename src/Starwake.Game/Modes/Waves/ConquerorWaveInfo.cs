namespace Starwake.Game.Modes.Waves;

/// <summary>One wave of one run: its random draws, made when the run begins, and its drop quotas.</summary>
public abstract class ConquerorWaveInfo(ConquerorWaveData data)
{
    public ConquerorWaveData WaveData { get; } = data;

    public WaveType WaveType => WaveData.WaveType;

    public DropQuota Wrenches { get; } = new(data.RangeHealOrb.GetRandomValue());

    public DropQuota Gear { get; } = new(data.RangeGear.GetRandomValue());

    public DropQuota Materials { get; } = new(data.RangeMaterial.GetRandomValue());

    public DropQuota Rerolls { get; } = new(data.RangeReroll.GetRandomValue());

    public DropQuota ChipIcons { get; } = new(0);

    /// <summary>Only a seasonal event's waves roll for candies, so that no other run's draws change.</summary>
    public DropQuota Candies { get; } = new(data.RangeHItem.EndValue > 0 ? data.RangeHItem.GetRandomValue() : 0);

    /// <summary>The chips that one chip pick-up of this wave is worth.</summary>
    public int ChipInIcon { get; protected set; }

    /// <summary>The chips in each of the pick-ups that a chest spills.</summary>
    public virtual int GetChip(EnemyType type, int numberIcon) => 0;

    /// <summary>The run's spawner of this kind of wave, which later waves of the kind share.</summary>
    /// <param name="host">The one node that carries all of a run's spawners.</param>
    public abstract ConquerorWaveSpawner SetupSpawner(Node host);

    /// <summary>Splits the wave's chips into pick-ups.</summary>
    protected void SplitChips(int chip, int chipInIcon)
    {
        ChipInIcon = chipInIcon;
        ChipIcons.Raise((int)MathF.Ceiling((float)chip / chipInIcon));
    }
}

/// <summary>A wave that a <typeparamref name="TSpawner"/> plays.</summary>
public abstract class ConquerorWaveInfo<TData, TSpawner>(TData data) : ConquerorWaveInfo(data)
    where TData : ConquerorWaveData
    where TSpawner : ConquerorWaveSpawner, new()
{
    public TData Data { get; } = data;

    public sealed override ConquerorWaveSpawner SetupSpawner(Node host) => host.Find<TSpawner>() ?? host.Add<TSpawner>();
}
