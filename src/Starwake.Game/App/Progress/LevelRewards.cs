namespace Starwake.Game.App.Progress;

/// <summary>One account level: the experience it takes from the level before, and what reaching it grants.</summary>
/// <param name="ChipAfkPoint">The hours of idle income that a chip reward of this level is worth.</param>
public sealed record ExpProgressInfor(int Exp, IReadOnlyList<ItemStack> Rewards, int ChipAfkPoint = 4)
{
    internal void ClaimReward()
    {
        // The table keeps the amount paid, which is what the level-up popup shows.
        foreach (var reward in Rewards.Where(reward => reward.Id == ItemId.Chip))
        {
            reward.Amount = (int)(GameResources.ChipPerSecond * ChipAfkPoint * 3600);
        }

        GameResources.Inventory.Add(Rewards);
    }
}

/// <summary>A campaign milestone: claimable once the player has cleared a wave of a zone (both counted from 1).</summary>
public sealed class LevelProcessReward(int zone, int wave, IReadOnlyList<ItemStack> itemRewards)
{
    public int Zone => zone;

    public int Wave => wave;

    public IReadOnlyList<ItemStack> ItemRewards => itemRewards;

    public bool ComingSoon { get; init; }

    public bool Claimed { get; set; }
}
