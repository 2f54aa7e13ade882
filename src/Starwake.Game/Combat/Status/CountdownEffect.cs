namespace Starwake.Game.Combat.Status;

/// <summary>A status effect that acts on a character for a while. Two with the same id never run side by side.</summary>
public abstract class CountdownEffect
{
    private readonly float effectDuration;
    private float remaining;

    protected CountdownEffect(string id, CharacterBase victim, ObjectBase? causer, float duration)
    {
        Id = id;
        Victim = victim;
        Causer = causer;
        effectDuration = causer is ShipBase ship ? (1 + ship.ShipStat.BurnDurationPercent.Value) * duration : duration;
        remaining = effectDuration;
    }

    public event Action? OnTimeOut;

    public string Id { get; }

    protected CharacterBase Victim { get; }

    protected ObjectBase? Causer { get; }

    /// <summary>The effect has been put on its victim.</summary>
    public abstract void EffectTo();

    public virtual void RemoveFrom() => Victim.CharacterSkill.RemoveCountdownEffect(this);

    public virtual void Updating(float deltaTime)
    {
        remaining -= deltaTime;
        if (remaining <= 0)
        {
            RemoveFrom();
            OnTimeOut?.Invoke();
        }
    }

    /// <summary>The victim already has <paramref name="acting"/>: this one refreshes it and is then dropped.</summary>
    public virtual void AddDupllicate(CountdownEffect acting) => acting.Reset();

    public void AddTime(float seconds) => remaining += seconds;

    public void Reset() => remaining = effectDuration;
}
