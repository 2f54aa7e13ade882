namespace Starwake.Game.Combat.Arena;

/// <summary>A zone's sky: a still picture, and the set of pieces that scroll across it.</summary>
public sealed record ZoneBackground(Sprite StaticBG, Template<MoveBGController> MoveBGPrefab);

/// <summary>Shows a zone's sky, and tints its edges while a boss or a miniboss is on the field.</summary>
public sealed class BackgroundManager : SingletonBind<BackgroundManager>
{
    private MoveBGController? moveBGController;

    public required SpriteView StaticBG { get; init; }

    public required SpriteView BossBG { get; init; }

    public void SetBackground(ZoneBackground background)
    {
        moveBGController?.Node.DestroyNow();
        StaticBG.Sprite = background.StaticBG;
        moveBGController = background.MoveBGPrefab.Create(Node);
    }

    protected override void OnAwake()
    {
        BossBG.Enabled = false;
        this.AddListener<OnBossSpawnParam>(
            spawn => ShowOverlay(GameResources.EnemyData.GetBossBGColor(spawn.BossBase), spawn.IsSpawn));
        this.AddListener<OnMinibossSpawnParam>(
            spawn => ShowOverlay(GameResources.EnemyData.GetMiniBossBGColor(spawn.MinibossBase), spawn.IsSpawn));
    }

    private void ShowOverlay(Color color, bool isSpawn)
    {
        BossBG.Enabled = isSpawn;
        BossBG.Tint = color.WithAlpha(BossBG.Alpha);
    }
}
