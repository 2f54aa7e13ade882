namespace Starwake.Game.Minibosses.MB09;

/// <summary>Ends its moves clear of the other bodies of its whole, and an entry cut short by a push still ends.</summary>
public sealed class MB09Move : CapitalMove
{
    private MinibossBase Body => field ??= Get<MinibossBase>();

    public override Vector2 GetPointMove() =>
        Body.Whole is BodiesParent whole ? whole.ClearPointIn(base.GetPointMove) : base.GetPointMove();

    public override void StartMoveAppear()
    {
        base.StartMoveAppear();
        CurMoveTween?.WhenKilled(() => IsEndMove = true);
    }
}
