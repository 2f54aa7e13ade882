namespace Starwake.Game.Combat;

/// <summary>A combat object with health, status effects, and a death that credits its attackers.</summary>
public abstract class CharacterBase : ObjectBase
{
    /// <summary>Raised once per death, then emptied.</summary>
    public event Action? OnDie;

    public CharacterAttack CharacterAttack => field ??= Get<CharacterAttack>();

    public CharacterMove CharacterMove => field ??= Get<CharacterMove>();

    public CharacterStat CharacterStat => field ??= Get<CharacterStat>();

    public CharacterHitbox CharacterHitbox => field ??= Get<CharacterHitbox>();

    public CharacterHealth CharacterHealth => field ??= Get<CharacterHealth>();

    public CharacterSkill CharacterSkill => field ??= Get<CharacterSkill>();

    /// <summary>Optional; known from the first <see cref="Initialize"/> on.</summary>
    public CharacterEffect? CharacterEffect { get; private set; }

    public DeathBlast Blast { get; set; } = DeathBlast.None;

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        Node.Find<CharacterEffect>()?.PreloadIngame();
        Blast.Preload();
    }

    public override void Initialize()
    {
        CharacterEffect ??= Node.Find<CharacterEffect>();
        base.Initialize();
        CharacterHealth.Initialize();
        CharacterSkill.Initialize();
        CharacterEffect?.Initialize();
    }

    public override void Updating()
    {
        base.Updating();
        if (IsInitialized)
        {
            CharacterHealth.Updating();
            CharacterSkill.Updating();
            CharacterEffect?.Updating();
        }
    }

    public override void Destroy()
    {
        base.Destroy();

        // Whoever waited for this death has heard of it by now, or never will: the pool must not keep them.
        OnDie = null;
        CharacterHealth.Destroy();
        CharacterSkill.Destroy();
        CharacterEffect?.Destroy();
    }

    public virtual bool IsDie() => CharacterHealth.CurrentHp <= 0;

    /// <summary>Called by the kind's dead state. Kinds show their explosions and drop their loot first.</summary>
    public virtual void Die()
    {
        Blast.Shake();
        CreditAttackers();
        RaiseOnDie();
        RemoveMe();
    }

    /// <summary>Leaves the run without dying: no shake, no credit and no <see cref="OnDie"/>.</summary>
    public virtual void SelfDestruction() => RemoveMe();

    public abstract void RemoveMe();

    public void RemoveAllOnDie() => OnDie = null;

    protected void RaiseOnDie()
    {
        OnDie?.Invoke();
        OnDie = null;
    }

    protected void CreditAttackers()
    {
        if (IsAlive(CharacterHitbox.LastCauser))
        {
            CharacterHitbox.LastCauser.Killing(this);
        }

        // By index: what an attacker does on a kill may hit this body again.
        for (var i = 0; i < CharacterHitbox.AssisCausers.Count; i++)
        {
            CharacterHitbox.AssisCausers[i].Assising(this);
        }
    }
}
