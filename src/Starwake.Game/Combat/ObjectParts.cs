namespace Starwake.Game.Combat;

/// <summary>How an object deals damage.</summary>
public class ObjectAttack : CombatPart
{
    public ObjectBase ObjectBase => field ??= Get<ObjectBase>();

    /// <summary>Owns what this component's attacks start, and is cancelled when the object's life ends.</summary>
    public AttackScope Scope => field ??= new AttackScope(this);

    private HitInfor CollisionHitInfor => field ??= new HitInfor();

    public override void Destroy()
    {
        Scope.Cancel();
        StopRoutines();
        CollisionHitInfor.Forget();
    }

    /// <summary>Hits by touch, for the owner's whole attack value.</summary>
    public virtual void CollisionAttack(IHitbox? victim) =>
        victim?.TakeHit(CollisionHitInfor.Plain(ObjectBase.ObjectStat.Atk.Value, ObjectBase), Position, HitType.Normal);
}

/// <summary>An object's numbers.</summary>
public class ObjectStat : CombatPart
{
    public ObjectBase ObjectBase => field ??= Get<ObjectBase>();

    public IntStat Atk { get; init; } = new();
}

/// <summary>Where an object is touched.</summary>
public class ObjectHitbox : CombatPart
{
    public ObjectBase ObjectBase => field ??= Get<ObjectBase>();

    /// <summary>Hits count only while the run is being played.</summary>
    public virtual bool IsBlockTakeHit() => !GameManager.IsState(GameState.Playing) && !GameManager.IsTest;
}
