namespace Starwake.Game.Ship;

/// <summary>The ship's hit points, its heals and its regeneration. Only a revival brings a dead ship's health back.</summary>
public sealed class ShipHealth : CharacterHealth
{
    private Countdowner healingCowndowner;
    private float timeDurationLoop;
    private float percentHealingLoop;
    private float timeCountdown;
    private int regenerationCount;
    private bool canHeal = true;

    /// <summary>A repair, for the HUD's green glow; carries the amount.</summary>
    public event Action<int>? OnHpUp;

    /// <summary>Health drawn from elsewhere, for the HUD's leech effect; carries the amount.</summary>
    public event Action<int>? OnBloodSucking;

    /// <summary>Hidden until the ship has flown in.</summary>
    public PlayerHealthBar PlayerHPBar { get; private set; } = null!;

    private ShipBase Ship => field ??= Get<ShipBase>();

    private bool IsDead => CurrentHp <= 0;

    public override void Initialize()
    {
        base.Initialize();
        PlayerHPBar ??= new PlayerHealthBar(Ship);
        Ship.ShipHealthPoint.SetActive(false);
    }

    public override void Destroy() => PlayerHPBar.SelfDestroy();

    public override void Updating()
    {
        if (!canHeal || regenerationCount == 0)
        {
            return;
        }

        if (healingCowndowner.IsTimeOut)
        {
            Regenerate();
        }
        else
        {
            healingCowndowner.Countdowning(Clock.Delta);
        }
    }

    /// <summary>Heals by <paramref name="hp"/> plus the ship's healing bonus.</summary>
    public void AddHpWithHealingEffect(int hp, bool hasBloodSucking = false, bool hasHpUp = false)
    {
        var total = WithHealingEffect(hp);
        if (!Heal(total))
        {
            return;
        }

        if (hasBloodSucking)
        {
            OnBloodSucking?.Invoke(total);
        }

        if (hasHpUp)
        {
            OnHpUp?.Invoke(total);
        }
    }

    /// <param name="percent">A fraction of maximum health; a negative one drains, and shows as a burn.</param>
    public void AddHpByPercentWithHealing(float percent)
    {
        if (!IsDead)
        {
            HealOrDrain(WithHealingEffect(ShareOfMax(percent)), isDrain: percent < 0);
        }
    }

    public override void AddHpByPercent(float percent)
    {
        if (!IsDead)
        {
            base.AddHpByPercent(percent);
        }
    }

    public override void AddFullHP()
    {
        if (!IsDead)
        {
            var missing = MaxHp - CurrentHp;
            base.AddFullHP();
            OnBloodSucking?.Invoke(missing);
        }
    }

    /// <summary>Fills what a rise of maximum health has added, with no healing bonus.</summary>
    public void AddHp_ModHPMax(int hp)
    {
        if (Heal(hp))
        {
            OnHpUp?.Invoke(hp);
        }
    }

    /// <summary>Heals the ship's share of a leeching bullet's damage, rounded down. A share of 0 shows nothing.</summary>
    public void Lifesteal(int damage)
    {
        var hp = (int)(Ship.ShipStat.LifeSteal.Value * damage / 100);
        if (hp > 0)
        {
            AddHpWithHealingEffect(hp);
        }
    }

    /// <summary>Heals a fraction of maximum health, shown as drawn from elsewhere.</summary>
    public void Leech(float fraction) => AddHpWithHealingEffect(ShareOfMax(fraction), hasBloodSucking: true);

    /// <summary>Heals at once and then at intervals, for good. A further call raises the share of that one loop.</summary>
    /// <param name="timeCountdown">The wait after <see cref="ResetHealHPByPercentLoop"/>.</param>
    public void StartHealHPByPercentLoop(float timeDuration, float timeCountdown, float percent)
    {
        this.timeCountdown = timeCountdown;
        regenerationCount++;
        timeDurationLoop = timeDuration;
        percentHealingLoop = regenerationCount * percent;
        PlayerHPBar.TurnOnRegenerationMod(true);
        Regenerate();
    }

    /// <summary>Puts the next regeneration heal off.</summary>
    public void ResetHealHPByPercentLoop() => healingCowndowner.StartCountdown(timeCountdown);

    /// <summary>Between-wave offers hold regeneration while they show.</summary>
    public void HealHPByPercentLoopStatus(bool status) => canHeal = status;

    /// <summary>Call after maximum health has been lowered.</summary>
    public void ResetHpAttachMaxHp()
    {
        if (CurrentHp > MaxHp)
        {
            CurrentHp = MaxHp;
        }
    }

    /// <summary>Heals by exactly this much and shows it; false for a dead ship.</summary>
    internal bool Heal(int hp)
    {
        if (IsDead)
        {
            return false;
        }

        AddHp(hp, showEffect: true);
        return true;
    }

    internal void Revive() => CurrentHp = MaxHp;

    internal void ShowBar()
    {
        Ship.ShipHealthPoint.SetActive(true);
        PlayerHPBar.FadeToEnable();
    }

    internal void HideBar()
    {
        Ship.ShipHealthPoint.SetActive(false);
        PlayerHPBar.FadeToDisable();
    }

    private int ShareOfMax(float fraction) => (int)MathF.Ceiling(MaxHp * fraction);

    private int WithHealingEffect(int hp) => hp + (int)MathF.Ceiling(Ship.ShipStat.HealingEffect.Value * hp);

    private void Regenerate()
    {
        healingCowndowner.StartCountdown(timeDurationLoop);
        AddHpWithHealingEffect(ShareOfMax(percentHealingLoop));
    }
}
