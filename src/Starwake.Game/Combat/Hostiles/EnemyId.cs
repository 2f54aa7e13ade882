namespace Starwake.Game.Combat.Hostiles;

/// <summary>The ids of the regular enemy kinds, which waves list and every zone's table is looked up by.</summary>
public static class EnemyId
{
    public const int Meteor = 1;
    public const int Charger = 2;
    public const int Gunner = 3;
    public const int Saw = 4;
    public const int Spreader = 5;
    public const int Hunter = 6;
    public const int Kamikaze = 7;
    public const int Piercer = 8;
    public const int Watcher = 9;
    public const int Thrower = 10;
    public const int Carousel = 11;
    public const int Cluster = 12;
    public const int Torch = 13;
    public const int Mortar = 14;
    public const int Sniper = 15;
    public const int Weaver = 16;
    public const int Howler = 17;
}
