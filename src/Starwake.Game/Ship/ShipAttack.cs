using Starwake.Game.Ship.Drones;

namespace Starwake.Game.Ship;

/// <summary>
/// Drives the ship's gun: the one switch for the player's fire, the bullet-up level, focus and the current pattern.
/// </summary>
public sealed class ShipAttack : CharacterAttack
{
    public const int MaxLevelBulletUp = 3;

    private int currentLevelBulletUp;
    private bool isForceMaxBulletUp;

    public required ShipAttackComponent StartAttackComponent { get; init; }

    public required Node FirePoint { get; init; }

    /// <summary>A single barrel flares with the left one only.</summary>
    public required ParticleEmitter MuzzleL { get; init; }

    public required ParticleEmitter MuzzleR { get; init; }

    public ShipAttackComponent CurrentAttackComponent { get; private set; } = null!;

    public ShipPattern CurrentPattern { get; private set; } = null!;

    /// <summary>The family that turrets copy.</summary>
    public ShotPatternType PatternType { get; set; }

    /// <summary>The number of the ship being flown, less one.</summary>
    public int ShipIndex { get; private set; }

    public bool CanShot { get; private set; }

    public bool IsFocusing { get; private set; }

    public int CurrentLevelBulletUp => isForceMaxBulletUp ? MaxLevelBulletUp : currentLevelBulletUp;

    public ShipBase Ship => field ??= Get<ShipBase>();

    public override void PreloadIngame() => StartAttackComponent.PreloadIngame();

    public override void Initialize()
    {
        ShipIndex = GameResources.Ship.GetCurrentShip().ID - 1;
        AddAttackComponent(StartAttackComponent);
    }

    public override void Updating() => CurrentPattern.Updating();

    /// <summary>Starts or stops the fire of the ship and of its drones.</summary>
    public void ChangeStateShot(bool state)
    {
        CanShot = state;
        DroneManager.Instance.ChangeShotStatus(state);
    }

    /// <summary>Fits another gun, which starts on its basic pattern. Bullet-ups and focus carry over.</summary>
    public void AddAttackComponent(ShipAttackComponent attackComponent)
    {
        CurrentAttackComponent = attackComponent;
        ChangePattern(attackComponent.BasicPattern);
    }

    public void ChangePattern(ShipPatternTemplate pattern) => CurrentPattern = new ShipPattern(this, pattern);

    public void BulletUp()
    {
        currentLevelBulletUp = Math.Min(currentLevelBulletUp + 1, MaxLevelBulletUp);
        CurrentPattern.WriteStats();
    }

    public void Focus()
    {
        IsFocusing = true;
        CurrentPattern.WriteStats();
    }

    /// <summary>Lends the gun the top level's volley. Fire rate and damage are put right again when the loan ends.</summary>
    public void SetForceMaxLevelBulletUp(bool status)
    {
        isForceMaxBulletUp = status;
        if (!status)
        {
            CurrentPattern.WriteStats();
        }
    }

    /// <summary>Gives a bullet the ship's hit as of now, and lets the ship's mods change it.</summary>
    public void Arm(BulletBase bullet) => Arm(bullet, Ship.ShipStat.CritChance.Value, Ship.ShipStat.CritDamage.Value);

    internal void Arm(BulletBase bullet, int critChance, float critDamage)
    {
        var skill = Ship.ShipSkill;
        bullet.SetHitInfor(Ship.ShipStat.GetFinalDamageWeapon, skill.EffectAttackMods, Ship, critChance, critDamage);
        foreach (var mod in skill.ChangeBulletMods)
        {
            mod.ChangeBullet(bullet);
        }
    }

    internal void Attack()
    {
        if (CanShot)
        {
            CurrentPattern.Attack();
        }
    }
}
