namespace Starwake.Game.Combat;

/// <summary>Keeps health between 0 and the maximum of the sibling <see cref="CharacterStat"/>.</summary>
/// <remarks>Floating texts show the amount asked for, even when less was applied.</remarks>
public class CharacterHealth : CombatPart
{
    /// <summary>Raised on every write, with the health and its fraction of the maximum.</summary>
    public event Action<int, float>? OnHpChanged;

    public CharacterBase CharacterBase => field ??= Get<CharacterBase>();

    public virtual int MaxHp => Stat.MaxHP.Value;

    public virtual int CurrentHp
    {
        get;
        set
        {
            field = Math.Max(0, Math.Min(value, MaxHp));
            DispatchOnHpChanged(field, MaxHp);
        }
    }

    private CharacterStat Stat => field ??= Get<CharacterStat>();

    public override void Initialize() => CurrentHp = MaxHp;

    public virtual float GetPercentHPRemain() => Fraction(CurrentHp, MaxHp);

    public virtual void HPReduce(int amount) => CurrentHp -= amount;

    public void AddHp(int amount, bool showEffect = true)
    {
        CurrentHp += amount;
        if (showEffect && amount > 0)
        {
            ShowHealing(amount);
        }
        else if (showEffect)
        {
            TextShowupManager.Instance.ShowHitText(HitType.Normal, -amount, Position, prefix: " ");
        }
    }

    /// <param name="percent">A fraction of the maximum; below 0 it hurts.</param>
    public virtual void AddHpByPercent(float percent) => HealOrDrain((int)MathF.Ceiling(MaxHp * percent), isDrain: percent < 0);

    public virtual void AddFullHP()
    {
        var missing = MaxHp - CurrentHp;
        CurrentHp = MaxHp;
        ShowHealing(missing);
    }

    /// <summary>Tells the listeners without changing anything: how a parent reports the summed health of its children.</summary>
    public void DispatchOnHpChanged(int current, int maximum) => OnHpChanged?.Invoke(current, Fraction(current, maximum));

    protected void HealOrDrain(int amount, bool isDrain)
    {
        CurrentHp += amount;
        if (isDrain)
        {
            TextShowupManager.Instance.ShowHitText(HitType.Burn, amount, Position, prefix: " ");
        }
        else
        {
            ShowHealing(amount);
        }
    }

    private static float Fraction(int current, int maximum) => maximum > 0 ? (float)current / maximum : 0;

    private void ShowHealing(int amount) => TextShowupManager.Instance.ShowHealingText(amount, Position);
}
