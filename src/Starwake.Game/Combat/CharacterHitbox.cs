namespace Starwake.Game.Combat;

/// <summary>The end of the damage road: decides whether a hit counts, rolls the crit, lowers health and notes the attacker.</summary>
public class CharacterHitbox : ObjectHitbox, IHitbox
{
    /// <summary>The duration of an invulnerability that lasts until it is turned off.</summary>
    public const float UntilTurnedOff = -1;

    private readonly List<ObjectBase> assisCausers = [];
    private float invulnerableCountdown;

    /// <summary>Raised with the damage of every hit that counted. Emptied when the life ends.</summary>
    public event Action<int>? OnTakeHit;

    /// <summary>Emptied when the life ends.</summary>
    public event Action<bool>? OnInvulnerable;

    /// <summary>Raised with the duration when an invulnerability starts that should be shown.</summary>
    public event Action<float>? OnInvulnerableEffect;

    /// <summary>Called by the kinds when their shield stops showing.</summary>
    public Action? StopInvulnerableEffect { get; set; }

    public Node Transform => Node;

    /// <summary>Null for a chest.</summary>
    public CharacterBase? CharacterBase => ObjectBase as CharacterBase;

    public CharacterHealth Health => field ??= Get<CharacterHealth>();

    public bool IsInvulnerable { get; private set; }

    /// <summary>While set, only its own countdown can end an invulnerability.</summary>
    public bool IsLockTurnOffShield { get; set; }

    public ObjectBase? LastCauser { get; private set; }

    public IReadOnlyList<ObjectBase> AssisCausers => assisCausers;

    private HitInfor HitboxInfor => field ??= new HitInfor();

    public override void Initialize()
    {
        assisCausers.Clear();
        LastCauser = null;
        IsInvulnerable = false;
        IsLockTurnOffShield = false;
    }

    public override void Updating()
    {
        if (!IsInvulnerable || invulnerableCountdown <= 0)
        {
            return;
        }

        invulnerableCountdown -= Clock.Delta;
        if (invulnerableCountdown <= 0)
        {
            IsInvulnerable = false;
            if (!IsLockTurnOffShield)
            {
                OnInvulnerable?.Invoke(false);
            }
        }
    }

    public override void Destroy()
    {
        OnTakeHit = null;
        OnInvulnerable = null;

        // The attackers are credited by now; held on in the pool, they would keep their whole run in memory.
        assisCausers.Clear();
        LastCauser = null;
        HitboxInfor.Forget();
    }

    public override bool IsBlockTakeHit() => base.IsBlockTakeHit() || IsInvulnerable;

    public virtual void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal) => TakeHitDamage(hit, position, type);

    public virtual void TakeHitDamage(HitInfor? hit, Vector2 position, HitType type)
    {
        if (hit is null || IsBlockTakeHit())
        {
            return;
        }

        if (RandomHelper.RandomWithProbability(hit.CritChance))
        {
            CaculateTakeDamageWithCritical(hit);
        }
        else
        {
            TakeHitDamage(hit.Damage.Value, position, hit.Causer, type);
        }

        var effects = hit.Effects;
        for (var i = 0; i < effects?.Count; i++)
        {
            effects[i].EffectTo(CharacterBase, hit.Causer, hit.Damage, position);
        }
    }

    /// <summary>Counts damage with no questions asked. Nothing dies here: the state machine notices on its next step.</summary>
    public virtual void TakeHitDamage(int damage, Vector2 position, ObjectBase? causer, HitType type)
    {
        AddAssisCauser(LastCauser);
        RemoveAssisCauser(causer);
        LastCauser = causer;
        Health.HPReduce(damage);
        OnTakeHit?.Invoke(damage);
        TextShowupManager.Instance.ShowHitText(type, damage, Position);
    }

    public virtual void Evasion(ObjectBase? causer)
    {
        AddAssisCauser(causer);
        TextShowupManager.Instance.ShowEvasionText(Position);
    }

    /// <summary>The one record that this body reuses for the damage it deals by touch.</summary>
    public HitInfor GetHitboxInfor(int damage) => HitboxInfor.Plain(damage, ObjectBase);

    /// <param name="duration">Seconds, or <see cref="UntilTurnedOff"/>.</param>
    /// <param name="effect">Whether the player should be shown it.</param>
    public void TurnOnInvulnerable(float duration, bool effect = true)
    {
        IsInvulnerable = true;
        invulnerableCountdown = duration;
        OnInvulnerable?.Invoke(true);
        if (effect)
        {
            RaiseInvulnerableEffect(duration);
        }
    }

    public void TurnOffInvulnerable()
    {
        if (!IsLockTurnOffShield)
        {
            IsInvulnerable = false;
            OnInvulnerable?.Invoke(false);
        }
    }

    protected void RaiseInvulnerableEffect(float duration) => OnInvulnerableEffect?.Invoke(duration);

    protected virtual void CaculateTakeDamageWithCritical(HitInfor hit) =>
        TakeHitDamage((int)MathF.Ceiling(hit.CritDamage * hit.Damage.Value), Position, hit.Causer, HitType.Crit);

    protected virtual void AddAssisCauser(ObjectBase? causer)
    {
        if (IsAlive(causer) && !assisCausers.Contains(causer))
        {
            assisCausers.Add(causer);
        }
    }

    protected virtual void RemoveAssisCauser(ObjectBase? causer)
    {
        if (causer is not null)
        {
            assisCausers.Remove(causer);
        }
    }
}
