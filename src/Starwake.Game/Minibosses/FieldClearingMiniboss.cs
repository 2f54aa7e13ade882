namespace Starwake.Game.Minibosses;

/// <summary>
/// A miniboss whose death in the endless mode takes every enemy left on the field with it, its escorts too, unscored: the
/// endless run's boss then comes to an empty field. In the other modes its escorts fight on.
/// </summary>
public sealed class FieldClearingMiniboss : MinibossBase
{
    public override void Die()
    {
        base.Die();
        if (GameManager.GameMode == GameMode.Infinity)
        {
            GameLoader.DespawnAllEnemy(cheat: true);
        }
    }
}
