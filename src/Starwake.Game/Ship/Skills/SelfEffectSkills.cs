using static Starwake.Game.Ship.Skills.SkillRankItemType;

namespace Starwake.Game.Ship.Skills;

/// <summary>Repairs the ship at once and then at intervals.</summary>
public sealed class SkillRegeneration : TimedSkill
{
    private Countdowner deltaCd;

    protected override void Begin()
    {
        base.Begin();
        Healing();
    }

    protected override void Work()
    {
        if (deltaCd.IsTimeOut)
        {
            Healing();
        }

        deltaCd.Countdowning();
    }

    private void Healing()
    {
        CombatPanel.Current.OnPlayerHealthUp();
        Ship.ShipHealth.AddHpByPercentWithHealing(GetStat(PercentHp));
        deltaCd.StartCountdown(GetStat(DeltaShot));
    }
}

/// <summary>Makes the ship untouchable and lends its gun the top level's volley.</summary>
public sealed class SkillUnstoppable : TimedSkill
{
    public override bool IsReady(ShipBase ship) => ship.ShipAttack.PatternType != ShotPatternType.Basic;

    protected override void Begin()
    {
        base.Begin();

        // The bubble keeps its own clock; the hold is what lasts exactly as long as the skill.
        Ship.ShipHitbox.HoldProtection(this);
        Ship.ShipHitbox.TurnOnProtectShield(GetStat(Duration));
        Ship.ShipAttack.SetForceMaxLevelBulletUp(true);
    }

    protected override void ResetData()
    {
        Ship.ShipHitbox.ReleaseProtection(this);
        Ship.ShipAttack.SetForceMaxLevelBulletUp(false);
    }
}

/// <summary>Raises the ship's attack. What has already fixed its damage is not affected.</summary>
public sealed class SkillX2Damage : TimedSkill
{
    public required StatModifier DamagePercent { get; init; }

    protected override void Begin()
    {
        base.Begin();
        Ship.ShipStat.Atk.AddModifier(DamagePercent);
    }

    protected override void ResetData() => Ship.ShipStat.Atk.RemoveModifier(DamagePercent);
}

/// <summary>Wipes every hostile shot off the field at once. The wave that follows is only a picture.</summary>
public sealed class SkillRemoveObstacle : ItemSkillData
{
    private const float WaveScale = 25;
    private const float WaveSeconds = 1;

    /// <summary>An effect that removes itself once it has swollen to its full size.</summary>
    public required Template<ParticleEmitter> Wave { get; init; }

    public override void Preload()
    {
        base.Preload();
        Wave.RegisterPool(1);
    }

    protected override void Begin()
    {
        if (GameLoader.Current.SpawnEffectExplosion(Wave, Ship.Position) is { } wave)
        {
            wave.Node.LocalScale = Vector2.Zero;
            wave.Node.ScaleTo(WaveScale, WaveSeconds);
        }

        GameLoader.Current.DespawnAllEnemyBullet();
        EndAttack();
    }
}
