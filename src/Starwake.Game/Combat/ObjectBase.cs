namespace Starwake.Game.Combat;

/// <summary>The root of a combat object. It calls its sibling parts in a fixed order, and skips those its template lacks.</summary>
public abstract class ObjectBase : CombatPart
{
    private ObjectAttack? attack;
    private ObjectMove? move;
    private ObjectStat? stat;
    private ObjectHitbox? hitbox;
    private StateController? machine;

    public ObjectAttack ObjectAttack => field ??= Get<ObjectAttack>();

    public ObjectMove ObjectMove => field ??= Get<ObjectMove>();

    public ObjectStat ObjectStat => field ??= Get<ObjectStat>();

    public ObjectHitbox ObjectHitbox => field ??= Get<ObjectHitbox>();

    public StateController StateController => field ??= Get<StateController>();

    /// <summary>True from <see cref="Initialize"/> until <see cref="Destroy"/>.</summary>
    public bool IsInitialized { get; private set; }

    public override void PreloadIngame() => Node.Find<ObjectAttack>()?.PreloadIngame();

    public override void Initialize()
    {
        attack ??= Node.Find<ObjectAttack>();
        move ??= Node.Find<ObjectMove>();
        stat ??= Node.Find<ObjectStat>();
        hitbox ??= Node.Find<ObjectHitbox>();
        machine ??= Node.Find<StateController>();

        stat?.Initialize();
        attack?.Initialize();
        move?.Initialize();
        hitbox?.Initialize();
        machine?.Initialize();
        IsInitialized = true;
    }

    public override void Updating()
    {
        move?.Updating();
        attack?.Updating();
        stat?.Updating();
        hitbox?.Updating();
        if (IsInitialized)
        {
            machine?.Updating();
        }
    }

    public override void Destroy()
    {
        IsInitialized = false;
        attack?.Destroy();
        move?.Destroy();
        stat?.Destroy();
        hitbox?.Destroy();
        machine?.Destroy();
    }

    /// <summary>This object dealt the last hit to <paramref name="victim"/>.</summary>
    public virtual void Killing(CharacterBase victim)
    {
    }

    /// <summary>This object had hit <paramref name="victim"/> before another finished it.</summary>
    public virtual void Assising(CharacterBase victim)
    {
    }

    protected override void OnTick()
    {
        if (IsInitialized)
        {
            Updating();
        }
    }
}
