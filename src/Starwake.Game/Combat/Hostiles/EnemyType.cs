namespace Starwake.Game.Combat.Hostiles;

/// <summary>The tier of a hostile. It keys the drop tables.</summary>
public enum EnemyType
{
    Normal,
    Elite,
    Champion,
    Boss,
    Miniboss,
}
