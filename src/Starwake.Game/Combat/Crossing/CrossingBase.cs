namespace Starwake.Game.Combat.Crossing;

/// <summary>Something that enters at the border and leaves the run by itself: a trap or a chest.</summary>
public abstract class CrossingBase : ObjectBase
{
    public CrossingMove CrossingMove => field ??= Get<CrossingMove>();

    public AreaType SpawnBorderType { get; set; } = AreaType.RandomTop;

    /// <summary>How far outside the field it enters.</summary>
    public float SpawnBorderOffset { get; set; } = 1;

    /// <summary>Enters, flies straight through the field, and despawns once it is out of bounds again.</summary>
    public static StateGraph<T> Crossing<T>() where T : CrossingBase => new StateGraph<T>(CrossingState.Start)
        .State(CrossingState.Start, start: static body => body.Spawn())
            .To(CrossingState.Move)
        .State(CrossingState.Move, start: static body => body.CrossingMove.StartMoveAppear(),
            update: static body => body.CrossingMove.MoveDirect())
            .To(CrossingState.Destroy, when: static body => body.CrossingMove.HasOutBorder())
        .State(CrossingState.Destroy, start: static body => body.Despawn());

    /// <summary>Places it on the border.</summary>
    public virtual void Spawn() => Position = BorderHelper.GetRandomPositionBorder(SpawnBorderType, SpawnBorderOffset);

    public abstract void Despawn();
}

/// <summary>The states of a crossing. Only a chest can die on the way.</summary>
public enum CrossingState
{
    Start,
    Move,
    Destroy,
    Dead,
}
