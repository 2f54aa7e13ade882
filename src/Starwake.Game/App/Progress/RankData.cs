namespace Starwake.Game.App.Progress;

/// <summary>One tier of the endless mode's ranking, reached with enough rank points.</summary>
/// <param name="InstantReward">What reaching the tier is worth.</param>
public sealed record MiniRankData(string RankName, Sprite Icon, int RPRequire, IReadOnlyList<ItemClaim> InstantReward);

/// <summary>The endless mode's ranking: its tiers in ascending order of points, and what a season at the top is worth.</summary>
public sealed record RankData(int Id, Sprite Icon, string RankName, IReadOnlyList<MiniRankData> MiniRankDatas, IReadOnlyList<ItemClaim> SeasonRewards)
{
    /// <summary>The highest tier that the points reach; null below the first.</summary>
    public MiniRankData? TierOf(int rankPoint) => MiniRankDatas.LastOrDefault(tier => tier.RPRequire <= rankPoint);

    /// <summary>The next tier up; null at the top.</summary>
    public MiniRankData? NextTier(int rankPoint) => MiniRankDatas.FirstOrDefault(tier => tier.RPRequire > rankPoint);
}
