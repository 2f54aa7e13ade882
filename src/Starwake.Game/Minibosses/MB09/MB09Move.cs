namespace Starwake.Game.Minibosses.MB09;

/// <summary>Ends its moves clear of the other bodies of its whole, and an entry cut short by a push still ends.</summary>
public sealed class MB09Move : CapitalMove
{
    // Past this many points that the whole refuses, a crowded field takes the last.
    private const int MostCandidates = 100;

    private MinibossBase Body => field ??= Get<MinibossBase>();

    public override void StartMoveAfterAttack()
    {
        var point = DrawPointMove();
        if (Body.Whole is BodiesParent whole)
        {
            for (var candidates = 1; candidates < MostCandidates && !whole.CanMoveToPosition(point); candidates++)
            {
                point = DrawPointMove();
            }
        }

        StartFlight(point, MoveFlight);
    }

    public override void StartMoveAppear()
    {
        base.StartMoveAppear();
        CurMoveTween?.WhenKilled(() => IsEndMove = true);
    }
}
