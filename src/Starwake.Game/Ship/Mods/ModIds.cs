namespace Starwake.Game.Ship.Mods;

/// <summary>The ids of the ship's own mods. The scripted offers of tutorials, trials and the angel name some of them.</summary>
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

    public const int DoublePattern = 101;
    public const int SplitterPattern = 102;
    public const int GatlingPattern = 103;
    public const int ShotGunPattern = 104;
    public const int XPattern = 105;
    public const int PlasmaPattern = 106;
    public const int StrikePattern = 107;
}
