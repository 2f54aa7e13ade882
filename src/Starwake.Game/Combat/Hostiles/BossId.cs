namespace Starwake.Game.Combat.Hostiles;

/// <summary>The ids of the bosses, which zones, modes and the sky's colours look them up by.</summary>
public static class BossId
{
    public const int Lancer = 1;
    public const int Bastion = 2;
    public const int Halo = 3;
    public const int Moth = 4;
    public const int Prism = 5;
    public const int Quiver = 6;
    public const int Cyclone = 7;
    public const int Summoner = 8;
    public const int Ramhorn = 9;
    public const int Stormcoil = 10;
    public const int Scythewing = 11;
    public const int Gravewell = 12;
    public const int Solstice = 13;
    public const int Citadel = 14;
    public const int Rampart = 15;

    // The seasonal events' own.
    public const int Reaper = 16;
    public const int Frostrunner = 17;
}
