namespace Starwake.Game.Modes.Actions;

/// <summary>Starts the shop's track of rewarded offers afresh if its day has changed.</summary>
public sealed class ShopRewardAdsResetAction : GameAction
{
    public override void Execute(object? user = null, Action? onCompleted = null) =>
        GameResources.ShopData.RewardAds.CheckResetData();
}
