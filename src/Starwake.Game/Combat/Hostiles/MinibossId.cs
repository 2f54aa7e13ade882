namespace Starwake.Game.Combat.Hostiles;

/// <summary>The ids of the minibosses, which zones, modes and the sky's colours look them up by.</summary>
public static class MinibossId
{
    public const int Shards = 1;
    public const int Pincer = 2;
    public const int Ram = 3;
    public const int Seeker = 4;
    public const int Warden = 5;
    public const int Fantail = 6;
    public const int Diadem = 7;
    public const int Spindle = 8;
    public const int Twins = 9;
    public const int Petard = 10;
    public const int Herald = 11;
    public const int Dartwheel = 12;
    public const int Lattice = 13;
    public const int Weaver = 14;
    public const int Turrets = 15;
    public const int Lance = 16;
    public const int Bombard = 17;

    // The seasonal events' own.
    public const int Gourds = 18;
    public const int Lantern = 19;
    public const int Sleighs = 20;
    public const int Snowstar = 21;
}
