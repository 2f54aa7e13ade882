namespace Starwake.Game.Minibosses.MB02;

/// <summary>The miniboss that closes the introduction: there, its death clears the field and calls the angel.</summary>
public sealed class MB02Base : MinibossBase
{
    public override void Die()
    {
        base.Die();
        if (GameResources.ConquerorData.IsTut)
        {
            GameLoader.DespawnAllEnemy(cheat: true);
            IngameHUD.Instance.GetCombat<ConquerorCombatPanel>()?.CloseIntroduction();
        }
    }
}
