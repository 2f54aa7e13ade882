namespace Starwake.Tests.Game.Combat;

/// <summary>A boss on fire when its fight ends: the flames of its burn go back to their pool however the fight ends.</summary>
public sealed class BurnEndTests : BattleTest
{
    // What the flames of a tick of burn are called in their pool.
    private const string Flames = "Burn";

    public static TheoryData<string> Ends => ["ship killed and revived", "run lost", "boss killed", "boss removed", "run quit"];

    [Theory]
    [MemberData(nameof(Ends))]
    public void AFightEndedMidBurnLeavesNoFlamesOut(string end)
    {
        Run.IsTest = true;
        Ship.Take(ModIds.BurnShot, ModIds.BurnLonger);
        var boss = Duels.Enter("B11");
        Game.Run(1);
        Ship.ShipSkill.GetModInfor<BurnShotModInfor>()!.Ignite(boss, Ship, 100);
        Game.Run(0.3f);
        Assert.Contains(Flames, PoolManager.Instance.Outstanding());
        switch (end)
        {
            case "ship killed and revived":
                Ship.ShipHealth.CurrentHp = 0;
                Game.WaitFor<RevivePopup>().Hide(instant: true);
                Run.Revive();
                Ship.ShipAttack.ChangeStateShot(false);
                break;
            case "run lost":
                Run.Lose();
                break;
            case "boss killed":
                boss.WearDown(0);
                break;
            case "boss removed":
                Loader.DespawnAllEnemy(cheat: true);
                break;
            case "run quit":
                Run.Pause();
                Run.QuitGame();
                break;
        }

        Loader.DespawnAllEnemy(cheat: true);
        Game.Run(4.5f);
        Assert.DoesNotContain(Flames, PoolManager.Instance.Outstanding());
    }
}
