/*
 * Gives mods the fixed integers by which they are looked up and matched. `TestMod.AddMod` passes
 * such a number to the generator's `GetMod`, and a taken mod's state reports its own through
 * `ModInfor.Id`. The values are distinct and have gaps, so they serve as keys, not as positions in
 * a list. Being constants, they are compiled into the code that uses them, so a changed value
 * needs its users rebuilt.
 */
namespace Starwake.Game.Ship.Mods;

/// <summary>The ids of the mods. The scripted offers of tutorials, trials and the angel name some of them.</summary>
public static class ModIds
{
    public const int BulletUp = 1;
    public const int AttackUp = 2;
    public const int AttackSpeedUp = 3;
    public const int CriticalStrike = 4;
    public const int CriticalDamage = 5;
    public const int SpeedUp = 6;
    public const int Sniper = 7;
    public const int Overheat = 8;
    public const int ExtraLife = 9;
    public const int Regeneration = 10;
    public const int MaxHpUp = 16;
    public const int MoreHealing = 17;

    public const int OffenseAura = 20;
    public const int AuraDamage = 21;
    public const int AuraFrequency = 22;
    public const int AuraRadius = 23;

    public const int ProtectSatellite = 30;
    public const int AssaultSatellite = 31;
    public const int AutomaticSatellite = 32;
    public const int SatelliteQuantity = 33;
    public const int SatelliteRange = 34;
    public const int SatelliteRotation = 35;
    public const int SatelliteSpeed = 36;
    public const int FireballSatellite = 37;

    public const int ProtectShield = 40;
    public const int ShieldDuration = 41;
    public const int ShieldCountdown = 42;
    public const int EnergyShield = 43;
    /// <summary>
    /// The handover and newly spawned turrets find a reflective pick by its type, through
    /// `ReflectiveShieldModData.Of`, not by this number.
    /// </summary>
    public const int ReflectiveShield = 44;
    public const int WallShield = 45;
    public const int ShieldHp = 46;
    public const int ShieldBlow = 47;
    public const int ShieldBlowAoe = 48;
    public const int ShieldBlowDamage = 49;

    public const int DroneDamage = 50;
    public const int DroneFireRate = 51;
    public const int DroneHp = 52;
    public const int DroneRespawn = 53;
    public const int DroneShield = 54;

    public const int Turret = 60;
    public const int TurretDamage = 61;
    public const int TurretHp = 62;
    public const int TurretCountdown = 63;
    public const int TurretFireRate = 64;
    public const int TurretQuantity = 65;
    /// <summary>
    /// `TurretPatternModData` holds itself back while the ship's `PatternType` is still `Basic`.
    /// </summary>
    public const int TurretPattern = 66;
    public const int TurretShield = 67;

    public const int BurnShot = 70;
    public const int BurnLonger = 71;
    public const int BurnStack = 72;
    public const int BurnStrength = 73;
    public const int BlastShot = 74;
    public const int LargeBlast = 75;
    public const int StrongerBlast = 76;
    public const int Focus = 77;
    public const int SuperShot = 78;

    public const int DeadSpread = 80;
    public const int SpreadEffect = 81;
    public const int DeathExplosion = 82;
    /// <summary>
    /// `DeathBurnModData` lights fires through the ship's `BurnShotModInfor`; without that state
    /// its kill roll has no effect.
    /// </summary>
    public const int DeathBurn = 83;
    public const int LifeLeech = 84;
    public const int LevelupHeal = 85;

    /// <summary>
    /// For a `PatternModData`, `TestMod` also matches the id against the `ModId` of the basic
    /// pattern's `CombieablePatterns`; `First` throws if no pair there has it.
    /// </summary>
    public const int DoublePattern = 101;
    public const int SplitterPattern = 102;
    public const int GatlingPattern = 103;
    public const int ShotGunPattern = 104;
    public const int XPattern = 105;
    public const int PlasmaPattern = 106;
    public const int StrikePattern = 107;
}
