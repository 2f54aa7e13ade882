namespace Starwake.Game.Combat;

/// <summary>The physics layers, and which of them meet.</summary>
public static class GameLayer
{
    public const int Default = 0;

    /// <summary>The bodies of the ship, its drones and its turrets.</summary>
    public const int Ship = 1;

    /// <summary>Whatever of ours stops hostile shots: bubbles, walls and satellites.</summary>
    public const int ShipShield = 2;

    public const int ShipBullet = 3;

    /// <summary>
    /// What acts on enemies' bodies alone: our auras, blades and blasts, and the reach of the Rampart's wall among its own side.
    /// They must never meet a hostile shot, or they would hurt its distant shooter.
    /// </summary>
    public const int Effect = 4;

    public const int UI = 5;
    public const int Tutorial = 6;

    /// <summary>The ship's reach for pick-ups.</summary>
    public const int Collector = 7;

    public const int Pickup = 8;

    /// <summary>Whatever our shots can hit: enemies, their shields, and chests.</summary>
    public const int Enemy = 9;

    public const int EnemyBullet = 10;

    /// <summary>Traps that hurt both sides.</summary>
    public const int Trap = 11;

    /// <summary>Traps and zones that act on our side alone.</summary>
    public const int Hazard = 12;

    /// <summary>The walls just outside the screen, where our shots end.</summary>
    public const int Wall = 13;

    /// <summary>The outer border, where hostile shots end, and the finish line.</summary>
    public const int Border = 14;

    /// <summary>Meets nothing: the warning rays of traps are cast against it.</summary>
    public const int TrapWarning = 15;

    /// <summary>What our beams, blasts and searches are cast against.</summary>
    public static LayerSet Hostiles { get; } = LayerSet.Of(Enemy);

    /// <summary>What hostile beams and blasts are cast against.</summary>
    public static LayerSet Friends { get; } = LayerSet.Of(Ship, ShipShield);

    /// <summary>Sets up the matrix. Of two that touch, the one on the left hears of it first.</summary>
    public static void Connect(PhysicsSpace physics)
    {
        physics.Meet(ShipShield, EnemyBullet, Enemy);
        physics.Meet(ShipBullet, Enemy, Wall);
        physics.Meet(EnemyBullet, Ship, Border);
        physics.Meet(Enemy, Ship, Border);
        physics.Meet(Effect, Enemy);
        physics.Meet(Trap, ShipShield, Ship, Enemy);
        physics.Meet(Hazard, ShipShield, Ship);
        physics.Meet(Collector, Pickup);
    }
}
