namespace Starwake.Game.App.Economy.Wheels;

/// <summary>A slot of the lucky wheel: fixed rewards, or one mod drawn from its candidates.</summary>
public sealed class AdsSpinInfo
{
    private const int MaxModDraws = 6;

    private ItemClaim? drawnMod;

    /// <summary>The hours of idle income that a chip or material line is worth.</summary>
    public float ChipAfkPoint { get; init; }

    /// <summary>The rewards; for a mod slot, the candidates.</summary>
    public required IReadOnlyList<ItemClaim> Lines { get; init; }

    public bool IsMod { get; init; }

    public IReadOnlyList<ItemClaim> Reward => IsMod ? [drawnMod ?? Lines[0]] : Lines;

    /// <summary>Draws a mod slot's mod. The one-time mod is drawn again, a few times, once it has come up in the run.</summary>
    public void GenMod()
    {
        if (!IsMod)
        {
            return;
        }

        var wheels = GameResources.AdsSpin;
        var draws = 0;
        do
        {
            drawnMod = Dice.Play.Pick(Lines);
        }
        while (!wheels.OneTimeModLoadable && drawnMod.Id == wheels.OneTimeMod.Id && ++draws < MaxModDraws);

        wheels.OneTimeModLoadable &= drawnMod.Id != wheels.OneTimeMod.Id;
    }

    public void Claim() => Reward.ClaimAll();

    internal void Assign()
    {
        Lines.ScaleToIdleHours(ItemId.SpinChipReward, ChipAfkPoint);
        Lines.ScaleToIdleHours(ItemId.RandomMaterial, ChipAfkPoint);
    }
}

/// <summary>A slot of the bonus wheel.</summary>
/// <param name="ChipAfkPoint">The hours of idle income that a chip reward is worth.</param>
/// <param name="IsSpecial">The slot is highlighted.</param>
public sealed record BonusSpinInfo(ItemClaim Reward, float ChipAfkPoint = 0, bool IsSpecial = false)
{
    public void Claim() => Reward.Claim();

    internal void Assign() => IdleHours.ScaleToIdleHours([Reward], ItemId.SpinChipReward, ChipAfkPoint);
}
