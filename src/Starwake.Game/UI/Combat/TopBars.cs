/*
 * Lays both bars in one row and exchanges them by squeezing the row shut sideways: SpawnBars
 * starts the closing, and Reopen picks the bar once it is shut.
 */
namespace Starwake.Game.UI.Combat;

/// <summary>The place that the experience bar gives up to the boss bar for as long as a boss or a miniboss lives.</summary>
internal sealed class TopBars : Widget
{
    private const float HideSeconds = 0.2f;
    private const float ShowSeconds = 0.4f;
    private static readonly Vector2 Closed = new(0, 1);

    private Tween? swap;

    public TopBars()
        : base(Layered().Tall(44)) => Element.Append(LevelBar, BossBar.Hidden());

    public PlayerLevelBar LevelBar { get; } = new();

    public BossHealthBar BossBar { get; } = new();

    public void SpawnBars(EnemyBase enemy, bool isSpawn)
    {
        var hadEnemy = BossBar.HasEnemy;
        if (isSpawn)
        {
            BossBar.AddListenerHealthChanged(enemy);
        }
        else
        {
            BossBar.RemoveListenerHealthChanged(enemy);
        }

        // A second enemy arriving while HasEnemy is already true changes nothing here, so the row
        // stays open.
        if (BossBar.HasEnemy != hadEnemy)
        {
            // Holds whichever half is running, closing or opening, so a change midway replaces it.
            swap?.Kill();
            swap = Element.ScaleTo(Closed, HideSeconds).Eased(Ease.InCubic).InRealTime().Then(Reopen);
        }
    }

    private void Reopen()
    {
        // Chosen at zero width, so the exchange itself is not seen.
        LevelBar.SetActive(!BossBar.HasEnemy);
        BossBar.SetActive(BossBar.HasEnemy);
        swap = Element.ScaleTo(1, ShowSeconds).Eased(Ease.OutCubic).InRealTime();
    }
}
