namespace Starwake.Game.Combat.Arena;

/// <summary>A zone's sky: a still picture, and the set of pieces that scroll across it.</summary>
public sealed record ZoneBackground(Sprite StaticBG, Template<MoveBGController> MoveBGPrefab);

/// <summary>Shows a zone's sky, and tints its edges while a boss or a miniboss is on the field.</summary>
public sealed class BackgroundManager : SingletonBind<BackgroundManager>
{
    private readonly List<(EnemyBase Capital, Color Sky)> capitals = [];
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
            spawn => ShowOverlay(spawn.BossBase, GameResources.EnemyData.GetBossBGColor(spawn.BossBase), spawn.IsSpawn));
        this.AddListener<OnMinibossSpawnParam>(
            spawn => ShowOverlay(spawn.MinibossBase, GameResources.EnemyData.GetMiniBossBGColor(spawn.MinibossBase), spawn.IsSpawn));
    }

    // Several may share the field, as a wave's turrets do: the sky keeps the colour of the newest until the last has gone.
    private void ShowOverlay(EnemyBase capital, Color color, bool isSpawn)
    {
        capitals.RemoveAll(entry => entry.Capital == capital);
        if (isSpawn)
        {
            capitals.Add((capital, color));
        }

        BossBG.Enabled = capitals.Count > 0;
        if (capitals.Count > 0)
        {
            BossBG.Tint = capitals[^1].Sky.WithAlpha(BossBG.Alpha);
        }
    }
}
