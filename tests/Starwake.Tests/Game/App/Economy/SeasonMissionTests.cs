/*
 * Checks one mission from registration to payment, counting payments through the chip event.
 */
namespace Starwake.Tests.Game.App.Economy;

public sealed class SeasonMissionTests
{
    [Fact]
    public void AMissionCountsEachEventOnceUpToItsTargetAndPaysOnce()
    {
        using var game = new HeadlessGame(account: Account.New);
        var chips = new ItemClaim(1, 50);
        var mission = new MissionItemDataBase
        {
            NameMission = "Regular",
            PointTarget = 2,
            Reward = [chips],
            EventRegisters = [EventKey.XmasPlayGame],
        };
        var payments = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnChipChanged, () => payments++);
        mission.Assign();
        // A second Assign must not register the listener again, or one event would give 2 of 2
        // points.
        mission.Assign();
        EventDispatcher.Instance.Dispatch(EventKey.XmasPlayGame);
        mission.Apply();
        Assert.Equal((0.5f, 0), (mission.GetProgress(), payments));

        // Five more points would make 6; progress stops at the target, 2, and the second Apply
        // pays nothing.
        mission.Upgrade(5);
        mission.Apply();
        mission.Apply();
        Assert.Equal((2, 1, false), (mission.PointProgress, payments, mission.Active()));
    }
}
