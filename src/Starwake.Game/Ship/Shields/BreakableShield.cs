namespace Starwake.Game.Ship.Shields;

/// <summary>A shield with hit points of its own, which breaks when they run out and grows back: the energy shield and the wall.</summary>
public class BreakableShield : Shield, IHitbox
{
    private Countdowner rebornCountdowner;
    private float dodgeRate;
    private float timeReborn;
    private bool isBroken;

    /// <summary>Every hit that it has taken, the breaking one included.</summary>
    public event Action<HitInfor>? OnStruck;

    public event Action<bool>? OnStandingChanged;

    /// <summary>Its picture. The node itself stays on while it is broken, to count down to the regrowth.</summary>
    public SpriteView? Icon { get; set; }

    public FlashEffect? HitFlash { get; set; }

    /// <summary>A rise counts from the next regrowth.</summary>
    public IntStat MaxHP { get; } = new();

    public int CurrentHP { get; private set; }

    public bool IsStanding { get; private set; }

    /// <summary>The share of its hit points that is left, from 0 to 1.</summary>
    public float Fraction => MaxHP.Value > 0 ? Scalars.Saturate((float)CurrentHP / MaxHP.Value) : 1;

    public Node Transform => Node;

    /// <param name="dodgeRate">The share of each hit that it ignores.</param>
    /// <param name="timeReborn">Game seconds from a break to the regrowth.</param>
    public void Enable(int maxHP, float dodgeRate, float timeReborn)
    {
        MaxHP.SetBaseValue(maxHP);
        (this.dodgeRate, this.timeReborn) = (dodgeRate, timeReborn);
        TurnOn();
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
        if (hit is null || !IsStanding)
        {
            return;
        }

        var damage = Math.Max(0, hit.Damage.Value);
        CurrentHP -= Math.Min(damage - (int)(dodgeRate * damage), damage);
        HitFlash?.StartEffect();

        // At exactly 0 it holds for one more hit.
        if (CurrentHP < 0)
        {
            Break();
        }

        OnStruck?.Invoke(hit);
    }

    protected virtual void Break()
    {
        TurnOff();
        isBroken = true;
        rebornCountdowner.StartCountdown(timeReborn);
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

    private void SetStanding(bool isStanding)
    {
        IsStanding = isStanding;
        OnStandingChanged?.Invoke(isStanding);
    }
}
