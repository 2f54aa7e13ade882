namespace Starwake.Game.Ship.Shields;

/// <summary>A shield with hit points of its own, which breaks when they run out and grows back.</summary>
public abstract class BreakableShield : Shield, IHitbox
{
    private Countdowner rebornCountdowner;
    private float timeReborn;
    private bool isBroken;
    private bool explodesOnDie;

    public event Action<bool>? OnStandingChanged;

    /// <summary>Its picture. The node itself stays on while it is broken, to count down to the regrowth.</summary>
    public SpriteView? Icon { get; set; }

    public FlashEffect? HitFlash { get; set; }

    /// <summary>Silent until <see cref="SetActionOnDie"/>.</summary>
    public ShieldBlast<EnemyBase> ExplosionBullet { get; set; } = null!;

    /// <summary>A rise counts from the next regrowth.</summary>
    public IntStat MaxHP { get; } = new();

    public int CurrentHP { get; private set; }

    public bool IsStanding { get; private set; }

    /// <summary>The share of its hit points that is left, from 0 to 1.</summary>
    public float Fraction => MaxHP.Value > 0 ? Scalars.Saturate((float)CurrentHP / MaxHP.Value) : 1;

    public Node Transform => Node;

    /// <summary>From now on it blows up whenever it breaks.</summary>
    public void SetActionOnDie(int blastDamage, float radius)
    {
        explodesOnDie = true;
        ExplosionBullet.Damage.SetBaseValue(blastDamage);
        ExplosionBullet.Radius.SetBaseValue(radius);
    }

    /// <summary>Stands, whole.</summary>
    public override void TurnOn()
    {
        isBroken = false;
        CurrentHP = MaxHP.Value;
        Icon?.Enabled = true;
        base.TurnOn();
        SetStanding(true);
    }

    /// <summary>Goes down for good: a regrowth that was under way is off.</summary>
    public override void TurnOff()
    {
        isBroken = false;
        if (IsStanding)
        {
            base.TurnOff();
            SetStanding(false);
        }
    }

    public void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal)
    {
        if (hit is not null && IsStanding)
        {
            Absorb(hit);
        }
    }

    /// <param name="timeReborn">Game seconds from a break to the regrowth.</param>
    protected void Enable(int maxHP, float timeReborn)
    {
        MaxHP.SetBaseValue(maxHP);
        this.timeReborn = timeReborn;
        TurnOn();
    }

    /// <summary>Takes a hit while it stands.</summary>
    protected abstract void Absorb(HitInfor hit);

    /// <summary>At exactly 0 it holds for one more hit.</summary>
    protected void Wear(int damage)
    {
        CurrentHP -= damage;
        HitFlash?.StartEffect();
        if (CurrentHP < 0)
        {
            Break();
        }
    }

    protected override void Hide() => Icon?.Enabled = false;

    protected override void OnTick()
    {
        rebornCountdowner.Countdowning();
        if (isBroken && rebornCountdowner.IsTimeOut)
        {
            TurnOn();
        }
    }

    private void Break()
    {
        TurnOff();
        isBroken = true;
        rebornCountdowner.StartCountdown(timeReborn);
        if (explodesOnDie)
        {
            ExplosionBullet.Explode();
        }
    }

    private void SetStanding(bool isStanding)
    {
        IsStanding = isStanding;
        OnStandingChanged?.Invoke(isStanding);
    }
}
