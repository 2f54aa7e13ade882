namespace Starwake.Game.App.Constants;

/// <summary>Collider tags: the side or the shield that a contact has met.</summary>
public static class GameTag
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string EnemyBlockPierce = "EnemyBlockPierce";
    public const string EnemyBullet = "EnemyBullet";
    public const string ShieldEnemy = "ShieldEnemy";
    public const string ShieldShip = "ShieldShip";

    /// <summary>The outer border, where projectiles end.</summary>
    public const string Respawn = "Respawn";

    /// <summary>The edge of the visible field, where things bounce.</summary>
    public const string Finish = "Finish";
}
