namespace Starwake.Game.Bosses;

/// <summary>A boss that rages from a station: it turns to face down, flies there, and only then attacks.</summary>
public class StationedBoss : BossBase
{
    public static readonly IReadOnlyList<RageStep<StationedBoss>> TakingStation =
    [
        new(CapitalState.StartRage, boss => boss.StartLookDown(), boss => boss.turnLeft.IsTimeOut, boss => boss.LookingDown()),
        new(CapitalState.MoveRage, boss => boss.StartMoveRage(), boss => boss.BossMove.IsEndMove),
    ];

    private Countdowner turnLeft;

    /// <summary>Seconds of turning before the flight.</summary>
    public required float DelayMoveRage { get; init; }

    /// <summary>Where in the viewport the station lies.</summary>
    public required Area RageArea { get; init; }

    public required BentFlight RageFlight { get; init; }

    private void StartLookDown() => turnLeft.StartCountdown(DelayMoveRage);

    private void LookingDown()
    {
        turnLeft.Countdowning();
        BossMove.LookDirection(CorvelHelper.Down);
    }

    private void StartMoveRage() => BossMove.StartFlight(BossMove.GetRandomInArea(RageArea), RageFlight);
}
