using static Starwake.Game.Ship.Skills.SkillRankItemType;

namespace Starwake.Game.Ship.Skills;

/// <summary>A skill that works for its <see cref="Duration"/> of play and then ends by itself.</summary>
public abstract class TimedSkill : ItemSkillData
{
    private Countdowner durationCd;

    /// <summary>A looping effect that the ship wears meanwhile.</summary>
    public Template<ParticleEmitter>? Aura { get; init; }

    public override void Preload()
    {
        base.Preload();
        Aura.RegisterPool(1);
    }

    protected override void Begin()
    {
        durationCd.StartCountdown(GetStat(Duration));
        if (Aura is not null)
        {
            Mount(Aura);
        }
    }

    protected sealed override void Step()
    {
        if (durationCd.IsTimeOut)
        {
            EndAttack();
            return;
        }

        Work();
        durationCd.Countdowning();
    }

    /// <summary>One tick of the duration.</summary>
    protected virtual void Work()
    {
    }
}
